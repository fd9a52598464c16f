using Raylib_cs;

namespace Desktop;

/// <summary>Where the upright screen lies in a window of any shape.</summary>
static class Viewport
{
    /// <summary>The largest centred rectangle of the screen's shape, in whole window pixels.</summary>
    public static Rect Within(Vector2 window)
    {
        var scale = MathF.Min(window.X / Screen.Width, window.Y / Screen.Height);
        var size = Vector2.Max(Vector2.One, Vector2.Round(Screen.Size * scale));
        return new(Vector2.Truncate((window - size) / 2), size);
    }

    /// <summary>From window pixels with y down to screen pixels with y up. Beside the screen, the result lies outside it.</summary>
    public static Vector2 ToScreen(Vector2 pixel, Vector2 window)
    {
        var area = Within(window);
        return (new Vector2(pixel.X, window.Y - pixel.Y) - area.Min) / area.Size * Screen.Size;
    }

    /// <summary>Clears all of what is being drawn into.</summary>
    public static void Clear(Colour colour)
    {
        var bytes = colour.Premultiplied.Packed;
        Rlgl.ClearColor((byte)bytes, (byte)(bytes >> 8), (byte)(bytes >> 16), (byte)(bytes >> 24));
        Rlgl.ClearScreenBuffers();
    }
}
