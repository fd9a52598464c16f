using System.Text;
using System.Text.RegularExpressions;
using App;
using Corvaly;
using Device;
using Playtest;
using static App.Const;

namespace Tests;

/// <summary>
/// The saves of a real career, copied as they landed, damaged two consecutive copies at a time, and joined: the progress
/// that comes of it must agree with itself, as each save's does.
/// </summary>
public sealed class JoinedSavesTests(JoinedSavesTests.RecordedCareer career) : IClassFixture<JoinedSavesTests.RecordedCareer>
{
    /// <summary>Damaged in the other copy of each pair, and in none of the groups below.</summary>
    const string ElsewhereKey = PLAYERS_NAME_PREFS;

    const string OrderKey = CURRENT_ORDER_NUMBER_PREFS;

    static readonly (string Owned, string Pool)[] Lotteries =
    [
        (MY_WING_ID_LIST, LOTTERY_KITE_ID_LIST),
        (MY_BRUMBLE_ID_LIST, LOTTERY_BRUMBLE_ID_LIST),
        (MY_CUSTOM_ITEM_ID_LIST, LOTTERY_AVATAR_ID_LIST),
    ];

    /// <summary>Each group by the keys whose lines are damaged, and what it agrees on whichever save it comes from.</summary>
    static readonly Dictionary<string, (string[] Keys, Func<Progress, Progress, Progress, bool> Agrees)> Groups = new()
    {
        ["the order and the completed stages"] = (
            [CURRENT_ORDER_NUMBER_PREFS, PlayerModel.COMPLETE_STAGE_ID_LIST],
            (joined, _, _) => joined.Ids(PlayerModel.COMPLETE_STAGE_ID_LIST).Order()
                .SequenceEqual(Enumerable.Range(0, joined.Int(CURRENT_ORDER_NUMBER_PREFS)))),
        ["the owned items and their lotteries"] = (
            [
                MY_WING_ID_LIST, LOTTERY_KITE_ID_LIST, STAGE_CLEAR_POINT_PREFS,
                MY_CUSTOM_ITEM_ID_LIST, LOTTERY_AVATAR_ID_LIST, EFFORT_POINT_PREFS,
            ],
            (joined, _, _) => Lotteries.All(lottery => !joined.Ids(lottery.Owned).Intersect(joined.Ids(lottery.Pool)).Any())),
        ["the login day and its count"] = (
            [LAST_LOG_IN_DATE_PREFS, NUM_OF_LOG_IN_TIMES_PREFS],
            (joined, older, newer) => new[] { older, newer }.Any(save => save.Login == joined.Login)),
        ["a challenge's clear and its best time"] = (
            [CLEARED_CHALLENGE_RACE_ID_LIST, CHALLENGE_RACE_BEST_TIME_LIST],
            (joined, _, _) => joined.Ids(CLEARED_CHALLENGE_RACE_ID_LIST).All(race =>
                joined.Ids(CHALLENGE_RACE_BEST_TIME_LIST).Exists(best => BestTimeData.FromData(best).Id == race))),
    };

    /// <summary>Each by what it does to a key's line; none where it cannot.</summary>
    static readonly Dictionary<string, Func<string, string, string?>> Damages = new()
    {
        ["a bit of its name flipped"] = (text, key) => Flipped(text, $"\"{key[..^1]}"),
        ["a bit of its type's name flipped, so that it does not read"] = (text, key) => Flipped(text, $"\"{key}\": {{\""),
        // As '5' becomes 'u': a list that the store reads, and the game does not.
        ["a bit of its last id flipped"] = (text, key) =>
            Regex.Match(text, $"\"{key}\": {{\"string\":\"[0-9,]*(?<last>[0-9])\"}}") is { Success: true } list
                ? Flipped(text, list.Groups["last"].Index, 0x40)
                : null,
        // As a disk that kept only the first part of the file, or a copy of the folder broken off, leaves it.
        ["the copy cut short where it begins"] = (text, key) => CutAt(text, $"  \"{key}\""),
    };

    public static TheoryData<string> GroupNames => [.. Groups.Keys];

