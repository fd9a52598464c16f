/*
 * Builds short stretches of road from a text of pieces and checks how cars, gates, props and
 * moving parts behave on them. A test opens a TestRun first, holds it to its end, and sets up a
 * TestStage or loose scene objects within it. Where movement matters, it lets time pass with
 * Seconds, Frames or Until before it reads the outcome. Put sets the car of an index at a distance
 * along the track; the same index again moves the same car, with the checkpoints it has passed.
 * Index 1 is the car that the computer drives. A test that ends on Until has its check in the time
 * limit.
 */
using App;
using Content;

namespace Tests;

public sealed class CourseTests
{
    /// <summary>
    /// The track's own first piece comes before these, so Pieces[1] is the first checkpoint and
    /// Pieces[2] the straight after it. CheckPoints[1] and CheckPoints[2] are the two gates.
    /// </summary>
    const string TwoCheckpoints = "- checkpoint\n- straight: { length: 100 }\n- checkpoint";

    [Theory]
    [InlineData(0, 0)]      // behind the first point of the line
    [InlineData(300, 3)]
    [InlineData(700, -3)]
    public void The_distance_still_to_drive_follows_the_road_round_a_bend(float distance, float x)
    {
        using var run = new TestRun();
        // An arc of 85 degrees at radius 90 is about 133.5 long and its chord about 121.6. A
        // measure that cut the corner would be some 12 out, well beyond the tolerance of 3.
        var stage = new TestStage(run, "- bend: { angle: 85, radius: 90, rise: 10 }");
        var car = SceneObject.Spawn("Car");
        car.Position = stage.Track.At(distance).At(x);

        Assert.Equal(stage.Track.Plan.GoalLine - distance, stage.Course.CalcRestDist(car), tolerance: 3);
        // Progress counts from the grid's origin and stops at 0, so the car at distance 0 has none
        // rather than a negative one.
        Assert.Equal(MathF.Max(0, distance - CoursePlan.GridOrigin), stage.Course.CalcProgressDist(car), tolerance: 3);
    }

    [Fact]
    public void Gates_are_numbered_and_a_car_keeps_the_highest_number_that_it_has_passed()
    {
        using var run = new TestRun();
        var stage = new TestStage(run, TwoCheckpoints);
        var gates = stage.Track.Plan.Pieces.Where(piece => piece.Kind == PieceKind.Checkpoint)
            .Select(piece => piece.Start + 10).ToList();

        // Car 0 lands at the second gate without having been at the first, and has 2 at once;
        // going back to the first must not lower it.
        Assert.Equal(2, stage.Put(0, gates[1]).CheckNum);
        Assert.Equal(2, stage.Put(0, gates[0]).CheckNum);
        // Height does not matter: 30 up over the first gate still counts as passing it.
        Assert.Equal(1, stage.Put(1, gates[0], y: 30).CheckNum);
        // The three puts above bring one vibration between them.
        Assert.Single(run.Calls, call => call.StartsWith("vibration"));
        Assert.Distinct(stage.Course.CheckPoints.Skip(1).Take(2).Select(node => node.Gate!.Number.Renderer.Material.Texture!).ToList());
    }

    [Theory]
    [InlineData(StageTheme.Ocean, 0, 20, 0, 4, true)]   // falls off the side of the road
    [InlineData(StageTheme.Ocean_Evening, 1, 20, 0, 4, true)]
    [InlineData(StageTheme.Nature, 0, 20, 0, 4, false)]
    [InlineData(StageTheme.Circuit, 1, 20, 0, 4, false)]
    [InlineData(StageTheme.Ocean, 0, 300, 20, 1, false)] // high up, where a glide that turned away would carry it: the air fetches it back
    [InlineData(StageTheme.Ocean_Evening, 1, -300, 20, 1, false)]
    [InlineData(StageTheme.Nature, 1, -500, 20, 1, false)]
    public void A_car_off_the_course_stands_on_the_road_again_at_its_last_checkpoint(
        StageTheme theme, int index, float x, float y, double seconds, bool splashes)
    {
        using var run = new TestRun();
        var stage = new TestStage(run, TwoCheckpoints, theme);
        var car = stage.Put(index, stage.Track.Plan.Pieces[2].Start + 10);
        // The car stands just past the first gate, which makes that its last checkpoint; these are
        // the spots where it may come back.
        var spots = stage.Course.CheckPoints[1].respawnData;

        // Moves the same car off the road, x to the side and y up, so the variable still refers to
        // the car that is waited for.
        stage.Put(index, 700, x, y);
        run.Until(() => spots.Exists(spot => Vector3.Distance(spot.Position, car.carOrigin.Position) < 0.5f), limitSeconds: seconds);

        // The splash and the fall's sound go together, and only at the sea's surface.
        var splash = stage.Environment.Children.FirstOrDefault(child => child.Name.StartsWith("Splash", StringComparison.Ordinal));
        Assert.Equal(splashes, splash is not null);
        if (splash is not null) Assert.True(splash.Position.Y < 5, $"A splash at {splash.Position}");
        // A computer car must be driving again after its return, while the player's car must not
        // have been handed to the computer.
        Assert.Equal(index == 1, car.Object.Find<StandardCarAIControl>() is { m_Driving: true });
    }

