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
    /// <summary>Completed stages that make a level at which every challenge is open.</summary>
    public const int Veteran = 70;

    /// <summary>Those that an order of play can name.</summary>
    public static IEnumerable<int> Stages =>
        StageCatalog.Ids.Where(id => id != StageCatalog.FallbackId && !StageCatalog.IsChallenge(id));

    public static IEnumerable<int> ChallengeStages => StageCatalog.Ids.Where(StageCatalog.IsChallenge);

    public static int StageCalled(string word) =>
        int.TryParse(word, CultureInfo.InvariantCulture, out var id) && Stages.Concat(ChallengeStages).Contains(id)
            ? id
            : throw new FormatException($"There is no stage \"{word}\"; a stage goes by the id that names its file in assets/stages, such as 801.");

    /// <summary>A game with so many stages completed. It stands at the second, where the home screen has its buttons.</summary>
    public static PlayOptions After(this PlayOptions options, int completed) => options.Fresh(() =>
    {
        IdList.Set(PlayerModel.COMPLETE_STAGE_ID_LIST, Enumerable.Range(0, completed));
        Preferences.SetInt(Const.CURRENT_ORDER_NUMBER_PREFS, 1);
    });

    /// <summary>A new player's game that opens with that stage and so many rivals; for a challenge, a veteran's game.</summary>
    public static PlayOptions OnStage(this PlayOptions options, int stage, int rivals, int? level = null) =>
        StageCatalog.IsChallenge(stage) ? options.After(Veteran) : options.Fresh(() =>
        {
            var overrides = new LocalConfigRepository();
            overrides.SetString(Keys.StageOrder, FormattableString.Invariant($"[{stage}]"));
            overrides.SetInt(Keys.NpcNumDefault, rivals);
            if (level is { } strength) overrides.SetInt(Keys.NpcLevelDefault, strength);
        });

    /// <summary>Begins the countdown in a game made by <see cref="OnStage"/>.</summary>
    public static void StartOn(this GameDriver game, int stage)
    {
        if (StageCatalog.IsChallenge(stage)) game.StartChallenge(ChallengeChoice.RaceOn(stage).Id);
        else new Career(game).Start();
    }

    static PlayOptions Fresh(this PlayOptions options, Action seed) => options with
    {
        DataFolder = null,
        Prepare = () =>
        {
            Phone.Profile = Phone.Profile with { Country = "JP", Language = "en" };
            seed();
        },
    };
}
