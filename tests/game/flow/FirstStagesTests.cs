/*
 * Plays the opening stages in a running game and checks which home buttons, video cards, points
 * and interstitials come up under three phone setups. Each test owns one PlayedGame: its Career
 * drives races and walks back home, its Driver taps, waits and lets time pass, and its Calls
 * record what the game asked of the platform. Phone.Profile sets the conditions, in the prepare
 * callback or in mid-play. The expected numbers build on the races before them, so the steps
 * inside a test can't be reordered.
 */
using App;
using Corvaly;
using Device;
using Playtest;
using static Tests.PlayedGame;

namespace Tests;

/// <summary>What a new player is offered over the first three stages, with videos, without them, and without a network.</summary>
public sealed class FirstStagesTests
{
    static readonly string[] videoOffers = ["HOME_START_BOOST", "HomeCard"];

    static GameStatusManager Status => GameStatusManager.Instance();

    [Fact]
    public void With_videos_the_offers_come_one_by_one()
    {
        using var played = new PlayedGame();
        var game = played.Driver;
        Race(played, rank: 1);
        game.Until("ResultNext");
        Assert.Equal([69, 36, 9], Presenter.raceResult.GetActivePrizeItemButtons().Select(card => card.ItemId));
        played.Career.ReachHome();
        game.Seconds(4);
        Assert.Equal((1, 1, 0), (Status.StageClearPoint, Status.BrumblePoint, Interstitials(played)));
        // Sorted because the order on screen doesn't matter here. The list has to match whole,
        // which also proves that neither video offer is up after the first stage.
        Assert.Equal(["HOME_CHALLENGE", "HOME_CUSTOMIZE", "HOME_LOGIN_BONUS", "Name", "settings"], HomeButtons().Order());

        Race(played, rank: 4);
        played.Career.ReachHome();
        // The count runs from the start of the game, so 1 after the earlier 0 means the second
        // stage brought the first interstitial.
        Assert.Equal((2, 2, 5, 1), (Status.StageClearPoint, Status.BrumblePoint, Status.EffortPoint, Interstitials(played)));
        game.Seconds(4);
        // Intersect keeps the order of videoOffers and drops what is missing, so this holds only
        // when both offers are up, whatever other buttons there are.
        Assert.Equal(videoOffers, videoOffers.Intersect(HomeButtons()));

        Race(played, rank: 1);
        game.Tap("ResultNext");
        game.Until("Wing3");
        Assert.Equal([30, 29, 28], Presenter.uiView.kiteGaugeRewardButtons.Where(card => card.IsRunning).Select(card => card.ItemId));
        played.Career.ReachHome();
        Assert.Equal((0, 3), (Status.StageClearPoint, Status.BrumblePoint));
    }

    [Fact]
    public void Without_ads_nothing_is_offered_and_nothing_holds_play_up()
    {
        using var played = new PlayedGame(prepare: () => Phone.Profile = Phone.Profile with { Ads = AdSupply.None });
        // StageClearPoint stays at 2 from the second race on, where the test with videos sees it
        // back at 0 after its third.
        foreach (var points in (ValueTuple<int, int, int>[])[(1, 1, 5), (2, 2, 10), (2, 3, 10), (2, 3, 10)])
        {
            Race(played, rank: 1);
            played.Driver.Until(() => Career.IsHome(), "the next stage, without a tap");
            Assert.Equal(points, (Status.StageClearPoint, Status.BrumblePoint, Status.EffortPoint));
        }
        played.Driver.Seconds(4);
        Assert.Empty(HomeButtons().Intersect(videoOffers));
        Assert.Contains(played.Calls, call => call.Contains("adimp_i_status_not_ready"));

        // A card waits for its video, but the boost is decided once for each home screen.
        Phone.Profile = Phone.Profile with { Ads = AdSupply.Fill };
        played.Driver.Until("HomeCard");
        Assert.False(Presenter.startBoost.Object.Active);
    }

    [Fact]
    public void Offline_the_tutorial_plays_and_then_each_next_stage_waits_for_the_network_or_a_restart()
    {
        using var played = new PlayedGame(prepare: () => Phone.Profile = Phone.Profile with { Online = false });
        var game = played.Driver;
        BootOffline();
        played.Career.PlayRace();
        played.Career.Race();
        AwaitNotice();
        game.Tap("NETWORK_ERROR_RETRY");
        AwaitNotice();

        game.Restart();
        BootOffline();
        played.Career.Start();
        played.Career.DriveUntil(() => Career.State == StageState.Started, "the start line");
        game.Tap("pause");
        game.Tap("PAUSE_RETRY");
        game.Until(Career.IsHome, "the same stage, without a notice");
        // Leaving by the pause screen completes nothing, so the same stage is raced again.
        Assert.Equal(StageAt(2), played.Career.Race().Stage);
        AwaitNotice();
        Phone.Profile = Phone.Profile with { Online = true };
        game.Tap("NETWORK_ERROR_RETRY");
        played.Career.ReachHome();
        // Three races driven to their end, two before the restart and one after it, lead to stage
        // 4.
        Assert.Equal(4, Model.StageNumber);

        void BootOffline()
        {
            played.Career.ReachHome();
            Assert.Contains("RemoteConfigFetch failed", $"{Assert.Single(game.Errors)}");
            game.Errors.Clear();
        }

        void AwaitNotice() => game.Until(() => Scenes.Find<NetworkErrorDialog>() is { IsShowing: true }, "the notice");
    }

    /// <summary>Drives a race, and has it count as that rank.</summary>
    static void Race(PlayedGame played, int rank)
    {
        played.Career.Race();
        // Replaces the place the drive ended in, so it has to come after Race and before the
        // caller moves on to the result.
        Stage.PlayerRank = rank;
    }

    static int Interstitials(PlayedGame played) => played.Calls.Count(call => call.StartsWith("ads.show") && call.EndsWith("next)"));

    static IEnumerable<string> HomeButtons() => Sight.Tappables().Select(each => each.Target.Name).Except([Career.StartButton]);
}
