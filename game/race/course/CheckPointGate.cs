namespace App;

/// <summary>The arch over a checkpoint, with its displays.</summary>
public sealed class CheckPointGate : Component
{
    internal SceneObject owner = null!;
    internal GateParts screen = null!, gauge = null!, number = null!;

    public GateParts Screen => screen;
    public GateParts Gauge => gauge;
    public GateParts Number => number;

    public void SetActive(bool shown) => owner.Active = shown;
}

/// <summary>One display of a gate.</summary>
public sealed record GateParts(MeshRenderer Renderer)
{
    public SceneObject Obj => Renderer.Object;
}
