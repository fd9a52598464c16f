/*
 * Turns game happenings into analytics events and hands them to `AnalyticsService`, with each
 * report run inside the `Reports` boundary. `Initialize` has to come first: it starts the
 * backends, begins the playtime count and subscribes to pause, quit and the A/B test sources. Most
 * item events go through `Send`, which puts the id into the event's name. Playtime is kept as a
 * start time and a sent flag, which the pause and quit handlers share so that each stretch in the
 * foreground is reported once.
 */
using static Corvaly.AnalyticsSettings;
using static Corvaly.AnalyticsSettings.AnalyticsEventKey;

namespace Corvaly;

/// <summary>
/// What the game calls to report what the player does. It also reports the time in the foreground and the A/B groups. A
/// report that fails is lost, and the game goes on.
/// </summary>
[SideShow("analytics")]
public sealed class GFAnalyticsService : BehaviourService<GFAnalyticsService>
{
    /// <summary>
    /// The remote data flag is polled, so the GameAnalytics group is reported up to about this long
    /// after the flag turns on.
    /// </summary>
    static readonly TimeSpan AbTestPollInterval = TimeSpan.FromSeconds(5);

    /// <summary>On the run's real clock, which a wall clock set back or forward does not move.</summary>
    double startPlayTime;
    /// <summary>
    /// True from the end of one foreground stretch to the start of the next. It keeps a quit that
    /// follows a pause from reporting the same stretch again.
    /// </summary>
    bool isPlaytimeEventSent;

    static readonly SideShowBoundary Reports = SideShowAttribute.Of<GFAnalyticsService>();

    /// <summary>
    /// Looked up at each use, not cached, so the lookup made inside a report falls within the
    /// `Reports` boundary as well.
    /// </summary>
    static AnalyticsService AnalyticsService => ServiceLocator.Get<AnalyticsService>();
    static GFRemoteConfigService RemoteConfig => ServiceLocator.Get<GFRemoteConfigService>();

    /// <summary>
    /// The analytics service and its backends are initialised before anything here can report,
    /// since the subscriptions below may send events of their own. Call it once: each call adds
    /// another set of subscriptions, and events would then be sent twice.
    /// </summary>
    public void Initialize()
    {
        AnalyticsService.Initialize();
        InitializeBackendServices();
        // Starts the count before the pause and quit handlers are attached, so they find a valid
        // start time.
        StartMeasurementPlaytime();
        Run.PauseChanged.Subscribe(OnPauseChanged).AddTo(this);
        Run.Quitting.Subscribe(_ => FinishMeasurementPlaytime()).AddTo(this);
        SendEventWithSubscriptionForABTestId();
        SendEventWithGameanalyticsABTestId();
    }

    public void SendEventForTutorialStart() => Reports.Do(() => AnalyticsService.SendEventForTutorialStart());

    public void SendEventForTutorialComplete() => Reports.Do(() => AnalyticsService.SendEventForTutorialComplete());

    public void SendEventForPlayStart(int level) => Reports.Do(() => AnalyticsService.SendEventForPlayStart(level));

    public void SendEventForPlayComplete(int level) => Reports.Do(() => AnalyticsService.SendEventForPlayComplete(level));

    public void SendEventForPlayCompleteSec(int level, int sec) => Reports.Do(() => AnalyticsService.SendEventForPlaySec(level, sec));

    /// <summary>
    /// The level goes into the name and the rank travels as the value: level 12 with rank 3 is sent
    /// as "play_rank_012" with 3.
    /// </summary>
    public void SendEventForPlayCompleteRank(int level, int rank) => Reports.Do(() => AnalyticsService.SendEvent(PlayRank, PlayRank.NameWith(level), rank));

    public void SendEventForOfferKite(int itemId) => Send(KiteOffer, itemId);

    public void SendEventForGetKite(int itemId) => Send(KiteGet, itemId);

    public void SendEventForOfferAvater(int itemId) => Send(AvaterOffer, itemId);

    public void SendEventForGetAvater(int itemId) => Send(AvaterGet, itemId);

