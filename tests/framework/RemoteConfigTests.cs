/*
 * Checks where a tunable's value comes from and what happens when that value is unusable.
 * RemoteConfigService holds the raw text of each key, choosing between a local override, a remote
 * source and the default, while GFRemoteConfigService turns that text into typed values and warns
 * when it cannot. Tests set overrides through Config or remote values through the phone's profile,
 * let the run advance so that fetches arrive, and then compare the typed getters with the
 * defaults. Warnings must be called before the reads whose messages a test wants to count.
 */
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
        // Both sources hold every key, with the source's own name as the value, so the text that
        // is read tells which source answered.
        Phone.Profile = Phone.Profile with
        {
            Firebase = all.ToDictionary(each => each.Key, _ => nameof(RemoteType.Firebase)),
            GameAnalytics = all.ToDictionary(each => each.Key, _ => nameof(RemoteType.GameAnalytics)),
        };
        // The count is fixed, so adding or removing a parameter means changing it here as well.
        Assert.Equal(66, all.Count);
        Tunables.Fetch();
        Outside.GameAnalytics.Initialize();
        // No frame has run since the fetches were started, so nothing has arrived and the defaults
        // still hold.
        Assert.All(all, each => Assert.Equal(each.Default, Config.GetString(each.Key)));

        run.Seconds(2);
        // A local key keeps its default although both sources offer a value for it.
        Assert.All(
            all, each => Assert.Equal(each.Source == RemoteType.Local ? each.Default : $"{each.Source}", Config.GetString(each.Key)));

        // Overrides are stored as plain text, so "mine" is accepted even for keys that are read as
        // numbers; only the typed getters would refuse it.
        all.ForEach(each => Config.SetString(each.Key, "mine"));
        Assert.All(all, each => Assert.Equal("mine", Config.GetString(each.Key)));

        Config.RemoveLocalEntries();
        // The fetched values are still there, but with remote data off and the overrides gone only
        // the defaults are left to read.
        Config.UseRemoteData = false;
        Assert.All(all, each => Assert.Equal(each.Default, Config.GetString(each.Key)));
        Assert.Throws<CVRemoteConfigException>(() => Config.SetInt("NoSuchKey", 1));
    }

    [Fact]
    public void Each_of_the_games_tunables_knows_the_file_and_line_where_it_is_written()
    {
        var lines = File.ReadAllLines(Path.Combine(SourceCode.Root, RemoteConfigSettings.App.File));
        // Line counts from 1 and the array from 0, hence the subtraction. Each entry has to begin
        // on a line of its own for this to match.
        Assert.All(RemoteConfigSettings.App.Parameters,
            each => Assert.StartsWith($"new(Keys.{each.Key},", lines[each.Line - 1].Trim(), StringComparison.Ordinal));
    }

    [Fact]
    public void Every_getter_reads_its_default_as_its_key_accepts_it()
    {
        using var run = new TestRun();
        var warnings = Warnings();
        // Reflection finds the getters, so a new one without parameters is covered as soon as it
        // is added. Those that take parameters, such as GetDefaultStageOrderList, are left out.
        var getters =
            typeof(GFRemoteConfigService).GetMethods().Where(method => method.Name.StartsWith("Get") && method.GetParameters() is []);
        Assert.All(getters, getter => getter.Invoke(Tunables, null));
        Assert.Empty(warnings);
        Assert.Equal(Tunables.GetDefaultStageOrderList(second: false), Tunables.GetStageOrderList());
        Assert.Equal(801, Tunables.GetStageOrderList()[0]);
    }

    /// <summary>
    /// A null stands for "reads as the default". Empty text and "[]" are refused by the strict list
    /// but read as an empty list by the tolerant one; malformed text is refused by both.
    /// </summary>
    [Theory]
    [InlineData("[1, 2]", new[] { 1, 2 }, new[] { 1, 2 })]
    [InlineData("[]", null, new int[0])]
    [InlineData("", null, new int[0])]
    [InlineData("[1,,2]", null, null)]
    [InlineData("[a,b]", null, null)]
    [InlineData("[", null, null)]
    public void A_strict_list_needs_an_element_and_a_tolerant_one_does_not_else_each_reads_its_default(
        string text, int[]? strict, int[]? tolerant)
    {
        using var run = new TestRun();
        var warnings = Warnings();
        // The same text goes to both keys: StageOrder is the strict list and RewardKiteOrder the
        // tolerant one.
        Config.SetString("StageOrder", text);
        Config.SetString("RewardKiteOrder", text);
        Assert.Equal(strict ?? [.. Tunables.GetDefaultStageOrderList(second: false)], Tunables.GetStageOrderList());
        Assert.Equal(tolerant ?? DefaultOf("RewardKiteOrder"), Tunables.GetRewardKiteOrder());
        // A second read of the same bad value must not add a second warning.
        Tunables.GetStageOrderList();
        // One warning is expected for each list that fell back, in the order of the reads. The key
        // is the third word of "The tunable StageOrder holds ...", hence index 2.
        Assert.Equal(
            [.. new[] { (strict, "StageOrder"), (tolerant, "RewardKiteOrder") }.Where(each => each.Item1 is null).Select(each => each.Item2)],
            warnings.Select(warning => warning.Split(' ')[2]));
        Assert.All(warnings, warning => Assert.Contains($"\"{text}\"", warning));

        // Works out the default from the parameter table and not through the getter under test.
        static int[] DefaultOf(string key) =>
            [.. RemoteConfigSettings.App.Parameters.Single(row => row.Key == key).Default.Trim('[', ']').Split(',').Select(int.Parse)];
    }

    /// <summary>
    /// The last column is what the getter gives after falling back: the number of elements for a
    /// list, otherwise the value as text.
    /// </summary>
    [Theory]
    [InlineData("TestBool", "yes", nameof(GFRemoteConfigService.GetTestBool), "False")]
    [InlineData("TestInt", "4294967296", nameof(GFRemoteConfigService.GetTestInt), "1")] // beyond 32 bits
    [InlineData("NoDelaySec", "-1", nameof(GFRemoteConfigService.GetNoThanksDelaySec), "1")] // a delay below 0
    [InlineData("NoDelaySec", "86400", nameof(GFRemoteConfigService.GetNoThanksDelaySec), "1")] // a day without a way on
    [InlineData("HomeSurpriseRewardInterval", "-2", nameof(GFRemoteConfigService.GetHomeSurpriseRewardInterval), "2")]
    [InlineData("ExpList", "[]", nameof(GFRemoteConfigService.GetExpList), "99")] // the level table needs a first row
    [InlineData("ExpList", "[1,NaN]", nameof(GFRemoteConfigService.GetExpList), "99")]
    [InlineData("EffortPointsForEachTier", "[5,-5,5]", nameof(GFRemoteConfigService.GetEffortPointList), "3")]
    [InlineData("MinVersionAnd", "2.0", nameof(GFRemoteConfigService.GetAppMinVersion), "0")] // a version is a build number
    public void A_value_that_the_game_cannot_use_reads_as_the_default_and_is_told_once(
        string key, string value, string getter, string read)
    {
        using var run = new TestRun();
        var warnings = Warnings();
        Config.SetString(key, value);
        for (var call = 0; call < 3; call++)
        {
            var result = typeof(GFRemoteConfigService).GetMethod(getter)!.Invoke(Tunables, null);
            Assert.Equal(read, result is System.Collections.ICollection list ? $"{list.Count}" : $"{result}");
        }
        // The message is cut before its reason, which differs from case to case.
        Assert.Equal($"The tunable {key} holds \"{value}\"", Assert.Single(warnings).Split(", which")[0]);
    }

    /// <summary>The warnings of the run from now on.</summary>
    static List<string> Warnings()
    {
        List<string> warnings = [];
        Log.Entries.Where(entry => entry.Level == LogLevel.Warning).Subscribe(entry => warnings.Add(entry.Message));
        return warnings;
    }

    [Fact]
    public void A_late_subscriber_hears_the_fetched_values_whatever_the_overrides()
    {
        using var run = new TestRun();
        // The fetched values differ from the overrides, 7 against 2 and 5 against 6, so each
        // result shows which one was used.
        Phone.SetProfileField("firebase", """{ "MinVersionAnd": "7", "FBAbTestId": "5" }""");
        Config.SetString("MinVersionAnd", "2");
        Config.SetInt("FBAbTestId", 6);
        Tunables.Fetch();
        run.Seconds(2);

        // Subscribing after the fetch still delivers the fetched value, and exactly once. The
        // getters in the last assertion go on returning the overrides.
        Assert.Equal(["7"], Tunables.OnAppMinVersionChangedAsObservable().ToLiveList());
        Assert.Equal([5], Tunables.OnABTestIdChangedAsObservable().ToLiveList());
        Assert.Equal(("2", 6), (Tunables.GetAppMinVersion(), Tunables.GetFirebaseABTestId()));
    }

    [Theory]
    [InlineData("firebase", "StageOrder", "13,14", "GetStageOrderList")] // no brackets: not read as [3,1]
    [InlineData("firebase", "StageOrder", "[30,29", "GetStageOrderList")] // one bracket: not read as [30,2]
    [InlineData("firebase", "StageOrder", "30,29]", "GetStageOrderList")]
    [InlineData("firebase", "RewardKiteOrder", "69,36", "GetRewardKiteOrder")] // an order that may be empty: not [9,3]
    [InlineData("firebase", "RewardKiteOrder", "[[30]]", "GetRewardKiteOrder")]
    [InlineData("firebase", "StageOrder", "[801,802x]", "GetStageOrderList")] // a stray character
    [InlineData("firebase", "StageOrder", "x[801]", "GetStageOrderList")]
    [InlineData("firebase", "RewardAvatarOrder", "[69;36]", "GetRewardAvatarOrder")]
    [InlineData("firebase", "StageOrder", "", "GetStageOrderList")] // empty, where the order needs a stage
    [InlineData("firebase", "StageOrder", "[]", "GetStageOrderList")]
    [InlineData("firebase", "StageOrder", "[99999999999]", "GetStageOrderList")] // an id that overflows
    [InlineData("firebase", "FBAbTestId", "4294967296", "GetFirebaseABTestId")] // overflows: not read as 0
    [InlineData("firebase", "FBAbTestId", "99999999999", "GetFirebaseABTestId")] // not read as 1215752191
    [InlineData("gameAnalytics", "AdInterval", "4294967296", "GetInterstitialIntervalSec")]
    [InlineData("gameAnalytics", "AdInterval", "-1", "GetInterstitialIntervalSec")]
    [InlineData("local", "ExpList", "[1.5,1e39]", "GetExpList")] // beyond a float
    [InlineData("local", "EffortPointsForEachTier", "[5,5", "GetEffortPointList")]
    [InlineData("local", "HomeSurpriseRewardTypeList", "1,2", "GetHomeSurpriseRewardTypes")]
    public void A_remote_value_that_is_no_value_of_its_key_reads_as_the_default_and_is_told_once_by_key_and_value(
        string source, string key, string value, string getter)
    {
        using var run = new TestRun();
        // Read before any value is changed and before warnings are collected, so it serves as the
        // expected result without adding to the count.
        var byDefault = Read();
        var warnings = Warnings();
        // A local case leaves the profile alone; its value is stored as an override just below.
        Phone.Profile = source switch
        {
            "firebase" => Phone.Profile with { Firebase = new Dictionary<string, string> { [key] = value } },
            "gameAnalytics" => Phone.Profile with { GameAnalytics = new Dictionary<string, string> { [key] = value } },
            _ => Phone.Profile,
        };
        if (source == "local") Config.SetString(key, value);
        Tunables.Fetch();
        Outside.GameAnalytics.Initialize();
        run.Seconds(2);
        // The raw text arrives unchanged, so the refusal happens in the typed getter and not
        // during the fetch.
        Assert.Equal(value, Config.GetString(key));

        Assert.All(Enumerable.Range(0, 3), _ => Assert.Equal(byDefault, Read()));
        // Subscribers to the test id get the default 0 as well, and hearing it must not add a
        // second warning.
        if (key == "FBAbTestId") Assert.Equal([0], Tunables.OnABTestIdChangedAsObservable().ToLiveList());
        Assert.StartsWith($"The tunable {key} holds \"{value}\", which is ", Assert.Single(warnings));

        // A string is also a sequence, so it is excluded from the first case; otherwise its
        // characters would be joined with commas.
        string Read() => typeof(GFRemoteConfigService).GetMethod(getter)!.Invoke(Tunables, null) switch
        {
            System.Collections.IEnumerable list and not string => string.Join(",", list.Cast<object>()),
            var single => $"{single}",
        };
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
        // The fetch failed at activation, so the fetched 0.25 stays unread and the caller's
        // fallback of 1 is returned.
        Assert.Equal(1, firebase.GetDouble("Grip", 1));

        Phone.Profile = Phone.Profile with { Faults = [] };
        // Activating is enough to reveal 0.25, with no second fetch. The interval stays at its
        // default of 30 and not 90, because removing the fault does not repeat the failed
        // analytics load.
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
        // Overrides must survive the restart. Removing one afterwards returns only that key to its
        // default and leaves the other at -7.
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

        // Created after the fetch has had time to arrive, so that the overview has a fetched value
        // to show.
        var repository = new ConfigRepository();
        repository.Initialize();
        var overview = new RemoteConfigDebugMenu(repository).CreateConfigs();
        Assert.Contains("<b>FBAbTestId</b>\n<color=gray>(Firebase, useRemote)</color>\n0 -> <color=red>3</color>\n", overview);
        // The override equals the default of 1 and is still marked green: the colour tells where
        // the value comes from, not whether it differs.
        Assert.Contains("<b>TestInt</b>\n<color=gray>(Local, useLocal)</color>\n1 -> <color=green>1</color>\n", overview);
    }
}
