/*
 * Plays the game against an ad network whose interstitial or rewarded video never comes to its
 * normal end, and checks that the player gets the controls and the sound back. A test swaps in
 * UnansweredAds for one format before the game asks for that ad, drives on by taps and simulated
 * seconds, and then checks the number of shows and the state of the game. The broken show has to
 * leave exactly one SideShowException in the game's Errors, which the test clears before it ends.
 */
using App;
using Corvaly;
using Device;
using Playtest;
using static Tests.PlayedGame;

namespace Tests;

/// <summary>An ad that never ends counts as failed once its bound has passed: the game goes on, and the sound comes back.</summary>
public sealed class AdBoundTests
{
    /// <summary>Past the bound, with a little room for the frames that follow it.</summary>
    static readonly double PastTheBound = GFAdsService.LongestShow.TotalSeconds + 1;

    public static TheoryData<string, string> Interstitials => new()
    {
        { "race", "cancelled" },
        { "race", "never closes" },
        { "challenge", "cancelled" },
        { "challenge", "never closes" },
    };

    [Theory]
    [MemberData(nameof(Interstitials))]
    public void An_interstitial_that_is_cancelled_or_never_closes_leaves_the_podium_for_home_with_the_music_on(string race, string ad)
    {
        using var played = new PlayedGame(completed: 5);
        var (game, career) = (played.Driver, played.Career);
        career.ReachHome();
        // Read before the race, as the checks at the end compare the new values with these.
        var (order, stage) = (Model.OrderNumber, Model.GetCurrentStageId());
        // As an inner timeout ends a show: a cancellation that no owner of the podium asked for.
        var network = UnansweredAds.Install(AdFormat.Interstitial, ad == "cancelled" ? new TaskCanceledException() : null);

        if (race == "challenge")
        {
            game.OpenChallenge(1);
            game.Tap("CHALLENGE_START");
            game.Until(() => Scenes.Find<ChallengeModeScenePresenter>() is not null, "the challenge");
            // TrueForAll is true of an empty list, so the count keeps the wait from ending before
            // the rivals are there.
            game.Until(() => Scenes.All<StandardCarAIControl>() is { Count: > 0 } rivals && rivals.TrueForAll(rival => rival.m_Driving), "the signal");
            career.Drive();
        }
        else
        {
            career.Race();
        }
        career.ReachHome();

        Assert.Equal(1, network.Shows);
        // A finished race moves the order on by one even though its ad failed, while a challenge
        // leaves it where it was.
        Assert.Equal(race == "race" ? order + 1 : order, Model.OrderNumber);
        Assert.Equal(played.Calls.Count(call => call == "sound.pause()"), played.Calls.Count(call => call == "sound.resume()"));
        var error = Assert.Single(game.Errors).Exception;
        Assert.Contains("ads", Assert.IsType<SideShowException>(error).Message);
        game.Errors.Clear();
        career.Race();
        Assert.NotEqual(race == "race" ? stage : 0, Model.GetCurrentStageId());
    }

    [Fact]
    public void A_prize_cards_video_that_never_closes_gives_back_the_next_button_and_grants_nothing()
    {
        using var run = new RewardRun();
        var stage = RewardRun.CurrentStage;
        run.Finish(rank: 1);
        run.Game.Until(() => Sight.Find("Prize1") is not null, "the prize cards");
        var (owned, network) = (RewardRun.Accessories.Count, UnansweredAds.Install(AdFormat.RewardedVideo));
        run.Game.Tap("Prize1");
        run.Game.Seconds(1);
        // The button has to be seen locked during the video, or finding it free after the bound
        // would prove nothing.
        Assert.False(Presenter.uiView.resultNextButton.Interactable);

        run.Game.Seconds(PastTheBound);
        Assert.True(Presenter.uiView.resultNextButton.Interactable);
        Assert.Equal((1, owned), (network.Shows, RewardRun.Accessories.Count));
        run.Game.Tap("ResultNext");
        run.Career.ReachHome();
        Assert.Equal(stage + 1, RewardRun.CurrentStage);
        Assert.IsType<SideShowException>(Assert.Single(run.Game.Errors).Exception);
        run.Game.Errors.Clear();
    }

    [Fact]
    public void A_start_boosts_video_that_never_ends_gives_back_the_effects_and_the_offer()
    {
        using var played = new PlayedGame(completed: 2);
        var (game, status) = (played.Driver, GameStatusManager.Instance());
        played.Career.ReachHome();
        var network = UnansweredAds.Install(AdFormat.RewardedVideo);
        game.Until(ServiceLocator.Get<GFAdsService>().HasRewardedVideoAd, "a video");
        played.Career.LookRoundHome();
        game.Tap("HOME_START_BOOST");
        game.Seconds(1);
        Assert.Equal((1, 0f), (network.Shows, status.SEVolume));

        game.Seconds(PastTheBound);
        // The effects go from 0 back to full volume, no start dash is granted for a video that did
        // not end, and the offer can still be taken.
        Assert.Equal((1f, false, true), (status.SEVolume, status.StartDash, Presenter.startBoost.Object.Active));
        Assert.IsType<SideShowException>(Assert.Single(game.Errors).Exception);
        game.Errors.Clear();
        played.Career.Race();
    }
}
