/*
 * Sends its event to subscribers whenever the Button on the same object is clicked;
 * SetShowChallengeStageRankingEvent has to run first, since the event is null until then.
 */
namespace App;

/// <summary>On a race's card, beside a button: asks for that race's ranking.</summary>
public sealed class ChallengeStageRankingButton : Component
{
    readonly Subject<DialogEvent> OnPushedButtonEvent = new();

    public ShowChallengeStageRankingEvent ShowChallengeStageRankingEvent { get; private set; } = null!;

    public Observable<DialogEvent> OnPushedButtonAsObservable() => OnPushedButtonEvent;

    public void OnPushedButton() => OnPushedButtonEvent.OnNext(ShowChallengeStageRankingEvent);

    /// <summary>
    /// Each call adds a new event component, and clicks send the latest.
    /// </summary>
    public void SetShowChallengeStageRankingEvent(int raceId) =>
        (ShowChallengeStageRankingEvent = Object.Add<ShowChallengeStageRankingEvent>()).setId(raceId);

    protected override void OnCreate() => Object.Get<Button>().Clicked.Subscribe(_ => OnPushedButton()).AddTo(this);
}
