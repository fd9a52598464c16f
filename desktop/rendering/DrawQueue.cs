using System.Runtime.InteropServices;
using Mesh = Engine.Mesh;

namespace Desktop;

/// <summary>One thing to draw: a mesh, or with none an effect.</summary>
readonly record struct DrawItem(Renderer Renderer, Mesh? Mesh, int Group, float Order) : IComparable<DrawItem>
{
    public int CompareTo(DrawItem other) => Group != other.Group ? Group - other.Group : Order.CompareTo(other.Order);
}

/// <summary>
/// What a view sees, in the order to draw it: solid things from near to far within each shader, so that few pixels are
/// painted twice, and see-through things from far to near.
/// </summary>
sealed class DrawQueue
{
    /// <summary>A mesh smaller than this share of its distance would cover about one pixel.</summary>
    const float SmallestSeen = 0.002f;

    /// <summary>How far limbs may reach out of a skinned mesh's modelled bounds, as a share of their diagonal.</summary>
    const float LimbReach = 0.35f;

    readonly List<DrawItem> solid = [], seeThrough = [];

    enum Stratum { Water, Ground, Air }

    public ReadOnlySpan<DrawItem> Solid => CollectionsMarshal.AsSpan(solid);
    public ReadOnlySpan<DrawItem> SeeThrough => CollectionsMarshal.AsSpan(seeThrough);

    public void Fill(IReadOnlyList<Renderer> renderers, LayerMask layers, in View view)
    {
        Clear();
        for (var i = 0; i < renderers.Count; i++)
        {
            if (!layers.Contains(renderers[i].Object)) continue;
            if (renderers[i] is MeshRenderer { Mesh: { TriangleCount: > 0 } mesh } renderer) Add(renderer, mesh, view);
            else if (renderers[i] is EffectRenderer effect) Add(effect, view);
        }
        solid.Sort();
        seeThrough.Sort();
    }

    public void Clear()
    {
        solid.Clear();
        seeThrough.Clear();
    }

    static Bounds WorldBounds(MeshRenderer renderer, Mesh mesh)
    {
        if (!Skinning.Applies(renderer, mesh)) return mesh.Bounds.Transformed(renderer.Object.DrawMatrix);
        var reach = new Vector3(mesh.Bounds.Size.Length() * LimbReach);
        var carrier = Skinning.Placement(renderer, mesh, mesh.Vertices[0].Bone);
        return new Bounds(mesh.Bounds.Min - reach, mesh.Bounds.Max + reach).Transformed(carrier);
    }

    void Add(MeshRenderer renderer, Mesh mesh, in View view)
    {
        var (bounds, eye, material) = (WorldBounds(renderer, mesh), view.Eye.Position, renderer.Material);
        var distance = Vector3.Distance(bounds.ClosestPoint(eye), eye);
        if (distance > renderer.MaxDistance || bounds.Size.Length() <= distance * SmallestSeen || !view.Sees(bounds)) return;
        if (distance > renderer.FarDistance && renderer.FarMesh is { } simpler) mesh = simpler;

        if (material.Blending == Blending.Opaque)
        {
            solid.Add(new(renderer, mesh, SurfacePainter.GroupOf(renderer, mesh), distance));
            return;
        }
        var stratum = material.Shading == Shading.Water ? Stratum.Water : Stratum.Air;
        seeThrough.Add(new(renderer, mesh, (int)stratum, -Vector3.Distance(bounds.Centre, eye)));
    }

    void Add(EffectRenderer effect, in View view)
    {
        var distance = Vector3.Distance(effect.Object.Position, view.Eye.Position);
        if (distance > effect.MaxDistance) return;
        seeThrough.Add(new(effect, null, (int)(effect.LiesOnGround ? Stratum.Ground : Stratum.Air), -distance));
    }
}
