/*
 * Adds the roadside meshes to a site. Draw walks the paved sections short of the goal line and
 * hands each to the support, post and canopy methods, which test the section's distance to decide
 * whether anything stands there. Those tests use exact remainders and equalities, so they rely on
 * sections lying at exact steps along the road. The chequered lines at the start arch and goal are
 * painted after the loop. No state is kept between calls.
 */
namespace Content;

/// <summary>What makes a road read at speed: supports, chevrons, the theme's posts, canopies and painted lines.</summary>
static class Roadside
{
    // Metres along the road.
    const float SupportSpacing = 40, ChevronSpacing = 16, ChevronLead = 24, VergeSpacing = 24, HoopSpacing = 16, BuntingSpacing = 32;

    /// <summary>Wider bends need no warning.</summary>
    const float ChevronRadius = 220;
    const float Outside = 1.3f;
    /// <summary>
    /// Exact along the road but only a target across it, where the squares stretch to fill the
    /// width.
    /// </summary>
    const float ChequerSize = 1.3f;

    /// <summary>Well above the chase camera.</summary>
    const float HoopHeight = 11;

    public static void Draw(CourseSite site)
    {
        var track = site.Track;
        foreach (var section in track.Sections.Where(each => each.IsPaved && each.Distance < track.Plan.GoalLine))
        {
            // The lips of a gap get supports of their own, whether or not they fall on the 40 m
            // spacing.
            if (section.Distance % SupportSpacing == 0 || IsNearLip(section)) DrawSupport(site, section);
            foreach (var side in RoadSurface.Sides) DrawPost(site, section, side);
            DrawCanopy(site, section);
        }
        DrawChequers(site, track.At(CoursePlan.StartArch));
        DrawChequers(site, track.At(track.Plan.GoalLine));
    }

    /// <summary>
    /// Runs from a metre under the ground up to the given top, so that uneven ground shows no gap
    /// at the foot.
    /// </summary>
    public static void DrawPillar(CourseSite site, Vector3 top, float thickness = 1)
    {
        var foot = top with { Y = site.GroundHeight(top) - 1 };
        var size = new Vector3(thickness, top.Y - foot.Y, thickness);
        site.Large.Add(site.Tinted("course/road/pillar", site.Livery.Trim), foot, Quaternion.Identity, size);
        // With a thickness of 1, a top 4 m above ground makes a 5 m pillar without a foot piece;
        // from 6 m it gets one.
        if (size.Y < 6 * thickness) return;
        site.Large.Add(site.Tinted("course/road/pillar_foot", accent: site.Livery.Stripe), foot, Quaternion.Identity, thickness);
    }

    /// <summary>
    /// True one step before a gap and one step after it, and false for a piece without a gap.
    /// </summary>
    static bool IsNearLip(Section section) => section.Piece is { Gap: > 0 } piece
        && (section.Distance == piece.GapStart - Track.Step || section.Distance == piece.GapEnd + Track.Step);

    static void DrawSupport(CourseSite site, Section section)
    {
        // The middle of one carriageway: a half split of 4 and a half width of 12 give 8.
        var lane = (section.HalfSplit + section.HalfWidth) / 2;
        // A split road, or one more than 22 m across, stands on a pair of supports; others have
        // one in the middle.
        foreach (var x in section.HalfSplit > 0 || section.HalfWidth > 11 ? [-lane, lane] : (float[])[0])
        {
            site.Large.Add(site.Tinted("course/road/pillar_head"), section.At(x), section.Rotation, new Vector3(0.75f, 1, 1));
            DrawPillar(site, section.At(x, -2));
        }
    }

    /// <summary>
    /// The side is multiplied into positions and scales, so it must be -1 for left or 1 for right.
    /// </summary>
    static void DrawPost(CourseSite site, Section section, int side)
    {
        var foot = section.At(side * (section.HalfWidth + Outside));
        var (ahead, mirror) = (site.Track.At(section.Distance + ChevronLead).Piece, new Vector3(side, 1, 1));
        // Looking 24 m ahead starts the chevrons before the bend, and testing the section's own
        // piece keeps them going to its end.
        if (IsOutsideOf(ahead, side) || IsOutsideOf(section.Piece, side))
        {
            // Returning here also keeps verge posts out of the warned stretch, between one chevron
            // and the next.
            if (section.Distance % ChevronSpacing != 0) return;
            site.Small.Add(site.Tinted("course/road/chevron"), foot, section.Upright, mirror * new Vector3(-1, 1, 1));
        }
        else if (section.Distance % VergeSpacing == 0 && section.Piece.Canopy == Canopy.None)
        {
            // At 48 m the left post takes colour 2 and the right one colour 4, so facing posts
            // differ.
            var colour = Livery.Rainbow((int)(section.Distance / VergeSpacing) + side + 1);
            site.Small.Add(site.Tinted(site.Theme.Verge, colour), foot, section.Upright, mirror);
        }
        else
        {
            return;
        }
        // Reached only when a post was placed. The bracket tilts with the road while the post
        // above it stays upright.
        site.Small.Add(site.Tinted("course/road/bracket"), foot, section.Rotation, mirror);
    }

