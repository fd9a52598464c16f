namespace Corvaly;

[Flags]
public enum DeviceEventInvocationFlags
{
    DontInvokeInPlayer = 1,
    DontInvokeInEditorPlayMode = 4,
    DontInvokeInEditorEditMode = 8,
    DontInvokeInBuildOrCompilation = 16,
    Default = DontInvokeInPlayer | DontInvokeInBuildOrCompilation,
}

/// <summary>Reports that a simulator has been switched to another device.</summary>
public interface IDeviceSimulatorEventListener : IDisposable
{
    Action? OnDeviceChanged { get; set; }
}

/// <summary>The listener of a real device, which never changes.</summary>
public sealed class DeviceSimulatorEventListenerPlayer(DeviceEventInvocationFlags invocationFlags) : IDeviceSimulatorEventListener
{
    public DeviceEventInvocationFlags InvocationFlags { get; } = invocationFlags;
    public Action? OnDeviceChanged { get; set; }

    public void Dispose() => OnDeviceChanged = null;
}

/// <summary>Keeps the last known screen size, and offers changes of device as a stream.</summary>
public sealed class DeviceSimulatorEventListener : IDisposable
{
    readonly IDeviceSimulatorEventListener impl;

    public DeviceSimulatorEventListener(DeviceEventInvocationFlags invocationFlags = DeviceEventInvocationFlags.Default)
    {
        impl = new DeviceSimulatorEventListenerPlayer(invocationFlags) { OnDeviceChanged = RecordScreenSize };
        RecordScreenSize();
    }

    public float LatestScreenWidth { get; private set; }
    public float LatestScreenHeight { get; private set; }

    public Observable<Unit> OnDeviceChangedAsObservable() =>
        Observable.FromEvent(handler => impl.OnDeviceChanged += handler, handler => impl.OnDeviceChanged -= handler);

    public void Dispose() => impl.Dispose();

    void RecordScreenSize() => (LatestScreenWidth, LatestScreenHeight) = (Screen.Width, Screen.Height);
}
