/*
 * Holds the stages in the catalogue, and the rules for writing new ones, to what a race needs.
 * Some tests go through the catalogue and check the built road, the order of themes, the variety
 * of pieces and the jumps as a car drives them. Others feed small course files to the parser or
 * builder and expect an AssetException that names the line at fault. Most set up a TestRun first
 * and build within it.
 */
using App;
using Content;

namespace Tests;

public sealed class StageTests
{
    [Fact]
    public void Every_stage_builds_with_its_road_clear_of_the_land_and_its_lines_on_the_road()
    {
        using var run = new TestRun();
        foreach (var id in StageCatalog.Ids)
        {
            var site = new CourseSite(new(StageCatalog.FileOf(id)), id);
            foreach (var section in site.Track.Sections)
            {
                // A wing opens only with 5 m of air below it.
                var headroom = section is { IsPaved: false, Piece.Kind: PieceKind.Jump } ? 5 : RoadSurface.Thickness;
                // Both edges are measured, as a banked or sloping stretch can clear the land on
                // one side and cut into it on the other.
                var edges = (Vector3[])[section.At(-section.HalfWidth), section.At(section.HalfWidth)];
                Assert.True(edges.All(edge => edge.Y - site.GroundHeight(edge) > headroom),
                    $"Stage {id} meets the land at {section.Distance} m.");
            }

            // The line of the last checkpoint in the tree is left out. For the others a clearance
            // must be below -2, so a point at -1 fails although its sign is the same.
            var lines = StageCatalog.Build(id).Root.AllInTree<CheckPoint>().SkipLast(1).SelectMany(node => node.smartWaypoint);
            Assert.True(lines.SelectMany(line => line.WayPoints).All(point => site.Track.Clearance(point.Position) < -2),
                $"A line of stage {id} leaves the road.");
        }
    }

    [Fact]
    public void Far_away_a_tile_of_scenery_keeps_all_of_its_ground_and_shows_its_models_simpler()
    {
        using var run = new TestRun();
        var (tiles, tree) = (new MeshTiles("Scenery", drawDistance: 720), Models.Get("course/hills/tree"));
        // Four corners make two triangles of ground in the first tile. The three corners near z =
        // 1000 make one triangle in another tile, which gets no model.
        tiles.At(Vector3.Zero).Face(Colour.White, new(0, 0, 0), new(0, 0, 10), new(10, 0, 10), new(10, 0, 0));
        tiles.Add(new TintedModel(tree.Mesh, tree.FarMesh), new(5, 0, 5), Quaternion.Identity);
        tiles.At(new(0, 0, 1000)).Face(Colour.White, new(0, 0, 1000), new(0, 0, 1010), new(10, 0, 1010));

        var built = tiles.Build();
        // Tiles are found by the row in their name, and the ground at z = 1000 belongs to row 8.
        var (scenery, groundOnly) = (Tile(0), Tile(8));
        Assert.True(tree.FarMesh.TriangleCount < tree.Mesh.TriangleCount);
        Assert.Equal(2 + tree.Mesh.TriangleCount, scenery.Mesh!.TriangleCount);
        // The same 2 ground triangles must be in the far mesh too, or the land would open up at a
        // distance. Only the tree's share shrinks.
        Assert.Equal(2 + tree.FarMesh.TriangleCount, scenery.FarMesh!.TriangleCount);
        Assert.Equal(MeshTiles.FarMetres, scenery.FarDistance);
        Assert.Equal(1, groundOnly.Mesh!.TriangleCount);
        // Ground alone has nothing simpler to show, so such a tile has no far mesh.
        Assert.Null(groundOnly.FarMesh);

        MeshRenderer Tile(int row) => built.Children.Single(tile => tile.Name == $"Tile (0, {row})").Get<MeshRenderer>();
    }

    [Fact]
    public void The_stages_cover_both_orders_with_a_change_of_theme_from_each_to_the_next_and_use_every_kind_of_thing()
    {
        using var run = new TestRun();
        SampleData.Config.Initialize();
        foreach (var order in (bool[])[false, true])
        {
            var ids = SampleData.Config.GetDefaultStageOrderList(order);
            // Zipping the order with itself less its first entry pairs each stage with the next:
            // 1, 2, 3 gives (1, 2) and (2, 3). The last stage is not compared with the first.
            var alike = ids.Zip(ids.Skip(1)).Where(pair => StageCatalog.ThemeOf(pair.First) == StageCatalog.ThemeOf(pair.Second));
            Assert.True(!alike.Any(), string.Join('\n', alike.Select(pair =>
                $"Stages {pair.First} and {pair.Second} follow each other in the default of "
                + $"{(order ? "StageOrderSecond" : "StageOrder")} with the same theme, {StageCatalog.ThemeOf(pair.First)}: "
                + "give one of them another theme, or move it in the order.")));
        }

        var plans = StageCatalog.Ids.Select(id => new CoursePlan(StageCatalog.FileOf(id))).ToList();
        // This counts stages, not props: ten of a kind in one stage count once, and five stages
        // must have at least one. A kind newly added to the enum fails here until enough stages
        // use it.
        Assert.All(Enum.GetValues<PropKind>(),
            kind => Assert.True(plans.Count(plan => plan.Props.Any(prop => prop.Kind == kind)) >= 5));
        Assert.All(Enum.GetValues<PieceKind>(),
            kind => Assert.True(plans.Count(plan => plan.Pieces.Any(piece => piece.Kind == kind)) >= 5));
    }

