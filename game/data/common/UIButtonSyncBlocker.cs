namespace App;

/// <summary>
/// Against double taps: a click switches off every button that carries one of these, for a moment.
/// Afterwards they are all switched on, so keep it off buttons that are disabled for other reasons.
/// </summary>
public sealed class UIButtonSyncBlocker : Component
{
    static readonly PerRun<Subject<bool>> IntaractableSyncEvent = new(() => new());

    internal Button syncUIButton = null!;

    /// <summary>In milliseconds of real time.</summary>
    internal int blockingTime = 1000;

    protected override void OnCreate()
    {
        IntaractableSyncEvent.Value.Subscribe(SyncIntaractable).AddTo(this);
        syncUIButton.Clicked.Subscribe(_ => OnClickEvent().Forget()).AddTo(this);
    }

    void SyncIntaractable(bool interactable) => syncUIButton.Interactable = interactable;

    async Task OnClickEvent()
    {
        if (!syncUIButton.Interactable) return;
        IntaractableSyncEvent.Value.OnNext(false);
        // Not cancelled with this button: the others wait to be switched on again.
        await Wait.RealSeconds(blockingTime / 1000.0);
        IntaractableSyncEvent.Value.OnNext(true);
    }
}
