/*
 * Drives a played game on its home screen through the garage. The constructor stores the owned
 * ids, starts the game with one stage completed and waits for home; a test then opens the garage,
 * picks a tab, chooses cells and closes. These steps tap buttons by name, so each needs the screen
 * that the step before it left. Lookups go to the current scene and the singletons, and disposing
 * the visit ends the game.
 */
using App;
using Corvaly;
using Device;
using Playtest;

namespace Tests;

/// <summary>The real game on its home screen, for a player who is past the first stage and owns what the test says.</summary>
sealed class GarageVisit : IDisposable
{
    readonly PlayedGame played;

    public GarageVisit(params (string Key, string Ids)[] owned)
    {
        played = new(completed: 1, prepare: () =>
        {
            // A key that already has a value keeps it. The filter runs lazily, so of two entries
            // with one key the first wins.
            foreach (var (key, ids) in owned.Where(list => !Preferences.HasKey(list.Key))) Preferences.SetString(key, ids);
        });
        Career.ReachHome();
    }

    public GameDriver Game => played.Driver;
    public Career Career => played.Career;

    public static DriverCustomizeStatusManager Outfit => DriverCustomizeStatusManager.Instance();
    public static Driver Player => ModelLocator.Get<StageModel>()!.GetDriverComp()!;
    public static NewCustomizeDialog Garage => Scenes.Find<NewCustomizeDialog>()!;

    public static SceneObject Sample(CustomizeType type) => Scenes.Find<SampleModelSwitcher>()!.SampleModels[type];

    public static SceneObject Cell(string name) =>
        Scenes.Find<Dialog>()!.Object.Tree(includeInactive: true).Single(each => each.Name == name);

    public static bool Shows(string cell, string mark) => Cell(cell).Child(mark).Active;

    public static IEnumerable<int> WornBy(SceneObject figure) =>
        figure.GetInTree<CharacterCustom>().AttachedItemList.Select(item => item.Id).Distinct();

    public void Open()
    {
        Game.Tap("HOME_CUSTOMIZE");
        Game.Until(() => Garage is { IsShowing: true }, "the garage");
        Game.Frames();
    }

    public void Tab(CustomizeType type) => Game.Tap($"{type}/Tab/Button");

    public void Choose(string cell) => Game.Tap($"{cell}/Button");

    public void Close()
    {
        Game.Tap("CloseButton");
        AwaitClosed();
    }

    public void AwaitClosed() =>
        Game.Until(() => Scenes.Find<Dialog>() is null && Sight.Find("TapToStart") is not null, "the home screen");

    /// <summary>Taps something that a video pays for, and sees that to its end or closes it early.</summary>
    public void Video(string button, bool toTheEnd)
    {
        Game.Until(ServiceLocator.Get<GFAdsService>().HasRewardedVideoAd, "a video");
        Game.Tap(button);
        Game.Until("AdClose");
        // The close button appears either way. For a video seen to its end nobody taps it, and the
        // next wait lasts until it goes by itself.
        if (!toTheEnd) Game.Tap("AdClose");
        Game.Until(() => Sight.Find("AdClose") is null, "the video's end");
        Game.Seconds(0.5);
    }

    public void Dispose() => played.Dispose();
}
