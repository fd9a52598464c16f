namespace Corvaly;

/// <summary>
/// Keeps a camera on a sphere round a point, looking at it. A fast pan, dolly or orbit glides on until it fades
/// or another change stops it. The camera keeps the pose it was placed with until the first change.
/// </summary>
public sealed class OrbitCamera : Component
{
    // A step starts a glide above one share of its full range, and the glide ends below another.
    const float GlideStartShare = 0.01f, GlideEndShare = 0.0001f;
    const float FullTurnDegrees = 360;

    internal Camera srcCamera = null!;
    internal Vector3 origin;
    internal float distance = 10, minDistance = 1, maxDistance = 1000;
    internal Vector2 degrees = new(10, 0);
    internal float minDegreesX = -89.9f, maxDegreesX = 89.9f;
    internal bool inertia = true;

    /// <summary>What is left of a glide after each frame.</summary>
    internal float dampingRatio = 0.92f;

    Vector3 moveForce;
    float dollyForce;
    Vector2 orbitForce;
    bool dirty;

    public Camera Camera => srcCamera;
    public Vector3 Origin { get => origin; set => Change(ref origin, value); }
    public float Distance { get => distance; set => Change(ref distance, Math.Clamp(value, minDistance, maxDistance)); }

    /// <summary>The elevation, which is bounded, and the turn about the vertical axis, which is not.</summary>
    public Vector2 Degrees
    {
        get => degrees;
        set => Change(ref degrees, value with { X = Math.Clamp(value.X, minDegreesX, maxDegreesX) });
    }

    float DistanceRange => maxDistance - minDistance;

    /// <summary>Pans along the camera's own right and up axes.</summary>
    public void TranslateBy(Vector2 delta)
    {
        var step = Vector3.TransformNormal(new(delta, 0), Object.WorldMatrix);
        Origin += step;
        if (delta.Length() > distance * GlideStartShare) moveForce = step;
    }

    public void DollyBy(float delta)
    {
        Distance += delta;
        dollyForce = Beyond(DistanceRange * GlideStartShare, delta);
    }

    public void OrbitBy(Vector2 delta)
    {
        Degrees += delta;
        orbitForce = EachBeyond(FullTurnDegrees * GlideStartShare, delta);
    }

    public void ClearForces() => (moveForce, dollyForce, orbitForce) = (Vector3.Zero, 0, Vector2.Zero);

    /// <summary>Applies a pending change now instead of at the next frame.</summary>
    public void UpdatePosition()
    {
        if (!dirty) return;
        dirty = false;
        Object.Rotation = Quaternion.Euler(degrees.X, degrees.Y, 0);
        Object.Position = origin - Object.Forward * distance;
    }

    protected override void OnFrame()
    {
        if (inertia) Glide();
        UpdatePosition();
    }

    static float Beyond(float threshold, float step) => MathF.Abs(step) > threshold ? step : 0;

    static Vector2 EachBeyond(float threshold, Vector2 step) => new(Beyond(threshold, step.X), Beyond(threshold, step.Y));

    void Change<T>(ref T setting, T value)
    {
        (setting, dirty) = (value, true);
        ClearForces();
    }

    // Writing a property clears the forces, so each step is put back afterwards.
    void Glide()
    {
        if (moveForce != Vector3.Zero)
        {
            var step = moveForce.Length() * dampingRatio > DistanceRange * GlideEndShare ? moveForce * dampingRatio : Vector3.Zero;
            Origin += step;
            moveForce = step;
        }
        else if (dollyForce != 0)
        {
            var step = Beyond(DistanceRange * GlideEndShare, dollyForce * dampingRatio);
            Distance += step;
            dollyForce = step;
        }
        else if (orbitForce != Vector2.Zero)
        {
            var step = EachBeyond(FullTurnDegrees * GlideEndShare, orbitForce * dampingRatio);
            Degrees += step;
            orbitForce = step;
        }
    }
}
