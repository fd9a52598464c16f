using System.Diagnostics;
using System.Text;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using App;
using Device;
using Playtest;
using static App.Const;

namespace Tests;

/// <summary>The store of a real career, damaged on disk in one place at a time, and the game started on it.</summary>
public sealed class DamagedStoreTests(DamagedStoreTests.Career3 career) : IClassFixture<DamagedStoreTests.Career3>
{
    /// <summary>Each place, by what the byte there is, as a string that the byte follows and the bit flipped in it.</summary>
    [Theory]
    [InlineData("the last letter of a key's name", "\"CurrentOrderNumbe", 0)]
    [InlineData("a letter of a list's name", "\"My_W", 1)]
    [InlineData("a letter made no UTF-8", "\"My_Wi", 7)]
    [InlineData("a number", "\"CurrentOrderNumber\": {\"int\":", 0)]
    [InlineData("an id in a list", "\"My_Wing_Id_List\": {\"string\":\"", 0)]
    [InlineData("the name of a type", "\"CurrentOrderNumber\": {\"", 0)]
    [InlineData("a brace", "\"CurrentOrderNumber\": ", 0)]
    [InlineData("a quotation mark", "\"CurrentOrderNumber", 0)]
    [InlineData("a colon", "\"CurrentOrderNumber\"", 0)]
    [InlineData("a comma", "\"CurrentOrderNumber\": {\"int\":3}", 0)]
    [InlineData("a line break", "\"CurrentOrderNumber\": {\"int\":3},", 0)]
    [InlineData("the check", "}\n", 0)]
    public void A_bit_flipped_anywhere_in_the_store_costs_at_most_the_last_save_and_the_log_says_why(
        string where, string before, int bit)
    {
        using var game = Start(Flipped(Encoding.UTF8.GetBytes(career.Store), before, bit), career.Previous, out var found);
        Assert.True(career.IsKeptIn(found), where);
        Assert.Contains("prefs.json is set aside as prefs.json.", File.ReadAllText(Path.Combine(game.DataFolder, "game.log")));
        new Career(game).PlayRace();
        Assert.Empty(game.Errors);
    }

    /// <summary>Each copy with a bit flipped in another key's line, the store's and then the previous copy's.</summary>
    [Theory]
    [InlineData("\"CurrentOrderNumbe", "\"PlayersNam")] // a key's name in each
    [InlineData("\"CurrentOrderNumber\": {\"", "\"PlayersName\": ")] // the name of a type, and a brace
    [InlineData("\"PlayersName\"", "\"CurrentOrderNumber\": {\"int\":")] // a colon, and a number
    [InlineData("\"My_Wi", "\"PlayersNam", 7)] // a letter made no UTF-8, and a key's name
    public void Two_copies_damaged_in_different_places_keep_what_either_holds_sound(string inStore, string inPrevious, int bitInStore = 0)
    {
        var (store, previous) = (Flipped(Encoding.UTF8.GetBytes(career.Store), inStore, bitInStore), Flipped(career.Previous, inPrevious, 0));
        using var game = Start(store, previous, out var found);
        Assert.True(career.IsKeptIn(found), $"{inStore} and {inPrevious}");
        new Career(game).PlayRace();
        Assert.Empty(game.Errors);
    }

