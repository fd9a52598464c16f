/*
 * Checks what the game keeps in its data folder, from preferences and their previous copy to the
 * device file, device id, log and journal, and how it gets over damage to them. Every test has a
 * temporary folder of its own. Start opens the game on it, Run.Stop saves and lets go of it, and
 * Restart does both, so that values read afterwards come from the disk. In between, tests spoil
 * files or block their names, then look at the values, the files left behind and the lines of
 * game.log. Two tests run EndlessSaver as a second process and kill or stop it in the middle of
 * its saves.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using System.Text.Json.Nodes;
using App;
using Device;

namespace Tests;

public sealed class DataFolderTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("brumble-").FullName;
    /// <summary>
    /// Taken before the test starts a run, so that Dispose can give the thread back the context it
    /// came with.
    /// </summary>
    readonly SynchronizationContext? outerContext = SynchronizationContext.Current;

    /// <summary>
    /// The run is stopped first, as it may still save into the folder that is deleted last. Some
    /// tests have stopped their run already or never started one, so Run.Stop has to bear both.
    /// </summary>
    public void Dispose()
    {
        Run.Stop();
        SynchronizationContext.SetSynchronizationContext(outerContext);
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Unsaved_preferences_of_any_key_and_type_reach_the_disk_on_a_pause_and_at_the_quit()
    {
        // A NUL, a line break, a quote and the replacement character: a key that comes back wrong
        // if the store escapes any of them badly.
        const string OddKey = "a\0\n\"\uFFFD";
        Start();
        Preferences.SetInt("Coin", 3);
        Run.SetPaused(true);
        Assert.Contains("\"Coin\": {\"int\":3}", Read("prefs.json"));
        // Set after the pause has saved, so these three can reach the disk only through the quit
        // in Restart. Infinity is no number in JSON and still has to come back.
        Preferences.SetString(OddKey, "");
        Preferences.SetFloat("Rate", 0.1f);
        Preferences.SetFloat("Endless", float.PositiveInfinity);

        Restart();
        Assert.Equal("", Preferences.GetString(OddKey, "absent"));
        Assert.Equal((0.1f, float.PositiveInfinity), (Preferences.GetFloat("Rate"), Preferences.GetFloat("Endless")));
        // Keys differ by case, and a value is not converted to another type: "coin" is absent and
        // "Rate" holds a float, so both give the default of -1.
        Assert.Equal((3, -1, -1), (Preferences.GetInt("Coin"), Preferences.GetInt("coin", -1), Preferences.GetInt("Rate", -1)));
    }

    // The start makes sure that saves can succeed by trying one on files of its own.
    [Fact]
    public void The_start_leaves_nothing_of_its_trial_save_also_where_a_killed_start_left_its_files()
    {
        Write(".save-check", "");
        Write(".save-check.tmp", "");
        Start();
        Run.Stop();
        Assert.Empty(Directory.GetFileSystemEntries(folder, ".save-check*"));
    }

    [Fact]
    public void A_kill_in_the_middle_of_saving_leaves_a_whole_file_and_frees_the_folder()
    {
        for (var round = 0; round < 8; round++)
        {
            using var saver = Process.Start(
                new ProcessStartInfo("dotnet", [typeof(EndlessSaver).Assembly.Location, folder]) { RedirectStandardOutput = true })!;
            // Waiting for this line makes sure that the saver has the folder and has finished a
            // save. The number is the least that the store must hold after the kill.
            var saved = int.Parse(saver.StandardOutput.ReadLine()!);
            // Tries to open the folder while the other process has it. The result is checked after
            // the kill, so that a failed check does not leave the saver running.
            var secondCopy = Record.Exception(() => new DiskFolder(folder).Dispose());
            // The wait grows from 0 to 49 ms over the eight rounds, so that the kills land at
            // different moments of a save.
            Thread.Sleep(7 * round);
            saver.Kill();
            saver.WaitForExit();
            Assert.IsType<DataFolderInUseException>(secondCopy);
            // From the second round on, the kill lands in a save that keeps the copy before.
            Assert.True(round == 0 || File.Exists(Path.Combine(folder, "prefs.previous.json")), $"killed in round {round}");

            Start();
            Assert.InRange(Preferences.GetInt("First"), saved, int.MaxValue);
            // The saver gives both keys the same number in a save, so different numbers would mean
            // a store mixed from two saves.
            Assert.Equal(Preferences.GetInt("First"), Preferences.GetInt("Last"));
            Assert.Equal(EndlessSaver.FillerLength, Preferences.GetString("Filler").Length);
            // Nothing set aside means that the store itself was read, rather than mended from the
            // copy before it.
            Assert.Empty(Directory.GetFiles(folder, "*unreadable*"));
            Assert.Empty(Directory.GetFiles(folder, "*damaged*"));
            Run.Stop();
        }
    }

    /// <summary>
    /// The saver is stopped at hundreds of moments, most of them inside a save, and the folder looked at as a kill there
    /// would leave it: a store and the copy before it, each whole and passing its check, the copy no newer than the store.
    /// </summary>
    [Fact]
    public void At_every_moment_of_a_save_both_copies_are_whole()
    {
        using var saver = Process.Start(
            new ProcessStartInfo("dotnet", [typeof(EndlessSaver).Assembly.Location, folder]) { RedirectStandardOutput = true })!;
        try
        {
            // Two saves have made both copies.
            while (int.Parse(saver.StandardOutput.ReadLine()!) < 2)
            {
            }
            var random = new Random(1);
            for (var stop = 0; stop < 400; stop++)
            {
                Thread.Sleep(random.Next(3));
                // Both files are read while the saver stands still. If it ran on in between, a
                // newer save could make the copy look newer than the store.
                using (Stopped.Of(saver))
                {
                    var (store, before) = (Saved("prefs.json", stop), Saved("prefs.previous.json", stop));
                    Assert.True(before <= store, $"at stop {stop} the copy before holds {before} and the store {store}");
                }
            }
        }
        finally
        {
            // The saver does not end by itself, so it is killed also when a check has failed.
            saver.Kill();
            saver.WaitForExit();
        }

        // Checks one file by itself and returns the number of the save that it holds, which the
        // caller compares between the two files.
        int Saved(string name, int stop)
        {
            var text = File.Exists(Path.Combine(folder, name)) ? Read(name) : "";
            Assert.True(StoreCheck.Of(text) == StoreCheck.Verdict.Passed, $"at stop {stop} {name} is not whole: {text.Length} characters");
            var store = JsonNode.Parse(text)!;
            Assert.Equal((int)store["First"]!["int"]!, (int)store["Last"]!["int"]!);
            return (int)store["First"]!["int"]!;
        }
    }

    /// <summary>
    /// The cases are an empty file, one cut off in the middle, a value without its type, and a
    /// number too large for an int.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"Coin\": {\"int\": 9")]
    [InlineData("{\"Coin\": 9}")]
    [InlineData("{\"Coin\": {\"int\": 1e40}}")]
    public void An_unreadable_store_is_set_aside_and_the_previous_one_is_used(string spoilt)
    {
        Start();
        Preferences.SetInt("Coin", 1);
        Preferences.Save();
        Preferences.SetInt("Coin", 2);
        // The stop saves Coin as 2 and keeps the store with 1 as the previous copy, which is where
        // the expected 1 comes from.
        Run.Stop();
        Write("prefs.json", spoilt);

        Start();
        // The second start must find a sound store. If it had to set one aside again, there would
        // be more than the single file expected below.
        Restart();
        Assert.Equal(1, Preferences.GetInt("Coin"));
        Assert.Equal(spoilt, File.ReadAllText(Assert.Single(Directory.GetFiles(folder, "prefs.json.unreadable*"))));
    }

    /// <summary>
    /// Each case has a name, what is done to the store and to the previous copy, the coins expected
    /// and words of the log. The store holds 2 and the copy 1, so 2 means that the store was used,
    /// 1 the copy, and 9 an edited store taken because neither passes. The check is written as
    /// spaces and tabs after the JSON, before the last line break: one case swaps its last
    /// character, another trims it off.
    /// </summary>
    public static TheoryData<string, Func<string, string>, Func<string, string>, int, string> Damage => new()
    {
        // A player's edit, which still reads as the store that it was.
        { "a value edited", Edit("{\"int\":2}", "{\"int\":9}"), Kept, 1, "prefs.json is set aside as prefs.json.damaged-" },
        { "a letter of a key's name", Edit("\"Coin\"", "\"Coio\""), Kept, 1, "it fails its check, so prefs.previous.json is used whole" },
        { "a letter made no UTF-8", Edit("\"Coin\"", "\"Co\xEFn\""), Kept, 1, "prefs.json is set aside as prefs.json.unreadable-" },
        { "a bit of the check", text => text[..^2] + (text[^2] == ' ' ? '\t' : ' ') + "\n", Kept, 1, "it fails its check" },
        { "the check cut off", text => text[..text.TrimEnd('\n', ' ', '\t').Length] + "\n", Kept, 1, "it has no check, though" },
        { "both copies", Edit("{\"int\":2}", "{\"int\":9}"), Edit("{\"int\":1}", "{\"int\":8}"), 9,
            "prefs.json fails its check, and prefs.previous.json fails its check, so each key is taken from prefs.json" },
        { "the previous copy alone", Kept, Edit("{\"int\":1}", "{\"int\":8}"), 2,
            "prefs.previous.json fails its check, so no value is mended from it." },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_store_whose_bytes_fail_its_check_gives_way_to_the_previous_copy_and_the_log_says_why(
        string what, Func<string, string> current, Func<string, string> previous, int coins, string logged)
    {
        Start();
        Preferences.SetInt("Coin", 1);
        Preferences.Save();
        Preferences.SetInt("Coin", 2);
        Run.Stop();
        var (stored, kept) = (Read("prefs.json"), Read("prefs.previous.json"));
        // The check must not show up as a key of its own.
        Assert.Equal(["Coin"], JsonNode.Parse(stored)!.AsObject().Select(entry => entry.Key));
        // Read has decoded the file as UTF-8, while WriteBytes writes one byte for each character.
        // Text left as it is comes back the same as long as the store is plain ASCII.
        WriteBytes("prefs.json", current(stored));
        WriteBytes("prefs.previous.json", previous(kept));

        Start();
        Assert.True(coins == Preferences.GetInt("Coin"), what);
        Assert.Equal(["Coin"], Preferences.Keys);
        Assert.Contains(logged, Read("game.log"));
        // Matches both endings, damaged and unreadable. With 2 coins the store itself was sound,
        // so nothing may be set aside.
        var asides = Directory.GetFiles(folder, "prefs.json.*-*");
        Assert.Equal(coins == 2 ? 0 : 1, asides.Length);
        if (asides.Length == 1) Assert.Contains(Path.GetFileName(asides[0]), Read("game.log"));
        // A further save and start show that the value chosen was stored again and not merely held
        // in memory.
        Preferences.SetInt("Other", 1);
        Restart();
        Assert.Equal(coins, Preferences.GetInt("Coin"));
    }

    static Func<string, string> Kept => text => text;

    /// <summary>
    /// Replacing changes nothing where the text is not found, so the first argument has to be spelt
    /// just as the store writes it, without a space after the colon.
    /// </summary>
    static Func<string, string> Edit(string from, string to) => text => text.Replace(from, to);

    /// <summary>Each character below 256 stands for one byte, so that a test can write bytes that are no UTF-8.</summary>
    void WriteBytes(string name, string text) => File.WriteAllBytes(Path.Combine(folder, name), text.Select(each => (byte)each).ToArray());

    [Theory]
    [InlineData("a folder")]
    [InlineData("a link to itself")] // refused until it is removed, as the start refuses every link at a name of the game's
    [InlineData("missing")] // as a kill leaves it between setting a spoilt store aside and saving the previous one anew
    public void A_store_that_is_no_readable_file_gives_way_to_the_previous_one_and_saving_goes_on(string what)
    {
        Start();
        Preferences.SetInt("Coin", 1);
        Preferences.Save();
        Preferences.SetInt("Coin", 2);
        Run.Stop();
        var store = Path.Combine(folder, "prefs.json");
        File.Delete(store);
        // Something is inside, so the folder cannot be removed as an empty one.
        if (what == "a folder") Directory.CreateDirectory(Path.Combine(store, "inside"));
        if (what == "a link to itself")
        {
            File.CreateSymbolicLink(store, store);
            var refusal = Assert.Throws<DataFolderUnusableException>(Start);
            Assert.Contains($"prefs.json is a link to {store}, and the game follows no link: remove it with cd {folder} && " +
                "rm prefs.json (what it leads to stays as it is)", refusal.Message);
            // The refusal has left the link as it was. Once the test removes it, this case goes on
            // like the missing file.
            Assert.Equal(store, new FileInfo(store).LinkTarget);
            // Start threw with its run already begun, so that run has to be ended before the next.
            Run.Stop();
            File.Delete(store);
        }

        Start();
        Assert.Equal(1, Preferences.GetInt("Coin"));
        Preferences.SetInt("Coin", 3);
        Restart();
        Assert.Equal(3, Preferences.GetInt("Coin"));
        Assert.Equal(what == "a folder" ? 1 : 0, Directory.GetFileSystemEntries(folder, "prefs.json.unreadable-*").Length);
        Assert.DoesNotContain("could not be saved", Read("game.log"));
    }

    // Also where it leads to a sound file of the player's: what a link leads to may be any file of the system.
    [Fact]
    public void A_file_is_never_read_through_a_link()
    {
        var other = Path.Combine(folder, "other");
        File.WriteAllText(other, "{\"country\": \"DE\"}");
        // Opened before the link is made, because opening a folder with such a link in it is
        // refused. This way the read itself is what has to refuse.
        using var disk = new DiskFolder(folder);
        File.CreateSymbolicLink(Path.Combine(folder, "device.json"), other);
        var refusal = Assert.Throws<IOException>(() => disk.Read("device.json"));
        Assert.Equal($"{folder}/device.json is a link to {other}, not a file, and the game follows no link.", refusal.Message);
    }

    [Theory]
    [InlineData("a folder", "device-id is unreadable, so a new one is made: ")]
    [InlineData("32 NUL bytes", "device-id holds no id (a control character), so a new one is made.")]
    [InlineData("blank", "device-id holds no id (nothing but blank space), so a new one is made.")]
    public void A_device_id_that_is_none_gives_way_to_a_new_id_and_the_log_says_why(string what, string logged)
    {
        // The NUL bytes are as many as an id has characters, so length alone does not tell them
        // from a real one.
        var path = Path.Combine(folder, "device-id");
        if (what == "a folder") Directory.CreateDirectory(path);
        else File.WriteAllText(path, what == "blank" ? " \n" : new string('\0', 32));
        Start();
        var id = Phone.Facts.DeviceId;
        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Contains(logged, Read("game.log"));
        // The new id must have been written in place of what stood there, or this start would make
        // yet another.
        Restart();
        Assert.Equal(id, Phone.Facts.DeviceId);
    }

    [Theory]
    [InlineData("""{"string": "1,1x,3"}""", """{"int": 7}""", "1,2,3", 7)] // an entry that is no id
    [InlineData("""{"string": ",3"}""", """{"string": "7"}""", "1,2,3", 5)] // an empty entry, and a number kept as text
    [InlineData("""{"int": 12}""", """{"float": 7}""", "1,2,3", 5)] // values of another type
    [InlineData("""{"string": "4,5"}""", """{"int": 7}""", "4,5", 7)] // nothing damaged
    public void A_damaged_value_is_taken_from_the_previous_copy_and_the_next_save_keeps_that_copy(
        string list, string coins, string readList, int readCoins)
    {
        // With two dollar signs, double braces are filled in and single ones are part of the JSON.
        var damaged = $$"""{"L": {{list}}, "Coin": {{coins}}}""";
        Write("prefs.previous.json", """{"L": {"string": "1,2,3"}, "Coin": {"int": 5}}""");
        Write("prefs.json", damaged);

        Start();
        // Each key is mended by itself. In the first case the list comes from the previous copy,
        // while Coin keeps the 7 of the store.
        Assert.Equal((readList, readCoins), (IdList.Encode(IdList.Load("L")), Preferences.GetInt("Coin")));
        Preferences.SetInt("Other", 1);
        Preferences.Save();
        Restart();
        Assert.Equal((readList, readCoins), (IdList.Encode(IdList.Load("L")), Preferences.GetInt("Coin")));

        // The save after mending must not turn the damaged store into the previous copy, or the
        // sound list would be lost there. Both files therefore hold the list as it was read.
        foreach (var name in (string[])["prefs.json", "prefs.previous.json"])
            Assert.Equal(readList, (string?)JsonNode.Parse(Read(name))!["L"]!["string"]);
        var kept = Directory.GetFiles(folder, "prefs.json.damaged-*").Select(File.ReadAllText);
        // The damaged store is kept as it was, byte for byte, under another name; where nothing
        // was damaged, no such file is made.
        Assert.Equal(readList == "4,5" ? [] : [damaged], kept);
    }

    [Fact]
    public void A_save_that_fails_is_logged_and_made_up_for_by_the_next()
    {
        Start();
        Preferences.SetInt("Coin", 1);
        Preferences.Save();
        // Stands where the next save wants to put the previous copy. It comes after the first
        // save, so that there is a store to be moved there.
        using var obstacle = new ReadOnlyMount(Path.Combine(folder, "prefs.previous.json"));
        Preferences.SetInt("Coin", 5);
        Preferences.Save();
        Assert.Contains("prefs.json could not be saved", Read("game.log"));

        // Taken away before the restart, whose stop saves the 5 that is still waiting. The using
        // at the end disposes of it a second time.
        obstacle.Dispose();
        Restart();
        Assert.Equal(5, Preferences.GetInt("Coin"));
    }

    [Fact]
    public void Where_not_even_the_log_can_be_written_its_warnings_reach_the_terminal()
    {
        var (terminal, outerTerminal) = (new StringWriter(), Console.Error);
        // Gives the save a store that it has to keep as the previous copy, which is the step that
        // the second mount blocks.
        Write("prefs.json", "{}");
        Start();
        // After the start, which would refuse a folder where either stood.
        File.Delete(Path.Combine(folder, "game.log"));
        using var noLog = new ReadOnlyMount(Path.Combine(folder, "game.log"));
        using var noSave = new ReadOnlyMount(Path.Combine(folder, "prefs.previous.json"));
        Console.SetError(terminal);
        try
        {
            Log.Info("Only for the file");
            Preferences.SetInt("Coin", 5);
            Run.Stop();
        }
        finally
        {
            // The error stream belongs to the whole process, so it is put back even if the run
            // throws.
            Console.SetError(outerTerminal);
        }
        Assert.Contains("Warning: prefs.json could not be saved", terminal.ToString());
        Assert.DoesNotContain("Only for the file", terminal.ToString());
    }

    [Fact]
    public void The_profile_follows_its_file_during_a_run_and_a_broken_edit_is_named_by_line()
    {
        // A country in small letters is read as capitals, and numbers are taken where the profile
        // holds text.
        Write("device.json", """{"country": "de", "osVersion": 11, "gameAnalytics": {"AdInterval": 5}}""");
        Start();
        var id = Phone.Facts.DeviceId;
        Assert.Equal(("DE", "11", "5"), (Phone.Facts.Country, Phone.Facts.OsVersion, Phone.Profile.GameAnalytics["AdInterval"]));

        Edit("""{"online": false, "ads": "fail"}""");
        // The bad value is on the third line. The file is refused as a whole, so its "online":
        // true does not count either, and the checks below still find the edit before it.
        Edit("{\n\"online\": true,\n\"ads\": \"plenty\"}");
        Assert.Contains("Error: device.json:3:", Read("game.log"));
        // The value is given as JSON, hence the quotes within the quotes.
        Phone.SetProfileField("language", "\"ko\"");
        Assert.Equal(
            (Reachability.NotReachable, AdSupply.Fail, "ko"), (Phone.Facts.Reachability, Phone.Profile.Ads, Phone.Facts.Language));

        Restart();
        Assert.Equal(id, Phone.Facts.DeviceId);

        void Edit(string json)
        {
            Write("device.json", json);
            // Sets the file's time ahead of the present, so that an edit made right after another
            // still shows as a change. The step then gives the game a second in which to notice
            // it.
            File.SetLastWriteTimeUtc(Path.Combine(folder, "device.json"), DateTime.UtcNow.AddSeconds(Clock.RealNow + 1));
            GameLoop.Step(1);
        }
    }

    [Theory]
    [InlineData("nested deeply", "device.json:1: it holds no object of fields, as {\"country\": \"DE\"}")]
    [InlineData("""{"firebase": {"StageOrder": [[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]}}""",
        "device.json:1: The maximum configured depth of 64 has been exceeded.")]
    [InlineData("{\"country\": \"DE\",\n\"online\": \"yes\"}", "device.json:2: \"online\" holds no value of the kind that it takes")]
    public void A_device_file_that_holds_no_profile_is_named_by_line_in_the_players_words_and_changes_nothing(
        string json, string logged)
    {
        // The first case names text that is built here, 200 brackets deep.
        Write("device.json", json == "nested deeply" ? new string('[', 200) + new string(']', 200) : json);
        Start();
        // These are the values of a profile without a file. In the last case the country was
        // readable, but one bad field makes the whole file count for nothing.
        Assert.Equal((new DeviceProfile().Country, true, 0), (Phone.Profile.Country, Phone.Profile.Online, Phone.Profile.Firebase.Count));
        var error = Assert.Single(Read("game.log").Split('\n'), line => line.Contains("Error: "));
        Assert.Contains($"Error: {logged}", error);
        // A type's full name in the message would mean that an exception's own words had reached
        // the player.
        Assert.DoesNotContain("System.", error);
        Assert.DoesNotContain("Device.", error);
    }

    [Fact]
    public void Only_web_mail_and_known_app_addresses_are_opened_and_journalled()
    {
        Start();
        string[] addresses = ["file:///bin/sh", "/bin/sh", "calc.exe", "--help", "ssh://host", "", "https://example.com/a"];
        foreach (var address in addresses) Phone.Opener.Open(address);
        // Compares the whole journal, so an address that is refused must leave no line either.
        Assert.Equal("""{"service":"system","call":"open","args":["https://example.com/a"]}""", Read("journal.jsonl").Trim());
    }

    /// <summary>
    /// For Chinese the script matters more than the country: CN gives the simplified one and TW the
    /// traditional one, while a culture that names its script keeps it, as zh-Hans-HK does.
    /// </summary>
    [Theory]
    [InlineData("ja-JP", "ja", "JP")]
    [InlineData("zh-CN", "zh-Hans", "CN")]
    [InlineData("zh-TW", "zh-Hant", "TW")]
    [InlineData("zh-Hans-HK", "zh-Hans", "HK")]
    [InlineData("", "en", "US")]
    public void The_desktops_culture_becomes_a_phones_language_and_country(string culture, string language, string country) =>
        Assert.Equal((language, country), DesktopLocale.Parse(culture));

    // The obstacle fails for real, even for root: a folder that cannot be moved has the name of the previous copy or of the
    // draft. It is no folder that the game may not write to, and is not told as one. A full disk and a read-only one are
    // tried in SaveProblemTests.
    [Theory]
    [InlineData("prefs.previous.json")]
    [InlineData("prefs.json.tmp")]
    public void A_failing_save_tells_why_until_a_later_save_catches_up(string name)
    {
        Start();
        Preferences.SetInt("Coin", 1);
        Preferences.Save();
        var blocked = Path.Combine(folder, name);
        // Clears the name for the mount. Deleting does nothing if no such file was left by the
        // first save.
        File.Delete(blocked);
        using var obstacle = new ReadOnlyMount(blocked);

        Preferences.SetInt("Coin", 2);
        Preferences.Save();
        Assert.Equal(WriteProblem.Other, Preferences.SaveProblem);
        Assert.Equal(folder, Preferences.Location);
        var told = $"prefs.json could not be saved: {blocked} is a folder in the way of a new file, and cannot be set aside (Device or resource busy)";
        Assert.Contains(told, Read("game.log"));
        // Nothing has changed since the save that failed, yet the problem must still be reported.
        Preferences.Save();
        Assert.Equal(WriteProblem.Other, Preferences.SaveProblem);

        obstacle.Dispose();
        // No value is set before this save, so it has to write the 2 that is still owed from the
        // failed ones.
        Preferences.Save();
        Assert.Null(Preferences.SaveProblem);
        Restart();
        Assert.Equal(2, Preferences.GetInt("Coin"));
    }

    [Theory]
    [InlineData("a full disk")] // the draft cannot be written
    [InlineData("a store that cannot be replaced")] // the draft cannot take its place
    public void A_save_that_fails_leaves_no_draft_behind(string obstacle)
    {
        // Put over the folder before the start, so that all files are made on the small disk. It
        // is filled after a first good save, which leaves the second no room for its draft.
        using var disk = obstacle == "a full disk" ? new SmallDisk(folder) : null;
        Start();
        Preferences.SetInt("Coin", 1);
        Preferences.Save();
        // Made after the start and the first save, as it takes the name of the store itself.
        using var store = obstacle == "a full disk" ? null : new ReadOnlyMount(Path.Combine(folder, "prefs.json"));
        disk?.Fill("filler");

        Preferences.SetInt("Coin", 2);
        Preferences.Save();
        Assert.NotNull(Preferences.SaveProblem);
        Assert.False(File.Exists(Path.Combine(folder, "prefs.json.tmp")));
        // Lets go of the disk before it goes.
        Run.Stop();
    }

    // The start moves each of the game's files off its name and straight back, to see that a save could replace it.
    [Fact]
    public void A_store_that_a_stopped_start_left_moved_aside_is_put_back_and_never_written_over()
    {
        var (store, aside) = (Path.Combine(folder, "prefs.json"), Path.Combine(folder, ".save-check.prefs.json"));
        Start();
        // Two runs leave 5 in the store and 4 in the previous copy. Reading 5 below thus proves
        // that the moved store was put back, rather than replaced by the copy.
        Preferences.SetInt("Coin", 4);
        Restart();
        Preferences.SetInt("Coin", 5);
        Run.Stop();
        File.Move(store, aside);

        Start();
        Assert.Equal(5, Preferences.GetInt("Coin"));
        Run.Stop();
        Assert.False(File.Exists(aside));

        // As a start of an older game, which knows nothing of it, leaves it: the newer progress may be either.
        File.Copy(store, aside);
        Write("prefs.json", "{}");
        var refusal = Assert.Throws<DataFolderUnusableException>(Start);
        Assert.Contains($"{aside}, which a stopped start moved away from prefs.json, stands beside a new {store}: keep the one " +
            "that you want as prefs.json, and remove the other", refusal.Message);
        // The refused start has changed neither file, so the choice between them is still open.
        Assert.Equal(("{}", 5), (Read("prefs.json"), (int)JsonNode.Parse(File.ReadAllText(aside))!["Coin"]!["int"]!));
    }

    [Fact]
    public void A_journal_that_a_stopped_start_left_moved_aside_is_put_back_also_by_the_start_of_a_players_game()
    {
        Write(".save-check.journal.jsonl", "{}\n");
        Run.Start(new());
        // Opened without the unattended flag that Start sets, which is the way of a game with a
        // player.
        Phone.Open(new DiskFolder(folder), savedTogether: []);
        Run.Stop();
        Assert.Equal("{}\n", Read("journal.jsonl"));
    }

    // The start checks each name of the list; a file under any other would be one that it never looked at.
    [Fact]
    public void Every_file_that_a_game_leaves_in_the_folder_is_one_of_the_list_and_no_folder_writes_another()
    {
        Start();
        Preferences.SetInt("Coin", 1);
        Preferences.Save();
        // This line and the next two have the id, the notifications and the journal written, so
        // that the folder holds a file of every kind listed below.
        Assert.NotEmpty(Phone.Facts.DeviceId);
        Phone.Notifications.Send(new("Come back", DateTimeOffset.UtcNow.AddDays(1), "", "", 0), "reminders");
        Phone.Opener.Open("https://example.com/a");
        Restart();
        Run.Stop();
        // The first check asks that all five files are there, the second that nothing else is,
        // apart from the lock. Without the first, a game that wrote nothing would pass.
        Assert.Subset(Directory.GetFileSystemEntries(folder).Select(Path.GetFileName).ToHashSet(),
            new HashSet<string?> { "prefs.json", "game.log", "journal.jsonl", "device-id", "notifications.json" });
        Assert.All(Directory.GetFileSystemEntries(folder).Select(Path.GetFileName).Where(name => name != ".lock"),
            name => Assert.True(DataFiles.Covers(name!), name));

        using var disk = new DiskFolder(folder);
        // The folder in memory must refuse the name too, so that a test without a disk also finds
        // a file missing from the list.
        foreach (var each in (IDataFolder[])[disk, new MemoryFolder()])
        {
            var unlisted = Assert.Throws<InvalidOperationException>(() => each.Write("scores.json", "{}"));
            Assert.Contains("scores.json is written in the data folder, but is not in DataFiles.Names", unlisted.Message);
        }
        Assert.False(File.Exists(Path.Combine(folder, "scores.json")));
    }

    [Theory]
    [InlineData("a file", null, null)] // as a kill while saving leaves it
    [InlineData("a folder", null, "was a folder in the way of a new file, and is set aside as prefs.json.tmp.in-the-way-")]
    [InlineData("a link", "/dev/full", "was a link to a device in the way of a new file, and is removed.")]
    [InlineData("a link", "/sys/brumble-draft", "was a link that leads to no file in the way of a new file, and is removed.")]
    [InlineData("a link", "prefs.json.tmp", "was a link that leads to no file in the way of a new file, and is removed.")]
    [InlineData("a link", "/tmp", "was a link to a folder in the way of a new file, and is removed.")]
    [InlineData("a link", "SHUT/draft", "was a link that leads to no file in the way of a new file, and is removed.")]
    [InlineData("a fifo", null, "was a fifo in the way of a new file, and is removed.")]
    [UnsupportedOSPlatform("windows")]
    public void Whatever_stands_where_a_save_writes_its_draft_is_cleared_and_the_save_goes_through(
        string what, string? pointingAt, string? logged)
    {
        Start();
        var draft = Path.Combine(folder, "prefs.json.tmp");
        // Into a folder that the player may not look into, where what the link leads to cannot even be seen.
        var shut = Directory.CreateTempSubdirectory("brumble-shut-").FullName;
        if (what == "a file") File.WriteAllText(draft, "{\"Coin\": {\"int\": 1");
        if (what == "a folder") File.WriteAllText(Path.Combine(Directory.CreateDirectory(draft).FullName, "kept"), "mine");
        // The arguments of an attribute are constants, so SHUT holds the place of a folder whose
        // name is known only now.
        if (what == "a link") File.CreateSymbolicLink(draft, pointingAt!.Replace("SHUT", shut));
        // Opening a fifo to write waits until somebody reads it, so a save that did not clear it
        // away would hang.
        if (what == "a fifo") Process.Start("mkfifo", [draft]).WaitForExit();
        File.SetUnixFileMode(shut, UnixFileMode.None);

        Preferences.SetInt("Coin", 2);
        Preferences.Save();
        // The folder gets its rights back ahead of the checks, so that it can be deleted even when
        // one of them fails.
        File.SetUnixFileMode(shut, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Directory.Delete(shut);
        Assert.Null(Preferences.SaveProblem);
        // A plain file left by a kill is written over without a word, while anything else is named
        // in the log.
        if (logged is null) Assert.DoesNotContain("prefs.json.tmp", Read("game.log"));
        else Assert.Contains($"Warning: prefs.json.tmp {logged}", Read("game.log"));
        Restart();
        Assert.Equal(2, Preferences.GetInt("Coin"));
        Assert.False(Path.Exists(draft));
        if (what == "a folder")
        {
            // A folder may hold something of the player's, so it is moved aside with its contents
            // and not deleted.
            var aside = Assert.Single(Directory.GetDirectories(folder, "prefs.json.tmp.in-the-way-*"));
            Assert.Equal("mine", File.ReadAllText(Path.Combine(aside, "kept")));
        }
    }

    [Theory]
    [InlineData("a file", true)]
    [InlineData("a fifo", false)]
    [InlineData("a link to /dev/zero", true)]
    [InlineData("too large", false)]
    [InlineData("a folder", false)]
    [InlineData("a link to a file", true)] // which the runtime would overwrite
    [InlineData("a file that may not be written", false)] // which the runtime would never write again, though it may be renamed
    [UnsupportedOSPlatform("windows")]
    public void A_note_that_the_runtime_reads_unchecked_is_kept_only_if_it_is_a_plain_file_of_a_sane_size_that_it_may_write(
        string what, bool kept)
    {
        var note = Path.Combine(folder, "startup.profile");
        var other = Path.Combine(folder, "other");
        if (what == "a file") File.WriteAllText(note, "notes");
        if (what == "a link to a file") File.CreateSymbolicLink(note, other);
        // Written in every case, and after the link that may lead to it, so that the last check
        // can tell whether anything was written through.
        File.WriteAllText(other, "mine");
        if (what == "a fifo") Process.Start("mkfifo", [note]).WaitForExit();
        if (what == "a link to /dev/zero") File.CreateSymbolicLink(note, "/dev/zero");
        // That is 9 MiB, or 9437184 bytes.
        if (what == "too large") File.WriteAllBytes(note, new byte[9 << 20]);
        if (what == "a folder") Directory.CreateDirectory(note);
        if (what == "a file that may not be written")
        {
            File.WriteAllText(note, "notes");
            File.SetUnixFileMode(note, UnixFileMode.UserRead);
        }

        Run.Start(new());
        List<string> logged = [];
        // Collects the messages here, since this test opens a folder but no Phone.
        Log.Entries.Subscribe(entry => logged.Add(entry.Message));
        if (what.StartsWith("a link", StringComparison.Ordinal))
        {
            // As every link at a name of the game's, it is refused at the start, and left where it is.
            var refusal = Assert.Throws<DataFolderUnusableException>(() => new DiskFolder(folder));
            Assert.Contains($"startup.profile is a link to {new FileInfo(note).LinkTarget}, and the game follows no link",
                refusal.Message);
            Assert.NotNull(new FileInfo(note).LinkTarget);
        }
        else
        {
            using (var disk = new DiskFolder(folder)) disk.ClearUnlessUsable("startup.profile");
        }
        Run.Stop();
        // Compares two truths: the message must be there in this one case and absent in the
        // others.
        Assert.Equal(what == "a file that may not be written",
            logged.Contains("startup.profile may not be written, and is removed so that a new one can be made."));
        Assert.Equal(kept, Path.Exists(note));
        Assert.Equal(what == "a folder" ? 1 : 0, Directory.GetDirectories(folder, "startup.profile.in-the-way-*").Length);
        Assert.Equal("mine", File.ReadAllText(other));
    }

    [Fact]
    public void A_save_that_throws_what_nobody_expected_is_a_failed_save_that_the_next_makes_up_for()
    {
        // Passes calls on to a real folder and throws while it is told to, which stands for an
        // error that the save has no answer for.
        var disk = new ThrowingFolder(new DiskFolder(folder));
        Run.Start(new());
        Phone.Open(disk, savedTogether: [], unattended: true);
        Preferences.SetInt("Coin", 2);
        disk.IsThrowing = true;
        Preferences.Save();
        Assert.Equal(WriteProblem.Other, Preferences.SaveProblem);

        disk.IsThrowing = false;
        Preferences.Save();
        Assert.Null(Preferences.SaveProblem);
        // Opens the same folder without the wrapper, so the 2 is read from what really reached the
        // disk.
        Restart();
        Assert.Equal(2, Preferences.GetInt("Coin"));
    }

    /// <summary>
    /// The run begins before the folder is opened. If the folder is refused, the exception leaves
    /// that run going, and the caller or Dispose has to stop it.
    /// </summary>
    void Start()
    {
        Run.Start(new());
        Phone.Open(new DiskFolder(folder), savedTogether: [], unattended: true);
    }

    /// <summary>
    /// The stop has to come first: it saves what is waiting and frees the folder, which refuses to
    /// be opened twice.
    /// </summary>
    void Restart()
    {
        Run.Stop();
        Start();
    }

    string Read(string name) => File.ReadAllText(Path.Combine(folder, name));

    /// <summary>
    /// Writes past the game and adds no check, so a store written this way is one without a check,
    /// not one that fails it.
    /// </summary>
    void Write(string name, string text) => File.WriteAllText(Path.Combine(folder, name), text);
}
