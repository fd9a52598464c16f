/*
 * Turns clicks into streams: plain buttons go out as a ButtonType through the base class, while
 * video-ad buttons go out as the button object itself, so that a listener can tell which card was
 * clicked. All the wiring happens once, on the first frame, so the button fields and card lists
 * must be filled before then.
 */
namespace App;

/// <summary>The game scene's buttons. It acts on no click, and only says which button it was.</summary>
public sealed class UIView : RaceUIView
{
    internal Button pauseRetryButton = null!, menuButton = null!, challengeButton = null!, loginBonus = null!;
    internal Button rewardCancelButton = null!, resultNextButton = null!;
    internal readonly List<VideoAdButton> rewardButtons = [], resultRewardButtons = [];
    internal readonly List<VideoAdButton> kiteGaugeRewardButtons = [], brumbleGaugeRewardButtons = [];
    internal VideoAdButton homeRewardButton = null!;

    /// <summary>By the login-bonus button, one or the other.</summary>
    internal SceneObject logInBonusNotification = null!, speechBalloon = null!;

    readonly Subject<VideoAdButton> OnVideoAdButtonClicked = new(), OnRandomSurpriseButtonClicked = new();

    public Observable<VideoAdButton> OnVideoAdButtonClickedAsObservable() => OnVideoAdButtonClicked;

    public Observable<VideoAdButton> OnRandomSurpriseButtonClickedAsObservable() => OnRandomSurpriseButtonClicked;

    public void SetMenuButtonActive(bool active) => menuButton.Object.Active = active;

    public void SetHomeRewardButtonActive(bool active) => homeRewardButton.Object.Active = active;

    public void SetResultNextButtonInteractable(bool interactable) => resultNextButton.Interactable = interactable;

    /// <summary>
    /// One flag drives both objects in opposite directions, so they are never left both on or both
    /// off by this call.
    /// </summary>
    public void SetLogInBonusNotificationActive(bool active) =>
        (logInBonusNotification.Active, speechBalloon.Active) = (active, !active);

    protected override void OnFirstFrame()
    {
        // Wires the pause, continue and close buttons, which would report nothing without it.
        base.OnFirstFrame();
        // Goes through ReportFromPause, so the pause screen is already hidden when listeners hear
        // of the retry.
        ReportFromPause(pauseRetryButton, ButtonType.PauseRetry);
        Report(menuButton, ButtonType.Menu);
        Report(rewardCancelButton, ButtonType.CancelReward);
        Report(resultNextButton, ButtonType.ResultNext);
        Report(loginBonus, ButtonType.LogInBonus);
        Report(challengeButton, ButtonType.Challenge);
        // The lists are copied here, so a card added to one of them later is not wired.
        VideoAdButton[] cards = [.. rewardButtons, .. resultRewardButtons, .. kiteGaugeRewardButtons, .. brumbleGaugeRewardButtons];
        foreach (var card in cards) Report(card, OnVideoAdButtonClicked);
        Report(homeRewardButton, OnRandomSurpriseButtonClicked);
    }

    void Report(VideoAdButton reward, Subject<VideoAdButton> stream) =>
        reward.button.Clicked.Subscribe(_ => stream.OnNext(reward)).AddTo(this);
}
