using Corvaly;
using Device;

namespace Tests;

public class RemoteConfigTests
{
    static GFRemoteConfigService Tunables => ServiceLocator.Get<GFRemoteConfigService>();
    static RemoteConfigService Config => ServiceLocator.Get<RemoteConfigService>();

    [Fact]
    public void Every_key_reads_its_override_then_its_own_source_then_its_default()
    {
        using var run = new TestRun();
        var all = RemoteConfigSettings.CVCore.Parameters.Concat(RemoteConfigSettings.App.Parameters).ToList();
        Phone.Profile = Phone.Profile with
        {
            Firebase = all.ToDictionary(each => each.Key, _ => nameof(RemoteType.Firebase)),
            GameAnalytics = all.ToDictionary(each => each.Key, _ => nameof(RemoteType.GameAnalytics)),
        };
        Assert.Equal(66, all.Count);
        Tunables.Fetch();
        Outside.GameAnalytics.Initialize();
        Assert.All(all, each => Assert.Equal(each.Default, Config.GetString(each.Key)));

        run.Seconds(2);
        Assert.All(
            all, each => Assert.Equal(each.Source == RemoteType.Local ? each.Default : $"{each.Source}", Config.GetString(each.Key)));

        all.ForEach(each => Config.SetString(each.Key, "mine"));
        Assert.All(all, each => Assert.Equal("mine", Config.GetString(each.Key)));

        Config.RemoveLocalEntries();
        Config.UseRemoteData = false;
        Assert.All(all, each => Assert.Equal(each.Default, Config.GetString(each.Key)));
        Assert.Throws<CVRemoteConfigException>(() => Config.SetInt("NoSuchKey", 1));
    }

    [Fact]
    public void Every_getter_can_read_its_default()
    {
        using var run = new TestRun();
        var getters =
            typeof(GFRemoteConfigService).GetMethods().Where(method => method.Name.StartsWith("Get") && method.GetParameters() is []);
        Assert.All(getters, getter => getter.Invoke(Tunables, null));
        Assert.Equal(
            (100, 801, 4), (Tunables.GetStageOrderList().Count, Tunables.GetStageOrderList()[0], Tunables.GetStageOrderList()[^1]));
    }

    [Theory]
    [InlineData("[1, 2]", new[] { 1, 2 }, new[] { 1, 2 })]
    [InlineData("[]", null, new int[0])]
    [InlineData("", null, new int[0])]
    [InlineData("[1,,2]", null, null)]
    public void A_strict_list_needs_an_element_and_a_tolerant_one_does_not(string text, int[]? strict, int[]? tolerant)
    {
        using var run = new TestRun();
        Config.SetString("StageOrder", text);
        Config.SetString("RewardKiteOrder", text);
        Assert.Equal(strict, NullIfRefused(Tunables.GetStageOrderList));
        Assert.Equal(tolerant, NullIfRefused(Tunables.GetRewardKiteOrder));

        static List<int>? NullIfRefused(Func<List<int>> read) => Record.Exception(read) is null ? read() : null;
    }

    [Fact]
    public void A_late_subscriber_hears_the_fetched_values_whatever_the_overrides()
    {
        using var run = new TestRun();
        Phone.SetProfileField("firebase", """{ "MinVersionAnd": "7", "FBAbTestId": "4294967301" }""");
        Config.SetString("MinVersionAnd", "2");
        Tunables.Fetch();
        run.Seconds(2);

        Assert.Equal(["7"], Tunables.OnAppMinVersionChangedAsObservable().ToLiveList());
        Assert.Equal([5], Tunables.OnABTestIdChangedAsObservable().ToLiveList());
        Assert.Equal("2", Tunables.GetAppMinVersion());
    }

    [Fact]
    public void Fetched_values_are_read_only_once_activated_and_a_failed_analytics_load_is_never_ready()
    {
        using var run = new TestRun();
        var firebase = ServiceLocator.Get<FirebaseRemoteConfigService>();
        Phone.SetProfileField("firebase", """{ "Grip": "0.25" }""");
        Phone.SetProfileField("gameAnalytics", """{ "AdInterval": "90" }""");
        Phone.Profile = Phone.Profile with { Faults = [Fault.RemoteConfigActivation, Fault.AnalyticsConfigs] };
        Outside.GameAnalytics.Initialize();
        Assert.Throws<IOException>(() => run.Await(firebase.Fetch()));
        Assert.Equal(1, firebase.GetDouble("Grip", 1));

        Phone.Profile = Phone.Profile with { Faults = [] };
        firebase.ActiveFetched();
        run.Frames(3);
        Assert.Equal((0.25, 30), (firebase.GetDouble("Grip", 1), Tunables.GetInterstitialIntervalSec()));
    }

    [Fact]
    public void A_typed_override_holds_until_it_is_removed()
    {
        using var run = new TestRun();
        Config.SetBool("TestBool", true);
        Config.SetInt("TestInt", -7);
        run.Restart();
        Config.RemoveLocalEntry("TestBool");
        Assert.Equal((false, -7), (Tunables.GetTestBool(), Tunables.GetTestInt()));
    }

    [Fact]
    public void The_debug_overview_marks_fetched_values_red_and_overrides_green()
    {
        using var run = new TestRun();
        Phone.SetProfileField("firebase", """{ "FBAbTestId": "3" }""");
        Config.SetInt("TestInt", 1);
        Tunables.Fetch();
        run.Seconds(2);

        var repository = new ConfigRepository();
        repository.Initialize();
        var overview = new RemoteConfigDebugMenu(repository).CreateConfigs();
        Assert.Contains("<b>FBAbTestId</b>\n<color=gray>(Firebase, useRemote)</color>\n0 -> <color=red>3</color>\n", overview);
        Assert.Contains("<b>TestInt</b>\n<color=gray>(Local, useLocal)</color>\n1 -> <color=green>1</color>\n", overview);
    }
}
