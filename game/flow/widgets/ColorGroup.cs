namespace App;

/// <summary>An unseen graphic that hands its tint down to every graphic below it.</summary>
public sealed class ColorGroup : Graphic
{
    public ColorGroup() => CatchesHits = false;

    /// <summary>Itself first. Collected anew each time, since the tree below may have changed.</summary>
    public List<Graphic> canvasRenderers => Object.AllInTree<Graphic>();

    protected override void OnFrame()
    {
        foreach (var graphic in canvasRenderers) graphic.Tint = Tint;
    }
}
