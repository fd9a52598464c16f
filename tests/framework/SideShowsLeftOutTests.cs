using System.Reflection;
using App;
using Corvaly;
using static Tests.PlayedGame;

namespace Tests;

/// <summary>
/// The real game with one side show that could not be set up from the start, or with a service wired wrong that a side
/// show sets itself up with: the bootstrap and the title go on without it, and the player races as ever.
/// </summary>
public sealed class SideShowsLeftOutTests
{
    public static TheoryData<string> SideShows =>
    [
        "sound", "sound settings", "vibration", "vibration switch", "analytics", "ads", "notice", "remote values", "review request",
        "house ads", "crash reports", "update check", "debug pages",
        // What the side show needs in its set-up cannot be had.
        "analytics hub", "local notices", "remote source",
    ];

    [Theory]
    [MemberData(nameof(SideShows))]
    public void A_side_show_that_cannot_be_set_up_is_left_out_once_and_the_player_races_on(string sideShow)
    {
        var leftOut = "";
        using var played = new PlayedGame(completed: 5, prepare: () => leftOut = LeaveOut(sideShow));
        var (game, career) = (played.Driver, played.Career);
        career.ReachHome();
        var order = Model.OrderNumber;
        career.PlayRace();
        career.PlayRace();

        Assert.Equal(order + 2, Model.OrderNumber);
        var errors = game.Errors.Select(error => error.Exception!).ToList();
        game.Errors.Clear();
        if (sideShow is "analytics hub" or "local notices" or "remote source")
        {
            // A wiring mistake, which no do-nothing form hides: each that meets it tells it, once.
            Assert.NotEmpty(errors);
            Assert.All(errors, error => Assert.Contains(leftOut, error.ToString()));
            Assert.Equal(errors.Count, errors.Select(error => error.ToString()).Distinct().Count());
        }
        else
        {
            Assert.Contains(leftOut, Assert.IsType<SideShowException>(Assert.Single(errors)).InnerException!.Message);
        }
    }

    [Fact]
    public void Without_sound_the_surprise_offer_slides_in_plays_nothing_and_lets_the_player_away()
    {
        using var played = new PlayedGame(completed: 5, prepare: () => FailSetUp<AudioService>(), config: ("ShowFullscreenReward", "true"));
        var (game, career) = (played.Driver, played.Career);
        game.Until(() => Scenes.Find<SurpriseRewardDialog>() is { IsShowing: true }, "the surprise offer");
        career.ReachHome();
        career.Race();

        Assert.DoesNotContain(played.Calls, call => call.StartsWith("sound.", StringComparison.Ordinal));
        Assert.IsType<SideShowException>(Assert.Single(game.Errors).Exception);
        game.Errors.Clear();
    }

    /// <returns>The name of the service that cannot be had.</returns>
    static string LeaveOut(string sideShow) => sideShow switch
    {
        "sound" => FailSetUp<AudioService>(),
        "sound settings" => FailSetUp<AudioSettingsService>(),
        "vibration" => FailSetUp<VibrationService>(),
        "vibration switch" => FailSetUp<VibrationSettingsService>(),
        "analytics" => FailSetUp<GFAnalyticsService>(),
        "ads" => FailSetUp<GFAdsService>(),
        "notice" => FailSetUp<GFNotificationService>(),
        "remote values" => FailSetUp<GFRemoteConfigService>(),
        "review request" => FailSetUp<ReviewService>(),
        "house ads" => FailSetUp<ClipVideoAdsService>(),
        "crash reports" => FailSetUp<SentryService>(),
        "update check" => FailSetUp<GFAppUpdateService>(),
        "debug pages" => FailSetUp<GFDebugService>(),
        "analytics hub" => Unavailable<AnalyticsService>(),
        "local notices" => Unavailable<LocalNotificationService>(),
        "remote source" => Unavailable<FirebaseRemoteConfigService>(),
        _ => throw new ArgumentException($"No side show called {sideShow}.", nameof(sideShow)),
    };

    static string FailSetUp<T>() where T : class, IService<T>
    {
        Assert.True(ServiceLocator.SetUp<T>(_ => throw Failure<T>()).IsCompletedSuccessfully);
        return typeof(T).Name;
    }

    /// <summary>Every request for the service throws, as where it is wired wrong.</summary>
    static string Unavailable<T>() where T : class, IService<T>
    {
        var services = ((PerRun<Dictionary<string, object>>)typeof(ServiceLocator)
            .GetField("services", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!).Value;
        services[ServiceLocator.GetKey<T>()] = new Unmade(Failure<T>());
        return typeof(T).Name;
    }

    static InvalidOperationException Failure<T>() => new($"A {typeof(T).Name} cannot be had on this phone.");

    /// <summary>Stands where the service would: the locator refuses it with its reason.</summary>
    sealed class Unmade(Exception reason)
    {
        public override string ToString() => reason.Message;
    }
}