    [Fact]
    public void A_car_put_back_at_any_checkpoint_makes_the_next_jump()
    {
        foreach (var id in StageCatalog.Ids)
        {
            using var run = new TestRun();
            var stage = new TestStage(run, StageCatalog.FileOf(id), StageCatalog.ThemeOf(id), rivals: 1, seed: id);
            var (pieces, nodes) = (stage.Track.Plan.Pieces, stage.Course.CheckPoints);
            var falls = 0;
            // A touch of a trigger or a collision of the environment by any car counts as a fall,
            // the rival's included. The count is never reset, but it is 0 whenever the loop goes
            // on, as the assertion below stops the test otherwise.
            stage.Environment.TriggerEntered.Where(other => other.IsCar()).Subscribe(_ => falls++);
            stage.Environment.CollisionEntered.Where(contact => contact.Collider.IsCar()).Subscribe(_ => falls++);
            foreach (var (index, node) in nodes.SkipLast(1).Index())
            {
                // Every jump before the next point of respawn, if there is one.
                var (from, to) = (Along(node.Object.Position), Along(nodes[index + 1].Object.Position));
                // The last jump of the stretch is enough, since the car has to cross the earlier
                // ones to reach it and a fall at any of them is counted. A stretch without a jump
                // is skipped.
                if (pieces.LastOrDefault(piece => piece.Kind == PieceKind.Jump && piece.Start > from && piece.Start < to)
                    is not { } jump) continue;

                var car = stage.Put(1, from + 20);
                // The car's checkpoint number is set before the respawn, so that the dead zone has
                // this checkpoint to go by and not one from an earlier turn of the loop.
                car.CheckNum = index;
                stage.Stage.DeadZone.Respawn(car.Object.Get<BoxCollider>());
                var landing = stage.Track.At(jump.End);
                // The dot product turns positive as the car passes the plane across the road at
                // the jump's end, however far to the side it lands.
                run.Until(() => Vector3.Dot(car.Object.Position - landing.Centre, landing.Forward) > 0, limitSeconds: 40);
                Assert.True(falls == 0, $"Stage {id}: a car put back at {node.Object.Name} fell before the end of the jump at {jump.End} m.");
            }

            // Turns a place in the world into metres along the road, by the nearest section
            // centre. It is therefore only as fine as the spacing of the sections.
            float Along(Vector3 point) => stage.Track.Sections.MinBy(section => Vector3.Distance(section.Centre, point)).Distance;
        }
    }

    [Theory]
    [InlineData("- bend: { angle: 90, radius: 40 }", 4, "from 60 to 1000")]
    [InlineData("- straight: { lenght: 90 }", 4, "unknown key")]
    [InlineData("- loop", 4, "expected one of")]
    [InlineData("- straight: { length: 100, props: [{ banana: .5 }] }", 4, "a prop starts with")]
    [InlineData("- straight: { length: 500 }\n- straight: { length: 500 }", 3, "m long")]
    [InlineData("- straight: { length: 100, rise: 30 }", 4, "too steep")]
    [InlineData("- straight: { length: 200, rise: -18 }", 4, "sinks below")]
    [InlineData("- straight: { length: 100, rise: 19 }\n- straight: { length: 100, rise: -19 }", 4, "crest")]
    [InlineData("- bend: { angle: 200, radius: 60 }\n- bend: { angle: 30, radius: 60 }", 6, "earlier part of itself")]
    [InlineData("- straight: { length: 100, props: [{ dashPad: .9 }] }\n- bend: { angle: 60, radius: 70 }", 4, "no bend within")]
    [InlineData("- checkpoint\n- straight: { length: 100, props: [{ wall: .1 }] }", 5, "must be clear")]
    [InlineData("- straight: { length: 200, width: 26, split: 6, props: [{ dashPad: .5 }] }", 4, "over the opening")]
    [InlineData("- bend: { angle: 60, radius: 90, careful: true }\n- bend: { angle: -60, radius: 90, overshoot: 2 }", 5, "too near another")]
    public void A_course_that_breaks_a_rule_is_refused_with_its_file_and_line(string pieces, int line, string problem)
    {
        using var run = new TestRun();
        var error = Assert.Throws<AssetException>(() => Stage.Build(TestStage.File(pieces), seed: 1));

        Assert.Contains(problem, error.Message);
        Assert.StartsWith($"test.yaml:{line}:", error.Message);
    }

    [Theory]
    [InlineData("sights: [tower, whale]", "test.yaml:2: \"whale\" is not a sight of the Circuit theme, whose sights are tower,")]
    [InlineData("livery: chrome", "test.yaml:2: there is no livery \"chrome\"")]
    public void A_name_that_the_theme_lacks_is_refused_where_the_file_is_read(string line, string problem)
    {
        using var run = new TestRun();
        // The case's own line comes second, after the theme that its names are looked up in.
        // Reading the plan alone must refuse it, before any stage is built.
        var file = DataNode.Parse($"theme: Circuit\n{line}\nroad:\n- straight: {{ length: 120 }}\n", "test.yaml");
        Assert.StartsWith(problem, Assert.Throws<AssetException>(() => new CoursePlan(file)).Message);
    }
}
