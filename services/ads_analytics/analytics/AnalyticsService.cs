/*
 * Collects the game's events and publishes them to the adapters once consent has been answered.
 * Initialize starts the wait for GDPRService; the SendEvent methods pair a key with a name and
 * pass both to PublishAsync, which waits for the answer if need be. The streams are replay
 * subjects, so an adapter that subscribes late still gets the answer and the earlier events.
 */
using static Corvaly.AnalyticsSettings;
using static Corvaly.AnalyticsSettings.AnalyticsEventKey;

namespace Corvaly;

/// <summary>
/// The hub that every event passes through. It holds them until the consent answer, and replays them to late subscribers.
/// </summary>
public sealed class AnalyticsService : BehaviourService<AnalyticsService>
{
    readonly ReplaySubject<bool> onPrepared = new();
    readonly ReplaySubject<AnalyticsEventInfo<Unit>> onEventRequested = new();
    readonly ReplaySubject<AnalyticsEventInfo<int>> onEventWithIntRequested = new();
    readonly ReplaySubject<AnalyticsEventInfo<float>> onEventWithFloatRequested = new();
    /// <summary>
    /// An event pushed here directly, not through PublishAsync, is not held back by this class
    /// until the answer.
    /// </summary>
    internal readonly ReplaySubject<AnalyticsEventInfo<string>> onEventWithStringRequested = new();
    bool isInitialized, hasConfirmed;

    /// <summary>
    /// If the answer is there at once, it is published before Initialize sets its flag; events
    /// still wait until both flags are set.
    /// </summary>
    bool IsPrepared => hasConfirmed && isInitialized;

    /// <summary>The consent answer, once a run. What a refusal stops is each listener's decision.</summary>
    public Observable<bool> OnPreparedAsObservable() => onPrepared;

    public Observable<AnalyticsEventInfo<Unit>> OnEventRequestedAsObservable() => onEventRequested;

    public Observable<AnalyticsEventInfo<int>> OnEventWithIntRequestedAsObservable() => onEventWithIntRequested;

    public Observable<AnalyticsEventInfo<float>> OnEventWithFloatRequestedAsObservable() => onEventWithFloatRequested;

    public Observable<AnalyticsEventInfo<string>> OnEventWithStringRequestedAsObservable() => onEventWithStringRequested;

    public void Initialize()
    {
        if (isInitialized) return;
        PrepareForGDPRConsentAsync().Forget();
        isInitialized = true;
    }

    /// <summary>
    /// The key needs an entry in AnalyticsEvents, which supplies the fixed name.
    /// </summary>
    public void SendEvent(AnalyticsEventKey eventKey) => SendEvent(eventKey, AnalyticsEvents[eventKey]);

    public void SendEvent(AnalyticsEventKey eventKey, int eventValue) => SendEvent(eventKey, AnalyticsEvents[eventKey], eventValue);

    /// <summary>
    /// The key serves the filters and the name goes to the services: completing level 12 sends the
    /// key PlayComplete with the name "play_complete_012".
    /// </summary>
    public void SendEvent(AnalyticsEventKey eventKey, string eventName) =>
        PublishAsync(onEventRequested, new(eventKey.ToString(), eventName, default)).Forget();

    public void SendEvent(AnalyticsEventKey eventKey, string eventName, int eventValue) =>
        PublishAsync(onEventWithIntRequested, new(eventKey.ToString(), eventName, eventValue)).Forget();

    public void SendEventForTutorialStart() => SendEvent(TutorialStart);

    public void SendEventForTutorialComplete() => SendEvent(TutorialComplete);

    public void SendEventForPlayStart(int level) => SendEvent(PlayStart, PlayStart.NameWith(level));

    public void SendEventForPlayComplete(int level) => SendEvent(PlayComplete, PlayComplete.NameWith(level));

    public void SendEventForPlayScore(int level, int score) => SendEvent(PlayScore, PlayScore.NameWith(level), score);

    public void SendEventForPlaySec(int level, int sec) => SendEvent(PlaySec, PlaySec.NameWith(level), sec);

    public void SendEventForRewardOffer(string categoryName, int itemId) =>
        SendEvent(RewardOffer, RewardOffer.NameWith(categoryName, itemId));

    public void SendEventForRewardReceive(string categoryName, int itemId) =>
        SendEvent(RewardReceive, RewardReceive.NameWith(categoryName, itemId));

    protected override void OnCreate() => Initialize();

    async Task PrepareForGDPRConsentAsync()
    {
        var answer = await ServiceLocator.Get<GDPRService>().HasConsentedAsync();
        // Set for a refusal as well, so either answer releases the waiting events.
        hasConfirmed = true;
        onPrepared.OnNext(answer);
    }

    async Task PublishAsync<T>(ReplaySubject<AnalyticsEventInfo<T>> stream, AnalyticsEventInfo<T> info)
    {
        // Each early event waits on its own and enters the stream only after the answer. Later
        // events are published on the caller's stack.
        if (!IsPrepared) await WaitForPreparedAsync();
        stream.OnNext(info);
    }

    Task WaitForPreparedAsync() => Wait.Until(() => IsPrepared);
}
