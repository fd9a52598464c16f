/*
 * Carries events from the hub to one outside SDK. Initialize lets the subclass set itself up, then
 * subscribes to the consent answer and to the event streams; admitted events reach the subclass's
 * SendEvent. Subclasses wrap their SDK calls in WhenPrepared, which holds them until IsPrepared is
 * set.
 */
namespace Corvaly;

/// <summary>Joins the hub to one outside service, which hears nothing before the consent answer.</summary>
public abstract class AnalyticsAdapter<TService> : BehaviourService<TService> where TService : class
{
    bool isInitialized;

    protected static AnalyticsService AnalyticsService => ServiceLocator.Get<AnalyticsService>();

    protected bool IsPrepared { get; private set; }

    /// <summary>The consent answer, once <see cref="IsPrepared"/>.</summary>
    protected bool IsOptIn { get; private set; }

    public void Initialize()
    {
        // OnCreate calls this as well, and a second pass would subscribe twice and send each event
        // twice.
        if (isInitialized) return;
        // Must precede the subscriptions: the hub replays during Subscribe, and the handlers use
        // what SetUp made.
        SetUp();
        // Comes before the events, so that in a late adapter OnPrepared has run when the replayed
        // events arrive.
        SubscribeForAnalyticsPreapared();
        SubscribeForAnalyticsEvents();
        isInitialized = true;
    }

    public abstract void SendEvent(string eventName);

    public abstract void SendEvent(string eventName, int eventValue);

    public Task WaitForPreparedAsync() => Wait.Until(() => IsPrepared);

    protected sealed override void OnCreate() => Initialize();

    protected abstract void SetUp();

    protected abstract void OnPrepared();

    protected abstract bool Admits<T>(AnalyticsEventInfo<T> info);

    protected virtual void SubscribeForAnalyticsPreapared() => AnalyticsService.OnPreparedAsObservable().Subscribe(answer =>
    {
        (IsOptIn, IsPrepared) = (answer, true);
        // Needs both properties set first, as overrides read IsOptIn and may return early unless
        // IsPrepared.
        OnPrepared();
    }).AddTo(this);

    protected virtual void SubscribeForAnalyticsEvents()
    {
        AnalyticsService.OnEventRequestedAsObservable().Where(Admits).Subscribe(info => SendEvent(info.Name)).AddTo(this);
        AnalyticsService.OnEventWithIntRequestedAsObservable()
            .Where(Admits).Subscribe(info => SendEvent(info.Name, info.Value)).AddTo(this);
    }

    /// <summary>Makes the call now or, before the answer, after it. Its failure harms no other call.</summary>
    protected void WhenPrepared(Action call) => CallAsync(call).Forget();

    protected void OnEachResume(Action resume) => Run.PauseChanged.Where(paused => !paused).Subscribe(_ => resume()).AddTo(this);

    protected void AddDebugMenu(string name, params DebugMenu.IItem[] furtherItems)
    {
        if (!Debug.isDebugBuild) return;
        ServiceLocator.Get<DebugMenuService>().AddDebugMenu(new(name,
        [
            new DebugMenu.Item("Send Event", () => SendEvent("test")),
            new DebugMenu.Item("Send Event with value", () => SendEvent("test", 999)),
            .. furtherItems,
        ]));
    }

    async Task CallAsync(Action call)
    {
        // Once prepared, the call runs on the caller's stack, yet an exception still ends up in
        // the task and not with the caller.
        if (!IsPrepared) await WaitForPreparedAsync();
        call();
    }
}
