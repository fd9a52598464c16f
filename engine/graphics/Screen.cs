namespace Engine;

/// <summary>The screen as the game sees it, whatever the window's size: upright, origin bottom left, y up.</summary>
public static class Screen
{
    public const int Width = 1080;
    public const int Height = 1920;

    public static Vector2 Size => new(Width, Height);
    public static Rect Area => new(0, 0, Width, Height);

    /// <summary>A window has no notch.</summary>
    public static Rect SafeArea => Area;
}
