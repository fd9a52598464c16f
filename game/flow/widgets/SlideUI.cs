namespace App;

/// <summary>How far a panel slides up and down, and the two places it slides between.</summary>
public sealed class SlideUI : Component
{
    internal Vector2 init, dest;
    internal float verticalVal = 200;

    public Vector2 Init => init;
    public Vector2 Dest => dest;
    public float VerticalVal => verticalVal;

    protected override void OnCreate() =>
        (init, dest) = (UiRect.AnchoredPosition, UiRect.AnchoredPosition + new Vector2(0, verticalVal));
}
