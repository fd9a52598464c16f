/*
 * Builds the pads, water and wedges that act on a car through trigger boxes. Most share one path:
 * Patch lays a skin along the track in world coordinates, Showing moves it into the frame of the
 * placed object, and Trigger adds the volume that cars enter. Boosting then makes such a volume an
 * accelerator. Ramp differs in that it models its wedge directly in its own frame and gives it a
 * solid slope.
 */
using App;

namespace Content;

/// <summary>The patches of road that do something to a car driving over them.</summary>
static class Pads
{
    public const float HalfWidth = 2.4f;
    const float Length = 12, FordLength = 40, ArrowLength = 4, RampHeight = 1.3f, TriggerHeight = 3;

    static readonly Material dash = Arrows(Palette.Orange, Palette.Lemon), boost = Arrows(Palette.Azure, Palette.Ice);
    static readonly Material water = new() { Shading = Shading.Water, Colour = Palette.Cyan };

    public static SceneObject Dash(Track track, Prop prop) => Pad(track, prop, dash).With(new DashBoard());

    public static SceneObject Booster(Track track, Prop prop) => Boosting(Pad(track, prop, boost), alongCar: true);

    public static SceneObject Ford(Track track, Prop prop)
    {
        var section = track.At(prop.Distance);
        // The skin follows the road's width row by row, while the trigger below is a box as wide
        // as the road at the middle.
        var surface = Patch(track, prop.Distance, FordLength, each => (-each.HalfWidth, each.HalfWidth));
        return Showing(section.Place("Ford"), surface, water).With(Trigger(section.HalfWidth, FordLength), new WaterSplashZone());
    }

    /// <summary>The booster over the whole ramp of a jump, which also turns a car to face the gap.</summary>
    public static SceneObject TakeOff(Track track, Piece jump)
    {
        const float BoostLength = 8;
        // The trigger covers only the last 8 metres before the gap, so it is centred 4 metres
        // short of the lip. The arrows are laid separately over the full ramp length.
        var section = track.At(jump.GapStart - BoostLength / 2);
        var reach = section.HalfWidth - RoadSurface.KerbWidth;
        var arrows = Patch(track, jump.GapStart - Piece.RampLength / 2, Piece.RampLength, _ => (-reach, reach), arrows: 3);
        var ramp = Showing(section.Place("TakeOff"), arrows, boost);
        return Boosting(ramp.With(Trigger(section.HalfWidth, BoostLength)), alongCar: false);
    }

    /// <summary>A wedge in one lane, for a hop over whatever follows.</summary>
    public static SceneObject Ramp(CourseSite site, Prop prop)
    {
        var section = site.Track.At(prop.Distance);
        Vector3 foot = new(HalfWidth, 0, -Length / 2), lip = new(HalfWidth, RampHeight, Length / 2), mirror = new(-1, 1, 1);
        var (top, sides) = (new MeshBuilder(), new MeshBuilder());
        top.Quad(Add(foot * mirror, 0), Add(lip * mirror, 0), Add(lip, 1), Add(foot, 1));
        sides.Face(site.Livery.Stripe, foot, lip, lip with { Y = 0 });
        // The with binds before the multiplication, so it flattens the mirror and not the product.
        // The result is still the lip's mirrored corner at road level.
        sides.Face(site.Livery.Stripe, foot * mirror, lip * mirror with { Y = 0 }, lip * mirror);
        sides.Face(site.Livery.Stripe, lip, lip * mirror, lip * mirror with { Y = 0 }, lip with { Y = 0 });

        var slope = top.Build();
        // The booster is tilted to the slope and centred 2.5 metres before the lip, half its
        // trigger's length, so it acts on the upper part of the wedge.
        var booster = new SceneObject("Booster") { LocalPosition = new(0, lip.Y, lip.Z - 2.5f) };
        booster.LocalRotation = Quaternion.Facing(lip - foot);
        return section.Place("Ramp", section.LaneX(prop.Lane)).With(
                CourseSite.NearRenderer(slope, boost),
                CourseSite.NearRenderer(sides.Build(), Material.Default),
                new MeshCollider { Mesh = slope })
            .Holding(Boosting(booster.With(Trigger(HalfWidth - 0.8f, 5)), alongCar: false));

        int Add(Vector3 point, float u) => top.Add(Corner(point, u, point.Z));
    }

