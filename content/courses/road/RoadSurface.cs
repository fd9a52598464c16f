namespace Content;

/// <summary>The road itself, step by step: what is seen of it, and what cars stand on and bump into.</summary>
static class RoadSurface
{
    /// <summary>Markings lie this far above the road, clear of it in the depth buffer.</summary>
    public const float PaintLift = 0.03f;
    public const float Thickness = 1.2f, KerbWidth = 1.1f;

    /// <summary>Wheels do not meet this layer, or a car thrown onto its side would drive along the wall.</summary>
    public const string RailLayer = "Rail";

    const float RailHeight = 0.95f, RailWidth = 0.7f, DashHalfWidth = 0.16f;
    const float RailStripeLength = 8, DashSpacing = 12, SeamWidth = 0.16f, FourLanes = 16;

    /// <summary>A knock throws a car some 10 m up, so the rails' colliders reach far above what is drawn.</summary>
    const float RailReach = 16;

    public static void Draw(CourseSite site)
    {
        foreach (var (from, to) in site.Track.PavedSteps)
        {
            var mesh = site.Large.At(from.Centre);
            Section? before = from.Distance > 0 ? site.Track.At(from.Distance - Track.Step) : null;
            DrawStep(mesh, from, to, site.Livery, from.HasRail(-1), from.HasRail(1));
            DrawMarkings(site.Small.At(from.Centre), from, to, site.Livery);
            if (before is not { IsPaved: true }) DrawEnd(mesh, from, -1, site.Livery);
            if (!to.IsPaved) DrawEnd(mesh, to, 1, site.Livery);
            if (from is { HasInnerRails: true, HalfSplit: 0 } && to.HalfSplit > 0)
            {
                site.Small.Add(site.Tinted("course/road/fork_sign"), to.Centre, to.Rotation);
            }
            foreach (var side in Sides)
            {
                if (!from.HasRail(side) || before?.HasRail(side) == true) continue;
                site.Small.Add(site.Tinted("course/road/rail_post"), from.At(side * (from.HalfWidth + RailWidth / 2)), from.Rotation);
            }
        }
    }

    /// <summary>Left, then right.</summary>
    public static ReadOnlySpan<int> Sides => [-1, 1];

    public static void DrawStep(MeshBuilder mesh, Section from, Section to, Livery livery, bool leftRail, bool rightRail)
    {
        var kerb = livery.StripeAt(from.Distance, Track.Step);
        var isSplit = from.HalfSplit > 0 || to.HalfSplit > 0;
        foreach (var side in Sides)
        {
            var strip = new Strip(mesh, from, to, side);
            var inner = isSplit ? KerbWidth : 0;
            strip.Face(livery.Paving(from, side < 0 ? 1 : 2), s => new(s.HalfSplit + inner, 0), s => new(Middle(s), 0));
            strip.Face(livery.Paving(from, side < 0 ? 0 : 3), s => new(Middle(s), 0), s => new(s.HalfWidth - KerbWidth, 0));
            strip.Face(kerb, s => new(s.HalfWidth - KerbWidth, 0), s => new(s.HalfWidth, 0));
            strip.Face(livery.Trim, s => new(s.HalfWidth, -Thickness), s => new(s.HalfSplit, -Thickness));
            if (side < 0 ? leftRail : rightRail) DrawRail(strip, livery.StripeAt(from.Distance, RailStripeLength), livery.Trim);
            else strip.Face(livery.Trim, s => new(s.HalfWidth, 0), s => new(s.HalfWidth, -Thickness));
            if (!isSplit) continue;
            strip.Face(kerb, s => new(s.HalfSplit, 0), s => new(s.HalfSplit + KerbWidth, 0));
            var height = from.HasInnerRails ? RailHeight : 0;
            strip.Face(livery.Trim, s => new(s.HalfSplit, -Thickness), s => new(MathF.Max(0, s.HalfSplit - 0.3f), height));
            if (height > 0) strip.Face(kerb, s => new(MathF.Max(0, s.HalfSplit - 0.3f), height), s => new(s.HalfSplit, 0));
        }
    }

    /// <summary>Closes the road's open end, which faces back (-1) or on (1).</summary>
    public static void DrawEnd(MeshBuilder mesh, Section end, int facing, Livery livery)
    {
        var x = facing * end.HalfWidth;
        mesh.Face(livery.Stripe, end.At(x), end.At(-x), end.At(-x, -Thickness), end.At(x, -Thickness));
    }

