/*
 * Plays one whole race on stage 935 with 19 rivals, then checks its record: twenty finishers, no
 * errors, few respawns, little memory per frame.
 */
using Playtest;

namespace Tests;

public sealed class RaceTests
{
    [Fact]
    public void A_full_field_gets_over_the_jumps_to_the_goal_without_making_garbage()
    {
        using var game = new GameDriver(new PlayOptions().OnStage(935, rivals: 19));
        var race = RaceRecord.Of(game);
        Assert.Empty(game.Errors);
        Assert.Equal((20, 20), (race.Cars, race.Finished));
        Assert.InRange(race.Respawns, 0, 5);
        Assert.InRange(race.Bytes / race.Frames, 0, 2048);
    }
}
