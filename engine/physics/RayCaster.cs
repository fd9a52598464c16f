using Jitter2.Collision;

namespace Engine;

/// <summary>Rays against the solid colliders. The query lives in fields, so that casting allocates nothing.</summary>
sealed class RayCaster
{
    readonly DynamicTree tree;
    readonly LayerMatrix matrix;
    readonly DynamicTree.RayCastFilterPre isWanted;
    readonly DynamicTree.RayCastFilterPost collect;
    (Vector3 Origin, Vector3 Direction, float Length, LayerMask Layers, bool SkipsBodies) ray;
    List<RayHit> collected = [];

    public RayCaster(DynamicTree tree, LayerMatrix matrix) =>
        (this.tree, this.matrix, isWanted, collect) = (tree, matrix, IsWanted, Collect);

    public RayHit? Nearest(Vector3 origin, Vector3 direction, float length, LayerMask layers)
    {
        ray = (origin, direction, length, layers, false);
        return Cast(null);
    }

    /// <summary>The nearest collider without a body that something on <paramref name="layer"/> would meet.</summary>
    public RayHit? Scenery(Vector3 origin, Vector3 direction, float length, LayerMask layer)
    {
        ray = (origin, direction, length, matrix.MetBy(layer), true);
        return Cast(null);
    }

    public void All(Vector3 origin, Vector3 direction, float length, LayerMask layers, List<RayHit> hits)
    {
        (ray, collected) = ((origin, direction, length, layers, false), hits);
        Cast(collect);
    }

    RayHit? Cast(DynamicTree.RayCastFilterPost? accept) =>
        tree.RayCast(ray.Origin, ray.Direction, ray.Length, isWanted, accept, out var shape, out var normal, out var distance)
            ? Hit(shape!, normal, distance)
            : null;

    RayHit Hit(IDynamicTreeProxy shape, Vector3 normal, float distance) =>
        new(HullShape.ColliderOf(shape), ray.Origin + ray.Direction * distance, normal, distance);

    bool IsWanted(IDynamicTreeProxy shape)
    {
        var collider = HullShape.ColliderOf(shape);
        return ray.Layers.Contains(collider.Object) && !(ray.SkipsBodies && collider.Body is not null);
    }

    // Turning every hit down keeps the search going.
    bool Collect(DynamicTree.RayCastResult result)
    {
        if (result.Lambda <= ray.Length) collected.Add(Hit(result.Entity!, result.Normal, result.Lambda));
        return false;
    }
}
