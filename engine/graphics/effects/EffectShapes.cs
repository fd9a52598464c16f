/*
 * Paints one white sheet on first use, with a square cell for each shape, and tells callers which
 * part of it holds a shape. Paint turns each pixel into a point of its cell's -1..1 square, y up,
 * and asks Cover for the opacity there. Cover measures a distance that suits the shape, which
 * Within turns into a soft edge.
 */
namespace Engine;

/// <summary>
/// The values serve as cell numbers, so they must run from 0 without gaps.
/// </summary>
public enum EffectShape { Glow, Puff, Disc, Ring, Star, Sparkle, Square, Pad }

/// <summary>The white shapes that particles, trails and shadows are tinted from, side by side on one texture.</summary>
static class EffectShapes
{
    const int CellPixels = 96;

    /// <summary>The width of a crisp edge, in a cell that spans -1..1.</summary>
    const float Crisp = 3f / CellPixels;

    static readonly int count = Enum.GetValues<EffectShape>().Length;

    public static PixelTexture Sheet => field ??= Paint();

    public static Rect CellOf(EffectShape shape) => new((float)shape / count, 0, 1f / count, 1);

    static PixelTexture Paint() => PixelTexture.Painted(CellPixels * count, CellPixels, (x, y) =>
    {
        var shape = (EffectShape)(x / CellPixels);
        // The half takes the pixel's centre: column 0 gives 0.5 * 2 / 96 - 1 = -0.99. Row 0 is the
        // top, hence the subtraction.
        var point = new Vector2(x % CellPixels + 0.5f, CellPixels - y - 0.5f) * 2 / CellPixels - Vector2.One;
        // A puff is darker below, which makes a heap of them look round.
        var shade = shape == EffectShape.Puff ? Maths.Lerp(0.84f, 1, 0.75f + point.Y * 0.7f) : 1;
        return new(shade, shade, MathF.Sqrt(shade), Cover(shape, point));
    });

    /// <summary>
    /// The star's edge is a straight line between tip and notch: at a tip it lies at 0.4 /
    /// cos(1.15) = 0.98, which the second factor trims to 0.95, and midway between tips at 0.4 /
    /// cos(0.52) = 0.46.
    /// </summary>
    static float Cover(EffectShape shape, Vector2 point)
    {
        var (radius, angle, folded) = (point.Length(), MathF.Atan2(point.X, point.Y), Vector2.Abs(point));
        return shape switch
        {
            EffectShape.Glow => Within(radius, 0.97f, 0.9f),
            EffectShape.Puff => Within(radius, 0.82f + 0.14f * MathF.Abs(MathF.Sin(angle * 2.5f)), 0.12f),
            EffectShape.Disc => Within(radius, 0.96f, Crisp * 2),
            EffectShape.Ring => Within(MathF.Abs(radius - 0.88f), 0.08f, Crisp * 1.5f),
            EffectShape.Star => Within(radius * MathF.Cos(1.15f - FromNearestTip(angle, 5)), 0.4f, Crisp)
                * Within(radius, 0.95f, Crisp),
            EffectShape.Sparkle => Within(MathF.Pow(folded.X, 0.6f) + MathF.Pow(folded.Y, 0.6f), 0.98f, Crisp * 3),
            EffectShape.Square => Within(MathF.Max(folded.X, folded.Y), 0.96f, Crisp * 3),
            _ => Within(MathF.Cbrt(MathF.Pow(folded.X, 3) + MathF.Pow(folded.Y, 3)), 0.98f, 0.42f),
        };
    }

    static float FromNearestTip(float angle, int tips) => MathF.Abs(MathF.IEEERemainder(angle, MathF.Tau / tips));

    /// <summary>
    /// Gives 1 up to edge - softness, 0 from the edge on, and a smooth step between.
    /// </summary>
    static float Within(float distance, float edge, float softness)
    {
        var t = Maths.Clamp01((edge - distance) / softness);
        return t * t * (3 - 2 * t);
    }
}
