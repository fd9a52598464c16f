/*
 * Puts the game through damaged progress, kills, a long career and random input, and checks that
 * it still plays and keeps what was saved. Most games run in this process: a GameDriver starts
 * one, and a Career or Monkey plays it. The career to be killed and the long one run as child
 * processes, the first sharing its data folder with the games started after it. Preferences is
 * static, so the tests read it while the driver of the game in question is still alive.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using App;
using Device;
using Playtest;
using static App.Const;

namespace Tests;

/// <summary>The whole game under abuse. With BRUMBLE_THOROUGH set, the damage goes key by key, the kills run to 200 and the career to 105 races.</summary>
public sealed class RoughTreatmentTests
{
    /// <summary>
    /// SaveProgressWith stores it, and the damage test expects it back wherever its key was spared.
    /// </summary>
    const int Order = 7;

    /// <summary>
    /// Only the variable's presence counts: BRUMBLE_THOROUGH=0 turns the long runs on as well.
    /// </summary>
    static readonly bool isThorough = Environment.GetEnvironmentVariable("BRUMBLE_THOROUGH") is not null;

    static readonly string[] numbers =
    [
        COIN_PREFS, STAGE_CLEAR_POINT_PREFS, BRUMBLE_POINT_PREFS, EFFORT_POINT_PREFS, NPC_LEVEL_PREFS, OBTAINED_REWARD_KITE_PREFS,
        OBTAINED_REWARD_BRUMBLE_PREFS, PLAYER_WING_ID, PLAYER_BRUMBLE_ID, PLAYER_BASE_AVATAR_ID, LOTTERY_BRUMBLE_RANDOMIZE,
        LOTTERY_KITE_RANDOMIZE, LOTTERY_AVATAR_RANDOMIZE, REWARD_AVATAR_FILL, REWARD_AVATAR_CYCLE, CURRENT_ORDER_NUMBER_PREFS,
        LAST_LOG_IN_DATE_PREFS, NUM_OF_LOG_IN_TIMES_PREFS, NOTIFY_NEW_CHALLENGE_STAGE, UNLOCK_CHALLENGE_MODE_ANIMATION,
        NEXT_DISPLAY_HOME_REWARD_PREFS, NOTIFY_CHARACTER_PREFS,
    ];

    /// <summary>
    /// The lists are found by name among the public fields of Const, so a new constant that ends in
    /// _LIST is damaged too without a change here. It has to be a string, or the cast throws.
    /// </summary>
    static readonly string[] texts =
    [
        PLAYERS_NAME_PREFS,
        .. typeof(Const).GetFields().Where(field => field.Name.EndsWith("_LIST") && !field.Name.StartsWith("DEFAULT"))
            .Select(field => (string)field.GetValue(null)!),
    ];

    /// <summary>
    /// The first value goes to the number keys, the second to the list keys. The first row swaps
    /// the types, a string for a number and a number for a list; others use fractions, entries that
    /// are no ids, the ends of the int range and a number too large even for 64 bits.
    /// </summary>
    [Theory]
    [InlineData("3", 3)]
    [InlineData(0.5f, "x,,-,1e9, ")]
    [InlineData(-1, "-1,-2147483648")]
    [InlineData(int.MinValue, "99999999999999999999")]
    [InlineData(int.MaxValue, "2147483647")]
    [InlineData(777, "777,777001")]
    public void Damaged_progress_still_plays_and_costs_nothing_else(object number, object text)
    {
        List<(string Key, object Value)> all = [.. numbers.Select(key => (key, number)), .. texts.Select(key => (key, text))];

        // The two keys that the check reads are damaged in a round of their own.
        var rounds = isThorough
            ? all.Chunk(1)
            : all.GroupBy(each => each.Key is CURRENT_ORDER_NUMBER_PREFS or MY_WING_ID_LIST).Select(round => round.ToArray());
        // The short run has two rounds: one with the two checked keys, where both checks are
        // skipped, and one with the rest, where both are made. The thorough run damages one key a
        // round, so at least one check is made each time.
        foreach (var damage in rounds)
        {
            using var game = new GameDriver(new() { Prepare = () => SaveProgressWith(damage) });
            var career = new Career(game);
            career.ReachHome();
            // Checked before the race, so that the values are those which the start left and not
            // what a race made of them.
            if (damage.All(each => each.Key != CURRENT_ORDER_NUMBER_PREFS)) Assert.Equal(Order, Preferences.GetInt(CURRENT_ORDER_NUMBER_PREFS));
            if (damage.All(each => each.Key != MY_WING_ID_LIST)) Assert.Equal("1,30", Preferences.GetString(MY_WING_ID_LIST));
            career.PlayRace();
            // Names the first damaged key of the round, which in the thorough run is the only one.
            Assert.True(game.Errors.Count == 0, $"{damage[0]}: {game.Errors.FirstOrDefault()}");
        }
    }

    [Fact]
    public void A_damaged_entry_in_each_of_four_lists_is_taken_from_the_previous_copy_and_a_race_keeps_them_all()
    {
        var folder = Directory.CreateTempSubdirectory("brumble-").FullName;
        (string Key, string Ids, string Damaged)[] lists =
        [
            (PlayerModel.COMPLETE_STAGE_ID_LIST, "0,1,2,3,4,5,6,7,8,9,10,11,12,13", "13"),
            (MY_BRUMBLE_ID_LIST, "1,23", "23"),
            (MY_WING_ID_LIST, "1,30,29", "29"),
            (MY_DANCE_ID_LIST, "1,2,3,4,5,6,7,8", "5"),
        ];
        // The first game starts with the lists whole, and its race gets them saved, so that there
        // is a good copy to fall back on.
        void Own() => Array.ForEach(lists, list => Preferences.SetString(list.Key, list.Ids));
        using (var game = new GameDriver(new() { DataFolder = folder, Prepare = Own })) new Career(game).PlayRace();
        var store = JsonNode.Parse(File.ReadAllText(Path.Combine(folder, "prefs.json")))!;
        foreach (var (key, _, damaged) in lists)
        {
            // Compares whole ids, so "1,30,29" becomes "1,30,29x", and damaging 13 leaves 1 and 3
            // alone. Ids that the race added stay as they are.
            var ids = ((string)store[key]!["string"]!).Split(',');
            store[key]!["string"] = string.Join(',', ids.Select(id => id == damaged ? $"{id}x" : id));
        }
        // With its check, as a store that the game wrote with damaged values in it: without, it would be refused whole.
        File.WriteAllText(Path.Combine(folder, "prefs.json"), StoreCheck.Checked($"{store.ToJsonString()}\n"));

        // Without Prepare this time: the lists can come only from the files in the folder.
        using (var game = new GameDriver(new() { DataFolder = folder }))
        {
            new Career(game).PlayRace();
            Assert.Empty(game.Errors);
        }

        foreach (var name in (string[])["prefs.json", "prefs.previous.json"])
        {
            var saved = JsonNode.Parse(File.ReadAllText(Path.Combine(folder, name)))!;
            // A superset and not the same set, as the races may have added ids of their own.
            foreach (var (key, ids, _) in lists)
                Assert.Superset(IdList.Decode(ids).ToHashSet(), IdList.Decode((string)saved[key]!["string"]!).ToHashSet());
        }
        // One damaged store is set aside once, although four of its lists were damaged.
        Assert.Single(Directory.GetFiles(folder, "prefs.json.damaged-*"));
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void After_a_kill_the_game_comes_home_with_all_that_was_saved()
    {
        var folder = Directory.CreateTempSubdirectory("brumble-");
        var random = new Random(1);
        // The kills share one folder, so a career goes on from what the last kill left. Even kills
        // strike at a save and odd ones up to a second after it; the short run has one of each.
        for (var kill = 0; kill < (isThorough ? 200 : 2); kill++)
        {
            KillACareer(folder.FullName, random, duringASave: kill % 2 == 0);
            // Read before the next game starts, which may write the file anew. A file cut off
            // halfway would already fail here, in the parser.
            var saved = JsonNode.Parse(File.ReadAllText(Path.Combine(folder.FullName, "prefs.json")))!.AsObject();

            using var game = new GameDriver(new() { DataFolder = folder.FullName });
            new Career(game).ReachHome();

            // A store without this key counts as 0.
            Assert.Equal((int?)saved[CURRENT_ORDER_NUMBER_PREFS]?["int"] ?? 0, Preferences.GetInt(CURRENT_ORDER_NUMBER_PREFS));
            foreach (var (key, owned) in saved.Where(entry => entry.Key.StartsWith("My"))) Assert.Equal((string?)owned!["string"], Preferences.GetString(key));
            Assert.Empty(game.Errors);
        }
        folder.Delete(recursive: true);
    }

    [Fact]
    public void A_long_career_keeps_its_heap_steady()
    {
        string[] arguments = [typeof(Career).Assembly.Location, "career", "--races", isThorough ? "105" : "20", "--videos", "watch"];
        using var career = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        var report = JsonNode.Parse(career.StandardOutput.ReadToEnd().TrimEnd().Split('\n')[^1])!;
        career.WaitForExit();
        var heap = report["heapMb"]!.AsArray().Select(each => (double)each!).ToList();

        // The first races fill the caches of pictures and models, and one race's heap swings by a tenth: compare stretches.
        var (settled, last) = (heap[5..10].Average(), heap[^5..].Average());
        Assert.Equal(0, (int)report["errors"]!);
        Assert.InRange(last, 0, settled * 1.1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_monkey_leaves_the_game_playable(bool debugBuild)
    {
        using var game = new GameDriver(new() { IsDebugBuild = debugBuild });
        var monkey = new Monkey(game, seed: 1);

        monkey.Play(minutes: 5);
        // A whole race after the random input shows that the game can still be played, not only
        // that it has not failed.
        monkey.FinishARace();

        Assert.Empty(game.Errors);
    }

    static void SaveProgressWith(IEnumerable<(string Key, object Value)> damage)
    {
        // The good values go first and the damage over them; the other way round, they would hide
        // the damage to these two keys.
        Preferences.SetInt(CURRENT_ORDER_NUMBER_PREFS, Order);
        Preferences.SetString(MY_WING_ID_LIST, "1,30");
        foreach (var (key, value) in damage)
        {
            // The value's own type picks the setter, whatever the key is meant to hold. That is
            // how "3" ends up as a string under a number's key.
            if (value is int whole) Preferences.SetInt(key, whole);
            else if (value is float fraction) Preferences.SetFloat(key, fraction);
            else Preferences.SetString(key, (string)value);
        }
    }

    /// <summary>
    /// Starts a career in a child process, waits for some saves and kills it.
    /// </summary>
    static void KillACareer(string folder, Random random, bool duringASave)
    {
        using var writes = new SemaphoreSlim(0);
        using var watcher = new FileSystemWatcher(folder, "prefs.json*") { EnableRaisingEvents = true };
        // Counts files created under a name that starts with prefs.json. A save has to create such
        // a file to be noticed; writing over an existing one raises Changed instead. The semaphore
        // keeps count of those that come before anyone waits.
        watcher.Created += (_, _) => writes.Release();
        string[] arguments = [typeof(Career).Assembly.Location, "career", "--races", "1000", "--videos", "watch", "--data", folder];
        using var career = Process.Start("dotnet", arguments);
        try
        {
            // Waits for 3 to 11 such files, two minutes at most for each. The kill then follows
            // directly on the last one, while its save may still be under way.
            for (var saves = random.Next(3, 12); saves > 0; saves--) Assert.True(writes.Wait(TimeSpan.FromMinutes(2)), "The career saves nothing.");
            if (!duringASave) Thread.Sleep(random.Next(1000));
        }
        finally
        {
            // In a finally block, so that a failed wait leaves no career running. The wait for the
            // exit matters to the caller, which next reads the store and starts a game on the same
            // folder.
            watcher.EnableRaisingEvents = false;
            career.Kill();
            career.WaitForExit();
        }
    }
}
