/*
 * Merges the clicks of three buttons into one stream of HomeButtonType, and sends those of the
 * video ad button on a stream of its own. The wiring happens on the first frame, so earlier clicks
 * are not reported. The setters only show or hide objects and leave the subscriptions alone.
 */
namespace App;

public enum HomeButtonType { Next, Menu, DailyBonus }

/// <summary>A bar of buttons for a home screen that is a scene of its own. It only says which was clicked.</summary>
public sealed class HomeUIView : Component
{
    internal Button nextButton = null!, menuButton = null!, dailyBonusButton = null!;
    internal SceneObject uIParent = null!, logInBonusNotification = null!;
    internal VideoAdButton homeRewardButton = null!;

    readonly Subject<HomeButtonType> OnButtonClicked = new();
    readonly Subject<VideoAdButton> OnVideoAdButtonClicked = new();

    public Observable<HomeButtonType> OnButtonClickedAsObservable() => OnButtonClicked;

    public Observable<VideoAdButton> OnVideoAdButtonClickedAsObservable() => OnVideoAdButtonClicked;

    public void SetAllUIActive(bool active) => uIParent.Active = active;

    public void SetHomeRewardButtonActive(bool active) => homeRewardButton.Object.Active = active;

    public void SetLogInBonusNotificationActive(bool active) => logInBonusNotification.Active = active;

    protected override void OnFirstFrame()
    {
        Report(nextButton, HomeButtonType.Next);
        Report(menuButton, HomeButtonType.Menu);
        Report(dailyBonusButton, HomeButtonType.DailyBonus);
        // Subscribers receive the VideoAdButton itself instead of a HomeButtonType.
        homeRewardButton.Button.Clicked.Subscribe(_ => OnVideoAdButtonClicked.OnNext(homeRewardButton)).AddTo(this);
    }

    /// <summary>
    /// The type is captured per call, so each button reports its own value.
    /// </summary>
    void Report(Button button, HomeButtonType type) => button.Clicked.Subscribe(_ => OnButtonClicked.OnNext(type)).AddTo(this);
}
