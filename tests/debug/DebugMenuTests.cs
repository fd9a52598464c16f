/*
 * Plays the debug menu as a tester would, through taps on a running game. Each test starts from
 * AtHome, opens pages and items by their labels through the driver, and then looks at the scene or
 * at the services that the items change. Some labels are repeated here as text, so renaming a page
 * or an item breaks the test that chooses it.
 */
using Corvaly;
using Playtest;

namespace Tests;

public sealed class DebugMenuTests
{
    /// <summary>
    /// The caller owns the game and has to dispose it. One stage is already completed, and the home
    /// screen is reached before a test acts.
    /// </summary>
    static PlayedGame AtHome(bool debugBuild = true)
    {
        var played = new PlayedGame(completed: 1, debugBuild: debugBuild);
        played.Career.ReachHome();
        return played;
    }

    [Theory]
    [InlineData(true, 0, true)]
    [InlineData(true, 11, true)]    // 0.27 s in all
    [InlineData(true, 15, false)]   // 0.33 s
    [InlineData(false, 0, false)]
    public void Only_a_quick_double_tap_in_a_debug_build_opens_the_menu_and_it_starts_no_race(bool debugBuild, int pause, bool opens)
    {
        using var played = AtHome(debugBuild);
        played.Driver.DoubleTapWithTwoFingers(pause);

        Assert.Equal(opens, Sight.Find("Dropdown") is not null);
        // Without a debug build there is no canvas at all. With one the canvas is there even when
        // the taps were too slow, so a missing Dropdown then means that the gesture was refused.
        Assert.Equal(debugBuild, ServiceLocator.Get<DebugMenuService>().DebugMenuCanvas is not null);
        if (opens) played.Driver.CloseTopPopup();
        // Being still at home shows that the game did not also take the two-finger taps as the
        // start of a race.
        Assert.True(Career.IsHome());
    }

    [Fact]
    public void A_double_tap_on_an_open_menu_leaves_one_menu_that_a_tap_beside_it_closes()
    {
        using var played = AtHome();
        var game = played.Driver;
        game.DoubleTapWithTwoFingers();
        game.DoubleTapWithTwoFingers();
        // The second double tap falls on the menu that the first one opened, and must not stack
        // another on it.
        Assert.Single(Scenes.All<UIDebugMenu>());
        game.CloseTopPopup();
        Assert.Empty(Scenes.All<UIDebugPopup>());

        game.DoubleTapWithTwoFingers();
        // This time the taps land on the area beside the menu, which closes it when touched, and
        // still one menu has to be left at the end.
        game.DoubleTapWithTwoFingers(at: Sight.Find("PopupTouchArea")!.Point);
        Assert.Single(Scenes.All<UIDebugMenu>());
    }

    [Fact]
    public void The_selector_lists_every_page_and_a_saved_switch_holds_after_a_restart()
    {
        using var played = AtHome();
        var game = played.Driver;
        game.DoubleTapWithTwoFingers();
        game.Tap("Dropdown");
        // The lists are compared in order, so a new page has to be added at its sorted place. The
        // game's page appears twice because two pages bear that name, and the selector does not
        // merge them.
        Assert.Equal(
        [
            "[GF] Ads", "[GF] RemoteConfig", "[Package] GameAnalytics Analytics", "[Package] GameAnalytics RemoteConfig",
            "[Package] Local Config", "[Package] Remote Config", "Adjust", "Ads", "Change Languages", "Change Locale", "Debug",
            DebugPlay.GamePage, DebugPlay.GamePage, "GF Dialog (Registered)", "Sentry", "Tenjin",
        ], Scenes.FindNamed(Dropdown.ListName)!.AllInTree<Toggle>().Select(line => line.Object.Name));
        game.Tap(new Vector2(540, 200));
        Assert.Null(Scenes.FindNamed(Dropdown.ListName));

        Assert.StartsWith("FPS: 60\n", Scenes.Find<UIDebugFPS>()!.Text.Value);
        // The counter shows by default, so the first choice hides it. It must stay hidden after
        // the restart, which only a saved switch can do, and the second choice brings it back.
        game.Choose("Debug", "Show FPS");
        Assert.Null(Scenes.Find<UIDebugFPS>());
        game.Restart();
        played.Career.ReachHome();
        Assert.Null(Scenes.Find<UIDebugFPS>());
        game.Choose("Debug", "Show FPS");
        Assert.NotNull(Scenes.Find<UIDebugFPS>());
    }