    [Theory]
    [InlineData("- jump: { gap: 24, rails: none }")]
    [InlineData("- jump: { gap: 320, angle: -40, rings: [0, 1] }")]
    [InlineData("- slider: { length: 100, swing: 5 }")]
    [InlineData("- straight: { length: 40 }\n- straight: { length: 200, width: 26, split: 6, rails: none }")]
    [InlineData("- bend: { angle: 170, radius: 60, width: 12, overshoot: 5 }")]
    [InlineData("- straight: { length: 300, props: [{ bumper: [.2, .4], lane: [0, .5] }, { drum: .6 }, { piston: .8 }, { wall: .95 }] }")]
    [InlineData("- straight: { length: 400, props: [{ ramp: .1 }, { sweeper: .4 }, { propeller: .6 }, { ford: .7 }, { balls: .95 }] }")]
    public void A_computer_car_that_respawns_at_the_checkpoint_before_it_gets_past(string pieces)
    {
        using var run = new TestRun();
        var stage = new TestStage(run, $"- checkpoint\n{pieces}");
        var car = stage.Put(1, stage.Track.Plan.Pieces[2].Start + 10);
        // Calls the respawn directly, so the car starts from the checkpoint's spot and not from
        // where it was put.
        stage.Stage.DeadZone.Respawn(car.Object.Get<BoxCollider>());
        var falls = 0;
        // Counts from here on, after the respawn: getting past the piece by falling off and being
        // fetched back does not pass.
        stage.Environment.TriggerEntered.Where(other => other.IsCar()).Subscribe(_ => falls++);

        run.Until(() => car.Clear, limitSeconds: 50);
        Assert.Equal(0, falls);
    }

    [Fact]
    public void A_computer_car_that_has_been_spun_round_turns_back_between_the_rails()
    {
        using var run = new TestRun();
        var stage = new TestStage(run, "- straight: { length: 100 }");
        var car = TestTrack.Car(1);
        car.Object.Get<StandardCarAIControl>().m_Driving = true;
        // Gives the car time to pick up speed, since the spin below scales the velocity it has by
        // then.
        run.Seconds(8);

        car.Object.Rotate(0, 180, 0);
        // The factor is negative because the car now faces the other way: 20 forward becomes 12
        // backward, so it drives nose first in the wrong direction.
        car.Object.Get<Body>().Velocity *= -0.6f;
        run.Until(() => car.Clear, limitSeconds: 38);
    }

    [Fact]
    public void A_computer_car_brought_to_rest_just_short_of_the_goal_still_crosses_it()
    {
        using var run = new TestRun();
        var stage = new TestStage(run, "- straight: { length: 100 }");
        var (car, goal) = (stage.Put(1, stage.Track.Plan.GoalLine - 3), stage.Course.CheckPoints[^1]);
        // Aims the tracker at the goal itself, only 3 ahead, before the driving starts; the car
        // has to get over the line from rest with a target that close.
        car.Object.Get<WaypointProgressTracker>().SetTargetPoint(goal, goal.GetSmartWaypoint());
        car.Object.Get<StandardCarAIControl>().m_Driving = true;

        run.Until(() => car.Clear, limitSeconds: 3);
    }

    [Fact]
    public void A_gate_vanishes_only_while_its_beam_hides_the_car()
    {
        using var run = new TestRun();
        var stage = new TestStage(run, TwoCheckpoints);
        run.Await(Scenes.Find<CameraGenerator>()!.GenerateCamera());
        var (gate, car) = (stage.Course.CheckPoints[1].Gate!, TestTrack.Car(0).Object);
        // Low, high and low again, so that the gate is seen both to vanish and to come back.
        foreach (var (height, isSeen) in new[] { (3, true), (10, false), (3, true) })
        {
            car.Position = gate.Object.PointToWorld(new(0, height, 4));
            run.Seconds(1);
            Assert.All([gate.Screen, gate.Gauge, gate.Number], part => Assert.Equal(isSeen, part.Renderer.Enabled));
        }
    }

