namespace Engine;

public enum ForceKind
{
    /// <summary>Newtons or newton metres, for one step.</summary>
    Force,

    /// <summary>For one step, whatever the mass.</summary>
    Acceleration,

    /// <summary>All at once at the next step, whatever the mass.</summary>
    VelocityChange,
}

/// <summary>The world axes along and about which a body cannot move.</summary>
[Flags]
public enum Freeze
{
    None = 0,
    PositionX = 1,
    PositionY = 2,
    PositionZ = 4,
    RotationX = 8,
    RotationY = 16,
    RotationZ = 32,
    Position = PositionX | PositionY | PositionZ,
    Rotation = RotationX | RotationY | RotationZ,
    All = Position | Rotation,
}

/// <summary>
/// Lets physics move its object. Moving the object, or an ancestor, by hand takes the body along and keeps its velocity.
/// Pushes add up until the next step.
/// </summary>
public sealed partial class Body : Component
{
    Vector3 velocity, spin, pendingVelocity, pendingSpin;

    public Vector3 Velocity { get => velocity; set => velocity = value * FreeToMove; }

    /// <summary>Radians a second about the world axes.</summary>
    public Vector3 Spin { get => spin; set => spin = value * FreeToTurn; }

    /// <summary>In kilograms.</summary>
    public float Mass { get; set => (field, isMassStale) = (value, true); } = 1;

    /// <summary>In the object's frame.</summary>
    public Vector3 CentreOfMass { get; set => (field, isShapeStale) = (value, true); }

    /// <summary>Each step multiplies the velocity by 1 - drag × step, after the step's pushes.</summary>
    public float Drag { get; set; }
    public float SpinDrag { get; set; } = 0.05f;

    public bool HasGravity { get; set; } = true;

    /// <summary>Of two things that touch, the greater friction and the greater bounce count. Scenery has neither.</summary>
    public float Friction { get; set => (field, isMassStale) = (value, true); } = 0.5f;
    public float Bounce { get; set => (field, isMassStale) = (value, true); }

    /// <summary>How many times harder it is for a collision than for its wheels to turn it, about each of its own axes.</summary>
    public Vector3 Steadiness { get; set => (field, isMassStale) = (value, true); } = Vector3.One;

    public Freeze Frozen
    {
        get;
        set
        {
            field = value;
            RefreshFreedom();
        }
    }

    /// <summary>Moved by hand only: it has no velocity and ignores every push, but still shoves others and trips triggers.</summary>
    public bool IsKinematic
    {
        get;
        set
        {
            field = value;
            RefreshFreedom();
        }
    }

    Freeze Locked => IsKinematic ? Freeze.All : Frozen;
    Vector3 FreeToMove { get; set; } = Vector3.One;
    Vector3 FreeToTurn { get; set; } = Vector3.One;

    public void Push(Vector3 amount, ForceKind kind = ForceKind.Force) => pendingVelocity += kind switch
    {
        ForceKind.Force => amount * (Clock.PhysicsStep / Mass),
        ForceKind.Acceleration => amount * Clock.PhysicsStep,
        _ => amount,
    };

    /// <summary>A torque about the world axes.</summary>
    public void Twist(Vector3 amount, ForceKind kind = ForceKind.Force) => pendingSpin += kind switch
    {
        ForceKind.Force => SpinFrom(amount * Clock.PhysicsStep),
        ForceKind.Acceleration => amount * Clock.PhysicsStep,
        _ => amount,
    };

    /// <summary>A torque about the object's own axes.</summary>
    public void TwistLocal(Vector3 amount, ForceKind kind = ForceKind.Force) => Twist(Object.DirectionToWorld(amount), kind);

    void RefreshFreedom()
    {
        FreeToMove = new(Free(Freeze.PositionX), Free(Freeze.PositionY), Free(Freeze.PositionZ));
        FreeToTurn = new(Free(Freeze.RotationX), Free(Freeze.RotationY), Free(Freeze.RotationZ));
        (Velocity, Spin, isMassStale) = (velocity, spin, true);

        float Free(Freeze axis) => (Locked & axis) == 0 ? 1 : 0;
    }
}