    [Fact]
    public void The_framework_pages_change_the_running_game()
    {
        using var played = AtHome();
        var game = played.Driver;

        game.Choose("[Package] Local Config", "Write AdInterval");
        // The field drops what is not a digit, so the spaces, the minus and the underscore go and
        // " -7_5 " becomes 75.
        game.Enter("InputField", " -7_5 ", "Submit");
        Assert.Equal(75, ServiceLocator.Get<GFRemoteConfigService>().GetInterstitialIntervalSec());
        // The items are chosen in the order given, so the list is shown only after it was cleared.
        game.Choose("[Package] Local Config", "Clear Local Configs", "Show Local Configs");
        Assert.Contains(Sight.Texts(), text => text.EndsWith("No Local Entries"));
        game.CloseTopPopup();

        game.Choose("[GF] RemoteConfig", "Use Remote Data");
        Assert.False(ServiceLocator.Get<FirebaseRemoteConfigService>().UseRemoteData);
        game.Choose("[GF] Ads", "Never Ready Ads");
        Assert.False(ServiceLocator.Get<GFAdsService>().HasRewardedVideoAd());

        var locales = ServiceLocator.Get<LocaleService>();
        game.Choose("Change Locale", locales.GetLocaleName("DE"));
        Assert.Equal("DE", locales.GetLocale());
        game.Choose("Change Languages", "日本語");
        Assert.DoesNotContain("TAP TO START", Sight.Texts());

        game.Choose("Sentry", "Throw SentryTestException");
        // The exception lands in the driver's list of errors instead of ending the test. Exactly
        // one is expected, and the list is emptied once it has been checked.
        Assert.Contains("SentryTestException", $"{Assert.Single(game.Errors)}");
        game.Errors.Clear();
    }

    [Fact]
    public void Every_registered_dialog_opens_on_its_own_and_closes()
    {
        using var played = AtHome();
        var game = played.Driver;
        var master = Assets.Load<DefaultDialogMaster>(DefaultDialogLoader.DefaultMasterAddress);
        // The list loads in the background, and its result is null until then.
        game.Until(() => master.Result is not null, "the list of dialogs");
        // The forced update has no button that closes it, so for that one only a tap beside it does.
        string[] waysOut = ["CloseButton", "Decline", "CONSENT_ACCEPT", "TERMS_ACCEPT", "DIALOG_OK", "TouchProof"];

        foreach (var name in master.Result!.Dialogs.Keys)
        {
            game.Choose("GF Dialog (Registered)", name);
            game.Until(() => Scenes.Find<Dialog>() is { IsShowing: true }, name);
            game.Seconds(0.6);
            Assert.Null(Scenes.Find<UIDebugMenu>());
            // The order of the names matters: a button is preferred, and the area around the
            // dialog comes last. First throws if a dialog offers none of them, so a new dialog
            // with another way out needs its name in the list.
            game.Tap(waysOut.First(way => Sight.Find(way) is not null));
            game.Until(() => Scenes.Find<Dialog>() is null, $"{name} to close", limitSeconds: 3);
        }
        // After the last dialog a race must still start, so nothing may be left in the way.
        played.Career.Start();
    }

    [Fact]
    public void The_input_box_hands_over_the_type_asked_for()
    {
        using var played = AtHome();
        // Characters that do not suit the type are dropped before it is parsed: "-5" gives 5, and
        // "1.2.5" loses its second point and gives 1.25. Text with nothing usable gives 0 for an
        // int, and a type without support, such as double, leaves null.
        Assert.Equal(5, Submit<int>("-5"));
        Assert.Equal(0, Submit<int>("many"));
        Assert.Equal(1.25f, Submit<float>("1.2.5"));
        Assert.Equal(true, Submit<bool>("TRUE"));
        Assert.Equal("[1,2]", Submit<string>(" [1,2]é"));
        Assert.Null(Submit<double>("1"));

        // The result is boxed so that one helper serves all types. It stays null if the callback
        // is not called, and the popup has to close in either case.
        object? Submit<T>(string typed)
        {
            object? submitted = null;
            ServiceLocator.Get<DebugMenuService>().ShowInputField<T>(value => submitted = value);
            played.Driver.Enter("InputField", typed, "Submit");
            Assert.Null(Scenes.Find<UIDebugPopup>());
            return submitted;
        }
    }
}
