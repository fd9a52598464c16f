namespace Engine;

/// <summary>A line of points in its object's space, for a <see cref="DollyCamera"/> to travel along.</summary>
public sealed class DollyPath : Component
{
    public Vector3[] Waypoints { get; set; } = new Vector3[2];

    /// <summary>
    /// How far the middle of the way bulges out, so that a camera circles what it would otherwise fly through.
    /// In x it goes to the side that the way starts on.
    /// </summary>
    public Vector3 Bow { get; set; }

    /// <summary>The world position at 0 (the first waypoint) to 1 (the last).</summary>
    public Vector3 At(float progress)
    {
        var (index, share) = Keys.Locate(progress, Waypoints.Length);
        var bow = Bow with { X = MathF.CopySign(Bow.X, Waypoints[0].X - Waypoints[^1].X) };
        var bulge = bow * MathF.Sin(Maths.Clamp01(progress) * MathF.PI);
        return Object.PointToWorld(Vector3.Lerp(Waypoints[index], Waypoints[index + 1], share) + bulge);
    }
}

/// <summary>A shot: a place on a path, and an aim that keeps a subject at a chosen height of the screen.</summary>
public sealed class DollyCamera : Component
{
    /// <summary>How fast the aim catches up, per second.</summary>
    const float AimRate = 9;

    public DollyPath Path { get; set; } = null!;
    public float PathPosition { get; set; }
    public SceneObject? LookAt { get; set; }

    /// <summary>The subject while there is nothing to look at.</summary>
    public SceneObject? Follow { get; set; }

    /// <summary>Where the subject is kept: 0 at the top of the screen, 1 at the bottom.</summary>
    public float ScreenY { get; set; } = 0.5f;
    public float FieldOfView { get; set; } = 60;

    /// <summary>Where the sun comes to stand as the dolly travels, so that it lights the subject's face. None: it stays.</summary>
    public Vector3? SunDirection { get; set; }

    Camera? camera;
    Sky? skyBefore;
    float litAt;

    /// <summary>From now on the camera shows this shot.</summary>
    public void TakeOver(Camera taken) => (camera, skyBefore) = (taken, taken.Sky);

    protected override void OnLateFrame()
    {
        if (!camera.Exists() || (LookAt ?? Follow) is not { } subject) return;
        var position = Path.At(Ease.InOutSine.At(PathPosition));
        var catchUp = 1 - MathF.Exp(-AimRate * Clock.Delta);
        var tilt = MathF.Atan((2 * ScreenY - 1) * MathF.Tan(FieldOfView / 2 * Maths.DegreesToRadians)) * Maths.RadiansToDegrees;

        // Only the error that is left is eased, so the subject stays in the picture however fast the dolly passes it.
        var error = Quaternion.Facing(subject.Position - camera.Object.Position).Inverted * camera.Object.Rotation;
        camera.Object.Position = position;
        camera.Object.Rotation =
            Quaternion.Facing(subject.Position - position) * Maths.Slerp(error, Quaternion.Euler(-tilt, 0, 0), catchUp);
        camera.FieldOfView = float.Lerp(camera.FieldOfView, FieldOfView, catchUp);

        if (SunDirection is not { } sun || skyBefore is null || litAt == PathPosition) return;
        litAt = PathPosition;
        camera.Sky = skyBefore with { SunDirection = Maths.Lerp(skyBefore.SunDirection, Object.DirectionToWorld(sun), litAt) };
    }
}
