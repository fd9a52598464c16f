namespace Engine;

/// <summary>
/// A shape that is solid or, as a trigger, only notices what enters it. It belongs to the nearest <see cref="Engine.Body"/>
/// on or above its object; without one it is scenery, which follows its object and shoves bodies out of its way.
/// Give it its measures before the next physics step; later changes are not seen.
/// </summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }

    public Body? Body { get; private set; }

    /// <summary>In world space.</summary>
    public virtual Bounds Bounds => WorldHull.Bounds;

    /// <summary>In the object's frame, with its scale applied.</summary>
    internal abstract Hull Hull { get; }

    internal Hull WorldHull => Hull.Placed(Object.Position, Object.Rotation);

    protected override void OnEnabled()
    {
        Body = Object.FindInParents<Body>();
        Simulation.Current.Add(this);
    }

    protected override void OnDisabled() => Simulation.Current.Remove(this);
}

public sealed class BoxCollider : Collider
{
    public Vector3 Centre { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>The radius of the edges, which lets a box glance off what it would catch on.</summary>
    public float Rounding { get; set; }

    internal override Hull Hull => new(Centre * Object.Scale, Vector3.Abs(Size * Object.Scale) / 2 - new Vector3(Rounding), Rounding);
}

public sealed class SphereCollider : Collider
{
    public Vector3 Centre { get; set; }
    public float Radius { get; set; } = 0.5f;

    internal override Hull Hull => new(Centre * Object.Scale, Vector3.Zero, Radius * MathF.Abs(Object.Scale.X));
}

public sealed class CapsuleCollider : Collider
{
    public Vector3 Centre { get; set; }
    public float Radius { get; set; } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Length { get; set; } = 2;

    /// <summary>One of the object's three axes.</summary>
    public Vector3 Axis { get; set; } = Vector3.Up;

    internal override Hull Hull
    {
        get
        {
            var scale = MathF.Abs(Object.Scale.X);
            return new(Centre * Object.Scale, Vector3.Abs(Axis) * MathF.Max(0, Length / 2 - Radius) * scale, Radius * scale);
        }
    }
}

/// <summary>Solid scenery of any shape. Its triangles stop things from the front only.</summary>
public sealed class MeshCollider : Collider
{
    public Mesh Mesh { get; set; } = null!;

    public override Bounds Bounds => Mesh.Bounds.Transformed(Object.WorldMatrix);

    internal override Hull Hull => throw new InvalidOperationException($"{this} can be neither a trigger nor part of a body.");
}
