/*
 * Boots the whole game on a simulated phone and follows it from the title to the game scene, with
 * and without the privacy question. Boot adjusts the phone's profile before the start, the driver
 * taps through what appears, and the tests then compare the stored consent, the recorded device
 * calls and the remote values. Restart starts the game again within the same test, which shows
 * what was kept.
 */
using App;
using Corvaly;
using Device;
using Playtest;

namespace Tests;

/// <summary>Start-up in the real game, from an empty data folder to the home screen.</summary>
public class BootTests
{
    static GDPRStatus StoredConsent => ServiceLocator.Get<GDPRService>().GetState();

    [Fact]
    public void In_germany_the_game_waits_for_the_question_and_the_notice_and_the_next_start_asks_nothing()
    {
        using var played = Boot(phone => phone with { Country = "DE" });
        var game = played.Driver;
        // Each name is the one button that leads on from its screen. The back key and a tap near
        // the corner must leave the title loaded, the backdrop dark and the ads uninitialised
        // before that button is tapped.
        foreach (var onlyWayOut in new[] { "CONSENT_REFUSE", "DIALOG_OK" })
        {
            game.Until(onlyWayOut);
            game.Seconds(1);
            game.Back();
            game.Tap(new Vector2(20, 20));
            game.Seconds(1);
            Assert.Equal(["Title"], Scenes.Loaded.Select(scene => scene.Name));
            Assert.True(Scenes.FindNamed(DefaultDialogHandler.DefaultBackgroundName)!.Get<Image>().Alpha > 0.3f);
            Assert.DoesNotContain("ads.initialize()", played.Calls);
            Assert.Null(Sight.Find("CloseButton"));
            game.Tap(onlyWayOut);
        }
        ReachGameUnasked(game);
        // Case is ignored, so the call matches whichever way the boolean is written.
        Assert.Contains("ads.consent(False)", played.Calls, StringComparer.OrdinalIgnoreCase);

        game.Restart();
        ReachGameUnasked(game);
        Assert.Equal(GDPRStatus.NOT_CONSENT, StoredConsent);
    }

    [Fact]
    public void In_america_nothing_is_asked_and_remote_sources_that_do_not_answer_hold_nothing_up()
    {
        using var played = Boot(phone => phone with
        {
            Firebase = new Dictionary<string, string> { ["StageOrder"] = "[4]" },
            GameAnalytics = new Dictionary<string, string> { ["AdInterval"] = "90" },
            Unanswered = [Fault.RemoteConfigFetch, Fault.AnalyticsConfigs],
        });
        ReachGameUnasked(played.Driver);
        played.Career.ReachHome();
        Assert.Equal(GDPRStatus.NOT_SET, StoredConsent);
        Assert.Contains("ads.consent(True)", played.Calls, StringComparer.OrdinalIgnoreCase);
        // Neither source has answered, so both values are defaults: stage 801 and 30 seconds.
        Assert.Equal((801, 30), RemoteValues());

        // Emptying the list lets the held answers through, and the values change in the running
        // game without a restart.
        Phone.SetProfileField("unanswered", "[]");
        played.Driver.Seconds(0.2);
        Assert.Equal((4, 90), RemoteValues());
    }

    [Fact]
    public void On_another_device_the_stored_answer_reads_as_never_given_and_start_up_goes_on()
    {
        // The lambda in Boot captures this variable and not its value, so a profile prepared after
        // the reassignment below carries the second id.
        var deviceId = "first phone";
        using var played = Boot(phone => phone with { Country = "DE", DeviceId = deviceId });
        var game = played.Driver;
        game.Until("CONSENT_ACCEPT");
        game.Seconds(1);
        game.Tap("CONSENT_ACCEPT");
        ReachGameUnasked(game);

        deviceId = "second phone";
        game.Restart();
        game.Until("CONSENT_ACCEPT");
        Assert.Equal(GDPRStatus.NOT_SET, StoredConsent);
        game.Seconds(1);
        game.Tap("CONSENT_ACCEPT");
        ReachGameUnasked(game);
        Assert.Equal(GDPRStatus.CONSENT, StoredConsent);
    }

    static PlayedGame Boot(Func<DeviceProfile, DeviceProfile> change) => new(prepare: () => Phone.Profile = change(Phone.Profile));

    /// <summary>Nothing is tapped, so a question would keep the title on screen.</summary>
    static void ReachGameUnasked(GameDriver game) => game.Until(() => Scenes.Find<GameScenePresenter>() is not null, "the game scene");

    /// <summary>
    /// Reads one value from each remote source: the stage order comes from Firebase and the
    /// interval from GameAnalytics.
    /// </summary>
    static (int FirstStage, int AdInterval) RemoteValues()
    {
        var tunables = ServiceLocator.Get<GFRemoteConfigService>();
        return (tunables.GetStageOrderList()[0], tunables.GetInterstitialIntervalSec());
    }
}
