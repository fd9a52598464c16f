/*
 * Blends the gradients of the four whole-number corners around a point, so that neighbouring cells
 * agree along their shared edge.
 */
namespace Engine;

/// <summary>Smooth gradient noise that changes over about one unit.</summary>
public static class Noise
{
    /// <summary>In 0..1, around a half.</summary>
    public static float At(float x, float y)
    {
        var (column, row) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var (across, up) = (Fade(x - column), Fade(y - row));
        var below = float.Lerp(Slope(column, row), Slope(column + 1, row), across);
        var above = float.Lerp(Slope(column, row + 1), Slope(column + 1, row + 1), across);
        // The blend lies within ±0.707, and times 0.707 that is ±0.5, hence 0..1. At whole
        // coordinates it is 0, which gives 0.5.
        return Maths.Clamp01(0.5f + float.Lerp(below, above, up) * MathF.Sqrt(0.5f));

        float Slope(int cornerX, int cornerY)
        {
            // The hash depends on the corner alone, so the cells that share a corner get the same
            // direction there.
            var hash = (uint)(cornerX * 374761393 + cornerY * 668265263);
            hash = (hash ^ hash >> 13) * 1274126177;
            var (sin, cos) = MathF.SinCos((hash >> 16) * (MathF.Tau / ushort.MaxValue));
            return cos * (x - cornerX) + sin * (y - cornerY);
        }
    }

    static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);
}
