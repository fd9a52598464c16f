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

    /// <summary>Each by the bit flipped in a key's line: in its name, or in its type's name so that the line fails to read.
    /// </summary>
    static readonly Func<string, string, string>[] Damages =
        [(text, key) => Flipped(text, $"\"{key[..^1]}"), (text, key) => Flipped(text, $"\"{key}\": {{\"")];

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
                foreach (var damage in Damages)
                {
                    foreach (var (inNewer, inOlder) in new[] { (key, ElsewhereKey), (ElsewhereKey, key) })
                    {
                        if (!newer.Text.Contains($"\"{inNewer}\"") || !older.Text.Contains($"\"{inOlder}\"")) continue;
                        tried++;
                        var joined = Join(damage(older.Text, inOlder), damage(newer.Text, inNewer));
                        if (agrees(joined, older, newer)) continue;
                        disagreeing.Add($"{key} damaged in the {(inNewer == key ? "newer" : "older")}: {joined}");
                    }
                }
            }
        }
        Assert.NotEqual(0, tried);
        Assert.True(disagreeing.Count == 0, string.Join('\n', disagreeing.Take(3)));
    }

    [Fact]
    public void The_only_copy_with_the_name_of_the_order_damaged_keeps_the_rest_and_the_log_names_the_order()
    {
        List<string> warnings = [];
        var joined = Join(null, Damages[0](career.Saves[^1].Text, CURRENT_ORDER_NUMBER_PREFS), warnings);
        Assert.Equal(career.Saves[^1].Ids(PlayerModel.COMPLETE_STAGE_ID_LIST), joined.Ids(PlayerModel.COMPLETE_STAGE_ID_LIST));
        Assert.Contains(warnings, warning => warning.StartsWith($"The damage has taken \"{CURRENT_ORDER_NUMBER_PREFS}\" from every copy"));
    }

    /// <summary>The store as the game finds it at its start on these two copies.</summary>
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
            return new(Phone.PreferenceFile.Values);
        }
        finally
        {
            Run.Stop();
            SynchronizationContext.SetSynchronizationContext(outerContext);
        }
    }

    /// <summary>The text with the low bit flipped in the letter after the last <paramref name="before"/>.</summary>
    static string Flipped(string text, string before)
    {
        var at = text.LastIndexOf(before, StringComparison.Ordinal) + before.Length;
        return $"{text[..at]}{(char)(text[at] ^ 1)}{text[(at + 1)..]}";
    }

    /// <summary>One save of the store, or a store joined from two.</summary>
    public sealed class Progress(Dictionary<string, object> values)
    {
        /// <summary>Of a save, as it landed.</summary>
        public string Text { get; init; } = "";

        public (int, int) Login => (Int(NUM_OF_LOG_IN_TIMES_PREFS), Int(LAST_LOG_IN_DATE_PREFS));

        public object? Of(string key) => values.GetValueOrDefault(key);

        public int Int(string key) => Of(key) as int? ?? 0;

        public List<int> Ids(string key) => Of(key) is string text ? IdList.Decode(text) : [];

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
