namespace App;

public enum EventType { CHANGE_SAMPLE_MODEL, MATCHED_PLAYER_MODEL, ADD_KITE_POINT, ADD_BRUMBLE_POINT, RANKED_PLAYER_MODEL }

/// <summary>A record on the <see cref="EventDispatcher"/>. Senders may refill and resend one, so read it on receipt.</summary>
public abstract class CommonEvent(EventType eventType)
{
    public EventType GetEventType() => eventType;
}

/// <summary>The home screen's sample model is to show this item.</summary>
public sealed class ChangeSampleModel() : CommonEvent(EventType.CHANGE_SAMPLE_MODEL)
{
    public RewardType rewardType { get; set; }
    public int itemId { get; set; }

    public void SetData(RewardType type, int id) => (rewardType, itemId) = (type, id);
}

/// <summary>The model in this cell is to dress as the player or as a computer driver.</summary>
public sealed class ChangedMatchedPlayerModel() : CommonEvent(EventType.MATCHED_PLAYER_MODEL)
{
    public bool isPlayer { get; set; }
    public int NPC_ID { get; set; }
    public SceneObject? cell { get; set; }

    public void SetData(bool isPlayer, int id, SceneObject cell) => (this.isPlayer, NPC_ID, this.cell) = (isPlayer, id, cell);
}

/// <summary>The model in this frame of a ranking is to dress as the player or as a computer driver.</summary>
public sealed class RankedPlayerModel() : CommonEvent(EventType.RANKED_PLAYER_MODEL)
{
    public bool IsSelf { get; set; }
    public int NPC_ID { get; set; }
    public SceneObject? RankingFrame { get; set; }

    public void SetData(bool isSelf, int npcId, SceneObject rankingFrame) =>
        (IsSelf, NPC_ID, RankingFrame) = (isSelf, npcId, rankingFrame);
}

/// <summary>A step of a gauge: the points before it, and those that fill the gauge.</summary>
public abstract class GaugePointEvent(EventType eventType) : CommonEvent(eventType)
{
    public float currentPoint { get; set; }
    public float fillPoint { get; set; }

    public void SetData(float currentPoint, float fillPoint) => (this.currentPoint, this.fillPoint) = (currentPoint, fillPoint);
}

public sealed class AddKitePoint() : GaugePointEvent(EventType.ADD_KITE_POINT);

public sealed class AddBrumblePoint() : GaugePointEvent(EventType.ADD_BRUMBLE_POINT);