    [Theory]
    [MemberData(nameof(GroupNames))]
    public void Two_consecutive_saves_damaged_one_in_a_group_and_the_other_elsewhere_join_into_progress_that_agrees_with_itself(
        string group)
    {
        var (keys, agrees) = Groups[group];
        List<string> disagreeing = [];
        var tried = 0;
        foreach (var (older, newer) in career.Saves.Zip(career.Saves.Skip(1)))
        {
            if (keys.All(key => Equals(older.Of(key), newer.Of(key)))) continue;
            foreach (var key in keys)
            {
                foreach (var (how, damage) in Damages)
                {
                    foreach (var (inNewer, inOlder) in new[] { (key, ElsewhereKey), (ElsewhereKey, key) })
                    {
                        if (!newer.Text.Contains($"\"{inNewer}\"") || !older.Text.Contains($"\"{inOlder}\"")) continue;
                        if (Damaged(newer.Text, inNewer, damage) is not { } newerText) continue;
                        if (Damaged(older.Text, inOlder, damage) is not { } olderText) continue;
                        tried++;
                        var joined = Join(olderText, newerText);
                        if (agrees(joined, older, newer)) continue;
                        disagreeing.Add($"{key} damaged in the {(inNewer == key ? "newer" : "older")}, {how}: {joined}");
                    }
                }
            }
        }
        Assert.NotEqual(0, tried);
        Assert.True(disagreeing.Count == 0, string.Join('\n', disagreeing.Take(3)));
    }

    /// <summary>Each by what is done to the newer copy at the order's line, and whether the older save's progress is what
    /// comes of it: where the newer copy may have lost the order.</summary>
    public static TheoryData<string, Func<string, string>, bool> AtTheOrder => new()
    {
        { "its type's name flipped", text => Flipped(text, $"\"{OrderKey}\": {{\""), true },
        { "its colon flipped, so that it shows no name", text => Flipped(text, $"\"{OrderKey}\""), true },
        // Where no save of this career has coins, just before the place of a key that no save wrote.
        { "cut short where it begins", text => CutAt(text, $"  \"{OrderKey}\""), true },
        { "cut short in its value", text => CutAt(text, $"\"{OrderKey}\": {{\"int") + $"\"{OrderKey}\": {{\"in", true },
        { "cut short after the opening brace", text => "{\n", true },
        { "cut short at the check", text => CutAt(text, "\n}\n") + "\n}\n", false },
    };

    [Theory]
    [MemberData(nameof(AtTheOrder))]
    public void A_copy_that_may_have_lost_the_order_gives_the_older_saves_and_the_log_names_as_lost_only_what_a_save_held(
        string what, Func<string, string> damage, bool isOlder)
    {
        var (older, newer) = career.Saves.Zip(career.Saves.Skip(1))
            .Last(pair => pair.First.Int(OrderKey) != pair.Second.Int(OrderKey));
        List<string> warnings = [];
        var joined = Join(Damages["a bit of its name flipped"](older.Text, ElsewhereKey), damage(newer.Text), warnings);

        var expected = isOlder ? older : newer;
        Assert.True(
            (expected.Int(OrderKey), expected.Ids(PlayerModel.COMPLETE_STAGE_ID_LIST).Count)
                == (joined.Int(OrderKey), joined.Ids(PlayerModel.COMPLETE_STAGE_ID_LIST).Count),
            $"{what}: {joined}");
        var named = warnings.Where(warning => warning.StartsWith("The damage has taken "))
            .SelectMany(warning => Regex.Matches(CutAt(warning, " from every copy"), "\"([^\"]+)\""))
            .Select(name => name.Groups[1].Value);
        Assert.All(named, key => Assert.True(older.Of(key) is not null || newer.Of(key) is not null, $"{what}: {key}"));
    }

    [Fact]
    public void A_race_after_a_start_that_took_the_completed_stages_from_the_older_copy_goes_on_from_that_copy_alone()
    {
        const string ListKey = PlayerModel.COMPLETE_STAGE_ID_LIST;
        // A race's finish that raised the rivals' level, from the lowest level: near the top, a race from either copy's
        // level would end at the top.
        var (older, newer) = career.Saves.Zip(career.Saves.Skip(1))
            .Where(pair => pair.First.Int(OrderKey) != pair.Second.Int(OrderKey) && pair.First.Of(NPC_LEVEL_PREFS) is int)
            .Where(pair => pair.First.Int(NPC_LEVEL_PREFS) != pair.Second.Int(NPC_LEVEL_PREFS))
            .MinBy(pair => pair.First.Int(NPC_LEVEL_PREFS));
        PlayOn(older, newer, ListKey, game =>
        {
            var finish = new Career(game).PlayRace();
            var raced = new Progress(StoreText.Parse(File.ReadAllText(Path.Combine(game.DataFolder, "prefs.json")), out _));

            var status = GameStatusManager.Instance();
            status.ChangeNPCLevel(older.Int(NPC_LEVEL_PREFS));
            status.CalculateNPCLevel(finish.Rank);
            Assert.Equal(
                (older.Int(OrderKey) + 1, IdList.Encode(Enumerable.Range(0, older.Int(OrderKey) + 1)), status.NPCLevel),
                (raced.Int(OrderKey), IdList.Encode(raced.Ids(ListKey).Order()), raced.Int(NPC_LEVEL_PREFS)));
        });
    }

