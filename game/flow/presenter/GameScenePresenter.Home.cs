namespace App;

// The home screen, and the two ways of leaving it for the race: a tap, or a video for a boosted start.
public sealed partial class GameScenePresenter
{
    const string StartBoostPlacement = "start_boost";

    internal Button tapToStart = null!, startBoost = null!, custom = null!;
    internal SkinSelect skinSelect = null!;

    readonly SerialDisposable disposableStartEvent = new(), disposableBoostStartEvent = new(), skinChoice = new();

    static Task Menu() => GFDialogService.ShowSettingDialog();

    /// <summary>An offer that fails costs only itself; the rest of the home screen still comes.</summary>
    void ShowHome()
    {
        Log.GuardEach(DisplayHomeSurpriseReward, DisplayRandomSurpriseReward);
        FirstTimeWaitUntilTapped();
    }

    void FirstTimeWaitUntilTapped()
    {
        // The first stage of the order offers nothing but the race.
        var showsFeatures = gameModel.OrderNumber != 0;
        tapToStart.Object.Active = true;
        SetHomeFeaturesActive(showsFeatures);
        if (showsFeatures)
        {
            ShowChallengeRaceButtonIfNeeded();
            ActivateBadgeIfNecessary();
        }
        SetPlayerInfo(isFinished);
        FlashStartBoost();
        // With the first frame's line in the log, this says how long a start takes to be ready for play.
        if (isFirstPlay) Log.Info("Home screen shown");
        isFirstPlay = false;
        if (isFinished) FillPlayerLevelGauge().Forget(Log.Exception);
        ObserveStartBoost();
        WaitUntilTapped();
        ShowSkinSelectIfNeeded();
    }

    /// <summary>What a home screen needs to lead on: the button to start the race. A name that cannot be kept stays behind.</summary>
    void WaitUntilTapped()
    {
        tapToStart.Object.Active = true;
        disposableStartEvent.Disposable = tapToStart.Clicked.Take(1)
            .Subscribe(_ => Flow.Take(new("start", StartRace, StartWithoutCountdown)));
    }

    Task StartRace()
    {
        SetPlayerName();
        return LeaveHome();
    }

    /// <summary>Part by part: one that fails is logged, and keeps none of the others up, nor down.</summary>
    void SetHomeFeaturesActive(bool active) => Log.GuardEach(
        () => custom.Object.Active = active,
        () => gauge.SetActive(active),
        () => uiView.SetMenuButtonActive(active),
        () =>
        {
            if (!active) challengeButton.SetActive(false);
        });

    /// <summary>
    /// Part by part too, so that no button of the home is left to be tapped during the race. Switching the card off ends
    /// a slide at once, so its cycle is stopped first, or it would bring the card back.
    /// </summary>
    void HideHome() => Log.GuardEach(
        () => tapToStart.Object.Active = false,
        () => SetHomeFeaturesActive(false),
        StopHomeOffers,
        () => uiView.SetHomeRewardButtonActive(false),
        CancelStartBoostFlash);

    /// <summary>Ends with the start signal, so that a countdown that fails leads to the way on.</summary>
    Task LeaveHome()
    {
        HideHome();
        DisplayRankBarImage();
        return PlayStart();
    }

    void ShowSkinSelectIfNeeded()
    {
        if (LevelPoints != 0 || !GFRemoteConfigService.GetShowSkinSelect()) return;
        tapToStart.Object.Active = false;
        skinSelect.Show();
        skinChoice.Disposable = skinSelect.OnSelectedEventAsObservable().Take(1)
            .Subscribe(_ => Flow.Take(new("racer picked", PickRacer, WaitUntilTapped)));
    }

    /// <summary>The racer chosen is dressed, and the start button comes; should dressing fail, it comes all the same.</summary>
    void PickRacer()
    {
        RebuildAvatar();
        tapToStart.Object.Active = true;
    }

    bool CanDisplayStartBoost() => playerModel.HasTutorialComplete() && GFAdsService.HasRewardedVideoAd();

    void FlashStartBoost()
    {
        var isOffered = CanDisplayStartBoost();
        startBoost.Object.Get<SwitchImageSprite>().InvokeSwitchImage(isOffered);
        startBoost.Object.Active = isOffered;
    }

    void CancelStartBoostFlash()
    {
        startBoost.Object.Get<SwitchImageSprite>().CancelInvokeSwitchImage();
        startBoost.Object.Active = false;
    }

    void ObserveStartBoost() => disposableBoostStartEvent.Disposable = startBoost.Clicked.Take(1)
        .Subscribe(_ => Flow.Take(new("start boost", BoostDashStart, WaitUntilTapped)));

    /// <summary>
    /// The effects are muted while the video runs, and heard again however it ends. A video that fails leaves the home
    /// screen as it was, with the plain start; one that pays leads to the race, whose start has its own way on.
    /// </summary>
    async Task BoostDashStart()
    {
        var (volume, isRewarded) = (Status.SEVolume, false);
        Status.SEVolume = 0;
        try
        {
            isRewarded = await GFAdsService.ShowRewardedVideoAd(StartBoostPlacement);
        }
        finally
        {
            Status.SEVolume = volume;
        }
        if (!isRewarded)
        {
            ObserveStartBoost();
            return;
        }
        Status.ChangeStartDashStatus(true);
        await Flow.Run(new("start", LeaveHome, StartWithoutCountdown));
    }
}
