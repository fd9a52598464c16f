/*
 * Sizes a dialog's body once at creation, and again whenever Apply is called.
 */
namespace Corvaly;

/// <summary>Gives a dialog's body the size of its content, as far as the screen has room.</summary>
public sealed class DialogBodyFitter : Component
{
    internal UiRect content = null!;
    internal float maxRatioToScreen = 0.8f;
    internal float maxWidthInPortrait = 980, maxHeightInPortrait = 1500, maxWidthInLandscape = 1400, maxHeightInLandscape = 900;

    Canvas canvas = null!;

    public void Apply() => UiRect.Size = SizeOn(Screen.Size);

    internal Vector2 SizeOn(Vector2 screen)
    {
        Vector2 limit =
            screen.Y >= screen.X ? new(maxWidthInPortrait, maxHeightInPortrait) : new(maxWidthInLandscape, maxHeightInLandscape);
        // The smallest value wins on each axis. On a 1080 by 1920 screen at scale 1, content of
        // 700 by 2000 meets 864 by 1536 and 980 by 1500, giving 700 by 1500.
        return Vector2.Min(content.Size, Vector2.Min(maxRatioToScreen * screen / canvas.ScaleFactor, limit));
    }

    protected override void OnCreate()
    {
        // Must precede Apply, which divides by the canvas's scale.
        canvas = Object.GetInParents<Canvas>();
        Apply();
    }
}
