namespace App;

/// <summary>How far a panel slides up and down, and the two places it slides between: filled where the panel is built, since
/// a panel that starts switched off may have been moved before it first runs.</summary>
public sealed class SlideUI : Component
{
    internal Vector2 init, dest;
    internal float verticalVal = 200;

    public Vector2 Init => init;
    public Vector2 Dest => dest;
    public float VerticalVal => verticalVal;
}
