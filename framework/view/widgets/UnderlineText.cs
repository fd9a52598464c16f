/*
 * Keeps a separate graphic lying under the text. Late in the frame UpdateUnderline copies the
 * text's preferred width, place and colour to it, so changes made earlier in the frame are picked
 * up, while colour fades are passed on as they are called. Without an underline graphic the line
 * code does nothing.
 */
namespace Corvaly;

/// <summary>A link: one line of blue text, with a line below that follows its size and colour. The line is its sibling.</summary>
public sealed class UnderlineText : Text
{
    public const float DefaultUnderlineSpace = 0;

    const float LinkFontSize = 32;

    static readonly Colour linkBlue = new(0, 0, 1);

    internal Graphic? underlineGraphic;
    internal float underlineSpace = DefaultUnderlineSpace;

    /// <summary>These are starting values, which a template may change.</summary>
    public UnderlineText() => (Wraps, IsRich, Alignment, Colour, FontSize) = (false, false, Anchor.Centre, linkBlue, LinkFontSize);

    public Graphic? UnderlineGraphic => underlineGraphic;
    public float UnderlineSpace => underlineSpace;

    /// <summary>The line's thickness.</summary>
    public float UnderlineSize
    {
        get => underlineGraphic?.UiRect.SizeDelta.Y ?? 0;
        set => underlineGraphic?.UiRect.SizeDelta = underlineGraphic.UiRect.SizeDelta with { Y = value };
    }

    public override void CrossFadeColour(Colour target, float seconds, bool inRealTime, bool includeAlpha = true)
    {
        base.CrossFadeColour(target, seconds, inRealTime, includeAlpha);
        underlineGraphic?.CrossFadeColour(target, seconds, inRealTime, includeAlpha);
    }

    public void UpdateUnderline()
    {
        if (underlineGraphic is null) return;
        // The text's lower edge: with Y 100, pivot 0.5 and a preferred height of 40 it is 80, and
        // a space of 5 puts the line at 75.
        var bottom = Object.LocalPosition.Y - UiRect.Pivot.Y * PreferredHeight;
        underlineGraphic.UiRect.SizeDelta = new(PreferredWidth, UnderlineSize);
        underlineGraphic.Object.LocalPosition = new(Object.LocalPosition.X, bottom - underlineSpace, 0);
        underlineGraphic.Colour = Colour;
    }

    protected override void OnCreate()
    {
        // Fitting the box to the text makes its size match the preferred size that UpdateUnderline
        // reckons with.
        var fitter = Object.Find<SizeFitter>() ?? Object.Add<SizeFitter>();
        fitter.FitsWidth = fitter.FitsHeight = true;
    }

    protected override void OnLateFrame() => UpdateUnderline();
}