    [Fact]
    public void A_race_after_a_start_on_the_order_of_another_type_in_the_newer_copy_goes_on_from_the_older_copy_alone()
    {
        const string ListKey = PlayerModel.COMPLETE_STAGE_ID_LIST;
        var (older, newer) = career.Saves.Zip(career.Saves.Skip(1)).Last(pair => pair.First.Int(OrderKey) != pair.Second.Int(OrderKey));
        var order = $"\"{OrderKey}\": {{\"int\":{newer.Int(OrderKey)}}}";
        Assert.Contains(order, newer.Text);
        PlayOn(older, newer.Text.Replace(order, $"\"{OrderKey}\": {{\"float\":{newer.Int(OrderKey)}}}"), game =>
        {
            new Career(game).PlayRace();
            var raced = new Progress(StoreText.Parse(File.ReadAllText(Path.Combine(game.DataFolder, "prefs.json")), out _));
            Assert.Equal(
                (older.Int(OrderKey) + 1, IdList.Encode(Enumerable.Range(0, older.Int(OrderKey) + 1))),
                (raced.Int(OrderKey), IdList.Encode(raced.Ids(ListKey).Order())));
        });
    }

    /// <summary>The start mends a value of another type in a group of several keys by the names of the keys: a list's
    /// ends in "List", and every other holds an int.</summary>
    [Fact]
    public void Every_key_saved_with_others_holds_a_list_where_its_name_ends_in_List_and_else_an_int()
    {
        var keys = KEYS_SAVED_TOGETHER.Where(keys => keys.Length > 1).SelectMany(keys => keys).ToList();
        var held = career.Saves.SelectMany(save => keys.Where(key => save.Of(key) is not null)
            .Select(key => (key, type: save.Of(key)!.GetType()))).Distinct().ToList();
        Assert.NotEmpty(held);
        Assert.All(held, each => Assert.Equal(IdList.IsListKey(each.key) ? typeof(string) : typeof(int), each.type));
    }

    [Fact]
    public void A_start_on_a_list_damaged_in_the_newer_copy_holds_the_lists_group_as_the_older_copy_does()
    {
        List<string> mixed = [];
        var tried = 0;
        foreach (var group in KEYS_SAVED_TOGETHER.Where(keys => keys.Length > 1))
        {
            foreach (var listKey in group.Where(key => key.EndsWith("List")))
            {
                // The last such pair, where most of the career's progress stands.
                var pair = career.Saves.Zip(career.Saves.Skip(1)).LastOrDefault(pair =>
                    group.Any(key => !Equals(pair.First.Of(key), pair.Second.Of(key)))
                    && Damages["a bit of its last id flipped"](pair.Second.Text, listKey) is not null);
                if (pair is not ({ } older, { } newer)) continue;
                tried++;
                PlayOn(older, newer, listKey, game =>
                {
                    new Career(game).ReachHome();
                    var changed = group.Where(key => !Equals(older.Of(key), Phone.PreferenceFile.Values.GetValueOrDefault(key)));
                    if (changed.Any()) mixed.Add($"{listKey} damaged: {string.Join(", ", changed)} not as in the older copy");
                });
            }
        }
        Assert.NotEqual(0, tried);
        Assert.True(mixed.Count == 0, string.Join('\n', mixed));
    }

    /// <summary>Plays on a data folder that holds the two copies, the newer with the last id of the list damaged, the older
    /// elsewhere.</summary>
    static void PlayOn(Progress older, Progress newer, string listKey, Action<GameDriver> play) =>
        PlayOn(older, Damages["a bit of its last id flipped"](newer.Text, listKey)!, play);

