using Corvaly;

namespace App;

/// <summary>The course: its nodes in order, the checkpoints among them, and the reference line that measures progress.</summary>
public sealed class WayPointList : Component
{
    internal List<CheckPoint> pointList = [];
    internal Template checkedEffect = null!;

    List<CheckPoint> checkPoints = [];
    SceneObject[] allPoints = [], reversedAllPoints = [];

    /// <summary>The length of the reference line from the goal back to each point, measured once the race is under way.</summary>
    float[]? restLengths;

    /// <summary>
    /// The reversed points' poses, read once a frame since every car looks at every point. Only tweens move a waypoint, and
    /// they run before the frame's watches measure the cars.
    /// </summary>
    (Vector3 Position, Vector3 Forward)[] restPoses = [];

    long restPosesFrame = -1;

    /// <summary>The respawn points. A car's check number is an index into these: 0 is the start, the last the goal.</summary>
    public IReadOnlyList<CheckPoint> CheckPoints => checkPoints;

    /// <summary>Of the reference line, seen from above.</summary>
    public float FullLength { get; private set; }

    /// <summary>How far the car has still to go: to the nearest point of the reference line ahead of it, and on from there.</summary>
    public float CalcRestDist(SceneObject car)
    {
        var position = car.Position;
        var (best, bestDistance) = (0, float.PositiveInfinity);
        if (restPosesFrame != Clock.Frame) ReadRestPoses();
        for (var i = 0; i < restPoses.Length; i++)
        {
            var offset = position - restPoses[i].Position;
            if (offset.LengthSquared() < bestDistance && Vector3.Dot(offset, restPoses[i].Forward) < 0)
            {
                (best, bestDistance) = (i, offset.LengthSquared());
            }
        }
        restLengths ??= RunningLengths(reversedAllPoints);
        return restLengths[best] + LevelDistance(reversedAllPoints[best].Position, position);
    }

    void ReadRestPoses()
    {
        restPosesFrame = Clock.Frame;
        for (var i = 0; i < restPoses.Length; i++) restPoses[i] = (reversedAllPoints[i].Position, reversedAllPoints[i].Forward);
    }

    /// <summary>How far the car has come: up to the nearest point of the reference line behind it, and on from there.</summary>
    public float CalcProgressDist(SceneObject car)
    {
        var passed = allPoints.Where(point => Vector3.Dot(car.Position - point.Position, point.Forward) > 0);
        if (passed.MinBy(point => Vector3.Distance(point.Position, car.Position)) is not { } best) return 0;
        return LengthOf(allPoints.AsSpan(0, Array.IndexOf(allPoints, best) + 1)) + LevelDistance(best.Position, car.Position);
    }

    /// <summary>A car has passed check number <paramref name="index"/>. Its count never goes down.</summary>
    public void Checked(int index, Collider collider)
    {
        var car = collider.Object.GetInParents<StandardCarController>();
        if (car.CheckNum >= index) return;
        car.CheckNum = index;
        if (!car.IsPlayer || checkPoints[index].IsGoal()) return;
        ServiceLocator.Get<VibrationService>().Vibrate(VibrationType.ImpactLight);
        checkedEffect.Instantiate(car.Object.Position, car.Object.Rotation, Object.Parent);
    }

    protected override void OnCreate()
    {
        checkPoints = pointList.FindAll(node => node.IsRespawnPoint());
        LinkNodes();
        allPoints = GetAllPoints();
        (reversedAllPoints, FullLength) = (GetReversedAllPoints(), GetFullLength());
        restPoses = new (Vector3, Vector3)[reversedAllPoints.Length];
    }

    protected override void OnFirstFrame()
    {
        foreach (var (index, node) in checkPoints.Index())
        {
            node.Object.TriggerEntered.Where(other => other.IsCar()).Subscribe(car => Checked(index, car)).AddTo(this);
        }
    }

    SceneObject[] GetAllPoints() => [.. pointList.SelectMany(node => node.GetRankWaypoint()?.WayPoints ?? [])];

    SceneObject[] GetReversedAllPoints() => [.. Enumerable.Reverse(allPoints)];

    float GetFullLength() => LengthOf(allPoints);

    void LinkNodes()
    {
        CheckPoint? previous = null, takeOff = null;
        foreach (var node in pointList)
        {
            previous?.SetNextPoint(node);
            previous = node;
            if (node.IsJumpStart()) takeOff = node;
            if (!node.IsJumpEnd()) continue;
            takeOff?.SetNextAirPoint(node);
            takeOff = null;
        }
    }

    static float LengthOf(ReadOnlySpan<SceneObject> line)
    {
        var length = 0f;
        for (var i = 1; i < line.Length; i++) length += LevelDistance(line[i - 1].Position, line[i].Position);
        return length;
    }

    /// <summary>Each the sum that <see cref="LengthOf"/> gives for the line up to that point.</summary>
    static float[] RunningLengths(SceneObject[] line)
    {
        var lengths = new float[line.Length];
        for (var i = 1; i < line.Length; i++) lengths[i] = lengths[i - 1] + LevelDistance(line[i - 1].Position, line[i].Position);
        return lengths;
    }

    static float LevelDistance(Vector3 a, Vector3 b) => (a - b).OnPlane(Vector3.Up).Length();
}
