/*
 * Walks through the debug menu in one game and hangs a capture at each stop. The first part taps
 * through the menu, its list of pages, an input box and a message box, each reached from the one
 * before. The second part opens dialogs by calling the debug service directly, and HangDialog
 * closes each before the next is opened.
 */
using App;
using Corvaly;

namespace Playtest;

/// <summary>The debug menu, its boxes and the game's debug dialogs, as a debug build shows them over the home screen.</summary>
static class DebugAlbum
{
    const string LocalConfigPage = "[Package] Local Config";
    const double SettlingSeconds = 0.6;

    public static void Fill(Gallery gallery) => gallery.Play(game =>
    {
        new Career(game).ReachHome();
        game.Choose("Debug");
        Hang("menu");
        game.Tap("Dropdown");
        Hang("pages");
        game.ScrollAndTap(LocalConfigPage);
        game.ScrollAndTap("Write AdInterval");
        game.Tap("InputField");
        game.Type("75");
        Hang("input");
        game.Tap("Submit");
        game.Seconds(SettlingSeconds);
        game.ScrollAndTap("Show Local Configs");
        Hang("message");
        game.CloseTopPopup();
        game.Choose(DebugPlay.GamePage);
        Hang("game-page");

        var page = ServiceLocator.Get<App.DebugService>();
        HangDialog("stages", page.ShowStageList);
        HangDialog("start-grids", page.ShowStartFormationList);
        HangDialog("rival-count", page.ShowNumberOfCPInput);
        HangDialog("rival-level", page.ChangeNPCLevel);

        void Hang(string name)
        {
            // Lets the screen come to rest after the last step, so that it is not caught in
            // motion.
            game.Seconds(SettlingSeconds);
            gallery.Hang($"debug-{name}", game.Window.Capture());
        }

        void HangDialog(string name, Action open)
        {
            open();
            game.Until("CloseButton");
            Hang(name);
            game.Tap("CloseButton");
            // Waits until the dialog is gone; otherwise the next call could find this one's
            // CloseButton and take its picture too early.
            game.Until(() => Scenes.Find<DebugDialog>() is null, "the dialog to close");
        }
    }, options => options.After(1) with { IsDebugBuild = true });
}