    public static Mesh Floor(Track track)
    {
        var mesh = new MeshBuilder();
        foreach (var (from, to) in track.PavedSteps)
        {
            // Where the bank changes the road is twisted, and wide triangles would leave ridges in it.
            foreach (var side in Sides)
            {
                var strip = new Strip(mesh, from, to, side);
                strip.Face(default, s => new(s.HalfSplit, 0), s => new(Middle(s), 0));
                strip.Face(default, s => new(Middle(s), 0), s => new(s.HalfWidth, 0));
            }
        }
        return mesh.Build();
    }

    /// <summary>Walls that face the road: they keep cars in, and let a gliding one back from outside.</summary>
    public static Mesh Walls(Track track)
    {
        var (mesh, top) = (new MeshBuilder(), Vector3.Up * RailReach);
        foreach (var (from, to) in track.PavedSteps)
        {
            if (from.HasRail(-1)) Wall(from.At(-from.HalfWidth), to.At(-to.HalfWidth));
            if (from.HasRail(1)) Wall(to.At(to.HalfWidth), from.At(from.HalfWidth));
            if (!from.HasInnerRails || from.HalfSplit + to.HalfSplit == 0) continue;
            Wall(from.At(from.HalfSplit), to.At(to.HalfSplit));
            Wall(to.At(-to.HalfSplit), from.At(-from.HalfSplit));
        }
        var back = track.Sections[0];
        Wall(back.At(back.HalfWidth), back.At(-back.HalfWidth));
        return mesh.Build();

        void Wall(Vector3 left, Vector3 right) =>
            mesh.Face(default, left - Vector3.Up, left + top, right + top, right - Vector3.Up);
    }

    static float Middle(Section section) => (section.HalfSplit + section.HalfWidth) / 2;

    static void DrawRail(Strip strip, Colour stripe, Colour trim)
    {
        strip.Face(stripe, s => new(s.HalfWidth, 0), s => new(s.HalfWidth + 0.1f, RailHeight));
        strip.Face(stripe, s => new(s.HalfWidth + 0.1f, RailHeight), s => new(s.HalfWidth + RailWidth, RailHeight));
        strip.Face(trim, s => new(s.HalfWidth + RailWidth, RailHeight), s => new(s.HalfWidth, -Thickness));
    }

    static void DrawMarkings(MeshBuilder mesh, Section from, Section to, Livery livery)
    {
        if (livery.IsPlanked) DrawSeams(mesh, from, to, livery.Paving(from, 0).Darker(0.16f));
        if (from.Distance % DashSpacing != 0 || MathF.Abs(from.Distance - CoursePlan.StartArch) <= Track.Step) return;
        Dash(1, Middle);
        Dash(-1, Middle);
        if (from.Piece is { Split: 0, Width: >= FourLanes }) Dash(1, _ => 0);

        void Dash(int side, Func<Section, float> x) => new Strip(mesh, from, to, side)
            .Face(livery.Dashes, s => new(x(s) - DashHalfWidth, 1.5f * PaintLift), s => new(x(s) + DashHalfWidth, 1.5f * PaintLift));
    }

    static void DrawSeams(MeshBuilder mesh, Section first, Section last, Colour colour)
    {
        foreach (var seam in (Section[])[first, Section.Blend(first, last, 0.5f)])
        {
            foreach (var side in Sides)
            {
                new Strip(mesh, seam, seam with { Centre = seam.Centre + seam.Forward * SeamWidth }, side)
                    .Face(colour, s => new(s.HalfSplit, PaintLift), s => new(s.HalfWidth - KerbWidth, PaintLift));
            }
        }
    }

    /// <summary>One step of one half of the road. Points are given as on the right half, and mirrored for the left.</summary>
    readonly record struct Strip(MeshBuilder Mesh, Section From, Section To, int Side)
    {
        /// <summary>The face between two lines along the road. Seen from its front, the first is on the left.</summary>
        public void Face(Colour colour, Func<Section, Vector2> first, Func<Section, Vector2> second)
        {
            if (Side < 0) (first, second) = (second, first);
            Mesh.Face(colour, At(From, first), At(To, first), At(To, second), At(From, second));
        }

        Vector3 At(Section section, Func<Section, Vector2> line)
        {
            var point = line(section);
            return section.At(Side * point.X, point.Y);
        }
    }
}
