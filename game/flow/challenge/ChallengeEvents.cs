/*
 * Defines the dialog events of the challenge screens, each passing its own type to the DialogEvent
 * base. The render target and the race id are not constructor arguments, so a sender sets them
 * before a handler reads them.
 */
namespace App;

public sealed class ShowChallengeRaceLayerEvent() : DialogEvent(DialogEventType.CHALLENGE_RACE_LAYER)
{
    /// <summary>
    /// Null until SetRenderTarget is called.
    /// </summary>
    public RenderTexture? renderTarget { get; private set; }

    public void SetRenderTarget(RenderTexture target) => renderTarget = target;
}

public sealed class CloseChallengeRaceLayerEvent() : DialogEvent(DialogEventType.CLOSE_CHALLENGE_RACE_LAYER);

/// <summary>A choice made on the card of the race with this id.</summary>
public abstract class ChallengeRaceEvent(DialogEventType eventType) : DialogEvent(eventType)
{
    public int Id { get; private set; }

    /// <summary>
    /// Without this call Id stays 0, whichever card was chosen.
    /// </summary>
    public void setId(int id) => Id = id;
}

public sealed class GoChallengeRaceStageEvent() : ChallengeRaceEvent(DialogEventType.GO_CHALLENGE_RACE_STAGE);

public sealed class ShowChallengeStageRankingEvent() : ChallengeRaceEvent(DialogEventType.SHOW_CHALLENGE_STAGE_RANKING);

public sealed class CloseChallengeStageRankingEvent() : DialogEvent(DialogEventType.CLOSE_CHALLENGE_STAGE_RANKING);
