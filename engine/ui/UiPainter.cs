/*
 * Places each rectangle on the plane z = 0 of the graphic's space, transforms its corners by the
 * placement and adds textured triangles to the shared draw list. Later calls land in front, so
 * callers paint from back to front.
 */
namespace Engine;

/// <summary>Turns a graphic's rectangles, given in its own space, into triangles of the draw list.</summary>
public readonly struct UiPainter(UiDrawList list, Matrix4x4 placement, float alpha, Rect clip)
{
    public void Quad(Rect area, TextureRegion region, Colour colour)
    {
        // A colour that packs to 0 would add nothing to the picture, so no triangles are spent on
        // it.
        if (Packed(colour) is not (not 0 and var packed) || area.IsEmpty) return;
        var (a, b) = (Corner(Anchor.BottomLeft, area, region, packed), Corner(Anchor.TopLeft, area, region, packed));
        var (c, d) = (Corner(Anchor.TopRight, area, region, packed), Corner(Anchor.BottomRight, area, region, packed));
        list.Triangle(region.Texture, clip, a, b, c);
        list.Triangle(region.Texture, clip, a, c, d);
    }

    /// <summary>Only what lies inside <paramref name="window"/>.</summary>
    public void Quad(Rect area, TextureRegion region, Colour colour, Rect window)
    {
        var kept = area.Overlap(window);
        if (kept.IsEmpty) return;
        // Texture coordinates run down from the top while the area runs up. If the window cuts off
        // the top quarter, the region starts at 0.25 of its height and spans 0.75.
        var topLeft = new Vector2(kept.X - area.X, area.Max.Y - kept.Max.Y) / area.Size;
        Quad(kept, region with { Uv = new(region.Uv.At(topLeft), region.Uv.Size * kept.Size / area.Size) }, colour);
    }

    /// <summary>A triangle of the quad, by fractions of <paramref name="area"/>.</summary>
    public void Wedge(Rect area, TextureRegion region, Colour colour, Vector2 a, Vector2 b, Vector2 c)
    {
        var packed = Packed(colour);
        var (first, second) = (Corner(a, area, region, packed), Corner(b, area, region, packed));
        list.Triangle(region.Texture, clip, first, second, Corner(c, area, region, packed));
    }

    UiVertex Corner(Vector2 fraction, Rect area, TextureRegion region, uint colour) =>
        new(Vector3.Transform(new Vector3(area.At(fraction), 0), placement), region.Uv.At(new(fraction.X, 1 - fraction.Y)), colour);

    /// <summary>
    /// The painter's alpha goes in before premultiplying, so that fading scales red, green and blue
    /// too.
    /// </summary>
    uint Packed(Colour colour) => (colour with { A = Maths.Clamp01(colour.A * alpha) }).Premultiplied.Packed;
}
