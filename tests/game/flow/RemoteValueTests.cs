using App;
using Corvaly;
using Device;
using Playtest;

namespace Tests;

/// <summary>Remote values are typed by hand on a server: one that the game cannot use must not stop it.</summary>
public sealed class RemoteValueTests
{
    /// <summary>Past the first stages, so that the results offer prizes and an interstitial follows them.</summary>
    const int Completed = 5;

    /// <summary>
    /// So that the interstitial comes after the prizes' videos however long the stages of those places in the order take,
    /// and reads the interval that it waits for next.
    /// </summary>
    static readonly (string, string) NoWaitAfterVideos = ("AdIntervalRV", "0");

    [Theory]
    [InlineData("firebase", "RewardAvatarOrder", "[a,b]")]   // an order that does not parse
    [InlineData("firebase", "StageOrder", "[]")]             // an order with nothing to index
    [InlineData("firebase", "StageOrder", "13,14")]          // an order without its brackets
    [InlineData("firebase", "StageOrder", "[1000]")]         // a challenge race's course, which has a scene of its own
    [InlineData("firebase", "FBAbTestId", "x")]              // a number
    [InlineData("firebase", "MinVersionAnd", "1.2")]         // a version
    [InlineData("gameAnalytics", "AdInterval", "-30")]       // an interval below 0
    [InlineData("gameAnalytics", "GARemoteFlag", "yes")]     // a boolean
    [InlineData("local", "ExpList", "[]")]                   // a table with no first row
    [InlineData("local", "NoDelaySec", "100000")]            // a result with no way on for a day
    [InlineData("local", "RewardItemIntervalList", "[3,,4]")] // a list of numbers
    public void A_remote_value_that_the_game_cannot_use_is_told_once_and_the_game_plays_on(string source, string key, string value)
    {
        List<string> warnings = [];
        Dictionary<string, string> served = new() { [key] = value };
        using var played = new PlayedGame(Completed, () =>
        {
            Log.Entries.Where(entry => entry.Level == LogLevel.Warning && entry.Message.Contains($" {key} "))
                .Subscribe(entry => warnings.Add(entry.Message));
            Phone.Profile = source switch
            {
                "firebase" => Phone.Profile with { Firebase = served },
                "gameAnalytics" => Phone.Profile with { GameAnalytics = served },
                _ => Phone.Profile,
            };
            if (source == "local") new LocalConfigRepository().SetString(key, value);
        }, config: NoWaitAfterVideos);
        var career = new Career(played.Driver, Videos.Watch);
        career.PlayRace();
        career.PlayRace();
        Assert.True(Career.IsHome());
        Assert.Equal(Completed + 2, PlayedGame.Model.OrderNumber);
        Assert.Contains($"\"{value}\"", Assert.Single(warnings));
    }
}