    /// <summary>
    /// A positive angle has its outside on the left: 90 times -1 is below zero.
    /// </summary>
    static bool IsOutsideOf(Piece piece, int side) =>
        piece is { Kind: PieceKind.Bend, Radius: < ChevronRadius } && piece.Angle * side < 0;

    static void DrawCanopy(CourseSite site, Section section)
    {
        var canopy = section.Piece.Canopy;
        if (canopy == Canopy.Bunting && section.Distance % BuntingSpacing == 0) DrawBunting(site, section);
        if (canopy is not (Canopy.Hoops or Canopy.Rainbow) || section.Distance % HoopSpacing != 0) return;
        var colour = canopy == Canopy.Rainbow
            ? Livery.Rainbow((int)(section.Distance / HoopSpacing))
            : site.Livery.StripeAt(section.Distance, HoopSpacing);
        // Hoops grow taller on wide roads: a half width of 14 gives a height of 14 instead of 11.
        var size = new Vector3(section.HalfWidth + 0.6f, MathF.Max(HoopHeight, section.HalfWidth), HoopHeight);
        site.Small.Add(site.Tinted("course/road/hoop", colour), section.At(0, 0.6f), section.Rotation, size);
    }

    static void DrawBunting(CourseSite site, Section section)
    {
        const float Height = 12.5f, Sag = 1.4f, FlagWidth = 1.6f, FlagLength = 1.7f;
        var (reach, mesh) = (section.HalfWidth + 0.5f, site.Small.At(section.Centre));
        // Rounded down, after which Cord spreads the flags over the full width: a reach of 10
        // gives 12 flags of about 1.67 m.
        var flags = (int)(2 * reach / FlagWidth);
        for (var i = 0; i < flags; i++)
        {
            var (left, right) = (Cord(i), Cord(i + 1));
            var tip = (left + right) / 2 + Vector3.Down * FlagLength;
            // Two faces with opposite winding make the flag visible from both directions, one a
            // little lighter.
            mesh.Face(Livery.Rainbow(i).Lighter(0.1f), left, right, tip);
            mesh.Face(Livery.Rainbow(i), right, left, tip);
        }
        foreach (var side in RoadSurface.Sides)
        {
            // Starting 1 m under the road, the pole ends 0.3 m above the cord's ends.
            var pole = new Vector3(0.12f, Height + 1.3f, 0.12f);
            site.Small.Add(site.Tinted("course/road/pillar", Palette.White), section.At(side * reach, -1), section.Rotation, pole);
        }

        Vector3 Cord(int knot)
        {
            // Runs from -1 at the first knot to 1 at the last, so the cord hangs at 12.5 m by the
            // poles and 11.1 m in the middle.
            var across = 2f * knot / flags - 1;
            return section.At(across * reach, Height - Sag * (1 - across * across));
        }
    }

    static void DrawChequers(CourseSite site, Section line)
    {
        // A half width of 10 gives 15 columns, each widened to 1.33 m so that they reach both
        // edges.
        var (mesh, columns) = (site.Small.At(line.Centre), (int)(2 * line.HalfWidth / ChequerSize));
        var (width, along) = (2 * line.HalfWidth / columns, line.Forward * ChequerSize);
        for (var square = 0; square < 3 * columns; square++)
        {
            var (row, column) = Math.DivRem(square, columns);
            // Subtracting 1.5 centres the three rows on the line, and the doubled lift keeps the
            // squares above other paint laid at the single lift.
            var corner = line.At(column * width - line.HalfWidth, 2 * RoadSurface.PaintLift) + along * (row - 1.5f);
            var across = line.Rotation * Vector3.Right * width;
            var colour = (row + column) % 2 == 0 ? Palette.White : Palette.Black;
            mesh.Face(colour, corner, corner + along, corner + along + across, corner + across);
        }
    }
}
