/*
 * Runs short races into the podium and checks the ceremony: each driver's step and dance, the
 * confetti, and a stage that is left halfway. Race puts the goal into the scene before the cars
 * line up, then starts them with the player's finger lifted. AwaitPlayersDance drives the player
 * in and calls the two functions that come with the arrival, cheer before ceremony. Dance choices
 * are stored in Preferences, so a test sets them before it calls Race.
 */
using App;
using Content;
using Device;

namespace Tests;

public class GoalTests
{
    static Goal Race(TestRun run, int rivals, bool isChallenge = false)
    {
        var track = new TestTrack();
        DanceDataManager.Instance().Initialize(Dances.Load());
        var goal = Podium.Build(isChallenge);
        // The trigger is 60 metres wide and 40 high, so a car cannot pass beside it, and 90 metres
        // on keeps the race short.
        goal.Object.With(new BoxCollider { IsTrigger = true, Size = new(60, 40, 5) }).LocalPosition = new(0, TestTrack.RoadHeight, 90);
        Scenes.Active.Add(goal);
        run.Await(track.LineUp(rivals));
        track.Start();
        TestTrack.Lift();
        return goal;
    }

    static Driver DriverOf(int car) => TestTrack.Car(car).Object.Get<Driver>();

    static void AwaitPlayersDance(TestRun run, Goal goal)
    {
        // The stage's flow takes the player's arrival; here the test does.
        var arrival = goal.PlayerArrivedAsObservable().FirstAsync();
        // The wait for the arrival is set up before the player gets going, so the event cannot be
        // missed.
        TestTrack.Hold();
        var (ceremony, cheer) = run.Await(arrival);
        cheer();
        run.Await(ceremony());
        run.Seconds(0.5);
    }

    [Theory]
    [InlineData(3, false, 3)]
    [InlineData(1, true, 0)] // in a challenge the player has the first step, whoever came first
    public void Each_driver_dances_on_a_step_of_its_own_and_is_beamed_away(int rivals, bool isChallenge, int step)
    {
        using var run = new TestRun();
        Preferences.SetString(Const.MY_DANCE_ID_LIST, "1,3");
        Preferences.SetString(Const.USE_DANCE_ID_LIST, "3");
        var goal = Race(run, rivals, isChallenge);
        var others = Enumerable.Range(1, rivals).Select(DriverOf).ToList();
        // All rivals finish before the player moves. With three of them the player comes fourth,
        // which is step index 3.
        run.Until(() => others.All(rival => rival.CarController.Clear));
        Assert.False(goal.confetti.Active);
        // Shifts the player's parent sideways during the ceremony, so figure and car reach the
        // right spots only if this movement does not carry them off.
        goal.Object.TriggerEntered.Subscribe(_ => DriverOf(0).Object.Parent!.TweenPosition(Vector3.Right * 4, 1)).AddTo(goal);
        AwaitPlayersDance(run, goal);

        var (player, figure) = (DriverOf(0), DriverOf(0).Avatar.Object);
        // The end of the jump is given for the seat's pivot, so the pivot's height is taken off to
        // get the floor of the step.
        var floor = goal.jumpEndTransforms[step].Position + Vector3.Down * VehicleLayout.SeatPivot.Y;
        Assert.Equal(("dance_robot", true), (player.Avatar.Animator.StateName, goal.confetti.Active));

        // The row of steps is wider than the picture, so the confetti comes down over the player's step, whichever it is.
        Assert.Equal(0, Vector3.Distance(floor with { Y = 0 }, goal.confetti.Position with { Y = 0 }), 0.01);
        Assert.Equal(0, Vector3.Distance(floor, figure.Position), 0.01);
        Assert.Equal(0, Vector3.Distance(goal.parkPositions[step].Position, player.Object.Position), 0.01);
        Assert.All(others, driver => Assert.Equal(TestTrack.RoadHeight, driver.origin.Origin.Position.Y, 0.01));
        Assert.Equal(rivals + 1, others.Append(player).Select(driver => driver.Avatar.Object.Parent).Distinct().Count());
        Assert.True(new Rect(440, 300, 200, 400).Contains(Camera.Main!.WorldToScreen(figure.Position).XY));

        run.Seconds(7);
        // By now the rivals have been beamed away, while the player's figure stays until Return is
        // called for it.
        Assert.All(others, rival => Assert.False(rival.Avatar.Object.Active || rival.FlagAndName.Active));
        Assert.Equal(0, Vector3.Distance(floor, figure.Position), 0.01);

        // With the index of a rank that differs from the order of arrival, the beam still comes for the driver.
        run.Await(goal.Return(player, 1, default));
        Assert.False(figure.Active);
        Assert.InRange(Vector3.Distance(floor, goal.Object.Children[^1].Child(Goal.TeleportName).Position), 0, 1);
    }

    [Theory]
    [InlineData("")]
    [InlineData("77")]
    public void Without_a_usable_chosen_dance_the_player_does_the_first(string stored)
    {
        using var run = new TestRun();
        Preferences.SetString(Const.USE_DANCE_ID_LIST, stored);
        AwaitPlayersDance(run, Race(run, rivals: 0));
        Assert.Equal("dance_hooray", DriverOf(0).Avatar.Animator.StateName);
    }

    [Fact]
    public void A_failed_race_gets_its_ceremony_without_confetti()
    {
        using var run = new TestRun();
        var goal = Race(run, rivals: 0);
        // A rank of 1000 stands for a race that was not completed.
        DriverOf(0).Object.Get<Rank>().RacingRank = 1000;
        AwaitPlayersDance(run, goal);
        Assert.False(goal.confetti.Active);
    }

    [Fact]
    public void Leaving_the_stage_in_the_middle_of_a_ceremony_ends_it_quietly()
    {
        using var run = new TestRun();
        var goal = Race(run, rivals: 2);
        // Once a rival's figure has been moved under the goal, its ceremony is in progress. The 8
        // seconds after the scene is torn down give any step still pending time to fail.
        run.Until(() => DriverOf(1).Avatar.Object.IsWithin(goal));
        foreach (var root in Scenes.Active.Roots) root.Destroy();
        run.Seconds(8);
    }
}
