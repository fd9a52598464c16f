/*
 * Follows events from the analytics hub to Firebase, Adjust, Tenjin and GameAnalytics, and
 * exceptions to the crash reporter, by reading the calls that a simulated phone recorded. An event
 * is named once, with its number padded, and then passes a filter for each service, so the lists
 * expected of them differ. Where consent has to be asked for, events wait for the answer and are
 * sent afterwards in their old order. The crash report test alone uses a real local web server,
 * since there the reporter's own request is what is checked.
 */
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using Corvaly;
using Device;

namespace Tests;

public class AnalyticsTests
{
    /// <summary>
    /// The order matters: the first four line up with the expected answers to consent, and "ads."
    /// stays last because it is checked on its own.
    /// </summary>
    static readonly string[] collectors = ["firebase.", "adjust.", "tenjin.", "gameanalytics.", "ads."];

    static GFAnalyticsService Analytics => ServiceLocator.Get<GFAnalyticsService>();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Events_wait_for_the_consent_answer_and_then_reach_each_service_through_its_filter(bool consents)
    {
        using var run = new TestRun().On(phone => phone with { Country = "DE" });
        // Set-up cannot finish before the consent question is answered, so it is only begun here
        // and awaited after the tap.
        var setUp = run.BeginSetUp();
        Analytics.SendEventForPlayStart(7);
        Analytics.SendEventForPlayStart(801);
        Analytics.SendEventForPlayComplete(12);
        Analytics.SendEventForGetOtherColorsAvater(12);
        Analytics.SendEventForPlayCompleteSec(12, 95);
        Analytics.SendEventForPlayCompleteRank(12, 3);
        ServiceLocator.Get<TenjinService>().Connect();
        run.Seconds(5);
        // Five seconds on, neither the queued events nor Tenjin's Connect may have reached a
        // collector.
        Assert.DoesNotContain(run.Calls, call => collectors.Any(call.StartsWith));

        run.TapOn(consents ? "CONSENT_ACCEPT" : "CONSENT_REFUSE");
        // A refusal brings up one more dialog, and set-up goes on only after that is closed.
        if (!consents) run.TapOn("DIALOG_OK");
        run.Await(setUp);
        run.Frames(3);

        string[] all =
        [
            "play_start_007", "play_start_801", "play_complete_012", "other_color_avater_get_000012",
            "play_sec_012, 95", "play_rank_012, 3",
        ];
        // Stage numbers are padded to three digits and the avatar's to six, so 12 becomes 012 in
        // one name and 000012 in the other.
        Assert.Equal(all, run.ArgumentsOf("tenjin.event"));
        Assert.Equal(all, run.ArgumentsOf("gameanalytics.event"));
        Assert.Equal(["Start, 007", "Start, 801", "Complete, 012"], run.ArgumentsOf("gameanalytics.progression"));
        // Adjust gets the start of stage 7 but not that of 801, and neither the time nor the rank.
        Assert.Equal(["play_start_007", "play_complete_012"], run.ArgumentsOf("adjust.event"));
        // Firebase leaves out the starts and the time. An event with a value carries its own name
        // again as the parameter's key, hence play_rank_012 twice. After a refusal the same three
        // are still handed over, but as uncollected.
        Assert.Equal(
            ["play_complete_012", "other_color_avater_get_000012", "play_rank_012, play_rank_012, 3"],
            run.ArgumentsOf(consents ? "firebase.event" : "firebase.uncollectedEvent"));

        var answer = consents ? "true" : "false";
        // The first call to a service must be the one that settles consent, before any event.
        // Adjust has no separate call for a yes: it simply starts.
        Assert.Equal(
            [
                $"firebase.collection({answer})", consents ? "adjust.start(Production)" : "adjust.measurementConsent(false)",
                consents ? "tenjin.optIn()" : "tenjin.optOut()", $"gameanalytics.submission({answer})",
            ],
            collectors[..4].Select(service => run.Calls.First(call => call.StartsWith(service))));
        Assert.Contains($"ads.consent({answer})", run.Calls);
    }