    /// <summary>Each copy as the damage leaves the stage reached in it; the other keys saved with it are sound.</summary>
    [Theory]
    [InlineData("of another type in both copies", "another type", "another type")]
    [InlineData("of another type, the older copy failing its check", "another type", "a failed check")]
    [InlineData("cut short inside it in both copies", "cut short", "cut short")]
    [InlineData("of another type, the copy before it empty", "another type", "empty")]
    public void A_stage_reached_that_no_copy_holds_sound_is_named_and_never_falls_behind_the_stages_completed(
        string what, string inStore, string inPrevious)
    {
        var order = $"\"{CURRENT_ORDER_NUMBER_PREFS}\": {{\"int\":";
        var reached = (int)JsonNode.Parse(career.Store)![CURRENT_ORDER_NUMBER_PREFS]!["int"]!;
        Assert.InRange(reached, 2, int.MaxValue);
        using var game = Start(Damaged(career.Store, inStore), Damaged(Encoding.UTF8.GetString(career.Previous), inPrevious), out _);

        Assert.True(reached == ModelLocator.Get<GameModel>()!.OrderNumber, what);
        var log = File.ReadAllText(Path.Combine(game.DataFolder, "game.log"));
        Assert.Contains($"\"{CURRENT_ORDER_NUMBER_PREFS}\", the stage reached, is ", log);
        Assert.Contains($", so play goes on after the furthest of them, at stage {reached + 1}.", log);
        if (inStore == "another type") Assert.Contains($"\"{CURRENT_ORDER_NUMBER_PREFS}\" is damaged, and cannot be mended", log);
        new Career(game).PlayRace();
        Assert.Equal(reached + 1, Preferences.GetInt(CURRENT_ORDER_NUMBER_PREFS));
        Assert.Empty(game.Errors);

        byte[] Damaged(string text, string how) => Encoding.UTF8.GetBytes(how switch
        {
            // With its check, as the game would have written it.
            "another type" => StoreCheck.Checked(Regex.Replace(text[..(text.LastIndexOf("}\n", StringComparison.Ordinal) + 2)],
                $"{Regex.Escape(order)}(\\d+)}}", $"\"{CURRENT_ORDER_NUMBER_PREFS}\": {{\"string\":\"$1\"}}")),
            "a failed check" => text[..^2] + (text[^2] == ' ' ? '\t' : ' ') + "\n",
            "cut short" => text[..(text.IndexOf(order, StringComparison.Ordinal) + order.Length - 3)],
            _ => "",
        });
    }

    /// <summary>A copy of the text with one bit flipped in the byte after the last <paramref name="before"/>.</summary>
    static byte[] Flipped(byte[] bytes, string before, int bit)
    {
        var text = Encoding.UTF8.GetString(bytes);
        var at = text.LastIndexOf(before, StringComparison.Ordinal);
        Assert.InRange(at, 0, text.Length);
        // The settings' keys hold letters of more than one byte.
        var flipped = bytes.ToArray();
        flipped[Encoding.UTF8.GetByteCount(text.AsSpan(0, at + before.Length))] ^= (byte)(1 << bit);
        return flipped;
    }

    /// <summary>Every file that the game reads from its data folder as it starts, or once it runs, as each thing that can
    /// stand there instead of a file the game wrote.</summary>
    public static TheoryData<string, string> NoFiles
    {
        get
        {
            TheoryData<string, string> cases = [];
            foreach (var name in (string[])["prefs.json", "prefs.previous.json", "device.json", "device-id", "notifications.json", ".lock"])
            {
                foreach (var what in (string[])["a link to /dev/zero", "a fifo", "too large"]) cases.Add(name, what);
            }
            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(NoFiles))]
    public void A_file_that_is_no_file_or_far_too_large_neither_stops_the_start_nor_costs_progress(string name, string what)
    {
        if (what == "a link to /dev/zero" && name != "device.json")
        {
            // At a name that the game writes, a link is refused at the start, wherever it leads; the player's own
            // device.json is only never read through one.
            AssertRefusedAsLink(name);
            return;
        }
        using var game = Start(Encoding.UTF8.GetBytes(career.Store), career.Previous, out var found, folder =>
        {
            var path = Path.Combine(folder, name);
            File.Delete(path);
            if (what == "a link to /dev/zero") File.CreateSymbolicLink(path, "/dev/zero");
            if (what == "a fifo") Process.Start("mkfifo", [path]).WaitForExit();
            // Blank space is a valid start of any of them.
            if (what == "too large") File.WriteAllText(path, new string(' ', 9 << 20));
        });
        Assert.True(career.IsKeptIn(found), $"{name}, {what}");
        game.Seconds(2);
        Assert.Empty(game.Errors);
    }

