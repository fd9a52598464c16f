namespace Engine;

/// <summary>Something that fills a UI rectangle, one to an object. Even when it cannot be seen it may catch hits.</summary>
public abstract class Graphic : Component
{
    Tween? crossFade;

    public virtual Colour Colour { get; set; } = Colour.White;
    public float Alpha { get => Colour.A; set => Colour = Colour with { A = value }; }

    /// <summary>Multiplies <see cref="Colour"/> when drawing. Controls show their state with it.</summary>
    public Colour Tint { get; set; } = Colour.White;

    public bool CatchesHits { get; set; } = true;

    /// <summary>It has no holes: while it is opaque and fills the screen, nothing behind it is drawn, not even the world.</summary>
    public bool HidesWhatIsBehind { get; set; }

    /// <summary>Moves <see cref="Tint"/> to the target, in place of any earlier cross-fade.</summary>
    public virtual void CrossFadeColour(Colour target, float seconds, bool inRealTime, bool includeAlpha = true)
    {
        crossFade?.Kill();
        crossFade = Tween.To(this, () => Tint, tint => Tint = tint, includeAlpha ? target : target with { A = Tint.A }, seconds)
            .WithEase(Ease.Linear);
        if (inRealTime) crossFade.InRealTime();
    }

    /// <summary>Draws nothing unless overridden.</summary>
    protected internal virtual void Draw(in UiPainter painter) { }
}

/// <summary>A texture stretched over the rectangle; nothing while there is none.</summary>
public class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    protected internal override void Draw(in UiPainter painter)
    {
        if (Texture is null or RenderTexture { IsReleased: true }) return;
        painter.Quad(UiRect.Area, new(Texture, new(0, 0, 1, 1)), Colour * Tint);
    }
}