    [Fact]
    public void Events_that_this_game_never_sends_are_named_and_routed_like_the_others()
    {
        using var run = new TestRun().SetUp();
        var hub = ServiceLocator.Get<AnalyticsService>();
        // The minus sign comes on top of the three digits, so -5 is written -005.
        hub.SendEventForPlayScore(-5, 900);
        hub.SendEventForRewardOffer("wing", 42);
        hub.SendEventForRewardReceive("wing", 42);
        Analytics.SendEventWithConversionValue(6);
        Analytics.SendEventWithATTAuthorizationStatus(3);
        Analytics.SendEventForOfferCharacter(2);
        // Sent straight into the hub's stream, this one reaches Firebase and not Tenjin, as the
        // two lists below show.
        hub.onEventWithStringRequested.OnNext(new(null, "mood", "sunny"));
        ServiceLocator.Get<FirebaseAnalyticsService>().SendScreen("Home", "Game");

        Assert.Equal(
            [
                "play_score_-005, 900", "reward_offer_wing_00042", "reward_receive_wing_00042", "conversion_value, 6",
                "att_status_3", "character_offer_002",
            ],
            run.ArgumentsOf("tenjin.event"));
        Assert.Equal(
            ["character_offer_002", "mood, mood, sunny", "screen_view, screen_name, Home, screen_class, Game"],
            run.ArgumentsOf("firebase.event"));
    }

    [Fact]
    public void Each_spell_in_the_foreground_is_reported_once_and_each_return_reconnects()
    {
        using var run = new TestRun().SetUp();
        // Two spells of play with five seconds in the background between them, sent as 90 and 30
        // whole seconds.
        foreach (var (seconds, paused) in new[] { (90.5, true), (5, false), (30.2, true) })
        {
            run.Seconds(seconds);
            Run.SetPaused(paused);
        }
        // The game is already paused here, so stopping it must not report the last spell again.
        Run.Stop();
        Assert.Equal(["playtime_sec, 90", "playtime_sec, 30"], run.ArgumentsOf("tenjin.event"));
        // Tenjin and Adjust connect at the start and at the one return, GameAnalytics at the start
        // only.
        Assert.Equal((2, 2, 1), (Count("tenjin.connect"), Count("adjust.start"), Count("gameanalytics.initialize")));

        int Count(string call) => run.ArgumentsOf(call).Count;
    }

    /// <summary>
    /// The wall clock stepped in the middle of a spell, as a network time step or a hand change does: the play time counts
    /// only the seconds played, while the gap before an interstitial keeps to the device's clock, as its rule says.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-3600, true)]      // set back an hour: once sent as -3559
    [InlineData(3600, false)]      // forward an hour: once sent as 3641
    [InlineData(-400 * 86400, true)]
    public void Play_time_is_the_seconds_played_whichever_way_the_wall_clock_is_stepped(int stepSeconds, bool isAdTooEarly)
    {
        using var run = new TestRun().SetUp();
        var ads = ServiceLocator.Get<AdsService>();
        // Leaving and coming back starts a new spell at zero. The calls are cleared next, so that
        // the report of the old spell is not counted.
        Run.SetPaused(true);
        Run.SetPaused(false);
        run.Calls.Clear();
        ads.ChangeInterstitialAdIntervalSec(60);
        ads.UpdateInterstitialAdLastShownTime();

        run.Seconds(20);
        Clock.ShiftWallClock(TimeSpan.FromSeconds(stepSeconds));
        run.Seconds(21);
        Run.SetPaused(true);
        Assert.Equal(["playtime_sec, 41"], run.ArgumentsOf("tenjin.event"));
        // IsIntervalValidTime is true while it is still too early for an ad. Without a step 41 of
        // the 60 seconds have passed, so it is true. An hour forward makes that 3641 and the
        // answer false, and a step back only makes the time shorter.
        Assert.Equal(isAdTooEarly, ads.IsIntervalValidTime(force: false));
    }

