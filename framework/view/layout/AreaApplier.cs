namespace Corvaly;

/// <summary>Fits its rectangle to a part of the screen, on its first frame and when the device changes.</summary>
public abstract class AreaApplier : Component
{
    IDisposable? deviceChanges;

    public Action? OnAfterApplied { get; set; }

    /// <summary>Does nothing outside a canvas.</summary>
    public void Apply()
    {
        if (Object.FindInParents<Canvas>() is null) return;
        ApplyArea();
        OnAfterApplied?.Invoke();
    }

    protected abstract void ApplyArea();

    protected override void OnFirstFrame() => Apply();

    protected override void OnEnabled() =>
        deviceChanges = ServiceLocator.Get<DeviceService>().OnDeviceChangedAsObservable().Subscribe(_ => Apply());

    protected override void OnDisabled() => deviceChanges?.Dispose();
}

/// <summary>Covers the part of the screen that no notch hides.</summary>
public sealed class SafeArea : AreaApplier
{
    protected override void ApplyArea() => UiRect.ApplySafeArea();
}

/// <summary>Covers the whole screen, however small its parent.</summary>
public sealed class ScreenArea : AreaApplier
{
    protected override void ApplyArea() => UiRect.ApplyScreenArea();
}