    [Fact]
    public void A_fast_car_throws_up_spray_in_a_ford_and_not_beyond_it()
    {
        using var run = new TestRun();
        var stage = new TestStage(run, "- straight: { length: 200, props: [{ ford: .5 }] }");
        var car = stage.Put(1, stage.Track.Plan.Props.Single().Distance - 50).Object;
        var spray = car.Get<WaterSplashTrail>().effects[0].Particle;
        // At 45 the car covers the 50 to the ford in about 1.1 seconds, within the first limit of
        // 2.
        car.Get<Body>().Velocity = Vector3.Forward * 45;
        // The rise has to be waited for first: with no spray yet, the wait for 0 below would be
        // met at once.
        run.Until(() => spray.RateOverDistance > 0, limitSeconds: 2);
        run.Until(() => spray.RateOverDistance == 0, limitSeconds: 2);
    }

    [Fact]
    public void A_dash_pad_starts_the_dash_and_a_barrier_shoves_the_car_away()
    {
        using var run = new TestRun();
        var stage = new TestStage(run, "- straight: { length: 200, props: [{ dashPad: .2 }, { bumper: .9, lane: 1 }] }");
        var props = stage.Track.Plan.Props.ToList();
        Assert.True(stage.Put(0, props[0].Distance).Dash);

        var car = stage.Put(1, props[1].Distance - 4, x: 5).Object;
        car.Get<Body>().Velocity = Vector3.Forward * 20;
        run.Seconds(1.5);
        // The shove shows in the position of the car's parent, and a negative Z is back the way
        // the car came.
        Assert.InRange(car.Parent!.Position.Z, -12, -2);
    }

    /// <summary>
    /// What is measured for a prop: a top speed above 30 from a start at 20, a rise of more than
    /// 1.5 above the road, or a parent moved by more than 1.
    /// </summary>
    public enum Effect { Faster, Higher, Shoved }

    [Theory]
    [InlineData("booster", Effect.Faster)]
    [InlineData("ramp", Effect.Higher)]
    [InlineData("drum", Effect.Shoved)]
    [InlineData("sweeper", Effect.Shoved)]
    [InlineData("piston", Effect.Shoved)]
    public void A_prop_in_a_cars_way_acts_on_it(string kind, Effect effect)
    {
        using var run = new TestRun();
        // Doubled braces stand for single ones in the text, so "booster" gives "props: [{ booster:
        // .5 }]".
        var stage = new TestStage(run, $"- straight: {{ length: 200, props: [{{ {kind}: .5 }}] }}");
        var prop = stage.Track.Plan.Props.Single();
        var car = stage.Put(1, prop.Distance - 20);
        var (body, wrapper) = (car.Object.Get<Body>(), car.Object.Parent!);
        var (road, before) = (car.Object.Position.Y, wrapper.Position);
        body.Velocity = car.Object.Forward * 20;
        var (fastest, highest) = (0f, 0f);
        // Speed and height are peaks that may be over by the last frame, so the highest of each is
        // kept frame by frame; the shove is read once at the end.
        for (var frame = 0; frame < 90; frame++)
        {
            run.Frames();
            (fastest, highest) = (MathF.Max(fastest, body.Velocity.Length()), MathF.Max(highest, car.Object.Position.Y - road));
        }

        var shove = Vector3.Distance(wrapper.Position, before);
        Assert.True(effect switch { Effect.Faster => fastest > 30, Effect.Higher => highest > 1.5f, _ => shove > 1 },
            $"{fastest} m/s at most, {highest} m up at most, shoved {shove} m");
    }

    [Fact]
    public void A_ring_in_the_air_starts_a_dash()
    {
        using var run = new TestRun();
        var stage = new TestStage(run, "- jump: { gap: 120, rings: [0] }");
        var ring = Scenes.FindNamed("Ring")!;
        var car = stage.Put(0, stage.Track.Plan.Pieces[1].GapStart);
        car.Object.Position = ring.Position - ring.Forward * 8;
        // From 8 behind the ring, along the ring's own direction, 25 a second reaches it in about
        // a third of a second.
        car.Object.Get<Body>().Velocity = ring.Forward * 25;
        // Shows that being placed there starts no dash, so the one that follows comes from the
        // ring.
        Assert.False(car.Dash);
        run.Until(() => car.Dash, limitSeconds: 1);
    }

