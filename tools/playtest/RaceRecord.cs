using System.Diagnostics;
using App;

namespace Playtest;

/// <summary>What one race came to, from the start signal until the last car finished or time ran out.</summary>
public sealed record RaceRecord(int Cars, int Finished, int Respawns, int Rank, int Frames, double WallSeconds, long Bytes, int FullCollections)
{
    /// <summary>No car covers this many metres in a frame unless it is put back on the road.</summary>
    const float RespawnLeap = 10;

    /// <summary>How long each car took, or was under way; the player's first.</summary>
    public required IReadOnlyList<float> Seconds { get; init; }

    public static RaceRecord Of(GameDriver game)
    {
        new Career(game).Start();
        var pilot = new Autopilot();
        game.Until(() => !pilot.IsHeld, "the start signal");
        var cars = GameCarModel.Instance().cars.ConvertAll(car => car.Get<StandardCarController>());
        var (rank, flow) = (pilot.Car.Object.Get<Rank>(), ModelLocator.Get<GameModel>()!);
        var places = cars.ConvertAll(car => car.Object.Position);
        var seconds = new float[cars.Count];
        var (frames, respawns, end) = (0, 0, Clock.RealNow + Career.LongestRaceSeconds);
        var (started, allocated, collected) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread(), GC.CollectionCount(2));
        for (; cars.Exists(static car => !car.Clear) && Clock.RealNow < end; frames++)
        {
            pilot.Steer();
            game.Frames();

            // The results would move on to the next stage before a straggler is in; they wait for this flag.
            flow.SetResultDisplayFinished(false);
            for (var i = 0; i < cars.Count; i++)
            {
                if (!cars[i].Clear && Vector3.Distance(cars[i].Object.Position, places[i]) > RespawnLeap) respawns++;
                if (!cars[i].Clear) seconds[i] += SteppedRun.FrameSeconds;
                places[i] = cars[i].Object.Position;
            }
        }
        var (wall, bytes) = (Stopwatch.GetElapsedTime(started).TotalSeconds, GC.GetAllocatedBytesForCurrentThread() - allocated);
        var (finished, fullCollections) = (cars.Count(car => car.Clear), GC.CollectionCount(2) - collected);
        return new(cars.Count, finished, respawns, rank.RacingRank, frames, wall, bytes, fullCollections) { Seconds = seconds };
    }
}
