/*
 * Turns a tween's linear time into eased progress. At settles both ends and Linear itself, then
 * reduces the other eases to the ease-in curve of their family, which In supplies and At mirrors
 * or halves. Back and elastic curves leave the range 0 to 1 on the way, so callers must accept
 * such progress.
 */
namespace Engine;

public enum Ease
{
    /// <summary>
    /// At does arithmetic on these numbers: Linear must stay 0, and each family in, out, in-out.
    /// </summary>
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InElastic, OutElastic, InOutElastic,
    InBack, OutBack, InOutBack,
    InBounce, OutBounce, InOutBounce,
}

public static class Easing
{
    /// <summary>Exactly 0 at 0 and exactly 1 at 1.</summary>
    public static float At(this Ease ease, float t)
    {
        if (t <= 0 || t >= 1 || ease == Ease.Linear) return Maths.Clamp01(t);

        // The members come in threes: in, out, in-out. The last two are mirror images of the first.
        var kind = ((int)ease - 1) % 3;
        // InOutQuad is 6, so kind is (6 - 1) % 3 = 2, and 6 - 2 = 4 is InQuad.
        var easeIn = ease - kind;
        return kind switch
        {
            0 => In(easeIn, t),
            1 => 1 - In(easeIn, 1 - t),
            _ => t < 0.5f ? In(easeIn, 2 * t) / 2 : 1 - In(easeIn, 2 - 2 * t) / 2,
        };
    }

    static float In(Ease ease, float t) => ease switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => MathF.Pow(t, 4),
        Ease.InQuint => MathF.Pow(t, 5),
        Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
        Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
        Ease.InElastic => -MathF.Pow(2, 10 * (t - 1)) * MathF.Sin((t - 1.075f) * MathF.Tau / 0.3f),
        Ease.InBack => t * t * (2.70158f * t - 1.70158f),
        _ => 1 - Bounces(1 - t),
    };

    static float Bounces(float t)
    {
        // The arcs meet at height 1: at t = 1 the offset is 0.125, and 0.015625 + 0.984375 = 1.
        var (centre, floor) = (t * 2.75f) switch { < 1 => (0f, 0f), < 2 => (1.5f, 0.75f), < 2.5f => (2.25f, 0.9375f), _ => (2.625f, 0.984375f) };
        var offset = t * 2.75f - centre;
        return offset * offset + floor;
    }
}
