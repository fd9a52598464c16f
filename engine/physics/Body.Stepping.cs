using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine;

// A body's side of a step. Pushes, drag and wheels are worked out here; the solver adds contacts and moves it.
public sealed partial class Body
{
    const int WheelPasses = 3;

    /// <summary>A move by hand up to this long is a shove, which scenery stops; a longer one is a teleport.</summary>
    const float LongestShoveMetres = 2;

    static readonly (Freeze Frozen, MotionAxes Axis)[] axes =
    [
        (Freeze.PositionX, MotionAxes.LinearX), (Freeze.PositionY, MotionAxes.LinearY), (Freeze.PositionZ, MotionAxes.LinearZ),
        (Freeze.RotationX, MotionAxes.AngularX), (Freeze.RotationY, MotionAxes.AngularY), (Freeze.RotationZ, MotionAxes.AngularZ),
    ];

    readonly List<Collider> solids = [];
    readonly List<RayWheel> wheels = [];
    bool isShapeStale, isMassStale;
    int seenPose;

    /// <summary>The moments of inertia about the object's axes, for each kilogram.</summary>
    Vector3 inertia = Vector3.One;

    /// <summary>Half the width of its thinnest shape along each of the object's axes, and how far its shapes reach.</summary>
    Vector3 thinnest;
    float reach;

    /// <summary>Its position is the centre of mass.</summary>
    internal RigidBody? Solved { get; private set; }

    /// <summary>How far the last step moved it.</summary>
    internal Vector3 Travel { get; private set; }

    internal Vector3 WorldCentre => Object.Position + Object.Rotation * CentreOfMass;

    internal void Attach(Collider collider)
    {
        if (collider is RayWheel wheel) wheels.Add(wheel);
        else solids.Add(collider);
        isShapeStale = true;
    }

    internal void Detach(Collider collider)
    {
        if (collider is RayWheel wheel) wheels.Remove(wheel);
        else solids.Remove(collider);
        isShapeStale = true;
    }

    /// <summary>The change of speed along <paramref name="direction"/> that a unit impulse at that offset makes there.</summary>
    internal float Yield(Vector3 offset, Vector3 direction)
    {
        var lever = Vector3.Cross(offset, direction);
        return Vector3.Dot(direction * FreeToMove, direction) / Mass + Vector3.Dot(SpinFrom(lever), lever);
    }

    internal Vector3 VelocityAt(Vector3 offset) => velocity + Vector3.Cross(spin, offset);

    internal void Strike(Vector3 offset, Vector3 impulse)
    {
        velocity += impulse * FreeToMove / Mass;
        spin += SpinFrom(Vector3.Cross(offset, impulse));
    }

    internal void BeforeSolving()
    {
        var solved = Solved!;
        if (isShapeStale) RebuildShapes(solved);
        else if (seenPose != Object.PoseVersion) FollowObject(solved);
        if (isMassStale) RefreshMass(solved);

        const float step = Clock.PhysicsStep;
        if (HasGravity) pendingVelocity += Physics.Gravity * step;
        Velocity = (velocity + pendingVelocity) * MathF.Max(0, 1 - Drag * step);
        Spin = (spin + pendingSpin) * MathF.Max(0, 1 - SpinDrag * step);
        pendingVelocity = pendingSpin = Vector3.Zero;

        FindGround();
        for (var pass = 0; pass < WheelPasses; pass++)
        {
            foreach (var wheel in wheels) wheel.Solve();
        }
        Sweep(solved);
    }

    /// <summary>The wheels' rays lie close together, so they share one search for what they might meet.</summary>
    void FindGround()
    {
        if (wheels.Count == 0) return;
        var around = Bounds.Empty;
        foreach (var wheel in wheels) around = around.Including(wheel.RayBounds);
        using var bundle = Simulation.Current.Rays.Within(around);
        foreach (var wheel in wheels) wheel.FindGround(Mass / wheels.Count);
    }

    internal void AfterSolving()
    {
        var solved = Solved!;
        Travel = (Vector3)solved.Position - WorldCentre;
        if (Locked != Freeze.All)
        {
            (Velocity, Spin) = (solved.Velocity, solved.AngularVelocity);
            Quaternion rotation = solved.Orientation;
            (Object.Position, Object.Rotation) = ((Vector3)solved.Position - rotation * CentreOfMass, rotation);
        }
        seenPose = Object.PoseVersion;
    }

