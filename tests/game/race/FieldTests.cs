/*
 * Checks the cars as a field: their places on the grid, their ranks, and how computer drivers
 * react to position, trigger volumes and obstacles. Cars are reached by index, with 0 for the
 * player and the rivals from 1 upwards. Several tests skip real driving and set cars down along
 * the track with PutAt, then run a few frames so that the observers of progress and triggers can
 * respond. Ranks are kept up to date only where a test adds a RankManager and starts it; elsewhere
 * a rank stays as the test sets it.
 */
using App;
using Content;

namespace Tests;

public sealed class FieldTests
{
    static int RankOf(int car) => TestTrack.Car(car).Object.Get<Rank>().RacingRank;

    /// <summary>
    /// Progress along the track is the Z coordinate as a share of its length. Each index gets its
    /// own X, 2 metres apart, so that cars at nearly the same percentage do not overlap; the height
    /// is kept.
    /// </summary>
    static void PutAt(int car, float percent) => TestTrack.Car(car).Object.Position =
        TestTrack.Car(car).Object.Position with { X = 2 * car, Z = TestTrack.Length * percent / 100 };

    [Theory]
    [InlineData(0, 1, 0, 1.5f, 0, 5)]
    [InlineData(1, 1, -1.5f, 5, 1.5f, 5)]        // a duel: side by side
    [InlineData(12, 14, 0, 1.5f, 5.5f, 12)]      // two slots stay empty
    [InlineData(19, 20, 0, 1.5f, 6.25f, 15.5f)]
    public void The_grid_follows_the_formation(int rivals, int slots, float playerX, float playerZ, float lastX, float lastZ)
    {
        using var run = new TestRun();
        var track = new TestTrack();
        run.Await(track.LineUp(rivals));
        var grid = Scenes.FindTagged(Tag.START_POS)!.Children;
        Assert.Equal((slots, new Vector3(lastX, 21, lastZ)), (grid.Count, grid[^1].Position));
        // Cars are set down at height 24, 3 above their slots at 21.
        Assert.Equal(new(playerX, 24, playerZ), track.Player.Object.Position);
        // Counting distinct cars catches both a missing one and one that was entered twice.
        Assert.Equal(rivals + 1, GameCarModel.Instance().cars.Distinct().Count());
    }

    /// <summary>
    /// With 22 rivals the last car stands alone in the middle at X = 0; with 23 the same row holds
    /// one more and its last car moves out to 3.75.
    /// </summary>
    [Theory]
    [InlineData(22, 0, -10)]
    [InlineData(23, 3.75f, -10)]
    [InlineData(20, 4.5f, -2.5f)]
    public void The_even_grid_centres_a_short_last_row_and_its_cars_wait_hidden(int rivals, float lastX, float lastZ)
    {
        using var run = new TestRun();
        var generator = new TestTrack().Generator;
        generator.GenerateStartPos(rivals, includePlayer: false);
        run.Await(generator.GenerateCars(includePlayer: false));
        var cars = GameCarModel.Instance().cars;
        // The index equals the number of rivals, so the list holds one more entry than that even
        // though no player is included.
        Assert.Equal(new(lastX, 21, lastZ), cars[rivals].Position);
        Assert.DoesNotContain(cars, car => car.Active);
    }

    [Fact]
    public void Cars_that_load_out_of_order_all_keep_their_places()
    {
        using var run = new TestRun();
        // Index 3 is filled while 1 and 2 are still empty. The list has to leave gaps for them,
        // and the later cars must not push it along.
        foreach (var index in new[] { 0, 3, 1, 2 }) GameCarModel.Instance().SetCar(index, new($"{index}"));
        Assert.Equal(["0", "1", "2", "3"], GameCarModel.Instance().cars.Select(car => car.Name));
    }

