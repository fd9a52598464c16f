namespace Desktop;

/// <summary>What one picture of the world takes in.</summary>
readonly struct View
{
    readonly float fieldOfView, aspect, near, far;

    /// <summary>With perspective the view widens from a point; without, it has one size all the way.</summary>
    readonly Vector2 halfSizeAtEye, wideningPerMetre;

    public View(Viewpoint eye, float fieldOfView, float aspect, float near, float far, float orthographicSize = 0)
    {
        (Eye, this.fieldOfView, this.aspect, this.near, this.far) = (eye, fieldOfView, aspect, near, far);
        var shape = new Vector2(aspect, 1);
        if (orthographicSize > 0) halfSizeAtEye = shape * orthographicSize;
        else wideningPerMetre = shape * MathF.Tan(fieldOfView / 2 * Maths.DegreesToRadians);

        // Upside down, so that the texture's first row is the picture's top.
        var projection = orthographicSize > 0
            ? new Matrix4x4(
                1 / halfSizeAtEye.X, 0, 0, 0,
                0, -1 / halfSizeAtEye.Y, 0, 0,
                0, 0, 2 / (far - near), 0,
                0, 0, -(far + near) / (far - near), 1)
            : new Matrix4x4(
                1 / wideningPerMetre.X, 0, 0, 0,
                0, -1 / wideningPerMetre.Y, 0, 0,
                0, 0, (far + near) / (far - near), 1,
                0, 0, -2 * far * near / (far - near), 0);
        ViewProjection = Matrix4x4.CreateLookToLeftHanded(eye.Position, eye.Forward, eye.Up) * projection;
    }

    public Viewpoint Eye { get; }
    public Matrix4x4 ViewProjection { get; }

    /// <summary>For the sky, which is made of directions and so cannot be drawn without perspective.</summary>
    public View InPerspective => new(Eye, fieldOfView, aspect, near, far);

    public static View Of(Camera camera) => new(
        Viewpoint.Of(camera.Object.DrawMatrix), camera.FieldOfView, camera.Aspect, camera.Near, camera.Far, camera.OrthographicSize);

    /// <summary>False only if all of the box is out of the picture.</summary>
    public bool Sees(in Bounds box)
    {
        var (centre, half) = (box.Centre - Eye.Position, box.Size / 2);
        var (wide, tall) = (Eye.Forward * wideningPerMetre.X, Eye.Forward * wideningPerMetre.Y);
        return Reach(wide + Eye.Right) >= -halfSizeAtEye.X && Reach(wide - Eye.Right) >= -halfSizeAtEye.X
            && Reach(tall + Eye.Up) >= -halfSizeAtEye.Y && Reach(tall - Eye.Up) >= -halfSizeAtEye.Y
            && Reach(Eye.Forward) >= 0 && Reach(-Eye.Forward) >= -far;

        float Reach(Vector3 inward) => Vector3.Dot(centre, inward) + Vector3.Dot(half, Vector3.Abs(inward));
    }
}