    /// <summary>Plays on a data folder that holds the two copies, the older damaged elsewhere.</summary>
    static void PlayOn(Progress older, string newer, Action<GameDriver> play)
    {
        var folder = Directory.CreateTempSubdirectory("brumble-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "prefs.previous.json"), Damages["a bit of its name flipped"](older.Text, ElsewhereKey));
            File.WriteAllText(Path.Combine(folder, "prefs.json"), newer);
            using var game = new GameDriver(new() { DataFolder = folder });
            play(game);
            Assert.Empty(game.Errors);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The start mends such text as a list, before any reader holds a key of its group.</summary>
    [Fact]
    public void Every_text_saved_with_other_keys_is_a_list_of_ids()
    {
        var keys = KEYS_SAVED_TOGETHER.Where(keys => keys.Length > 1).SelectMany(keys => keys);
        var texts = career.Saves.SelectMany(save => keys.Select(key => (key, text: save.Of(key) as string)))
            .Where(each => each.text is not null).Distinct().ToList();
        Assert.NotEmpty(texts);
        Assert.All(texts, each => Assert.True(Record.Exception(() => IdList.Decode(each.text!)) is null, $"{each}"));
    }

    [Fact]
    public void The_only_copy_with_the_name_of_the_order_damaged_keeps_the_rest_and_the_log_names_the_order()
    {
        List<string> warnings = [];
        var joined = Join(null, Damages["a bit of its name flipped"](career.Saves[^1].Text, OrderKey)!, warnings);
        Assert.Equal(career.Saves[^1].Ids(PlayerModel.COMPLETE_STAGE_ID_LIST), joined.Ids(PlayerModel.COMPLETE_STAGE_ID_LIST));
        Assert.Contains(warnings, warning => warning.StartsWith($"The damage has taken \"{OrderKey}\" from every copy"));
    }

    /// <summary>The keys of the settings, as the settings screen saved them: the game's own are plain letters.</summary>
    static List<string> SettingsIn(Progress save) =>
        [.. StoreText.Parse(save.Text, out _).Keys.Where(key => key.Any(letter => letter is < ' ' or > '~'))];

    [Fact]
    public void The_only_copy_with_a_byte_that_is_no_utf8_in_the_players_name_keeps_every_setting()
    {
        var save = career.Saves[^1];
        Assert.Equal(2, SettingsIn(save).Count);
        var bytes = Encoding.UTF8.GetBytes(save.Text);
        var name = Encoding.UTF8.GetBytes($"\"{ElsewhereKey}\": {{\"string\":\"");
        bytes[bytes.AsSpan().IndexOf(name) + name.Length] = 0xFF;
        var folder = Directory.CreateTempSubdirectory("brumble-").FullName;
        try
        {
            File.WriteAllBytes(Path.Combine(folder, "prefs.json"), bytes);
            using var game = new GameDriver(new() { DataFolder = folder });
            var kept = Phone.PreferenceFile.Values;
            Assert.All(SettingsIn(save), key => Assert.Equal(save.Of(key), kept.GetValueOrDefault(key)));
            Assert.Equal(save.Int(OrderKey), kept.GetValueOrDefault(OrderKey));
            Assert.False(kept.ContainsKey(ElsewhereKey));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_newer_copy_with_its_name_line_broken_beside_an_older_failing_its_check_names_only_keys_that_a_save_held()
    {
        var (older, newer) = (career.Saves[^2], career.Saves[^1]);
        Assert.NotEmpty(SettingsIn(newer));
        List<string> warnings = [];
        var joined = Join(older.Text[..^2] + (older.Text[^2] == ' ' ? '\t' : ' ') + "\n",
            Damages["a bit of its type's name flipped, so that it does not read"](newer.Text, ElsewhereKey)!, warnings);

        var named = warnings.Where(warning => warning.StartsWith("The damage ", StringComparison.Ordinal))
            .SelectMany(warning => Regex.Matches(CutAt(warning, " from every copy"), "\"([^\"]+)\""))
            .Select(name => name.Groups[1].Value).ToList();
        Assert.All(named, key => Assert.True(older.Of(key) is not null || newer.Of(key) is not null, key));
        Assert.All(SettingsIn(newer), key => Assert.Equal(newer.Of(key), joined.Of(key)));
    }

    /// <summary>The older copy by what was done to it, the newer being cut short.</summary>
    static readonly Dictionary<string, Func<string, string?>> OlderCopies = new()
    {
        ["sound"] = text => text,
        ["damaged elsewhere"] = text => Damages["a bit of its name flipped"](text, ElsewhereKey),
        ["cut short at its middle line"] = text => text[..Nth(text, '\n', text.Count(letter => letter == '\n') / 2)],
        ["with its lines ended as Windows does"] = text => text.ReplaceLineEndings("\r\n"),
        ["with its lines' ends trimmed by an editor"] = Trimmed,
        // As an older version of the game saved it: no check, and no coins yet.
        ["whole but without its check or a key"] = text => CutAt(text, "\n}\n").Replace("  \"Coin\"", "  \"Coin0\"") + "\n}\n",
        ["missing"] = _ => null,
    };

    public static TheoryData<string> OlderCopyNames => [.. OlderCopies.Keys];

    /// <summary>Each way that the newer copy's lines end: as the game writes them, or as an editor saved it.</summary>
    static readonly Func<string, string>[] LineEnds = [text => text, text => text.ReplaceLineEndings("\r\n"), Trimmed];

    [Theory]
    [MemberData(nameof(OlderCopyNames))]
    public void A_copy_cut_short_anywhere_keeps_each_line_it_holds_and_sends_no_group_back_past_the_older_copy(string olderCopy)
    {
        var (older, newer) = career.Saves.Zip(career.Saves.Skip(1))
            .Last(pair => pair.First.Int(OrderKey) != pair.Second.Int(OrderKey));
        var olderText = OlderCopies[olderCopy](older.Text);
        // At each line's start, after each name, where a value begins, and inside the check.
        var cuts = Enumerable.Range(0, newer.Text.Length)
            .Where(at => at == 0 || newer.Text[at - 1] is '\n' or ':' || at == newer.Text.Length - 64);
        List<string> wrong = [];
        foreach (var (cut, lineEnds) in cuts.SelectMany(cut => LineEnds.Select(lineEnds => (cut, lineEnds))))
        {
            List<string> warnings = [];
            var joined = Join(olderText, lineEnds(newer.Text[..cut]), warnings);
            var what = $"cut at {cut}, {Array.IndexOf(LineEnds, lineEnds)}: {joined}";
            var whole = newer.Text[..cut].Split('\n').SkipLast(1).Select(StoreText.NameOf).OfType<string>();
            if (olderText is null && whole.FirstOrDefault(key => !Equals(joined.Of(key), newer.Of(key))) is { } dropped)
                wrong.Add($"{dropped} dropped, {what}");
            // Without an older copy, the order alone can be lost, and so be out of step with the completed stages.
            var completed = joined.Ids(PlayerModel.COMPLETE_STAGE_ID_LIST);
            if (olderText is not null && !completed.Order().SequenceEqual(Enumerable.Range(0, joined.Int(OrderKey))))
                wrong.Add($"out of step, {what}");
            if (olderText is not null && joined.Int(OrderKey) < older.Int(OrderKey))
                wrong.Add($"sent back, {what}");
            var named = warnings.Where(warning => warning.StartsWith("The damage has taken "))
                .SelectMany(warning => Regex.Matches(CutAt(warning, " from every copy"), "\"([^\"]+)\""))
                .Select(name => name.Groups[1].Value);
            if (named.FirstOrDefault(key => older.Of(key) is null && newer.Of(key) is null) is { } never)
                wrong.Add($"{never} named as lost, {what}");
        }
        Assert.True(wrong.Count == 0, $"{wrong.Count} wrong, as\n{string.Join('\n', wrong.Take(3))}");
    }

    static string Trimmed(string text) => string.Join('\n', text.Split('\n').Select(line => line.TrimEnd()));

    /// <summary>Where the line after the <paramref name="count"/>th <paramref name="letter"/> begins.</summary>
    static int Nth(string text, char letter, int count)
    {
        var at = 0;
        for (var found = 0; found < count; found++) at = text.IndexOf(letter, at) + 1;
        return at;
    }

    /// <summary>The store as the game finds it at its start on these two copies, once it has mended what it reads.</summary>
    static Progress Join(string? previous, string current, List<string>? warnings = null)
    {
        var outerContext = SynchronizationContext.Current;
        var folder = new MemoryFolder();
        if (previous is not null) folder.Write("prefs.previous.json", previous);
        folder.Write("prefs.json", current);
        Run.Start(new());
        try
        {
            Log.Entries.Where(entry => entry.Level == LogLevel.Warning).Subscribe(entry => warnings?.Add(entry.Message));
            Phone.Open(folder, KEYS_SAVED_TOGETHER, unattended: true);
            IdList.MendAtStart(KEYS_SAVED_TOGETHER);
            return new(Phone.PreferenceFile.Values);
        }
        finally
        {
            Run.Stop();
            SynchronizationContext.SetSynchronizationContext(outerContext);
        }
    }

    /// <summary>The copy damaged so at the key. At the key damaged elsewhere it is damaged so too where it can be, so that
    /// both copies are cut short, say, and else by a bit of its name.</summary>
    static string? Damaged(string text, string key, Func<string, string, string?> damage) =>
        damage(text, key) ?? (key == ElsewhereKey ? Damages["a bit of its name flipped"](text, key) : null);

    /// <summary>The text with the low bit flipped in the letter after the last <paramref name="before"/>.</summary>
    static string Flipped(string text, string before) =>
        Flipped(text, text.LastIndexOf(before, StringComparison.Ordinal) + before.Length, 1);

    static string Flipped(string text, int at, int bit) => $"{text[..at]}{(char)(text[at] ^ bit)}{text[(at + 1)..]}";

    /// <summary>The text up to the last <paramref name="before"/>.</summary>
    static string CutAt(string text, string before) => text[..text.LastIndexOf(before, StringComparison.Ordinal)];

    /// <summary>One save of the store, or a store joined from two.</summary>
    public sealed class Progress(Dictionary<string, object> values)
    {
        /// <summary>Of a save, as it landed.</summary>
        public string Text { get; init; } = "";

        public (int, int) Login => (Int(NUM_OF_LOG_IN_TIMES_PREFS), Int(LAST_LOG_IN_DATE_PREFS));

        public object? Of(string key) => values.GetValueOrDefault(key);

        public int Int(string key) => Of(key) as int? ?? 0;

        /// <summary>As the game reads them, skipping an entry that is no id.</summary>
        public List<int> Ids(string key) =>
            Of(key) is string text ? [.. text.Split(',').Where(piece => int.TryParse(piece, out _)).Select(int.Parse)] : [];

        public override string ToString() => StoreText.Format(values);
    }

    /// <summary>A career from its start: races, the first day's bonus and a challenge, each save copied as it landed.</summary>
    public sealed class RecordedCareer : IDisposable
    {
        const int RacesBefore = 2, RacesAfter = 3;

        readonly string folder = Directory.CreateTempSubdirectory("brumble-").FullName;

        public RecordedCareer()
        {
            Recorder? disk = null;
            using var game = new GameDriver(new() { DataFolder = folder, Disk = each => disk = new(each) });
            var career = new Career(game, Videos.Watch);
            for (var race = 0; race < RacesBefore; race++) career.PlayRace();

            // The settings are stored under names made from a digest, which hold U+FFFD and NUL as the game has always
            // written them.
            game.Tap("settings");
            game.Tap("PushNotifications/Row/Switch/On");
            game.Back();
            career.ReachHome();

            game.Tap("HOME_LOGIN_BONUS");
            game.Tap("CloseButton");
            career.ReachHome();

            game.StartChallenge(ChallengeChoice.Races[0].Id);
            career.DriveUntil(() => Career.State >= StageState.Finished, "the goal");
            game.Until(() => Career.State >= StageState.Return, "the end of the challenge", limitSeconds: 60);
            career.LookRoundHome();

            for (var race = 0; race < RacesAfter; race++) career.PlayRace();
            Assert.Empty(game.Errors);
            Saves = [.. disk!.Saves.Select(text => new Progress(StoreText.Parse(text, out _)) { Text = text })];
        }

        public List<Progress> Saves { get; }

        public void Dispose() => Directory.Delete(folder, recursive: true);

        sealed class Recorder(IDataFolder disk) : IDataFolder
        {
            public List<string> Saves { get; } = [];

            public string? Read(string name) => disk.Read(name);

            public long Stamp(string name) => disk.Stamp(name);

            public void Write(string name, string text, string? keepOldAs = null)
            {
                disk.Write(name, text, keepOldAs);
                if (name == "prefs.json") Saves.Add(text);
            }

            public void AppendLine(string name, string line) => disk.AppendLine(name, line);

            public void Rename(string name, string newName) => disk.Rename(name, newName);

            public void Dispose() => disk.Dispose();
        }
    }
}
