using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>Rays against solid colliders. It tries all that lies in the box round a ray, which is quickest for short ones.</summary>
sealed class RayCaster(DynamicTree tree, LayerMatrix matrix)
{
    readonly List<IDynamicTreeProxy> near = [];

    public RayHit? Nearest(Vector3 origin, Vector3 direction, float length, LayerMask layers, bool skipsBodies = false)
    {
        RayHit? nearest = null;
        foreach (var shape in Near(origin, origin + direction * length))
        {
            var collider = HullShape.ColliderOf(shape);
            if (!layers.Contains(collider.Object) || (skipsBodies && collider.Body is not null)) continue;
            nearest = Hit(shape, origin, direction, nearest?.Distance ?? length) ?? nearest;
        }
        return nearest;
    }

    /// <summary>The nearest collider without a body that something on <paramref name="layer"/> would meet.</summary>
    public RayHit? Scenery(Vector3 origin, Vector3 direction, float length, LayerMask layer) =>
        Nearest(origin, direction, length, matrix.MetBy(layer), skipsBodies: true);

    public void All(Vector3 origin, Vector3 direction, float length, LayerMask layers, List<RayHit> hits)
    {
        foreach (var shape in Near(origin, origin + direction * length))
        {
            if (layers.Contains(HullShape.ColliderOf(shape).Object) && Hit(shape, origin, direction, length) is { } hit) hits.Add(hit);
        }
    }

    static RayHit? Hit(IDynamicTreeProxy shape, Vector3 origin, Vector3 direction, float length) =>
        ((RigidBodyShape)shape).RayCast(origin, direction, out var normal, out var distance) && distance <= length
            ? new(HullShape.ColliderOf(shape), origin + direction * distance, normal, distance)
            : null;

    List<IDynamicTreeProxy> Near(Vector3 from, Vector3 to)
    {
        near.Clear();
        tree.Query(near, new JBoundingBox(Vector3.Min(from, to), Vector3.Max(from, to)));
        return near;
    }
}