    [Fact]
    public void Launched_balls_roll_towards_the_cars_and_do_not_pile_up()
    {
        using var run = new TestRun();
        var stage = new TestStage(run, "- straight: { length: 200, props: [{ balls: .9 }] }");
        run.Seconds(30);

        var balls = Scenes.All<ObstacleBall>();
        // The lower bound also keeps the next check from passing on an empty list.
        Assert.InRange(balls.Count, 2, 4);
        Assert.All(balls, ball => Assert.True(ball.Object.Get<Body>().Velocity.Z <= 0));
    }

    [Theory]
    [InlineData(Axis.X, -2, true)]
    [InlineData(Axis.X, 0, false)]
    [InlineData(Axis.Y, 0, true)]
    public void A_wall_swings_between_its_ends_unless_it_slides_sideways_and_starts_between_them(Axis axis, float start, bool swings)
    {
        using var run = new TestRun();
        SlidingWall wall = axis == Axis.X ? new WallX() : new WallY();
        (wall.min, wall.max, wall.duration) = (-2, 3, 1);
        var holder = SceneObject.Spawn("Wall").With(wall);
        // The start is set before any time runs: -2 is the wall's lower end and 0 lies between its
        // ends.
        holder.LocalPosition = Vector3.Zero.WithElement((int)axis, start);
        List<float> ends = [];
        // Matches the ends exactly, so a wall that only came near them would count as not
        // swinging.
        holder.Watch(() => holder.LocalPosition[(int)axis]).Where(at => at is -2 or 3).Subscribe(ends.Add);

        run.Seconds(4.5);
        // With a second for each way, a wall from -2 is at 3, -2, 3 and -2 after 1, 2, 3 and 4
        // seconds: four ends in 4.5 seconds, with room for a fifth.
        Assert.InRange(ends.Count, swings ? 4 : 0, swings ? 5 : 0);
    }

    [Fact]
    public void A_sliding_deck_carries_its_waypoints_along()
    {
        using var run = new TestRun();
        _ = new TestStage(run, "- slider: { length: 60, swing: 4, seconds: 2 }");
        var deck = Scenes.Find<MoveWaypoint>()!;

        foreach (var end in (float[])[-4, 4, -4])
        {
            // One way takes 2 seconds, so 2.2 leaves little slack; the deck must stop exactly on
            // its end for the equality to hold.
            run.Until(() => deck.Object.LocalPosition.X == end, limitSeconds: 2.2);
            Assert.All(deck.wayPoints, point => Assert.Equal(end, point.LocalPosition.X));
        }
        // The checks in the loop would pass on a deck without waypoints.
        Assert.NotEmpty(deck.wayPoints);
    }

    [Fact]
    public void Track_units_snap_together_through_a_fork()
    {
        using var run = new TestRun();
        var first = TrackUnit("First");
        first.Child("EndPoint").AddChild("Left", new(-3, 0, 0));
        // The quarter turn makes the right branch run along X: its first unit starts at (3, 0,
        // 10), and the next, 10 further on, at (13, 0, 10).
        first.Child("EndPoint").AddChild("Right", new(3, 0, 0)).LocalEuler = new(0, 90, 0);
        SceneObject left = TrackUnit("Left"), right = TrackUnit("Right"), farRight = TrackUnit("FarRight"), last = TrackUnit("Last");
        var fork = new SceneObject("BranchPoint")
            .Holding(new SceneObject("A").Holding(left), new SceneObject("B").Holding(right, farRight));
        // The unit after the fork goes by this point and not by the ends of the branches, hence
        // its place at Z 50.
        fork.AddChild("EndPoint", new(0, 0, 50));

        new SceneObject("Stage").Holding(first, fork, last).Add<StageAlignManager>().Align();

        (SceneObject Unit, float X, float Z)[] places = [(left, -3, 10), (right, 3, 10), (farRight, 13, 10), (last, 0, 50)];
        foreach (var (unit, x, z) in places)
        {
            Assert.Equal(0, Vector3.Distance(unit.Position, new(x, 0, z)), tolerance: 0.001);
        }

        // Units start at an arbitrary (7, 8, 9), so one that Align leaves alone is found out; each
        // is 10 long from origin to end.
        static SceneObject TrackUnit(string name) => new SceneObject(name) { LocalPosition = new(7, 8, 9) }
            .Holding(new SceneObject("OriginPoint"), new SceneObject("EndPoint") { LocalPosition = new(0, 0, 10) });
    }
}
