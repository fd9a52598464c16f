namespace Desktop;

/// <summary>What one picture of the world takes in.</summary>
readonly struct View
{
    readonly Vector2 halfSizeAtOneMetre;
    readonly float far;

    public View(Viewpoint eye, float fieldOfView, float aspect, float near, float far)
    {
        var halfHeight = MathF.Tan(fieldOfView / 2 * Maths.DegreesToRadians);
        (Eye, halfSizeAtOneMetre, this.far) = (eye, new(halfHeight * aspect, halfHeight), far);
        // Upside down, so that the texture's first row is the picture's top.
        var projection = new Matrix4x4(
            1 / halfSizeAtOneMetre.X, 0, 0, 0,
            0, -1 / halfSizeAtOneMetre.Y, 0, 0,
            0, 0, (far + near) / (far - near), 1,
            0, 0, -2 * far * near / (far - near), 0);
        ViewProjection = Matrix4x4.CreateLookToLeftHanded(eye.Position, eye.Forward, eye.Up) * projection;
    }

    public Viewpoint Eye { get; }
    public Matrix4x4 ViewProjection { get; }
    public float FadeDistance { get; init; }

    public static View Of(Camera camera) =>
        new(Viewpoint.Of(camera.Object.DrawMatrix), camera.FieldOfView, camera.Aspect, camera.Near, camera.Far)
        {
            FadeDistance = camera.FadeDistance,
        };

    /// <summary>False only if all of the box is out of the picture.</summary>
    public bool Sees(in Bounds box)
    {
        var (centre, half) = (box.Centre - Eye.Position, box.Size / 2);
        var (wide, tall) = (Eye.Forward * halfSizeAtOneMetre.X, Eye.Forward * halfSizeAtOneMetre.Y);
        return Reach(wide + Eye.Right) >= 0 && Reach(wide - Eye.Right) >= 0 && Reach(tall + Eye.Up) >= 0 && Reach(tall - Eye.Up) >= 0
            && Reach(Eye.Forward) >= 0 && Reach(-Eye.Forward) >= -far;

        float Reach(Vector3 inward) => Vector3.Dot(centre, inward) + Vector3.Dot(half, Vector3.Abs(inward));
    }
}