    public void SendEventForGetOtherColorsAvater(int itemId) => Send(AvaterGetOtherColor, itemId);

    public void SendEventForOfferBrumble(int itemId) => Send(BrumbleOffer, itemId);

    public void SendEventForGetBrumble(int itemId) => Send(BrumbleGet, itemId);

    public void SendEventForOfferCharacter(int characterId) => Send(CharacterOffer, characterId);

    public void SendEventForGetCharacter(int characterId) => Send(CharacterGet, characterId);

    public void SendEventForOfferDance(int danceId) => Send(DanceOffer, danceId);

    public void SendEventForGetDance(int danceId) => Send(DanceGet, danceId);

    public void SendEventForGetLoginBonus(int day) => Send(LoginBonusGet, day);

    public void SendEventForStartChallengeRace(int raceId) => Send(ChallengeRaceStart, raceId);

    public void SendEventForClearedChallengeRace(int raceId) => Send(ChallengeRaceComplete, raceId);

    public void SendEventForFailedChallengeRace(int raceId) => Send(ChallengeRaceFailed, raceId);

    /// <summary>
    /// Sent by key with the number as its value, because this event's name has no placeholder to
    /// hold it.
    /// </summary>
    public void SendEventWithConversionValue(int conversionValue) => Reports.Do(() => AnalyticsService.SendEvent(ConversionValue, conversionValue));

    public void SendEventWithATTAuthorizationStatus(int status) => Send(ATTStatus, status);

    /// <summary>
    /// The name is built inside the boundary too, so a formatting failure is handled like a failed
    /// send and does not reach the game.
    /// </summary>
    static void Send(AnalyticsEventKey key, object argument) => Reports.Do(() => AnalyticsService.SendEvent(key, key.NameWith(argument)));

    static void InitializeBackendServices()
    {
        ServiceLocator.Get<FirebaseAnalyticsService>().Initialize();
        ServiceLocator.Get<GameAnalyticsService>().Initialize();
        ServiceLocator.Get<TenjinService>().Initialize();
        ServiceLocator.Get<AdjustService>().Initialize();
    }

    void OnPauseChanged(bool paused)
    {
        // A pause closes the current stretch. A resume opens a new one only if the last was
        // closed; otherwise the running count would restart and lose the time so far.
        if (paused) FinishMeasurementPlaytime();
        else if (isPlaytimeEventSent) StartMeasurementPlaytime();
    }

    /// <summary>
    /// Clearing the flag together with setting the start time re-arms `FinishMeasurementPlaytime`
    /// for the new stretch.
    /// </summary>
    void StartMeasurementPlaytime() => (startPlayTime, isPlaytimeEventSent) = (Clock.RealNow, false);

    void FinishMeasurementPlaytime()
    {
        if (isPlaytimeEventSent) return;
        // The cast drops the fraction: a start at 100.0 and an end at 163.9 report 63.
        Reports.Do(() => AnalyticsService.SendEvent(PlayTimeSec, (int)(Clock.RealNow - startPlayTime)));
        // Set whether or not the report got through, so a lost playtime event is not tried again
        // at quit.
        isPlaytimeEventSent = true;
    }

    // The delivered id is not the one to report: a local override outranks it.
    void SendEventWithSubscriptionForABTestId() => RemoteConfig.OnABTestIdChangedAsObservable()
        .Select(_ => RemoteConfig.GetFirebaseABTestId())
        .Where(id => id != 0)
        .Subscribe(id => Send(FirebaseABTestId, id))
        .AddTo(this);

    // The flag turns on when the service's remote values have arrived, and the group is known from then on.
    void SendEventWithGameanalyticsABTestId() => Observable.Interval(AbTestPollInterval, Clock.Real)
        .Where(_ => RemoteConfig.GetRemoteDataFlag())
        .Take(1)
        .Select(_ => RemoteConfig.GetGameanalyticsABTestId())
        .Where(id => id.Length > 0)
        .Subscribe(id => Send(GameAnalyticsABTestId, id))
        .AddTo(this);
}
