using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>A box grown all round by a radius, which also makes every sphere and capsule.</summary>
readonly record struct Hull(Vector3 Centre, Vector3 HalfSize, float Radius) : ISupportMappable
{
    public Quaternion Rotation { get; init; } = Quaternion.Identity;

    /// <summary>Stretches the hull over the ground it has just covered, for overlap tests.</summary>
    public Vector3 Trail { get; init; }

    public Bounds Bounds
    {
        get
        {
            // A ball or a wheel needs no turning, and the trigger search bounds four wheels of every car in every step.
            var turned = HalfSize == Vector3.Zero ? Vector3.Zero : new Bounds(-HalfSize, HalfSize).Transformed(Matrix4x4.CreateFromQuaternion(Rotation)).Max;
            var reach = turned + new Vector3(Radius);
            return new(Centre - reach + Vector3.Min(Trail, Vector3.Zero), Centre + reach + Vector3.Max(Trail, Vector3.Zero));
        }
    }

    public Hull Placed(Vector3 position, Quaternion rotation) =>
        this with { Centre = position + rotation * Centre, Rotation = rotation * Rotation };

    public Vector3 FarthestAlong(Vector3 direction)
    {
        var corner = Centre + Rotation * Vector3.CopySign(HalfSize, Rotation.Inverted * direction);
        if (Radius > 0 && direction.Length() is var length and > 0) corner += direction * (Radius / length);
        return Vector3.Dot(Trail, direction) > 0 ? corner + Trail : corner;
    }

    /// <summary>For a <paramref name="visitor"/> of a body's size; this hull may be as large as a sea.</summary>
    public bool Overlaps(in Hull visitor)
    {
        // The search loses its precision on huge shapes, so only the part near the visitor takes part.
        var local = (visitor with { Centre = visitor.Centre - Centre, Trail = Rotation.Inverted * visitor.Trail })
            .Placed(Vector3.Zero, Rotation.Inverted);
        var (near, margin) = (local.Bounds, new Vector3(Radius + 1));
        var min = Vector3.Clamp(near.Min - margin, -HalfSize, HalfSize);
        var max = Vector3.Clamp(near.Max + margin, -HalfSize, HalfSize);
        var part = new Hull((min + max) / 2 - local.Centre, (max - min) / 2, Radius);
        return NarrowPhase.Overlap(part, local with { Centre = Vector3.Zero }, JQuaternion.Identity, JVector.Zero);
    }

    /// <summary>A ray that starts inside hits nothing.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out Vector3 normal, out float distance)
    {
        if (Radius > 0)
        {
            var isHit = NarrowPhase.RayCast(this, origin, direction, out distance, out var found);
            normal = ((Vector3)found).Normalized;
            return isHit && distance > 0;
        }

        // Roads are made of sharp boxes too, and wheels need their normals exact.
        var (start, heading) = (Rotation.Inverted * (origin - Centre), Rotation.Inverted * direction);
        var facing = Vector3.CopySign(HalfSize, -heading);
        var (entries, exits) = ((facing - start) / heading, (-facing - start) / heading);
        var axis = entries.X > entries.Y ? 0 : 1;
        if (entries.Z > entries[axis]) axis = 2;
        distance = entries[axis];
        normal = Rotation * Vector3.Zero.WithElement(axis, MathF.CopySign(1, -heading[axis]));
        return distance > 0 && distance <= MathF.Min(exits.X, MathF.Min(exits.Y, exits.Z));
    }

    public void SupportMap(in JVector direction, out JVector result) => result = FarthestAlong(direction);

    public void GetCenter(out JVector point) => point = Centre;
}

/// <summary>A collider's hull as the solver holds it, in the frame of its rigid body.</summary>
sealed class HullShape : RigidBodyShape
{
    public HullShape(Collider collider, Hull hull)
    {
        (Collider, Mover, Hull) = (collider, collider.Body, hull);
        UpdateWorldBoundingBox();
    }

    public Collider Collider { get; }

    /// <summary>The body whose rigid body holds this shape; none for scenery.</summary>
    public Body? Mover { get; }

    public Hull Hull { get; set; }

    /// <summary>Every shape the solver holds is a hull or a triangle of scenery.</summary>
    public static Collider ColliderOf(IDynamicTreeProxy shape) =>
        shape is HullShape hull ? hull.Collider : ((SceneryTriangle)shape).Collider;

    public override void SupportMap(in JVector direction, out JVector result) => result = Hull.FarthestAlong(direction);

    public override void GetCenter(out JVector point) => point = Hull.Centre;

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        var bounds = Hull.Placed(position, orientation).Bounds;
        box = new(bounds.Min, bounds.Max);
    }

    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        var isHit = Hull.Raycast(origin, direction, out var found, out lambda);
        normal = found;
        return isHit;
    }
}