    static SceneObject Pad(Track track, Prop prop, Material look)
    {
        var section = track.At(prop.Distance);
        var x = section.LaneX(prop.Lane);
        var arrows = Patch(track, prop.Distance, Length, _ => (x - HalfWidth, x + HalfWidth));
        return Showing(section.Place($"{prop.Kind}", x), arrows, look).With(Trigger(HalfWidth, Length));
    }

    static SceneObject Boosting(SceneObject volume, bool alongCar)
    {
        volume.Tag = Tag.ACCELERATOR;
        return volume.With(new Accelerator { isPlayerForwardAcc = alongCar });
    }

    static BoxCollider Trigger(float halfWidth, float length) =>
        new() { IsTrigger = true, Centre = new(0, TriggerHeight / 2, 0), Size = new(2 * halfWidth, TriggerHeight, length) };

    static SceneObject Showing(SceneObject pad, Mesh inTheWorld, Material look)
    {
        // The skin is in world coordinates, so the pad must already be placed, and have no parent,
        // for its local matrix to undo them.
        Matrix4x4.Invert(pad.LocalMatrix, out var intoPad);
        return pad.With(CourseSite.NearRenderer(inTheWorld.Placed(intoPad), look));
    }

    /// <summary>A skin on the road, with so many arrows side by side.</summary>
    static Mesh Patch(Track track, float middle, float length, Func<Section, (float Left, float Right)> edges, int arrows = 1)
    {
        var mesh = new MeshBuilder();
        // Rows lie about 2 metres apart. Stopping a centimetre short reads the last row from the
        // step before the end, which matters for a patch that ends at a gap.
        foreach (var (row, section) in track.Between(middle - length / 2, middle + length / 2 - 0.01f, Track.Step / 2).Index())
        {
            var (left, right) = edges(section);
            Add(left, 0);
            var last = Add(right, arrows);
            // Each row adds its left corner and then its right, so the second row holds 2 and 3
            // and the quad is 0, 2, 3, 1. Adding anything in between would break these offsets.
            if (row > 0) mesh.Quad(last - 3, last - 1, last, last - 2);

            // Three lifts put the skin above the lane dashes, which lie at one and a half.
            int Add(float x, float u) => mesh.Add(Corner(section.At(x, 3 * RoadSurface.PaintLift), u, section.Distance - middle));
        }
        return mesh.Build();
    }

    /// <summary>
    /// V counts arrows of 4 metres along the road, so a pad 12 metres long shows three.
    /// </summary>
    static Vertex Corner(Vector3 point, float u, float along) =>
        new(point, Vector3.Up, Colour.White.Packed, new(u, along / ArrowLength), Paint.Main);

    /// <summary>Chevrons that run the way of travel, between white borders.</summary>
    static Material Arrows(Colour ground, Colour arrow)
    {
        const int Size = 128;
        var picture = PixelTexture.Painted(Size, Size, (x, y) =>
        {
            var aside = MathF.Abs((x + 0.5f) / Size - 0.5f);
            // Negative inside the arrow, which fills 0.42 of the tile's length. The shift grows
            // with the distance from the middle line, and that bends the band into a chevron.
            var outside = MathF.Abs(Maths.Repeat((float)y / Size + 1.4f * aside, 1) - 0.5f) - 0.21f;
            // The blend runs over 2.5 pixels, centred on the arrow's edge. The picture must
            // repeat, since U reaches 3 on a take-off and V passes 1.
            return aside > 0.45f ? Palette.White : Colour.Mix(arrow, ground, Maths.Clamp01(0.5f + outside * Size / 2.5f));
        }, repeats: true);
        return new() { Texture = picture, TextureScroll = new(0, -2), Shading = Shading.Unlit };
    }
}
