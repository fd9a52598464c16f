namespace Engine;

/// <summary>Something that cameras draw while it is running.</summary>
public abstract class Renderer : Component
{
    static readonly PerRun<List<Renderer>> running = new(() => []);

    int slot;

    /// <summary>In no particular order.</summary>
    public static IReadOnlyList<Renderer> Running => running.Value;

    public Material Material { get; set; } = Material.Default;

    /// <summary>Not drawn for a camera farther away than this, in metres.</summary>
    public float MaxDistance { get; set; } = float.PositiveInfinity;

    protected override void OnEnabled()
    {
        slot = running.Value.Count;
        running.Value.Add(this);
    }

    protected override void OnDisabled()
    {
        var all = running.Value;
        all[slot] = all[^1];
        all[slot].slot = slot;
        all.RemoveAt(all.Count - 1);
    }
}

/// <summary>Draws a mesh at its object's pose, or bent by bones.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    /// <summary>A simpler mesh for cameras beyond <see cref="FarDistance"/> metres.</summary>
    public Mesh? FarMesh { get; set; }
    public float FarDistance { get; set; } = 25;

    /// <summary>For a skinned mesh: the objects that its bone numbers mean.</summary>
    public SceneObject[] Bones { get; set; } = [];
}