    /// <summary>
    /// Hands the solver the step's velocity. A body that could go three quarters of the way to its middle into a wall in
    /// the step is swept along its path; the rest are spared the cost. Any deeper, and the solver may take the far side
    /// of the wall for the near one and let the body sink through.
    /// </summary>
    void Sweep(RigidBody solved)
    {
        var travel = (Vector3.Abs(Object.Rotation.Inverted * velocity) + new Vector3(spin.Length() * reach)) * Clock.PhysicsStep;
        var deepest = thinnest * 0.75f;
        solved.EnableCcd = travel.X > deepest.X || travel.Y > deepest.Y || travel.Z > deepest.Z;

        // The broad phase placed the body at the end of the last step, which is where contacts are sought. Only a sweep
        // needs the box stretched over the new path.
        (solved.Data.AngularVelocity, solved.Data.Velocity) = (spin, velocity);
        if (!solved.EnableCcd) return;
        foreach (var shape in solved.Shapes) shape.UpdateWorldBoundingBox(Clock.PhysicsStep);
    }

    protected override void OnEnabled()
    {
        Solved = Simulation.Current.Add(this);
        isShapeStale = true;
    }

    protected override void OnDisabled()
    {
        Simulation.Current.Remove(this);
        Solved = null;
    }

    Vector3 SpinFrom(Vector3 angularImpulse)
    {
        var rotation = Object.Rotation;
        return rotation * (rotation.Inverted * (angularImpulse * FreeToTurn) / (inertia * Mass)) * FreeToTurn;
    }

    void FollowObject(RigidBody solved)
    {
        var shove = WorldCentre - (Vector3)solved.Position;
        if (Locked != Freeze.All && shove.Length() is > 0.001f and <= LongestShoveMetres) Object.Position += Rebuff(shove);
        (solved.Position, solved.Orientation) = (WorldCentre, Object.Rotation);
    }

    /// <summary>What takes the body back out of scenery. The solver alone is too gentle to hold it against a tween.</summary>
    Vector3 Rebuff(Vector3 shove)
    {
        var direction = shove.Normalized;
        foreach (var solid in solids)
        {
            var hull = solid.WorldHull;
            var reach = shove.Length() + hull.HalfSize.Length() + hull.Radius;
            if (Simulation.Current.Rays.Scenery(hull.Centre - shove, direction, reach, solid.Object.LayerBit) is not { } hit) continue;
            var depth = Vector3.Dot(hit.Point - hull.FarthestAlong(-hit.Normal), hit.Normal);
            if (depth > 0) return hit.Normal * depth;
        }
        return Vector3.Zero;
    }

    void RebuildShapes(RigidBody solved)
    {
        solved.ClearShapes(MassInertiaUpdateMode.Preserve);
        (solved.Position, solved.Orientation) = (WorldCentre, Object.Rotation);
        var (extent, intoBody) = (new Bounds(Vector3.Zero, Vector3.Zero), Object.Rotation.Inverted);
        (thinnest, reach) = (new(float.MaxValue), 0);
        foreach (var solid in solids)
        {
            var hull = solid.Hull.Placed(intoBody * (solid.Object.Position - WorldCentre), intoBody * solid.Object.Rotation);
            solved.AddShape(new HullShape(solid, hull), MassInertiaUpdateMode.Preserve);
            extent = extent.Including(hull.Bounds);
            var half = hull.HalfSize + new Vector3(hull.Radius);
            reach = MathF.Max(reach, hull.Centre.Length() + hull.HalfSize.Length());

            // A turned shape is only as thick anywhere as at its thinnest.
            thinnest = Vector3.Min(thinnest, hull.Rotation == Quaternion.Identity ? half : new(MathF.Min(half.X, MathF.Min(half.Y, half.Z))));
        }

        // As for one even box around all the shapes, which is near enough for karts and balls.
        var spread = solids.Count == 0 ? Vector3.One : extent.Size * extent.Size / 12 + extent.Centre * extent.Centre;
        inertia = new(spread.Y + spread.Z, spread.X + spread.Z, spread.X + spread.Y);
        (isShapeStale, isMassStale) = (false, true);
    }

    void RefreshMass(RigidBody solved)
    {
        var allowed = MotionAxes.All;
        foreach (var (frozen, axis) in axes)
        {
            if ((Locked & frozen) != 0) allowed &= ~axis;
        }
        var moments = inertia * Steadiness * Mass;
        solved.SetMassInertia(JSymmetricMatrix.CreateScale(moments.X, moments.Y, moments.Z), Mass);
        solved.MotionType = Locked == Freeze.All ? MotionType.Kinematic : MotionType.Dynamic;
        (solved.AllowedMotion, solved.Friction, solved.Restitution) = (allowed, Friction, Bounce);
        isMassStale = false;
    }
}
