namespace App;

/// <summary>The picture on an accessory's or a wing's cell, which takes on the tint of the cell's button.</summary>
public sealed class ItemWearButtonImage : Component
{
    internal Graphic ButtonRenderer = null!;
    internal Image baseImage = null!, sample = null!;

    bool syncColor = true;

    public Image Sample => sample;

    /// <summary>Makes the cell a blank one that shows only this sprite.</summary>
    public void ChangeBaseImage(Sprite sprite)
    {
        syncColor = false;
        baseImage.Sprite = sprite;
        (sample.Colour, sample.CatchesHits) = (Colour.Clear, false);
    }

    protected override void OnFrame()
    {
        if (syncColor) sample.Colour = ButtonRenderer.Tint;
    }
}
