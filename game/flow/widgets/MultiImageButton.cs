/*
 * Spreads the state's tint over all graphics in the button's tree. A tint arrives at ShowTint, is
 * scaled in DoStateTransition and is faded onto each graphic by StartColorTween; disabling the
 * button puts them back to white at once.
 */
namespace App;

/// <summary>A button whose state tints every picture on it, not its face alone.</summary>
public sealed class MultiImageButton : Button
{
    internal float colorMultiplier = 1, fadeDuration = 0.1f;

    List<Graphic> targets = [];

    public void SearchTarget() => targets = Object.AllInTree<Graphic>();

    public void StartColorTween(Colour colour, bool instant)
    {
        // Searched again before each fade, so that graphics added or removed since the last one
        // are accounted for.
        SearchTarget();
        foreach (var target in targets) target.CrossFadeColour(colour, instant ? 0 : fadeDuration, inRealTime: true);
    }

    public void DoStateTransition(Colour tint, bool instant)
    {
        // The multiplier scales alpha as well as the colours: at 0.5, an opaque tint becomes half
        // transparent.
        if (IsRunning) StartColorTween(tint * new Colour(colorMultiplier, colorMultiplier, colorMultiplier, colorMultiplier), instant);
    }

    /// <summary>Takes away the state's picture and its tint.</summary>
    public void InstantClearState()
    {
        if (Sprites is not null && TargetGraphic is Image face) face.OverrideSprite = null;
        if (Tints is not null) StartColorTween(Colour.White, instant: true);
    }

    protected override void OnCreate() => SearchTarget();

    protected override void OnDisabled()
    {
        base.OnDisabled();
        InstantClearState();
    }

    protected override void ShowTint(Colour tint) => DoStateTransition(tint, instant: false);
}
