using App;
using Corvaly;
using Device;
using Playtest;

namespace Tests;

/// <summary>The real game, just started. Make it inside the test method. An error in the log fails the test.</summary>
sealed class PlayedGame : IDisposable
{
    /// <param name="completed">How many stages of the order the player has behind them.</param>
    /// <param name="config">Overrides of the remote configuration.</param>
    public PlayedGame(int completed = 0, Action? prepare = null, bool debugBuild = false, params (string Key, string Value)[] config)
    {
        Driver = new(new()
        {
            IsDebugBuild = debugBuild,
            Prepare = () =>
            {
                Phone.Profile = new() { Country = "US", Language = "en" };
                Journal.Entries.Subscribe(entry => Calls.Add(entry.ToString()));
                foreach (var (key, value) in config) new LocalConfigRepository().SetString(key, value);
                if (!Preferences.HasKey(Const.CURRENT_ORDER_NUMBER_PREFS)) Seed(completed);
                prepare?.Invoke();
            },
        });
        Career = new(Driver);
    }

    public static GameScenePresenter Presenter => Scenes.Find<GameScenePresenter>()!;
    public static GameModel Model => ModelLocator.Get<GameModel>()!;
    public static StageModel Stage => ModelLocator.Get<StageModel>()!;

    /// <summary>The stage at that place of the order, counted from 0. A stage added early in the order moves the rest on.</summary>
    public static int StageAt(int place) => StageDataRepository.Instance().OrderList[place];

    public GameDriver Driver { get; }
    public Career Career { get; }

    /// <summary>Every call that has left the game, as in <c>tenjin.event(play_start_801)</c>.</summary>
    public List<string> Calls { get; } = [];

    public void Dispose()
    {
        Driver.Dispose();
        LoggedErrors.Leave(Driver.Errors);
    }

    /// <summary>Stores a player with that many stages of the order behind them.</summary>
    internal static void Seed(int completed)
    {
        Preferences.SetInt(Const.CURRENT_ORDER_NUMBER_PREFS, completed);
        IdList.Set(PlayerModel.COMPLETE_STAGE_ID_LIST, Enumerable.Range(0, completed));
        if (completed >= PlayerModel.TUTORIAL_FINISH_REQUIRED_STAGE_COUNT) Preferences.SetInt(PlayerModel.TUTORIAL_COMPLETE, 1);
    }
}
