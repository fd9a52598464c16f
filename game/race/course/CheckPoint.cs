namespace App;

/// <summary>A node of the course: it offers driving lines to the next node, and may be a place to respawn.</summary>
public sealed class CheckPoint : Component
{
    public enum PointType { WAYPOINT, CHECK_POINT, GOAL, JUMP_START, JUMP_END, START }

    internal List<SceneObject> respawnData = [];
    internal List<SmartWaypoint> smartWaypoint = [];
    internal PointType type;
    internal SmartWaypoint? jumpEndWaypoint;
    internal SmartWaypoint? rankWaypoint;
    internal CheckPointGate? gate;

    public CheckPoint? nextPoint { get; private set; }

    /// <summary>On a take-off node: where its air line lands.</summary>
    public CheckPoint? nextAirPoint { get; private set; }

    public CheckPointGate? Gate => gate;

    public bool IsRespawnPoint() => IsCheckPoint() || IsStart() || IsGoal();

    public bool IsCheckPoint() => type == PointType.CHECK_POINT;

    public bool IsStart() => type == PointType.START;

    public bool IsGoal() => type == PointType.GOAL;

    public bool IsJumpStart() => type == PointType.JUMP_START;

    public bool IsJumpEnd() => type == PointType.JUMP_END;

    public SceneObject GetRespawnTransform() => Dice.Pick(respawnData);

    public SmartWaypoint GetSmartWaypoint() => Dice.Pick(smartWaypoint);

    /// <summary>The line that begins nearest to <paramref name="position"/>; of two equally near, the later.</summary>
    public SmartWaypoint GetNearestSmartWaypoint(Vector3 position)
    {
        return smartWaypoint.Aggregate((nearest, line) => DistanceTo(line) <= DistanceTo(nearest) ? line : nearest);

        float DistanceTo(SmartWaypoint line) => Vector3.Distance(position, line.WayPoints[0].Position);
    }

    public SmartWaypoint? GetJumpEndWaypoint() => jumpEndWaypoint;

    public SmartWaypoint? GetRankWaypoint() => rankWaypoint;

    public void SetNextPoint(CheckPoint node) => nextPoint = node;

    public void SetNextAirPoint(CheckPoint node) => nextAirPoint = node;

    public void SwitchCheckPointObj(bool shown) => gate?.SetActive(shown);

    protected override void OnFirstFrame() => SwitchCheckPointObj(IsCheckPoint());
}
