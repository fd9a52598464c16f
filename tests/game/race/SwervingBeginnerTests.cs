using App;
using Playtest;

namespace Tests;

/// <summary>A beginner who holds the button all race and swerves from side to side. With BRUMBLE_THOROUGH set, many more races.</summary>
public sealed class SwervingBeginnerTests
{
    /// <summary>The first long glide: a car that turns away over it has a high road's worth of air below.</summary>
    const int Stage = 935;

    /// <summary>The thumb stays on one side for so many seconds, so many pixels from where it came down.</summary>
    const double ShortestSwerve = 1, LongestSwerve = 2;
    const float LeastReach = 60, MostReach = 200;

    static readonly bool isThorough = Environment.GetEnvironmentVariable("BRUMBLE_THOROUGH") is not null;

    /// <summary>The middle of the lower screen, where nothing can be tapped.</summary>
    static readonly Vector2 thumb = new(Screen.Width / 2, 300);

    [Fact]
    public void A_car_that_glides_away_from_the_course_is_put_back_in_time_to_finish()
    {
        var faults = Enumerable.Range(1, isThorough ? 60 : 20).Select(Race).OfType<string>().ToList();
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>Races the stage with the button held, dragged to the other side now and then. Says what went wrong, if anything.</summary>
    static string? Race(int seed)
    {
        using var game = new GameDriver(new PlayOptions { Seed = seed }.OnStage(Stage, rivals: 1));
        game.StartOn(Stage);
        var car = GameCarModel.Instance().GetPlayerCar().Get<StandardCarController>();
        var body = car.Object.Get<Body>();
        game.Until(() =>
        {
            Input.ReportTouches(new Touch(0, thumb));
            return body.Frozen != Freeze.All;
        }, "the start signal");

        var finger = new Random(seed);
        var (side, reach, swerveEnds, end) = (1, 0f, Clock.Now, Clock.Now + Career.LongestRaceSeconds);
        for (; !car.Clear; game.Hold(new Touch(0, thumb + new Vector2(side * reach, 0))))
        {
            if (Clock.Now > end) return $"seed {seed}: the race has not ended after {Career.LongestRaceSeconds} s.";
            if (Clock.Now < swerveEnds) continue;
            (side, reach) = (-side, LeastReach + (MostReach - LeastReach) * finger.NextSingle());
            swerveEnds = Clock.Now + ShortestSwerve + (LongestSwerve - ShortestSwerve) * finger.NextDouble();
        }
        return game.Errors.Count == 0 ? null : $"seed {seed}: {game.Errors[0]}";
    }
}
