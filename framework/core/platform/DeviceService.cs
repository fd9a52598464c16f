using Device;

namespace Corvaly;

/// <summary>What the framework needs to know of the device.</summary>
public class DeviceService : Service<DeviceService>
{
    public DeviceSimulatorEventListener DeviceSimulatorEventListener { get; } = new();

    public virtual string GetOSVersion() => Phone.Facts.OsVersion;

    /// <summary>The same in every run; it keys the device cipher.</summary>
    public virtual string GetUUID() => Phone.Facts.DeviceId;

    /// <summary>This platform knows other apps by package name alone.</summary>
    public bool IsInstalled(string? urlScheme, string packageName) => Phone.Facts.IsInstalled(packageName);

    public Observable<Unit> OnDeviceChangedAsObservable() => DeviceSimulatorEventListener.OnDeviceChangedAsObservable();
}
