using System.Diagnostics;
using App;
using Corvaly;
using Device;
using Playtest;

namespace Tests;

/// <summary>What the game times by the wall clock, in the game as players start it: a second for each real second.</summary>
public sealed class RealSecondsTests
{
    /// <summary>Long enough that a clock running at twice the pace is seconds out, short enough for a test.</summary>
    const double Spell = 4;

    /// <summary>Whole seconds shown or sent, read against a real time taken a little after the frame that showed them.</summary>
    const double Rounding = 1.5;

    [Fact]
    public void The_login_countdown_the_interstitial_interval_and_the_play_time_go_at_the_real_pace()
    {
        using var game = new PlayersRun(() =>
        {
            Preferences.SetInt(Const.CURRENT_ORDER_NUMBER_PREFS, 1);
            Preferences.SetInt(Const.LAST_LOG_IN_DATE_PREFS, UnixTimeUtility.GetCurrentUnixTime());
        });
        game.Until(() => Scenes.Find<GameScenePresenter>()?.remainingTimeToLogInBonus.Value is { Length: > 0 }, "the countdown");

        var countdown = Countdown();
        var (ads, real) = (ServiceLocator.Get<AdsService>(), Stopwatch.StartNew());
        ads.ChangeInterstitialAdIntervalSec((int)Spell);
        ads.UpdateInterstitialAdLastShownTime();
        Run.SetPaused(true);
        Run.SetPaused(false);
        game.Calls.Clear();
        game.Until(() => !ads.IsIntervalValidTime(force: false), "the interval's end");
        var interval = real.Elapsed.TotalSeconds;

        game.Seconds(1);
        var elapsed = real.Elapsed.TotalSeconds;
        var counted = (countdown - Countdown()).TotalSeconds;
        Run.SetPaused(true);
        const string PlayTime = "tenjin.event(playtime_sec, ";
        var played = int.Parse(Assert.Single(game.Calls, call => call.StartsWith(PlayTime))[PlayTime.Length..^1]);
        Run.SetPaused(false);

        (string What, double Game, double Real)[] timings =
            [("the login countdown", counted, elapsed), ("the interstitial interval", Spell, interval), ("the play time", played, elapsed)];
        Assert.All(timings, timed => Assert.True(Math.Abs(timed.Game - timed.Real) <= Rounding,
            $"{timed.What}: {timed.Game:F1} s of the game in {timed.Real:F1} real seconds"));

        static TimeSpan Countdown() => TimeSpan.Parse(Scenes.Find<GameScenePresenter>()!.remainingTimeToLogInBonus.Value);
    }
}
