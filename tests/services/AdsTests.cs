/*
 * Checks the rules for rewarded videos, interstitials and the banner against a simulated phone
 * whose ad supply, connection and remote settings a test chooses. Settings given through On before
 * SetUp hold while the services start, and those given after it change the phone in mid-run. Time
 * passes only as the test asks for seconds or frames or awaits a request, whose result tells
 * whether the ad was shown, or for a video whether it pays. What reached the analytics services is
 * read back from the calls that the run recorded.
 */
using Corvaly;
using Device;
using Playtest;

namespace Tests;

public class AdsTests
{
    /// <summary>
    /// Looked up at each use, so it has to be used only after SetUp and gives the service of the
    /// current run.
    /// </summary>
    static GFAdsService Ads => ServiceLocator.Get<GFAdsService>();

    [Fact]
    public void A_video_covers_the_game_pauses_the_music_and_pays_only_when_watched_to_its_end()
    {
        using var run = new TestRun().SetUp();
        var audio = ServiceLocator.Get<AudioService>();
        audio.PlayBGM(0);
        var below = run.Open<AppQuitDialog>();
        // Game time stands still from here on, and the video has to run to its end all the same.
        Clock.Scale = 0;

        var watched = Ads.ShowRewardedVideoAd("start_boost");
        // Back must close neither the ad nor the dialog beneath it, which is checked to be showing
        // still once the video is over.
        run.PressBack();
        run.Seconds(2.5);
        Assert.Equal(["AdClose"], Sight.Tappables().Select(each => each.Target.Name));
        Assert.False(audio.BGMMainSource.IsPlaying || watched.IsCompleted);
        Assert.True(run.Await(watched));
        Assert.True(audio.BGMMainSource.IsPlaying && below.IsShowing);

        run.Frames();
        Assert.True(Ads.HasRewardedVideoAd());
        var forfeited = Ads.ShowRewardedVideoAd("kite");
        run.TapOn("AdClose");
        Assert.False(run.Await(forfeited));
        // The first five events belong to the video watched to its end. The forfeited one adds
        // only a try and an error.
        Assert.Equal(
            [
                "adimp_rv_show_try", "ad", "ad_rv", "ad_rewarded_video_start_boost", "adimp_rv_show_success",
                "adimp_rv_show_try", "adimp_rv_show_error",
            ],
            run.ArgumentsOf("tenjin.event"));
        Assert.Equal(["Show, RewardedVideo, unknown, start"], run.ArgumentsOf("gameanalytics.ad"));
        // Revenue is counted for both videos, though only the watched one is reported as a Show
        // above.
        Assert.Equal(2, run.ArgumentsOf("adjust.adRevenue").Count);
    }

