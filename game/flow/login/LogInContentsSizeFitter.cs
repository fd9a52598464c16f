namespace App;

/// <summary>Makes its rectangle as wide as the login bonus's road, and a margin more.</summary>
public sealed class LogInContentsSizeFitter : Component
{
    internal UiRect road = null!;
    internal float offsetWidth;

    public void ReflectContentsSize() => UiRect.SizeDelta = UiRect.SizeDelta with { X = road.SizeDelta.X + offsetWidth };
}