    [Fact]
    public void Ranks_go_by_whole_percent_with_ties_to_the_player_and_freeze_at_the_goal()
    {
        using var run = new TestRun();
        var track = new TestTrack();
        run.Await(track.LineUp(rivals: 2));
        track.RankBar.Add<RankManager>().StartUpdateRank();
        PutAt(0, 57.2f);
        PutAt(1, 57.8f);
        PutAt(2, 58.5f);
        run.Frames(25);
        // 57.2 and 57.8 both count as 57, and the tie goes to the player, who is second although
        // car 1 is a little further on. Car 2 counts as 58 and leads. Rounding to the nearest
        // percent would put car 1 ahead of the player.
        Assert.Equal((2, 3, 1), (RankOf(0), RankOf(1), RankOf(2)));
        Assert.Equal((false, true), (TestTrack.Car(1).Object.Get<Rank>().Active, TestTrack.Car(2).Object.Get<Rank>().Active));
        Assert.Equal("2", Scenes.FindTagged(Tag.PLAYERS_RANK_IMAGE)!.Get<Image>().Sprite!.Name);

        track.Player.Clear = true;
        run.Frames(2);
        // The player keeps the 2 it had when it finished, but is counted as being at the goal from
        // now on. Car 2 therefore falls from first to second, and car 1 stays third.
        Assert.Equal((2, 3, 2), (RankOf(0), RankOf(1), RankOf(2)));
        Assert.Equal(track.RankBar.Child("GoalPoint").Position, track.RankBar.Child("PlayerPoint").Position);
    }

    [Fact]
    public void The_players_rank_is_seen_also_while_it_changes_as_often_as_in_a_pack_of_twenty()
    {
        using var run = new TestRun();
        var track = new TestTrack();
        run.Await(track.LineUp());
        var (rank, label) = (track.Player.Object.Get<Rank>(), Scenes.FindTagged(Tag.PLAYERS_RANK_IMAGE)!);
        // Watching starts before the rank begins to flip: frames 0 to 3 give 1, frames 4 to 7 give
        // 2, and so on.
        rank.ObserveRank();

        // Measured in full fields: the player's rank changes every fourth frame or so, faster than the badge pops in.
        Observable.EveryUpdate().Subscribe(_ => rank.RacingRank = (int)(Clock.Frame / 4) % 2 + 1);
        // The product of opacity and scale passes 0.9 only when both are nearly full, so a badge
        // that starts its animation again at each change would never get there.
        run.Until(() => label.Get<Image>().Alpha * label.LocalScale.X > 0.9f, limitSeconds: 0.5);
    }

    [Fact]
    public void At_three_quarters_a_leading_rival_eases_off_and_a_trailing_one_speeds_up_once()
    {
        using var run = new TestRun();
        var track = new TestTrack();
        run.Await(track.LineUp(rivals: 2));
        track.RankBar.Add<RankManager>().StartUpdateRank();
        // Car 1 passes 75 percent as the leader and is slowed to 90. Car 2 passes it behind the
        // player at 90 percent and is raised to 120. Car 1 is then put back and passes the mark
        // again, now trailing; a second adjustment would give it 120, so its 90 shows that it is
        // made once.
        foreach (var (car, percent) in new[] { (1, 70), (1, 80), (0, 90), (2, 80), (1, 60), (1, 85) })
        {
            PutAt(car, percent);
            run.Frames(3);
        }
        Assert.Equal((90, 120), (TestTrack.Car(1).MaxSpeed, TestTrack.Car(2).MaxSpeed));
    }