    [Theory]
    [InlineData(AdSupply.None, true, false)]
    [InlineData(AdSupply.Fail, true, true)]
    [InlineData(AdSupply.Fill, false, false)]
    public void Without_a_working_ad_a_request_fails_until_the_fill_check_brings_one(AdSupply supply, bool online, bool offered)
    {
        // None has no ad to offer, Fail offers one that breaks when it is shown, and Fill has ads
        // but the phone is offline.
        using var run = new TestRun().On(phone => phone with { Ads = supply, Online = online });
        run.SetUp().TakeErrors();
        Assert.Equal(offered, Ads.HasRewardedVideoAd());
        var (video, interstitial) =
            (Ads.ShowRewardedVideoAd("kite"), ServiceLocator.Get<AdsService>().ShowInterstitialAdIfPossible("next", true));
        run.Frames(3);
        // Completion is checked before Await, so that a request still hanging after three frames
        // is noticed.
        Assert.Equal((true, true), (video.IsCompleted, interstitial.IsCompleted));
        Assert.False(run.Await(video) || run.Await(interstitial) || Ads.HasRewardedVideoAd());

        var loads = 0;
        ServiceLocator.Get<AdsService>().OnRewardedVideoAdLoaded += () => loads++;
        // A little over ten seconds is enough for the fill check to come round, and it must
        // announce the new video once only.
        run.On(phone => phone with { Ads = AdSupply.Fill, Online = true }).Seconds(10.5);
        Assert.Equal((true, 1), (Ads.HasRewardedVideoAd(), loads));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void An_empty_key_or_unit_leaves_ads_off_without_an_error(bool emptyKey, bool emptyUnit)
    {
        using var run = new TestRun();
        Deployment.Current = Deployment.Current with
        {
            MediationSdkKey = emptyKey ? "" : Deployment.Current.MediationSdkKey,
            RewardedUnitId = emptyUnit ? "" : Deployment.Current.RewardedUnitId,
        };
        // Longer than the 10.5 seconds in which the fill check finds an ad elsewhere in these
        // tests, so that check must stay quiet too.
        run.SetUp().Seconds(11);
        Assert.Equal((AdState.NotReady, false), (ServiceLocator.Get<AdsService>().RewardedVideoAdState, Ads.HasRewardedVideoAd()));
        var video = Ads.ShowRewardedVideoAd("kite");
        run.Frames(3);
        Assert.False(run.Await(video));
        // Only an empty key keeps the network from being initialized. With an empty unit it
        // starts, but has no video to offer.
        Assert.Equal(emptyKey, !run.Calls.Contains("ads.initialize()"));
    }

    [Fact]
    public void The_gap_before_an_interstitial_runs_from_the_end_of_the_last_ad_with_the_length_of_its_kind()
    {
        using var run = new TestRun()
            .On(phone => phone with
            {
                GameAnalytics = new Dictionary<string, string> { ["AdInterval"] = "10", ["AdIntervalRV"] = "20" },
            })
            .SetUp();
        AllowedOnlyAfter(30); // The remote values arrive only after the ads have started.
        AllowedOnlyAfter(10);
        run.Await(Ads.ShowRewardedVideoAd("kite"));
        AllowedOnlyAfter(20);

        // Asks half a second before the gap is over and half a second after it: for 30, at 29.5
        // and 30.5 seconds. It ends with an interstitial shown, from which the next gap runs.
        void AllowedOnlyAfter(int seconds)
        {
            run.Seconds(seconds - 0.5);
            Assert.False(run.Await(Ads.ShowInterstitialAdIfPossible("next")));
            run.Seconds(1);
            Assert.True(run.Await(Ads.ShowInterstitialAdIfPossible("next")));
        }
    }

    [Fact]
    public void A_forced_interstitial_skips_the_gap_but_still_needs_an_ad()
    {
        using var run = new TestRun().SetUp();
        Assert.False(run.Await(Ads.ShowInterstitialAdIfPossible("next")));
        Assert.True(run.Await(Ads.ShowInterstitialAdIfPossible("next", force: true)));

        run.On(phone => phone with { Ads = AdSupply.None });
        Assert.False(run.Await(Ads.ShowInterstitialAdIfPossible("next", force: true)));
        Assert.Equal("adimp_i_status_not_ready", run.ArgumentsOf("tenjin.event")[^1]);
    }

    [Fact]
    public void Offline_the_notice_comes_back_until_it_is_closed_while_online()
    {
        using var run = new TestRun().SetUp().On(phone => phone with { Online = false });
        var request = Ads.ShowInterstitialAdIfPossible("next");
        run.TapOn("NETWORK_ERROR_RETRY");
        run.TapOn("NETWORK_ERROR_RETRY");
        run.Seconds(2);
        // Being online again is not enough: the request stays open until the notice is tapped once
        // more.
        run.On(phone => phone with { Online = true, MobileData = true }).Seconds(2);
        Assert.False(request.IsCompleted);

        run.TapOn("NETWORK_ERROR_RETRY");
        Assert.False(run.Await(request));
        run.Frames(2);
        Assert.Empty(Sight.Tappables());
    }

    [Fact]
    public void A_reward_that_arrives_late_does_not_pay_for_the_next_video()
    {
        using var run = new TestRun().SetUp();
        ((Subject<AdEvent>)Outside.AdMediation.Events).OnNext(new(AdFormat.RewardedVideo, AdEventKind.Rewarded));
        // The Rewarded event above came before this show began, so closing the video early must
        // still pay nothing.
        var video = Ads.ShowRewardedVideoAd("kite");
        run.TapOn("AdClose");
        Assert.False(run.Await(video));
    }

    [Fact]
    public void The_banner_stays_hidden_until_asked_for_and_while_either_debug_switch_is_on()
    {
        using var run = new TestRun(debugBuild: true).SetUp();
        ServiceLocator.Get<DebugMenuService>().ApplyCanvasSettings();
        Assert.False(ShowsBanner());
        Ads.ShowBannerAd();
        Assert.True(ShowsBanner());
        Assert.All(Scenes.Find<AdStatesDisplay>()!.Object.AllInTree<Image>(), box => Assert.Equal(new(0, 1, 0, 0.5f), box.Colour));

        // With both switches on, FailShowAds wins and a video counts as ready. With NeverReadyAds
        // alone, none does.
        Ads.NeverReadyAds = Ads.FailShowAds = true;
        Assert.True(Ads.HasRewardedVideoAd());
        Ads.FailShowAds = false;
        Assert.False(ShowsBanner() || Ads.HasRewardedVideoAd() || run.Await(Ads.ShowRewardedVideoAd("kite")));
        Ads.NeverReadyAds = false;
        Assert.True(ShowsBanner());

        bool ShowsBanner()
        {
            run.Frames(3);
            return Sight.Texts().Contains(Content.Ui.TextOf("AD_BANNER"));
        }
    }
}
