/*
 * Checks the game's own ads for sister apps, from the settings file through the choice of a clip
 * to the view, the tracking requests and the store page. The feature has to be switched on before
 * SetUp, which ShowView does for the tests that need a whole view. Other tests call
 * ClipVideoAdsService directly. Web requests and opened pages are read from the run's recorded
 * calls, and ScriptedWeb stands in where the settings file itself is the case.
 */
using Content;
using Corvaly;
using Device;

namespace Tests;

public class HouseAdsTests
{
    const string Query = "bundle_id=com.corvaly.brumble&platform=other&country=US&advertising_id=";

    [Fact]
    public void A_view_plays_a_clip_for_an_app_that_is_not_installed_and_a_tap_opens_its_store_page()
    {
        // With Puddle Pop installed, Moon Munch is the app left to advertise, which makes the
        // choice certain.
        using var run = new TestRun().On(phone => phone with { InstalledApps = ["com.corvaly.puddle_pop"] });
        var view = ShowView(run);
        var video = view.Object.Child("video").Get<RawImage>();
        Assert.Equal(["frame", "label", "video"], view.Object.Children.Select(child => child.Name));
        Assert.Equal((new Vector3(320 / 360f, 180 / 420f, 1), 46), (video.Object.LocalScale, video.UiRect.AnchoredPosition.Y));
        // Copied, since the texture's own pixels change as the clip plays and would otherwise be
        // compared with themselves.
        byte[] before = [.. ((PixelTexture)video.Texture!).Pixels];
        run.Seconds(0.09);
        Assert.NotEqual(before, ((PixelTexture)video.Texture!).Pixels);

        run.TapOn("Moon Munch");
        const string Clip = "&campaign_id=moon_munch_launch&creative_name=clip&frame_name=frame";
        Assert.Equal(
            [$"https://tracking.example.com/impression?{Query}{Clip}", $"https://tracking.example.com/click?from=clip&{Query}{Clip}"],
            run.ArgumentsOf("system.get").Where(address => address.Contains("tracking")));
        Assert.Equal(["https://store.example.com/apps/com.corvaly.moon_munch"], run.ArgumentsOf("system.open"));

        // The clip is kept for 15 seconds after a show. A reload that is overtaken by the next leaves nothing behind.
        foreach (var (wait, isKept) in new[] { (0, true), (15, false) })
        {
            run.Seconds(wait);
            view.Reload();
            view.Reload();
            run.Frames(10);
            // The count covers the whole run: one fetch means that the reloads used the kept clip,
            // and after 15 seconds it has been fetched again. Three children mean that two reloads
            // in a row left a single frame, label and video.
            Assert.Equal((isKept, 3), (run.Calls.Count(call => call.EndsWith("clip.svg)")) == 1, view.Object.Children.Count));
        }
    }

    /// <summary>
    /// In turn: no JSON at all, a JSON null, ads that are null or lack their parts, and a clip path
    /// that climbs into another app's folder.
    /// </summary>
    [Theory]
    [InlineData("<html>")]
    [InlineData("null")]
    [InlineData("""{"ads": [null, {"weight": 1, "platform": null}]}""")]
    [InlineData("""{"ads": [{"weight": 1, "app_id": "moon_munch", "clip_videos": [{"video": "../puddle_pop/clip.svg"}]}]}""")]
    public void A_malformed_or_wayward_settings_file_is_logged_and_leaves_the_view_empty(string file)
    {
        using var run = new TestRun();
        Outside.Web = new ScriptedWeb(address => address.EndsWith("test.json") ? file : null);
        using var warnings = Log.Entries.Where(entry => entry.Level == LogLevel.Warning).ToLiveList();
        var view = ShowView(run);
        Assert.Contains("house-ads", warnings[0].Message);
        // An empty view keeps its children but scales them to nothing.
        Assert.All(view.Object.Children, child => Assert.Equal(Vector3.Zero, child.LocalScale));
        Assert.Empty(run.ArgumentsOf("system.get"));
    }

    [Theory]
    [InlineData("missing.svg", true)]
    [InlineData("frame.svg", false)]
    public void A_clip_whose_frame_is_missing_or_whose_view_has_gone_counts_no_impression(string frame, bool viewStays)
    {
        using var run = new TestRun();
        Outside.Web = new ScriptedWeb(address => !address.EndsWith("test.json") ? null : $$$"""
            {"ads": [{"weight": 1, "app_id": "moon_munch", "clip_videos": [{"video": "clip.svg", "frame": "{{{frame}}}"}],
                      "platform": {"android": {"tracking_impression": "https://tracking.example.com"} } }]}
            """);
        HouseAdsSettings.ClipVideoAdsEnabled = true;
        run.SetUp();
        var (service, image) = (ServiceLocator.Get<ClipVideoAdsService>(), SceneObject.Spawn("video").With(new UiRect()));
        var screen = image.Add<RawImage>();
        if (!viewStays) image.DestroyNow();

        Assert.Equal((null, null), run.Await(service.ShowAd(screen, screen)));
        // Prepare succeeds where only the view has gone, which shows that the clip itself was fine
        // and that the missing view alone stopped the ad.
        Assert.Equal(!viewStays, run.Await(service.Prepare()));
        Assert.DoesNotContain(run.ArgumentsOf("system.get"), address => address.Contains("tracking"));
    }

    [Theory]
    [InlineData(true, "id-1")]
    [InlineData(false, "")]
    public void Tracking_escapes_its_values_and_names_the_device_only_if_that_is_allowed(bool allowed, string sentId)
    {
        using var run = new TestRun();
        Outside.AdvertisingId = new FixedId(allowed);
        // The clip and frame are named by their files without folder or ending, so clips/a.mp4
        // becomes a. The & and = in the campaign are escaped, or they would read as a further
        // parameter.
        run.Await(ServiceLocator.Get<ClipVideoAdsService>()
            .SendTracking(new() { CampaignID = "a&b=c" }, new("clips/a.mp4", "f.png"), "https://example.com"));
        Assert.Equal(
            [$"https://example.com?{Query}{sentId}&campaign_id=a%26b%3Dc&creative_name=a&frame_name=f"],
            run.ArgumentsOf("system.get"));
    }

    static ClipVideoAdsView ShowView(TestRun run)
    {
        HouseAdsSettings.ClipVideoAdsEnabled = true;
        run.SetUp();
        var view = Ui.Element("HouseAd", new ClipVideoAdsView()).Sized(180, 210);
        view.Object.SetParent(Scenes.FindNamed("Canvas"));
        run.Frames(5);
        return view;
    }

    sealed class FixedId(bool allowed) : IAdvertisingId
    {
        /// <summary>
        /// Gives the id even when tracking is not allowed, so that leaving it out is up to the
        /// service under test.
        /// </summary>
        public Task<(string Id, bool TrackingAllowed)?> RequestAsync() => Task.FromResult<(string, bool)?>(("id-1", allowed));
    }
}
