/*
 * Draws a sprite or a plain rectangle, whole or partly filled. Draw picks one of three ways: nine
 * stretched cells for a sprite with a border, wedges for an unfinished clockwise fill, and
 * otherwise a single quad. For straight fills the geometry stays whole and FilledPart gives the
 * painter the rectangle to keep.
 */
namespace Engine;

/// <summary>The direction in which a partly filled image grows.</summary>
public enum Fill { Rightwards, Leftwards, Upwards, Downwards, Clockwise }

/// <summary>A sprite, or without one a plain rectangle. A sprite with a border keeps its corners as the rest stretches.</summary>
public class Image : Graphic, ILayoutItem
{
    public Sprite? Sprite { get; set; }

    /// <summary>Shown in place of <see cref="Sprite"/> while it is set.</summary>
    public Sprite? OverrideSprite { get; set; }

    public bool KeepsAspect { get; set; }
    public Fill Fill { get; set; }
    /// <summary>
    /// NaN, as from 0 / 0, counts as empty.
    /// </summary>
    public float FillAmount { get; set => field = float.IsNaN(value) ? 0 : Maths.Clamp01(value); } = 1;

    Sprite? Shown => OverrideSprite ?? Sprite;

    /// <summary>
    /// A bordered sprite asks only for room for its borders, since its middle can shrink to
    /// nothing.
    /// </summary>
    LayoutWish ILayoutItem.Wish(Axis axis) =>
        new(Preferred: Shown is null ? 0 : (Shown.Border == default ? Shown.Size : Shown.Border.Total)[(int)axis]);

    protected internal override void Draw(in UiPainter painter)
    {
        var (area, colour) = (UiRect.Area, Colour * Tint);
        if (colour.A <= 0 || area.IsEmpty) return;
        if (Shown is { } bordered && bordered.Border != default)
        {
            // Returns before the aspect step, so KeepsAspect has no effect on a bordered sprite.
            DrawSliced(painter, bordered, area, colour);
            return;
        }

        if (KeepsAspect && Shown is not null)
        {
            // The smaller ratio fits both ways: 100 by 50 in 200 by 200 gives min(2, 4) = 2, so
            // 200 by 100, centred.
            var fitted = Shown.Size * MathF.Min(area.Width / Shown.Size.X, area.Height / Shown.Size.Y);
            area = new(area.Centre - fitted / 2, fitted);
        }
        // The larger ratio asks for enough detail on the more stretched axis. Without a sprite the
        // argument is not evaluated either.
        var region = Shown?.Region(MathF.Max(area.Width / Shown.Size.X, area.Height / Shown.Size.Y)) ?? RasterCache.Current.White;
        if (Fill == Fill.Clockwise && FillAmount < 1) DrawSector(painter, region, area, colour);
        else painter.Quad(area, region, colour, FilledPart(area));
    }

    /// <summary>
    /// Y grows upwards, so filling upwards keeps Y and only cuts the height.
    /// </summary>
    Rect FilledPart(Rect area) => Fill switch
    {
        Fill.Leftwards => area with { X = area.Max.X - area.Width * FillAmount },
        Fill.Upwards => area with { Height = area.Height * FillAmount },
        Fill.Downwards => area with { Y = area.Max.Y - area.Height * FillAmount },
        _ => area with { Width = area.Width * FillAmount },
    };

    void DrawSliced(in UiPainter painter, Sprite sprite, Rect area, Colour colour)
    {
        // In a rectangle too small for them the corners shrink evenly, so that round ends stay round.
        var border = sprite.Border;
        // Borders totalling 40 in a width of 20 give 0.5. A total of 0 divides to infinity and so
        // sets no limit.
        var scale = MathF.Min(1, MathF.Min(area.Width / border.Total.X, area.Height / border.Total.Y));
        var region = sprite.Region(scale);
        ReadOnlySpan<float> xs = [area.X, area.X + border.Left * scale, area.Max.X - border.Right * scale, area.Max.X];
        // Runs from the top down, to match vs, where 0 is the sprite's top.
        ReadOnlySpan<float> ys = [area.Max.Y, area.Max.Y - border.Top * scale, area.Y + border.Bottom * scale, area.Y];
        ReadOnlySpan<float> us = [0, border.Left / sprite.Size.X, 1 - border.Right / sprite.Size.X, 1];
        ReadOnlySpan<float> vs = [0, border.Top / sprite.Size.Y, 1 - border.Bottom / sprite.Size.Y, 1];
        for (var cell = 0; cell < 9; cell++)
        {
            var (row, column) = Math.DivRem(cell, 3);
            var uv = Rect.Spanning(region.Uv.At(new(us[column], vs[row])), region.Uv.At(new(us[column + 1], vs[row + 1])));
            var part = Rect.Spanning(new(xs[column], ys[row]), new(xs[column + 1], ys[row + 1]));
            // The fill is measured on the whole area, not on the cell, so it sweeps across all
            // nine as one.
            painter.Quad(part, region with { Uv = uv }, colour, FilledPart(area));
        }
    }

    void DrawSector(in UiPainter painter, TextureRegion region, Rect area, Colour colour)
    {
        // The square's corners lie at odd eighths of a turn, so with steps of an eighth no wedge
        // has to reach round a corner.
        for (var turn = 0f; turn < FillAmount; turn += 0.125f)
        {
            painter.Wedge(area, region, colour, Anchor.Centre, Rim(turn), Rim(MathF.Min(turn + 0.125f, FillAmount)));
        }

        static Vector2 Rim(float turn)
        {
            var (x, y) = MathF.SinCos(turn * MathF.Tau);
            // Sine as x starts at the top and goes clockwise. Dividing by the larger part pushes
            // the point out to the square's edge: an eighth turn, (0.707, 0.707) / 1.414, gives
            // the corner offset (0.5, 0.5).
            return Anchor.Centre + new Vector2(x, y) / (2 * MathF.Max(MathF.Abs(x), MathF.Abs(y)));
        }
    }
}
