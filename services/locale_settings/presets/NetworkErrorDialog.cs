using Device;

namespace Corvaly;

/// <summary>Says that the device is offline, and comes back after each close until it is closed while online.</summary>
public sealed class NetworkErrorDialog : Dialog
{
    internal Button okButton = null!;

    public static bool IsConnected() => Phone.Facts.Reachability != Reachability.NotReachable;

    public Task<bool> ShowWhileOffline(CancellationToken cancellation = default) => ShowWhileOfflineAsync(cancellation);

    /// <summary>The result is whether the device is online at the end.</summary>
    public async Task<bool> ShowWhileOfflineAsync(CancellationToken cancellation = default)
    {
        using var stop = CancellationTokenSource.CreateLinkedTokenSource(cancellation, DestroyToken);
        while (!IsConnected())
        {
            var wasShown = await ShowAsync(DialogCompletionTiming.ClosingFinished, stop.Token);
            if (!wasShown || stop.IsCancellationRequested) return IsConnected();
        }
        DestroySelf();
        return true;
    }

    public override void Close() => CloseForGoodIfOnlineAsync().Forget();

    protected override void OnCreate()
    {
        base.OnCreate();
        AutoDestroyOnClosed = false;
        OnClickWhileShowing(okButton, Close);
    }

    async Task CloseForGoodIfOnlineAsync()
    {
        await CloseAsync(DialogCompletionTiming.ClosingFinished);
        if (IsConnected()) DestroySelf();
    }
}
