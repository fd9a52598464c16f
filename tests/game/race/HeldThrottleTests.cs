using App;
using Playtest;

namespace Tests;

/// <summary>A beginner who only holds the button, in a window whose frames are of uneven length. With BRUMBLE_THOROUGH set, many more races.</summary>
public sealed class HeldThrottleTests
{
    /// <summary>The first of the order, the first lesson among them.</summary>
    static readonly int[] firstStages = [801, 802, 935, 803];

    /// <summary>A window's frames come up to this many seconds late.</summary>
    const float Lateness = 0.004f;

    /// <summary>Metres a second back along the course that mean the car drives the wrong way.</summary>
    const float WrongWaySpeed = 3;

    /// <summary>A car that gains fewer metres than this in so many seconds is stuck.</summary>
    const float LeastProgress = 5, PatienceSeconds = 5;

    static readonly bool isThorough = Environment.GetEnvironmentVariable("BRUMBLE_THOROUGH") is not null;

    /// <summary>The middle of the lower screen, where nothing can be tapped.</summary>
    static readonly Vector2 thumb = new(Screen.Width / 2, 300);

    [Fact]
    public void A_car_held_straight_finishes_the_first_stages_without_turning_round()
    {
        var seeds = Enumerable.Range(1, isThorough ? 50 : 8);
        var faults = firstStages.SelectMany(stage => seeds.Select(seed => Race(stage, seed))).OfType<string>().ToList();
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>Races the stage with the button held and the stick left alone. Says what went wrong, if anything.</summary>
    static string? Race(int stage, int seed)
    {
        var options = new PlayOptions { Seed = seed, FrameLateness = Lateness }.OnStage(stage, rivals: 1);
        using var game = new GameDriver(options);
        game.StartOn(stage);
        var car = GameCarModel.Instance().GetPlayerCar().Get<StandardCarController>();
        var body = car.Object.Get<Body>();
        List<SceneObject> line = [.. Scenes.Find<WayPointList>()!.pointList.SelectMany(node => node.rankWaypoint?.WayPoints ?? [])];
        var (onward, since) = (0f, (double?)null);
        for (var end = Clock.Now + Career.LongestRaceSeconds; !car.Clear; game.Frames())
        {
            Input.ReportTouches(new Touch(0, thumb));
            if (body.Frozen == Freeze.All) continue;
            var where = $"stage {stage}, seed {seed}, at {Clock.Now:0.00} s";
            if (Clock.Now > end) return $"{where}: the race has not ended.";
            var speed = Onward(body, line);
            if (car.IsGrounded && speed < -WrongWaySpeed) return $"{where}: it drives the wrong way.";
            onward += speed * Clock.Delta;
            since ??= Clock.Now;
            if (Clock.Now - since < PatienceSeconds) continue;
            if (onward < LeastProgress) return $"{where}: it has come no further for {PatienceSeconds} s.";
            (onward, since) = (0, Clock.Now);
        }
        return null;
    }

    /// <summary>The car's speed along the course where it is, in metres a second.</summary>
    static float Onward(Body car, List<SceneObject> line)
    {
        var nearest = line.MinBy(point => (point.Position - car.Object.Position).OnPlane(Vector3.Up).LengthSquared())!;
        return Vector3.Dot(car.Velocity, nearest.Forward.OnPlane(Vector3.Up).Normalized);
    }
}