    [Fact]
    public void Both_test_groups_are_reported_once_each_but_not_to_the_other_service()
    {
        using var run = new TestRun().On(phone => phone with
        {
            Firebase = new Dictionary<string, string> { ["FBAbTestId"] = "7" },
            GameAnalytics = new Dictionary<string, string> { ["GARemoteFlag"] = "true" },
            AbTestId = "roads",
            AbTestVariant = "b",
        }).SetUp();
        run.Seconds(16);
        // Tenjin is told of both groups, while Firebase and GameAnalytics hear only of the one
        // that came from their own settings.
        Assert.Equal(["ab_test_id_007", "ga_ab_test_id_roads_b"], run.ArgumentsOf("tenjin.event"));
        Assert.Equal(["ab_test_id_007"], run.ArgumentsOf("firebase.event"));
        Assert.Equal(["ga_ab_test_id_roads_b"], run.ArgumentsOf("gameanalytics.event"));
    }

    [Fact]
    public void A_thrown_exception_reaches_the_crash_report_address_with_both_tags()
    {
        using var server = new HttpListener();
        var port = FreePort();
        server.Prefixes.Add($"http://127.0.0.1:{port}/");
        server.Start();
        // The server listens on another thread, because waiting for a request blocks, and it has
        // to be waiting before the run sends its first report.
        var report = Task.Run(() => FirstReport(server));
        using var run = new TestRun();
        // Set before SetUp, so that the reporter starts with the local server as its address.
        Deployment.Current = Deployment.Current with { SentryDsn = $"http://{new string('a', 32)}@127.0.0.1:{port}/1" };
        run.SetUp();

        // Only one report in ten is sent; a failure logged already is not logged again.
        for (var i = 0; i < 200; i++) Task.FromException(new SentryTestException($"test {i}")).Forget();
        run.TakeErrors();
        // With one report in ten sent, the chance that none of the 200 goes out is 0.9 to the
        // power of 200, less than one in a billion. The limit makes the test fail rather than hang
        // if no report comes.
        Assert.True(SpinWait.SpinUntil(() => report.IsCompleted, TimeSpan.FromSeconds(30)));
        Assert.All(
            [
                "SentryTestException", "\"environment\":\"production\"",
                "\"app.product_name\":\"Brumble\"", "\"app.identifier\":\"com.corvaly.brumble\"",
            ],
            expected => Assert.Contains(expected, run.Await(report)));
        server.Close();
    }

    [Fact]
    public void Crash_reporting_that_is_not_lazy_starts_once_without_waiting_and_without_personal_data()
    {
        using var run = new TestRun().On(phone => phone with { Country = "DE" });
        var reporter = ServiceLocator.CreateBehaviourService<ProfiledReporter>()!;

        Assert.True(reporter.InitializeAsync("", isLazy: false).IsCompletedSuccessfully);
        // The second call must start nothing: one start notes two entries, one for each profile,
        // so a repeat would give four.
        run.Await(reporter.InitializeAsync(isLazy: false));

        Assert.Equal([(false, "editor", 1), (false, "development", 1)], reporter.Starts);
    }

    /// <summary>
    /// Port 0 lets the system choose a port that is free. The probe lets go of it on return, so
    /// that the web server can take it.
    /// </summary>
    static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    /// <summary>
    /// Answers every request, so that the sender is not kept waiting, and passes over bodies
    /// without an exception until one has it. The bodies arrive compressed with gzip.
    /// </summary>
    static string FirstReport(HttpListener server)
    {
        while (true)
        {
            var exchange = server.GetContext();
            var body = new StreamReader(new GZipStream(exchange.Request.InputStream, CompressionMode.Decompress)).ReadToEnd();
            exchange.Response.Close();
            if (body.Contains("\"exception\"")) return body;
        }
    }

    /// <summary>Notes how the two profiles for development would start the SDK, and starts nothing.</summary>
    sealed class ProfiledReporter : SentryService
    {
        public readonly List<(bool SendsPersonalData, string? Environment, float? SampleRate)> Starts = [];

        protected override void InternalInitialize(string? dsn, bool isGDPRConsented)
        {
            // A fresh options object for each profile, with the common settings applied first,
            // keeps what one profile sets out of the other's entry.
            foreach (var profile in new[] { ConfigureInEditor, ConfigureInDevelopmentBuild })
            {
                var options = new Sentry.SentryOptions();
                ConfigureInCommon(options, isGDPRConsented);
                profile(options);
                Starts.Add((options.SendDefaultPii, options.Environment, options.SampleRate));
            }
        }
    }
}
