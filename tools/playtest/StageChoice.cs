using System.Globalization;
using App;
using Content;
using Corvaly;
using Device;
using Keys = Corvaly.RemoteConfigSettings.App.Keys;

namespace Playtest;

/// <summary>Starting the game on a chosen stage.</summary>
public static class StageChoice
{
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
}