    void AssertRefusedAsLink(string name)
    {
        var folder = Directory.CreateTempSubdirectory("brumble-").FullName;
        var outer = SynchronizationContext.Current;
        try
        {
            File.WriteAllText(Path.Combine(folder, "prefs.json"), career.Store);
            File.WriteAllBytes(Path.Combine(folder, "prefs.previous.json"), career.Previous);
            File.Delete(Path.Combine(folder, name));
            File.CreateSymbolicLink(Path.Combine(folder, name), "/dev/zero");
            var refusal = Assert.Throws<DataFolderUnusableException>(() => new GameDriver(new() { DataFolder = folder }));
            Assert.Contains($"{name} is a link to /dev/zero, and the game follows no link: remove it with cd {folder} && rm " +
                $"{name} (what it leads to stays as it is)", refusal.Message);
            Assert.Equal("/dev/zero", new FileInfo(Path.Combine(folder, name)).LinkTarget);
            if (name != "prefs.json") Assert.Equal(career.Store, File.ReadAllText(Path.Combine(folder, "prefs.json")));
        }
        finally
        {
            Run.Stop();
            SynchronizationContext.SetSynchronizationContext(outer);
            Directory.Delete(folder, recursive: true);
        }
    }

    GameDriver Start(byte[] store, byte[] previous, out Dictionary<string, object> found, Action<string>? damage = null)
    {
        var folder = Directory.CreateTempSubdirectory("brumble-").FullName;
        File.WriteAllBytes(Path.Combine(folder, "prefs.json"), store);
        File.WriteAllBytes(Path.Combine(folder, "prefs.previous.json"), previous);
        damage?.Invoke(folder);
        Dictionary<string, object> read = [];
        var game = new GameDriver(new()
        {
            DataFolder = folder,
            Prepare = () => read = career.Read(),
        });
        new Career(game).ReachHome();
        found = read;
        return game;
    }

    /// <summary>A career of three races, which leaves lists and numbers in the store and the copy before it.</summary>
    public sealed class Career3 : IDisposable
    {
        readonly string folder = Directory.CreateTempSubdirectory("brumble-").FullName;

        public Career3()
        {
            using (var game = new GameDriver(new() { DataFolder = folder }))
            {
                var career = new Career(game, Videos.Watch);
                for (var race = 0; race < 3; race++) career.PlayRace();
            }
            Store = File.ReadAllText(Path.Combine(folder, "prefs.json"));
            Previous = File.ReadAllBytes(Path.Combine(folder, "prefs.previous.json"));
            previousValues = Values(Encoding.UTF8.GetString(Previous));
            storeValues = Values(Store);
        }

        readonly Dictionary<string, object> previousValues, storeValues;

        public string Store { get; }
        public byte[] Previous { get; }

        /// <summary>The keys of the career as the game has found them, each read as the type that the career wrote.</summary>
        public Dictionary<string, object> Read() => previousValues.Concat(storeValues).DistinctBy(entry => entry.Key)
            .Where(entry => Preferences.HasKey(entry.Key))
            .ToDictionary(entry => entry.Key, entry => entry.Value is int ? (object)Preferences.GetInt(entry.Key) : Preferences.GetString(entry.Key));

        /// <summary>Whether each value of the copy before the last is there as it was then, or as the last save left it.</summary>
        public bool IsKeptIn(Dictionary<string, object> found) =>
            previousValues.Keys.Concat(storeValues.Keys).All(key =>
                Equals(found.GetValueOrDefault(key), previousValues.GetValueOrDefault(key)) ||
                Equals(found.GetValueOrDefault(key), storeValues.GetValueOrDefault(key))) &&
            found[CURRENT_ORDER_NUMBER_PREFS] is int order && order >= (int)previousValues[CURRENT_ORDER_NUMBER_PREFS];

        public void Dispose() => Directory.Delete(folder, recursive: true);

        static Dictionary<string, object> Values(string text) => JsonNode.Parse(text)!.AsObject().ToDictionary(
            entry => entry.Key,
            entry => entry.Value!["int"] is { } number ? (object)(int)number : (string)entry.Value!["string"]!);
    }
}
