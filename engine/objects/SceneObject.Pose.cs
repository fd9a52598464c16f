namespace Engine;

/// <summary>A component that derives its object's local position from the parent, as a UI rectangle does.</summary>
interface IPoseDriver
{
    void ParentChanged();

    void LocalPositionWritten();
}

// Position, rotation and scale. Names without "Local" are in world space.
public sealed partial class SceneObject
{
    Vector3 localPosition;
    Matrix4x4 worldMatrix;
    Quaternion worldRotation;
    bool hasMoved = true;
    IPoseDriver? poseDriver;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            DriveLocalPosition(value);
            poseDriver?.LocalPositionWritten();
        }
    }

    public Quaternion LocalRotation
    {
        get;
        set
        {
            field = value;
            MarkMoved();
        }
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set
        {
            field = value;
            MarkMoved();
        }
    } = Vector3.One;

    public Vector3 LocalEuler { get => LocalRotation.EulerDegrees; set => LocalRotation = Quaternion.Euler(value); }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.PointToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            if (hasMoved) UpdateWorldPose();
            return worldRotation;
        }
        set => LocalRotation = Quaternion.Normalize(Parent is null ? value : Parent.Rotation.Inverted * value);
    }

    public Vector3 Euler { get => Rotation.EulerDegrees; set => Rotation = Quaternion.Euler(value); }

    /// <summary>The product of the local scales up to the root; exact unless a rotation lies between uneven ones.</summary>
    public Vector3 Scale => LocalScale * (Parent?.Scale ?? Vector3.One);

    public Vector3 Right => Rotation * Vector3.Right;
    public Vector3 Up => Rotation * Vector3.Up;
    public Vector3 Forward => Rotation * Vector3.Forward;

    public Matrix4x4 LocalMatrix
    {
        get
        {
            var matrix = Matrix4x4.CreateFromQuaternion(LocalRotation);
            if (LocalScale != Vector3.One) matrix = Matrix4x4.CreateScale(LocalScale) * matrix;
            matrix.Translation = localPosition;
            return matrix;
        }
    }

    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            if (hasMoved) UpdateWorldPose();
            return ref worldMatrix;
        }
    }

    /// <summary>Where to draw the object: its world matrix, eased between physics steps below a <see cref="StepSmoothing"/>.</summary>
    public Matrix4x4 DrawMatrix
    {
        get
        {
            for (var holder = this; holder is not null; holder = holder.Parent)
            {
                if (holder.Smoothing is { } smoothing) return WorldMatrix * smoothing.Correction;
            }
            return WorldMatrix;
        }
    }

    /// <summary>Differs from an earlier reading if the object or an ancestor has been moved since.</summary>
    public int PoseVersion
    {
        get
        {
            if (hasMoved) UpdateWorldPose();
            return field;
        }
        private set;
    }

    internal StepSmoothing? Smoothing { get; set; }

    internal IPoseDriver? PoseDriver => poseDriver;

    public Vector3 PointToWorld(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 PointToLocal(Vector3 world) =>
        Matrix4x4.Invert(WorldMatrix, out var inverse) ? Vector3.Transform(world, inverse) : Vector3.Zero;

    public Vector3 DirectionToWorld(Vector3 local) => Rotation * local;

    public Vector3 DirectionToLocal(Vector3 world) => Rotation.Inverted * world;

    /// <summary>
    /// Takes a pose in this object's space into the space of <paramref name="ancestor"/> through the local poses between
    /// them alone, so that where the ancestor lies in the world need not be worked out. Every object on the way must keep
    /// unit scale.
    /// </summary>
    public (Vector3 Position, Quaternion Rotation) PoseIn(SceneObject ancestor, Vector3 position, Quaternion rotation)
    {
        for (var each = this; each != ancestor; each = each.Parent ?? throw new ArgumentException($"{ancestor} does not hold {this}."))
        {
            (position, rotation) = (each.localPosition + each.LocalRotation * position, each.LocalRotation * rotation);
        }
        return (position, rotation);
    }

    /// <summary>Puts the object at a pose given in the space of <paramref name="ancestor"/>, as <see cref="PoseIn"/> reads one.</summary>
    public void PlaceIn(SceneObject ancestor, Vector3 position, Quaternion rotation)
    {
        var (origin, turn) = Parent is null ? (Vector3.Zero, Quaternion.Identity) : Parent.PoseIn(ancestor, Vector3.Zero, Quaternion.Identity);
        var back = turn.Inverted;
        LocalPosition = back * (position - origin);
        LocalRotation = Quaternion.Normalize(back * rotation);
    }

    public void LookAt(Vector3 point) => Rotation = Quaternion.Facing(point - Position);

    /// <summary>Turns about the object's own axes.</summary>
    public void Rotate(float x, float y, float z) => LocalRotation = Quaternion.Normalize(LocalRotation * Quaternion.Euler(x, y, z));

    internal void DriveLocalPosition(Vector3 value)
    {
        localPosition = value;
        MarkMoved();
    }

    void MarkMoved()
    {
        if (hasMoved) return;
        hasMoved = true;
        foreach (var child in children) child.MarkMoved();
    }

    void UpdateWorldPose()
    {
        worldMatrix = Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
        worldRotation = Parent is null ? LocalRotation : Parent.worldRotation * LocalRotation;
        hasMoved = false;
        PoseVersion++;
    }
}
