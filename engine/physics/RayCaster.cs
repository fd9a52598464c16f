using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>Rays against solid colliders. It tries all that lies in the box round a ray, which is quickest for short ones.</summary>
sealed class RayCaster(DynamicTree tree, LayerMatrix matrix)
{
    /// <summary>
    /// Made before a race with room for what a ray meets there, up to a hundred shapes for the longest and a dozen around a
    /// body's wheels, so that the lists do not grow during one.
    /// </summary>
    readonly List<Candidate> near = new(128), gathered = new(16);
    JBoundingBox? gatheredBox;

    /// <summary>
    /// Searches the tree once for a bundle of rays that all lie in <paramref name="box"/>, as a body's wheels do, and
    /// answers them from what it found until the bundle is disposed. Nothing may move meanwhile.
    /// </summary>
    public Bundle Within(Bounds box)
    {
        gatheredBox = new JBoundingBox(box.Min, box.Max);
        gathered.Clear();
        var gathering = new Gathering(gathered);
        tree.Query(ref gathering, gatheredBox.Value);
        return new(this);
    }

    public RayHit? Nearest(Vector3 origin, Vector3 direction, float length, LayerMask layers, bool skipsBodies = false)
    {
        RayHit? nearest = null;
        foreach (var (shape, collider, _) in Near(origin, origin + direction * length))
        {
            if (!layers.Contains(collider.Object) || (skipsBodies && collider.Body is not null)) continue;
            nearest = Hit(shape, collider, origin, direction, nearest?.Distance ?? length) ?? nearest;
        }
        return nearest;
    }

    /// <summary>The nearest collider without a body that something on <paramref name="layer"/> would meet.</summary>
    public RayHit? Scenery(Vector3 origin, Vector3 direction, float length, LayerMask layer) =>
        Nearest(origin, direction, length, matrix.MetBy(layer), skipsBodies: true);

    public void All(Vector3 origin, Vector3 direction, float length, LayerMask layers, List<RayHit> hits)
    {
        foreach (var (shape, collider, _) in Near(origin, origin + direction * length))
        {
            if (layers.Contains(collider.Object) && Hit(shape, collider, origin, direction, length) is { } hit) hits.Add(hit);
        }
    }

    static RayHit? Hit(IDynamicTreeProxy shape, Collider collider, Vector3 origin, Vector3 direction, float length)
    {
        var crossing = shape is SceneryTriangle triangle ? Crossing.Of(triangle, origin, direction) : default;
        if (crossing.IsClearMiss(length)) return null;
        var isHit = ((RigidBodyShape)shape).RayCast(origin, direction, out var normal, out var distance)
            || (shape is SceneryTriangle && crossing.IsSeamHit(out normal, out distance));
        if (!isHit || distance > length) return null;
        return new(collider, origin + direction * distance, normal, distance);
    }

    /// <summary>
    /// Where a ray meets a triangle's plane, in the triangle's own two coordinates. Most triangles near a ray lie well
    /// beside it, and this tells them at a fraction of the cost of the solver's own test.
    /// </summary>
    readonly record struct Crossing(float Along, float Across, float Distance, float Facing, Vector3 Face, float FaceLength)
    {
        /// <summary>Wider than any rounding of the solver's test, so that only triangles it would miss as well are passed over.</summary>
        const float Tolerance = 1e-3f;

        public static Crossing Of(SceneryTriangle triangle, Vector3 origin, Vector3 direction)
        {
            Vector3 a = triangle.A, ab = triangle.B - a, ac = triangle.C - a, face = triangle.Face;
            var facing = Vector3.Dot(face, direction);
            var toOrigin = origin - a;
            return new(
                Vector3.Dot(Vector3.Cross(toOrigin, ac), direction) / facing,
                Vector3.Dot(Vector3.Cross(ab, toOrigin), direction) / facing,
                -Vector3.Dot(face, toOrigin) / facing,
                facing,
                face,
                triangle.FaceLength);
        }

        /// <summary>Not for a ray nearly along the plane, nor for a shape that is no triangle, whose crossing is all zero.</summary>
        public bool IsClearMiss(float length) =>
            MathF.Abs(Facing) > Tolerance * FaceLength
            && (Along < -Tolerance || Across < -Tolerance || Along + Across > 1 + Tolerance || Distance > length + Tolerance);

        /// <summary>
        /// The solver's own test lets a ray that runs exactly along the edge between two triangles pass through both, as one
        /// straight down the middle of a road does. This one counts the edges in, and like the solver's sees only the front.
        /// </summary>
        public bool IsSeamHit(out JVector normal, out float distance)
        {
            (normal, distance) = (default, 0);
            if (Facing >= 0) return false;
            (normal, distance) = (Vector3.Normalize(Face), Distance);
            return Along >= 0 && Across >= 0 && Along + Across <= 1 && distance >= 0;
        }
    }

    List<Candidate> Near(Vector3 from, Vector3 to)
    {
        near.Clear();
        var box = new JBoundingBox(Vector3.Min(from, to), Vector3.Max(from, to));
        if (gatheredBox is not { } within || !JBoundingBox.Contains(within, box))
        {
            var gathering = new Gathering(near);
            tree.Query(ref gathering, box);
        }
        else
        {
            // In the order of the tree's own search, so that of two hits as near, the same one wins.
            foreach (ref readonly var candidate in CollectionsMarshal.AsSpan(gathered))
            {
                if (!JBoundingBox.Disjoint(candidate.Bounds, box)) near.Add(candidate);
            }
        }
        return near;
    }

    /// <summary>A shape found in the tree, with what each ray of a bundle would otherwise ask of it again.</summary>
    readonly record struct Candidate(IDynamicTreeProxy Shape, Collider Collider, JBoundingBox Bounds);

    readonly struct Gathering(List<Candidate> into) : ISink<IDynamicTreeProxy>
    {
        public void Add(in IDynamicTreeProxy shape) => into.Add(new(shape, HullShape.ColliderOf(shape), shape.WorldBoundingBox));
    }

    public readonly struct Bundle(RayCaster caster) : IDisposable
    {
        public void Dispose() => caster.gatheredBox = null;
    }
}
