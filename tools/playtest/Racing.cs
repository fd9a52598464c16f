using System.Globalization;
using App;
using Content;
using Corvaly;
using Device;
using Keys = Corvaly.RemoteConfigSettings.App.Keys;

namespace Playtest;

/// <summary>Getting into a race and through it.</summary>
public static class Racing
{
    public const string StartButton = "TapToStart";

    /// <summary>Several times what the slowest car needs, falls included.</summary>
    public const double LongestRaceSeconds = 240;

    /// <summary>Those that an order of play can name.</summary>
    public static IEnumerable<int> Stages => StageCatalog.Ids.Where(id => id != StageCatalog.FallbackId && !StageCatalog.IsChallenge(id));

    public static int StageCalled(string word) => int.TryParse(word, CultureInfo.InvariantCulture, out var id) && Stages.Contains(id)
        ? id
        : throw new FormatException($"There is no stage \"{word}\".");

    /// <summary>A new player's game whose first race is that stage against so many rivals.</summary>
    public static PlayOptions OnStage(this PlayOptions options, int stage, int rivals, int? level = null) => options with
    {
        DataFolder = null,
        Prepare = () =>
        {
            Phone.Profile = Phone.Profile with { Country = "JP", Language = "en" };
            var overrides = new LocalConfigRepository();
            overrides.SetString(Keys.StageOrder, FormattableString.Invariant($"[{stage}]"));
            overrides.SetInt(Keys.NpcNumDefault, rivals);
            if (level is { } strength) overrides.SetInt(Keys.NpcLevelDefault, strength);
        },
    };

    /// <summary>Leaves the home screen if it is up, and takes the stick as soon as there is one.</summary>
    public static Autopilot TakeTheStick(this GameDriver game)
    {
        game.Until(() => HasStick() || Sight.Find(StartButton) is not null, "a race to start");
        if (!HasStick()) game.Tap(StartButton);
        game.Until(HasStick, "the stick");
        return new();

        static bool HasStick() => Scenes.Find<TouchPad>() is not null;
    }

    /// <summary>Drives the race that is waiting or under way, up to the finish line. Gives the player's rank.</summary>
    public static int Race(this GameDriver game)
    {
        var pilot = game.TakeTheStick();
        game.Drive(pilot, () => pilot.Car.Clear, "the finish");
        return pilot.Rank;
    }

    public static void Drive(this GameDriver game, Autopilot pilot, Func<bool> until, string what) => game.Until(
        () =>
        {
            pilot.Steer();
            return until();
        },
        what,
        LongestRaceSeconds);
}
