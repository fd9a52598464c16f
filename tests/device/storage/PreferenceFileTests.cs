using System.Text;
using System.Text.Json.Nodes;
using App;
using Corvaly;
using Device;
using Playtest;

namespace Tests;

/// <summary>The store's two copies on a real disk: which is believed, what is joined from both, and what is written.</summary>
public sealed class PreferenceFileTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("brumble-").FullName;
    readonly SynchronizationContext? outerContext = SynchronizationContext.Current;
    readonly List<LogEntry> logged = [];

    public void Dispose()
    {
        Run.Stop();
        SynchronizationContext.SetSynchronizationContext(outerContext);
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>Each by the single bit flipped in the line of a key: in its name, in its type's name, or its colon.</summary>
    static readonly Dictionary<string, Func<string, string, string>> Places = new()
    {
        ["a key's name"] = (text, key) => Flip(text, $"\"{key[..^1]}", 0),
        ["a value"] = (text, key) => Flip(text, $"\"{key}\": {{\"", 0),
        ["the structure"] = (text, key) => Flip(text, $"\"{key}\"", 0),
    };

    public static TheoryData<string, string> PairsOfPlaces
    {
        get
        {
            TheoryData<string, string> pairs = [];
            foreach (var current in Places.Keys)
            {
                foreach (var previous in Places.Keys) pairs.Add(current, previous);
            }
            return pairs;
        }
    }

    /// <summary>As a race's finish saves the next stage with the coins it won.</summary>
    static readonly string[][] SavedTogether = [["Coin", "Order"]];

    [Theory]
    [MemberData(nameof(PairsOfPlaces))]
    public void Two_damaged_copies_give_each_key_from_the_newer_where_it_reads_there_and_keys_saved_together_from_one_copy(
        string inCurrent, string inPrevious)
    {
        SaveTwice(("Coin", 1, 2), ("Order", 4, 5), ("Name", "Ann", "Bea"));
        Damage("prefs.json", text => Places[inCurrent](text, "Order"));
        Damage("prefs.previous.json", text => Places[inPrevious](text, "Name"));

        Start();
        Assert.Equal((1, 4, "Bea"), (Preferences.GetInt("Coin"), Preferences.GetInt("Order"), Preferences.GetString("Name")));
        Assert.Contains(logged, entry => entry.Message.StartsWith("prefs.json ") &&
            entry.Message.Contains("as is each group of keys saved together that prefs.json does not hold whole (\"Coin\", ") &&
            entry.Message.Contains("\"Order\")"));
        Assert.Empty(Errors);

        Restart();
        Assert.Equal((1, 4, "Bea"), (Preferences.GetInt("Coin"), Preferences.GetInt("Order"), Preferences.GetString("Name")));
        Assert.DoesNotContain(logged, entry => entry.Message.StartsWith("prefs.json "));
        Assert.Single(Directory.GetFiles(folder, "prefs.json.*-*"));
    }

    /// <summary>Each copy has lost another key of the group: nothing holds it whole, so no key of it is given up.</summary>
    [Fact]
    public void Keys_saved_together_that_neither_copy_holds_whole_come_each_from_where_it_reads_and_the_log_says_so()
    {
        SaveTwice(("Coin", 1, 2), ("Order", 4, 5));
        Damage("prefs.json", text => Places["a value"](text, "Order"));
        Damage("prefs.previous.json", text => Places["a key's name"](text, "Coin"));

        Start();
        Assert.Equal((2, 4), (Preferences.GetInt("Coin"), Preferences.GetInt("Order")));
        Assert.Contains(logged, entry => entry.Message.StartsWith("Neither copy holds all of \"Coin\", \"Order\""));
    }

    /// <summary>"Lap1" and "Lap3" are a bit apart, so a damaged name can stand for another key as well as lose its own.</summary>
    [Fact]
    public void A_name_damaged_into_another_keys_takes_both_from_the_older_copy()
    {
        SaveTwice(("Lap1", 10, 11), ("Lap3", 30, 33), ("Name", "Ann", "Bea"));
        Damage("prefs.json", text => Flip(text, "\"Lap", 1));
        Damage("prefs.previous.json", text => Places["a key's name"](text, "Name"));

        Start();
        Assert.Equal((10, 30, "Bea"), (Preferences.GetInt("Lap1"), Preferences.GetInt("Lap3"), Preferences.GetString("Name")));
    }

    /// <summary>
    /// "Order" holds a text where the game reads a number, so its reader mends it from the older copy: with the coins saved in
    /// the same write, or, where that copy has lost them or the game has changed them since the start, not at all.
    /// </summary>
    [Theory]
    [InlineData("as the store opened", 1, 4)]
    [InlineData("after the game changed the coins", 7, 0)]
    [InlineData("where the older copy has lost the coins", 2, 0)]
    public void A_value_that_reads_but_is_damaged_is_mended_only_together_with_the_keys_saved_with_it(
        string when, int coins, int order)
    {
        SaveTwice(("Coin", 1, 2), ("Order", 4, "5"), ("Name", "Ann", "Bea"));
        if (when == "where the older copy has lost the coins")
        {
            Damage("prefs.json", text => Places["a value"](text, "Name"));
            Damage("prefs.previous.json", text => Places["a key's name"](text, "Coin"));
        }
        Start();
        if (when == "after the game changed the coins") Preferences.SetInt("Coin", 7);

        // The reader of the order comes first, as the game reads no other key of a group before it mends one.
        Assert.Equal(order, Preferences.GetInt("Order"));
        Assert.Equal(coins, Preferences.GetInt("Coin"));
        Assert.Contains(logged, entry => entry.Message.StartsWith("\"Order\" is damaged in prefs.json, ") &&
            entry.Message.Contains(order == 0 ? "is not taken from prefs.previous.json" : "with \"Coin\", which is saved"));
        Preferences.Save();
        Restart();
        Assert.Equal(coins, Preferences.GetInt("Coin"));
    }

    /// <summary>A damaged copy that is alone is read as far as it goes, not given up for a new game, and its loss is told:
    /// for sure where the line still shows the key's name, and as likely where it does not.</summary>
    [Theory]
    [InlineData("a key's name", "The damage has taken \"Order\" from every copy, so it is back at its default.")]
    [InlineData("a value", "The damage has taken \"Order\" from every copy, so it is back at its default.")]
    [InlineData("the structure", "The damage may have taken \"Order\" from every copy (where it would stand, a copy has a line " +
        "that does not read, or ends short); if the game had saved it, it is back at its default.")]
    public void A_damaged_store_without_a_previous_copy_keeps_every_line_that_reads_and_names_the_key_it_lost(
        string where, string told)
    {
        SaveTwice(("Coin", 1, 2), ("Order", 4, 5), ("Name", "Ann", "Bea"));
        File.Delete(Path.Combine(folder, "prefs.previous.json"));
        Damage("prefs.json", text => Places[where](text, "Order"));

        Start();
        Assert.Equal((2, 0, "Bea"), (Preferences.GetInt("Coin"), Preferences.GetInt("Order"), Preferences.GetString("Name")));
        Assert.Equal(told, Assert.Single(logged, entry => entry.Message.StartsWith("The damage ")).Message);
        Restart();
        Assert.Equal(2, Preferences.GetInt("Coin"));
    }

    /// <summary>The newer copy is set aside and the older used whole: each key that the newer held otherwise is named.</summary>
    [Theory]
    [InlineData("a byte of the name that is no UTF-8", "\"Coin\", \"Notify\", and maybe \"Name\", whose line does not read whole.")]
    [InlineData("its check cut off", "\"Coin\", \"Gone\", \"Name\", \"Notify\".")]
    public void Each_key_that_a_store_set_aside_held_otherwise_than_the_copy_used_is_named(string what, string named)
    {
        Start();
        Preferences.SetInt("Coin", 1);
        Preferences.SetString("Name", "Ann");
        Preferences.SetString("Same", "kept");
        Preferences.SetInt("Gone", 1);
        Preferences.Save();
        Preferences.DeleteKey("Gone");
        Preferences.SetInt("Coin", 2);
        Preferences.SetString("Name", "Bea");
        Preferences.SetInt("Notify", 1);
        Run.Stop();
        var bytes = File.ReadAllBytes(Path.Combine(folder, "prefs.json"));
        if (what == "its check cut off") Damage("prefs.json", Unchecked);
        else
        {
            bytes[Encoding.UTF8.GetString(bytes).IndexOf("Bea", StringComparison.Ordinal) + 1] = 0xFF;
            File.WriteAllBytes(Path.Combine(folder, "prefs.json"), bytes);
        }

        Start();
        Assert.Equal((1, "Ann", 0), (Preferences.GetInt("Coin"), Preferences.GetString("Name"), Preferences.GetInt("Notify")));
        Assert.Contains(logged, entry => entry.Message == $"What prefs.json held otherwise than prefs.previous.json is lost with it: {named}");
    }

    public static TheoryData<string, Func<string, string>, Func<string, string>, int, string?> Checks => new()
    {
        { "an edit whose lines' ends an editor trimmed", text => TrimLines(text.Replace("{\"int\":2}", "{\"int\":60}")), Kept, 1,
            "prefs.json is set aside as prefs.json.damaged-" },
        { "a tab of the check turned into a carriage return", TabMadeReturn, Kept, 1,
            "prefs.json is set aside as prefs.json.damaged-" },
        // As an editor saves it, also beside a copy written by the game.
        { "the lines ended as Windows does", text => text.ReplaceLineEndings("\r\n"), Kept, 2, null },
        { "both copies written before there were checks", Unchecked, Unchecked, 2, null },
        { "the previous copy alone written before there were checks", Kept, Unchecked, 2, null },
    };

    [Theory]
    [MemberData(nameof(Checks))]
    public void A_store_without_its_check_is_believed_only_where_neither_copy_has_one(
        string what, Func<string, string> current, Func<string, string> previous, int coins, string? logged)
    {
        SaveTwice(("Coin", 1, 2));
        Damage("prefs.json", current);
        Damage("prefs.previous.json", previous);

        Start();
        Assert.True(coins == Preferences.GetInt("Coin"), what);
        if (logged is null) Assert.DoesNotContain(this.logged, entry => entry.Message.Contains("prefs."));
        else Assert.Contains(this.logged, entry => entry.Message.StartsWith(logged));
    }

    [Theory]
    [InlineData("é", 3_900_000, null)] // 7.4 MB as UTF-8; escaped, it would take 22 MB
    [InlineData("\U0001F600", 750_000, null)] // 2.9 MB as UTF-8; escaped, 8.6 MB
    [InlineData("é", 4_500_000, WriteProblem.TooLarge)] // 8.6 MB even as UTF-8
    public void A_store_is_written_only_at_a_size_that_the_game_reads_back(string letter, int count, WriteProblem? problem)
    {
        SaveTwice(("Coin", 1, 2));
        var before = (Read("prefs.json"), Read("prefs.previous.json"));
        var note = string.Concat(Enumerable.Repeat(letter, count));
        Start();
        Preferences.SetString("Note", note);
        Preferences.Save();
        Assert.Equal(problem, Preferences.SaveProblem);
        if (problem is null) Assert.Equal(note, JsonNode.Parse(Read("prefs.json"))!["Note"]!["string"]!.GetValue<string>());
        else
        {
            Assert.Equal(before, (Read("prefs.json"), Read("prefs.previous.json")));
            Assert.Contains(logged, entry => entry.Message.StartsWith("prefs.json is not written: at 8.6 MB"));
        }

        // Read back, and written back with the next save.
        Restart();
        Assert.Equal((2, problem is null ? note : ""), (Preferences.GetInt("Coin"), Preferences.GetString("Note")));
        Preferences.SetInt("Coin", 3);
        Preferences.Save();
        Assert.Null(Preferences.SaveProblem);
        Assert.DoesNotContain(logged, entry => entry.Message.Contains("set aside"));
    }

    /// <summary>JSON needs escapes only for the quote, the backslash and control characters; the rest is written as it is.
    /// Half of a surrogate pair has no UTF-8, so it is written as the escaped replacement character, and the text goes on.
    /// </summary>
    /// <remarks>Not enumerated before the run, which would carry half of a surrogate pair over as three replacement
    /// characters.</remarks>
    public static TheoryData<string, string, string?> Texts => new()
    {
        {
            "\"quoted\" back\\slash\nline\ttab\u0001 <é&'> \u2028 \U0001F600 \uFEFF\uFFFF",
            "\\\"quoted\\\" back\\\\slash\\nline\\ttab\\u0001 <é&'> \u2028 😀 \uFEFF\uFFFF", null
        },
        { "a\0b", "a\\u0000b", null },
        { "a\uD83Db", "a\\uFFFDb", "a\uFFFDb" },
        { "a\uDE00b\uD83D", "a\\uFFFDb\\uFFFD", "a\uFFFDb\uFFFD" },
    };

    [Theory]
    [MemberData(nameof(Texts), DisableDiscoveryEnumeration = true)]
    public void Text_is_written_unescaped_wherever_json_allows_and_reads_back_the_same(string text, string written, string? read)
    {
        Start();
        Preferences.SetString("Note \U0001F3C1\n", text);
        Preferences.Save();
        var stored = Read("prefs.json");
        Assert.Contains($"  \"Note 🏁\\n\": {{\"string\":\"{written}\"}}", stored);
        Assert.Equal(StoreCheck.Verdict.Passed, StoreCheck.Of(stored));

        Restart();
        Assert.Equal(read ?? text, Preferences.GetString("Note \U0001F3C1\n"));
        Assert.DoesNotContain(logged, entry => entry.Message.Contains("prefs.json"));
    }

    [Fact]
    public void A_store_that_earlier_builds_wrote_escaped_still_passes_its_check()
    {
        File.WriteAllText(Path.Combine(folder, "prefs.json"), StoreCheck.Checked("{\n  \"Name\": {\"string\":\"Ren\\u00E9e\"}\n}\n"));
        Start();
        Assert.Equal("Renée", Preferences.GetString("Name"));
        Assert.DoesNotContain(logged, entry => entry.Message.Contains("prefs.json"));
    }

    [Theory]
    [InlineData("a save")]
    [InlineData("a mend")]
    public void What_fails_in_a_way_that_the_store_does_not_expect_is_logged_with_its_exception_and_made_up_for(string what)
    {
        // Of another type than it is read as, and sound in the previous copy.
        File.WriteAllText(Path.Combine(folder, "prefs.json"), """{"Coin": {"string": "2"}}""");
        File.WriteAllText(Path.Combine(folder, "prefs.previous.json"), """{"Coin": {"int": 1}}""");
        ThrowingFolder? disk = null;
        Start(each => disk = new(each));
        disk!.IsThrowing = true;
        var key = what == "a save" ? "Other" : "Coin";
        if (what == "a save")
        {
            Preferences.SetInt(key, 3);
            Preferences.Save();
        }
        else Assert.Equal(1, Preferences.GetInt(key));

        var error = Assert.Single(Errors);
        Assert.IsType<ArgumentException>(error.Exception);
        Assert.Equal(what == "a save" ? WriteProblem.Other : null, Preferences.SaveProblem);
        disk.IsThrowing = false;
        Preferences.Save();
        Assert.Null(Preferences.SaveProblem);
        Restart();
        Assert.Equal(what == "a save" ? 3 : 1, Preferences.GetInt(key));
    }

    [Fact]
    public void A_race_whose_save_fails_unexpectedly_still_tells_the_player_and_the_log_has_the_exception()
    {
        ThrowingFolder? disk = null;
        var notices = 0;
        using var game = new GameDriver(new() { DataFolder = folder, Disk = each => disk = new(each) });
        var career = new Career(game) { Meeting = _ => notices += Scenes.Find<SaveErrorDialog>() is null ? 0 : 1 };
        career.ReachHome();
        disk!.IsThrowing = true;

        career.PlayRace();
        Assert.NotEqual(0, notices);
        Assert.NotEmpty(game.Errors);
        Assert.All(game.Errors, error => Assert.IsType<ArgumentException>(error.Exception));
    }

    /// <summary>Saves the store with each key's first value, then with its second, leaving one copy of each.</summary>
    void SaveTwice(params (string Key, object First, object Second)[] values)
    {
        Start();
        foreach (var (key, first, _) in values) Set(key, first);
        Preferences.Save();
        foreach (var (key, _, second) in values) Set(key, second);
        Run.Stop();

        static void Set(string key, object value)
        {
            if (value is int number) Preferences.SetInt(key, number);
            else Preferences.SetString(key, (string)value);
        }
    }

    IEnumerable<LogEntry> Errors => logged.Where(entry => entry.Level == LogLevel.Error);

    void Start(Func<IDataFolder, IDataFolder>? disk = null)
    {
        logged.Clear();
        Run.Start(new());
        Log.Entries.Subscribe(logged.Add);
        var data = new DiskFolder(folder);
        Phone.Open(disk?.Invoke(data) ?? data, SavedTogether, unattended: true);
    }

    void Restart()
    {
        Run.Stop();
        Start();
    }

    static string Flip(string text, string before, int bit)
    {
        var at = text.IndexOf(before, StringComparison.Ordinal) + before.Length;
        Assert.InRange(at, before.Length, text.Length - 1);
        return $"{text[..at]}{(char)(text[at] ^ 1 << bit)}{text[(at + 1)..]}";
    }

    static Func<string, string> Kept => text => text;

    static Func<string, string> Unchecked => text => text[..text.TrimEnd('\n', ' ', '\t').Length] + "\n";

    static string TabMadeReturn(string text) => text.Remove(text.LastIndexOf('\t'), 1).Insert(text.LastIndexOf('\t'), "\r");

    static string TrimLines(string text) => string.Join('\n', text.Split('\n').Select(line => line.TrimEnd()));

    void Damage(string name, Func<string, string> damage) =>
        File.WriteAllText(Path.Combine(folder, name), damage(Read(name)));

    string Read(string name) => File.ReadAllText(Path.Combine(folder, name));
}
