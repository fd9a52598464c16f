namespace App;

/// <summary>How far a panel slides up and down, and where it rests between its slides: filled where the panel is built,
/// since a panel that starts switched off may have been moved before it first runs.</summary>
public sealed class SlideUI : Component
{
    internal Vector2 init;
    internal float verticalVal = 200;

    /// <summary>The anchored position at which it rests, where its slides start from and a reset puts it back.</summary>
    public Vector2 Init => init;
    public float VerticalVal => verticalVal;
}
