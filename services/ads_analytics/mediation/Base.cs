/*
 * Starts the mediation SDK and passes its completion on through an event; the debugger opens only
 * once that completion has arrived.
 */
using Device;

namespace Corvaly.Mediation;

/// <summary>Starts the mediation SDK and opens its debugger.</summary>
public sealed class Base
{
    static readonly PerRun<Base> instance = new(() => new());

    bool isInitialized;

    public event Action? OnSdkInitialized;

    public static Base Instance => instance.Value;

    /// <summary>An empty key leaves ads off.</summary>
    public void InitializeSdk(string sdkId)
    {
        if (sdkId.Length == 0 || isInitialized) return;
        // Subscribed before Initialize is called, so that a completion raised during that call is
        // not missed.
        Outside.AdMediation.Initialized.Subscribe(_ =>
        {
            isInitialized = true;
            OnSdkInitialized?.Invoke();
        });
        Outside.AdMediation.Initialize(sdkId);
    }

    public void ShowDebugView()
    {
        if (isInitialized) Outside.AdMediation.ShowDebugger();
    }
}
