namespace Engine;

public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);

/// <summary>The world's rules, and rays into it. A ray never hits a collider that it starts in.</summary>
public static class Physics
{
    public static Vector3 Gravity => new(0, -9.81f, 0);

    /// <summary>From now on the two layers neither collide nor trip each other's triggers. All others do.</summary>
    public static void Separate(string layer, string otherLayer) =>
        Simulation.Current.Layers.Separate(LayerMask.Of(layer), LayerMask.Of(otherLayer));

    /// <summary>The nearest solid collider on those layers.</summary>
    public static RayHit? Raycast(Vector3 origin, Vector3 direction, float distance, LayerMask layers) =>
        Simulation.Current.Admitted().Rays.Nearest(origin, direction.Normalized, distance, layers);

    /// <summary>Replaces the contents of <paramref name="hits"/> with all that the ray meets, triggers too, in no order.</summary>
    public static void RaycastAll(Vector3 origin, Vector3 direction, float distance, LayerMask layers, List<RayHit> hits)
    {
        var simulation = Simulation.Current.Admitted();
        hits.Clear();
        simulation.Rays.All(origin, direction.Normalized, distance, layers, hits);
        simulation.Triggers.Raycast(origin, direction.Normalized, distance, layers, hits);
    }
}
