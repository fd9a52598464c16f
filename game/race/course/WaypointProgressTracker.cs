namespace App;

/// <summary>Walks a computer car's steering target along the course, drawing a new driving line at every node.</summary>
public sealed class WaypointProgressTracker : Component
{
    /// <summary>A target this far behind the car, in metres along the line, counts as reached.</summary>
    const float PassedMetres = 0.5f;

    /// <summary>A target this near, in metres seen from above, counts as reached.</summary>
    internal float pointToPointThreshold = 4;
    internal RayWheel[] wheels = [];
    internal SceneObject target = null!;

    float originalPToPThreshold;
    CheckPoint currentPoint = null!;
    IReadOnlyList<SceneObject> route = [];
    int progressNum;
    StandardCarAIControl aIControl = null!;

    public void SetTargetPoint(CheckPoint point, SmartWaypoint line)
    {
        (currentPoint, route, progressNum) = (point, line.WayPoints, 0);
        aIControl.IsMoveAir = line.IsAir;
    }

    public bool Ground() => wheels.AnyGrounded();

    protected override void OnCreate()
    {
        aIControl = Object.Get<StandardCarAIControl>();
        TriggerEntered.Subscribe(volume =>
        {
            if (volume.Object.Find<ChangeAIStatusData>() is not { } tuning) return;
            (originalPToPThreshold, pointToPointThreshold) = (pointToPointThreshold, tuning.TargetThreshold);
        }).AddTo(this);
        TriggerLeft.Where(volume => volume.Object.Find<ChangeAIStatusData>() is not null)
            .Subscribe(_ => pointToPointThreshold = originalPToPThreshold).AddTo(this);
    }

    protected override void OnFrame()
    {
        if (route.Count == 0) return;
        // Not measured to the target: after a respawn that is still on the old line, and the new one's start would be skipped.
        var offset = (route[progressNum].Position - Object.Position).OnPlane(Vector3.Up);
        if (offset.Length() < pointToPointThreshold || Vector3.Dot(offset, route[progressNum].Forward) < -PassedMetres) UpdateIndex();
        (target.Position, target.Rotation) = (route[progressNum].Position, route[progressNum].Rotation);
    }

    void UpdateIndex()
    {
        if (progressNum < route.Count - 1) progressNum++;
        else if (currentPoint.nextPoint is not { } next) aIControl.m_Driving = false;
        else if (aIControl.IsMoveAir && currentPoint.nextAirPoint is { } end) SetTargetPoint(end, end.GetJumpEndWaypoint()!);
        else SetTargetPoint(next, next.GetSmartWaypoint());
    }
}