    [Fact]
    public void Volumes_retune_a_driver_and_leaving_drops_a_turning_points_factor_too()
    {
        using var run = new TestRun();
        run.Await(new TestTrack().LineUp(rivals: 1));
        var car = TestTrack.Car(1).Object;
        var (driver, tracker) = (car.Get<StandardCarAIControl>(), car.Get<WaypointProgressTracker>());
        var before = Tuning();
        car.Get<Rank>().RacingRank = 3;

        Enter(new ChangeAIStatusData { cautiousSpeedFactor = 0.5f, steerSensitivity = 1, targetThreshold = 7 });
        // Neither this turning point nor the next may act: the first wants rank 2 while the car
        // has 3, and the second fits the rank but has a chance of 0.
        Enter(new TurningPoint { chanceRate = 1, sensitivity = 1, targetRank = 2 });
        Enter(new TurningPoint { chanceRate = 0, sensitivity = 1, targetRank = 3 });
        Assert.Equal((0.5f, 1, 7), Tuning());
        Enter(new TurningPoint { chanceRate = 1, sensitivity = 1, targetRank = 3 });
        Assert.Equal((0.5f, 0.1f, 7), Tuning());

        // Moving the car far away takes it out of all the volumes at once, since Enter leaves each
        // of them standing in the scene.
        PutAt(1, 10);
        run.Frames(3);
        Assert.Equal(before, Tuning());
        driver.SetCautiousness();
        Assert.InRange(driver.CautiousSpeedFactor, 0.4, 0.7);

        (float, float, float) Tuning() => (driver.CautiousSpeedFactor, driver.SteerSensitivity, tracker.pointToPointThreshold);

        // Spawns the volume around the car itself, and the frames that follow let the trigger
        // report the entry.
        void Enter(Component volume)
        {
            SceneObject.Spawn("Volume").With(volume, new BoxCollider { IsTrigger = true, Size = new(10) }).Position = car.Position;
            run.Frames(3);
        }
    }

    [Fact]
    public void A_disturbing_driver_flags_a_player_close_ahead_but_only_late_in_a_race()
    {
        using var run = new TestRun();
        var track = new TestTrack();
        // The steps of a line-up are done by hand so that the rival can be made here as a
        // disturbing driver. The start positions must exist before the player's car is placed on
        // one.
        track.Generator.GenerateStartPos(1);
        run.Await(track.Generator.GeneratePlayersCar(include: true, default));
        var rival = Cars.Computer.Instantiate(new(1.5f, TestTrack.RoadHeight, 5), Quaternion.Identity, track.Player.Object.Parent);
        rival.Get<Driver>().SetupAvatarModel(npcId: 1);
        var driver = rival.Get<StandardCarAIControl>();
        driver.aIType = StandardCarAIControl.AIType.Disturb;
        // In a duel the player starts at Z = 5, level with this rival, so it is now 2 metres
        // ahead. Taking 4 off later leaves it 2 metres behind, where the flag must drop.
        track.Player.Object.Position += Vector3.Forward * 2;
        run.Frames(3990);
        Assert.False(driver.FollowPlayer);
        run.Until(() => driver.FollowPlayer, limitSeconds: 1);
        track.Player.Object.Position -= Vector3.Forward * 4;
        run.Until(() => !driver.FollowPlayer, limitSeconds: 0.1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_entrance_that_is_cut_short_ends_quietly_and_shows_the_car_if_it_is_still_there(bool leavesStage)
    {
        using var run = new TestRun();
        var track = new TestTrack();
        run.Await(track.LineUp());
        var car = track.Player.Object;
        track.Generator.preparationDirector = Timelines.Entrance;
        // The task is not awaited yet, so the entrance is still under way when the test destroys
        // either the stage or the timeline. Awaiting it afterwards shows that it ends without an
        // error.
        var entrance = track.Generator.Preparation(car, car.Position, shortDelay: false, numOfPlayer: 1, npc: false);
        run.Frames(3);
        Assert.False(car.Active);

        (leavesStage ? track.Generator.Object : Scenes.Find<Timeline>()!.Object).Destroy();
        run.Await(entrance);
        Assert.Equal(!leavesStage, car.IsActiveInScene);
    }

    [Fact]
    public void A_driver_stuck_behind_a_car_backs_off_and_tries_again()
    {
        using var run = new TestRun();
        var track = new TestTrack();
        run.Await(track.LineUp(rivals: 1));
        var rival = TestTrack.Car(1);
        // The player's car is never started, so this wide box fixed to it is a wall that the rival
        // cannot steer around.
        track.Player.Object.Add(new BoxCollider { Centre = new(0, 0, 2), Size = new(40, 8, 1) });
        rival.Object.Get<StandardCarAIControl>().SetDrivingStatus(true);
        run.Until(() => rival.BrakeInput == 1, limitSeconds: 1.5);
        run.Seconds(0.4);
        Assert.True(rival.Object.Get<Body>().Velocity.Z < -3);
        run.Until(() => rival.AccelInput > 0.8f, limitSeconds: 0.2);
    }
}
