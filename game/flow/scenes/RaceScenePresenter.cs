using Corvaly;
using Device;

namespace App;

/// <summary>What the scenes of both kinds of race share: a stage beside them, the HUD over it, and the pause screen.</summary>
public abstract class RaceScenePresenter : SceneBase
{
    const string LogInReminderKey = "NOTIFICATION_LOGIN_BONUS";

    /// <summary>The rank bar. It carries a <see cref="RankManager"/> for the length of each race.</summary>
    internal SceneObject rankManager = null!;

    internal TouchPad touchPad = null!;
    internal FinishSpriteAnimation finishSprite = null!;
    internal StageTimer stageTimer = null!;

    protected GameModel gameModel = null!;
    protected PlayerModel playerModel = null!;
    protected StageModel stageModel = null!;

    /// <summary>None until the first stage is built, and for as long as none could be.</summary>
    public IScene? StageScene { get; protected set; }

    protected static GFAdsService GFAdsService => ServiceLocator.Get<GFAdsService>();
    protected static GFAnalyticsService GFAnalyticsService => Outside.Analytics;
    protected static GFRemoteConfigService GFRemoteConfigService => Outside.Config;

    protected abstract RaceUIView Hud { get; }

    /// <summary>Every entry of the scene reaches the next screen through it; see <see cref="FlowAnswers"/>.</summary>
    internal SceneFlow Flow { get; private set; } = null!;

    /// <summary>The names of the answers in this scene's flow.</summary>
    protected abstract string[] FlowAnswers { get; }

    /// <summary>
    /// Adds the scene's first stage. The fade calls it while the screen is covered. A stage that cannot be built goes whole,
    /// and the scene comes in without one, leading on from there.
    /// </summary>
    public abstract Task LoadStage();

    protected override void OnCreate()
    {
        base.OnCreate();
        Flow = new(this, GoingToken, FlowAnswers);
        Object.Add<StuckFloor>().stick = () => touchPad;
        (playerModel, gameModel) = (ModelLocator.Get<PlayerModel>()!, ModelLocator.Get<GameModel>()!);
        Run.PauseChanged.Where(isPaused => isPaused).Subscribe(_ => ScheduleLogInReminder()).AddTo(this);
    }

    /// <summary>A debug build keeps time running, so that the race can be watched under the panel.</summary>
    protected void Pause()
    {
        Hud.SetPauseButtonActive(false);
        Hud.SetPauseScreenActive(true);
        if (!Debug.isDebugBuild) Clock.Scale = 0;
    }

    /// <summary>The pause screen has taken itself away; time runs first, and the pause button comes last.</summary>
    protected void Continue()
    {
        Clock.Scale = 1;
        Hud.SetPauseButtonActive(true);
    }

    /// <summary>
    /// Time runs again, and first: a pause tapped in the very frame of the finish would otherwise hold the goal text for
    /// ever. The pause button goes last.
    /// </summary>
    protected void RemovePauseScreen()
    {
        Clock.Scale = 1;
        Hud.SetPauseScreenActive(false);
        Hud.SetPauseButtonActive(false);
    }

    /// <summary>Listens afresh, so that a second call leaves one finger's worth of subscriptions.</summary>
    protected void ShowTouchPad()
    {
        touchPad.Object.Active = true;
        touchPad.DisposeTouchStream();
        touchPad.ObserveTouch();
    }

    protected void HideTouchPad()
    {
        touchPad.Object.Active = false;
        touchPad.DisposeTouchStream();
    }

    protected void DisplayRankBarImage() => RankBar.Display(rankManager);

    protected void HideRankBarImage() => RankBar.Hide(rankManager);

    /// <summary>The HUD gives way to the goal picture, and the results follow it.</summary>
    protected async Task ShowGoalText()
    {
        HideRaceHud();
        await finishSprite.GoalTextAnimation();
        FinishRendezvous.GoalTextEnded(gameModel, stageModel);
    }

    /// <summary>The way on from a finish that failed: the results come, and then the HUD goes if it can.</summary>
    protected void SkipGoalText()
    {
        FinishRendezvous.GoalTextEnded(gameModel, stageModel);
        HideRaceHud();
    }

    /// <summary>The ads guard and bound themselves where they meet the outside, so an ad that fails costs only itself.</summary>
    protected Task ShowInterstitial(string placement) =>
        playerModel.HasTutorialComplete() ? GFAdsService.ShowInterstitialAdIfPossible(placement) : Task.CompletedTask;

    /// <summary>Part by part, so that one broken part keeps none of the others on the screen.</summary>
    void HideRaceHud() => Log.GuardEach(RemovePauseScreen, HideRankBarImage, () =>
    {
        HideTouchPad();
        touchPad.Initialize();
    });

    static void ScheduleLogInReminder()
    {
        var seconds = UnixTimeUtility.getLogInRemainingTime(Preferences.GetInt(Const.LAST_LOG_IN_DATE_PREFS));
        if (seconds == 0) return;
        var text = ServiceLocator.Get<LocalizationService>().GetLocalizedValue(LogInReminderKey);
        ServiceLocator.Get<GFNotificationService>().RegisterLogInBounusNotification(text, seconds);
    }
}
