using Corvaly;
using Device;

namespace App;

/// <summary>
/// Offers a full gauge's cards outside the result screen. It lies switched off in its scene: to open it, switch on
/// both it and its panel, and show it.
/// </summary>
public abstract class GaugeRewardDialog : Dialog
{
    protected const int OfferCount = 3;

    /// <summary>Above that of the scenes. The dialog service passes the key only to dialogs that it has opened.</summary>
    const int BackKeyPriority = 1;

    internal ShowGaugeRewardWindowEvent showEvent = null!;
    internal DialogEvent closeEvent = null!;
    internal List<VideoAdButton> gaugeRewardButtons = [];
    internal GaugeReward gaugeReward = null!;
    internal Button cancelButton = null!;

    readonly SerialDisposable checkGaugeRewardObtainedStream = new(), backKey = new();
    CancellationTokenSource? showing;

    public override void Show()
    {
        base.Show();
        backKey.Disposable = ServiceLocator.Get<AndroidBackKeyService>()
            .OnAndroidBackKeyDownAsObservable().Subscribe(OnAndroidBackKeyDown, BackKeyPriority);
        ShowGaugeReward().Forget();
        OnCalledEvent(showEvent);
    }

    public async Task ShowGaugeReward()
    {
        var offers = DrawOffers();
        Preferences.Save();
        await gaugeReward.ShowGaugeReward(offers, (showing = new()).Token);
        checkGaugeRewardObtainedStream.Disposable = ObserveAllRewardChecked();
    }

    public IDisposable ObserveAllRewardChecked() =>
        this.Once(gaugeReward.GetACtiveGaugeRewardButtons().AreAllObtained, onAllRewardChecked);

    public void onAllRewardChecked() => OnCalledCloseEvent();

    public void OnCalledCloseEvent()
    {
        if (IsShowing) Close();
        gaugeReward.Object.Active = false;
    }

    public void OnCalledEvent(DialogEvent dialogEvent) => DialogEventDispatcher.Instance().CallDialogEvent(dialogEvent);

    public abstract void OnVideoAdButtonClicked(VideoAdButton card);

    protected abstract List<LotteryItemData> DrawOffers();

    protected override void OnCreate()
    {
        OnClickWhileShowing(cancelButton, OnCalledCloseEvent);
        backKey.AddTo(this);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Object.Active = false;
        foreach (var card in gaugeRewardButtons) OnClickWhileShowing(card.Button, () => OnVideoAdButtonClicked(card));
    }

    // However it is closed, it ends up as it began: a dialog that is kept must not go on covering the screen.
    protected override async Task InternalCloseAsync(CancellationToken ct)
    {
        showing?.Cancel();
        checkGaugeRewardObtainedStream.Disposable = backKey.Disposable = null;
        await base.InternalCloseAsync(ct);
        Object.Active = false;
        await gaugeReward.buttons.Hide();
    }
}

/// <summary>Three wings, each for a video.</summary>
public sealed class KiteGaugeRewardDialog : GaugeRewardDialog
{
    public override void OnVideoAdButtonClicked(VideoAdButton card) =>
        SceneFlow.Of(Object).Take(new("video card", () => SaveKiteGaugeRewardItem(card)), DestroyToken);

    public Task SaveKiteGaugeRewardItem(VideoAdButton card) =>
        VideoRewards.Redeem(card, VideoRewards.DialogKite, VideoRewards.GrantGaugeKite);

    protected override List<LotteryItemData> DrawOffers() => WingDesignDataManager.Instance().LotteryWingData(OfferCount);
}

/// <summary>Three vehicles, each for a video.</summary>
public sealed class BrumbleGaugeRewardDialog : GaugeRewardDialog
{
    public override void OnVideoAdButtonClicked(VideoAdButton card) =>
        SceneFlow.Of(Object).Take(new("video card", () => SaveBrumbleGaugeRewardItem(card)), DestroyToken);

    public Task SaveBrumbleGaugeRewardItem(VideoAdButton card) =>
        VideoRewards.Redeem(card, VideoRewards.DialogBrumble, VideoRewards.GrantGaugeBrumble);

    protected override List<LotteryItemData> DrawOffers() => BrumbleDataManager.Instance().LotteryBrumbleData(OfferCount);
}
