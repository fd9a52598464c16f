using System.Diagnostics;
using System.Runtime.Versioning;
using System.Text.Json.Nodes;
using Corvaly;
using Desktop;
using Device;
using Playtest;
using Xunit.Abstractions;

namespace Tests;

public sealed class LaunchTests : IDisposable
{
    // As deep as a player's home may lie: the runtime tells some failures in a long path, in a fresh process, in words of
    // no meaning.
    readonly DirectoryInfo data = Directory.CreateTempSubdirectory("brumble-launch-of-a-player-whose-home-lies-deep-in-folders-");
    readonly List<BrokenBuild> copies = [];
    readonly FailureEvidence evidence;
    string program = typeof(GameWindow).Assembly.Location, tool = typeof(GameDriver).Assembly.Location;

    /// <summary>The command of the last launch, what it printed, and how it ended.</summary>
    (string Command, Printed Printed, int? ExitCode)? lastLaunch;

    public LaunchTests(ITestOutputHelper output)
    {
        evidence = new(output);
        evidence.Keep("the last launch", () => lastLaunch is var (command, printed, exitCode)
            ? $"{command}\n{(exitCode is null ? "still running" : $"exit code {exitCode}")}\n{printed.Output}{printed.Errors}"
            : null);
        evidence.KeepFile(Path.Combine(data.FullName, "game.log"));
    }

    public void Dispose()
    {
        evidence.Dispose();
        data.Delete(recursive: true);
        foreach (var copy in copies) copy.Dispose();
    }

    /// <summary>From now on the game is a copy of the built one, with one line of one of its asset files replaced.</summary>
    void Break(string asset, int line, string text) => Break(new BrokenBuild(asset, line, text));

    /// <summary>From now on the game and the playtest tool are those of the copy.</summary>
    void Break(BrokenBuild copy)
    {
        copies.Add(copy);
        (program, tool) = (copy.Program(program), copy.Program(tool));
    }

    ProcessStartInfo Game(string folder, params (string Name, string Value)[] environment)
    {
        var start = new ProcessStartInfo("dotnet", [program, "--data", folder]);
        foreach (var (name, value) in environment) start.Environment[name] = value;
        return start;
    }

    /// <summary>The playtest tool, following the script that <see cref="Launch"/> gives it.</summary>
    ProcessStartInfo Playtest(string folder) => new("dotnet", [tool, "script", "-", "--data", folder]);

    /// <summary>The same launch, on a small disk of its own at <paramref name="folder"/>, which
    /// <paramref name="setUp"/> prepares. The disk lies in the program's own mount namespace: it needs no privilege,
    /// and vanishes with the program.</summary>
    static ProcessStartInfo OnItsOwnDisk(ProcessStartInfo start, string folder, string setUp) => new(
        "unshare",
        ["--mount", "--map-root-user", "sh", "-euc", $"mount -t tmpfs -o size=64k tmpfs \"$0\"; (cd \"$0\"; {setUp}); exec \"$@\"",
            folder, start.FileName, .. start.ArgumentList]);

    (int ExitCode, string Output, string Errors) Launch(ProcessStartInfo start, string script = "")
    {
        start.RedirectStandardInput = start.RedirectStandardOutput = start.RedirectStandardError = true;
        using var launched = Process.Start(start)!;
        var printed = new Printed(launched);
        var command = string.Join(' ', [start.FileName, .. start.ArgumentList]);
        lastLaunch = (command, printed, null);
        launched.StandardInput.Write(script);
        launched.StandardInput.Close();
        try
        {
            Assert.True(launched.WaitForExit(TimeSpan.FromMinutes(1)), "The launch did not end within a minute.");
        }
        finally
        {
            if (!launched.HasExited) launched.Kill();
            launched.WaitForExit();
        }
        lastLaunch = (command, printed, launched.ExitCode);
        return (launched.ExitCode, printed.Output, printed.Errors);
    }

    /// <summary>The program prints the sentence on a line of its own and nothing else, but for the playtest tool's
    /// report, which ends its output whatever happens.</summary>
    void AssertRefuses(ProcessStartInfo start, string sentence, int exitCode, string script = "")
    {
        var (code, output, errors) = Launch(start, script);
        var lines = $"{output}\n{errors}".Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(line => !line.StartsWith('{'));
        Assert.Contains(sentence, Assert.Single(lines));
        Assert.Equal(exitCode, code);
    }

    [WindowFact]
    public void Without_a_display_or_a_new_enough_OpenGL_the_game_says_so_and_exits()
    {
        VirtualDisplay.Enter();
        AssertRefuses(Game(data.FullName, ("DISPLAY", "")), "found no display", 1);
        AssertRefuses(Game(data.FullName, ("MESA_GL_VERSION_OVERRIDE", "3.1")), "needs OpenGL 3.3", 1);
    }

    [WindowFact]
    public void A_broken_asset_file_ends_the_game_with_its_name_and_line()
    {
        VirtualDisplay.Enter();
        (string Asset, int Line, string Text)[] mistakes =
            [("deployment.json", 3, "  \"mediationSdkKey\": ,"), ("data/skins.yaml", 4, "  - id: [unclosed")];
        foreach (var (asset, line, text) in mistakes)
        {
            Break(asset, line, text);
            AssertRefuses(Game(data.FullName), $"assets/{asset}:{line}: ", 1);
            AssertLogged($"assets/{asset}:{line}: ");
        }
    }

    /// <summary>The log of the last run says why it ended, also once the terminal is closed.</summary>
    void AssertLogged(string sentence) => Assert.Contains(sentence, File.ReadAllText(Path.Combine(data.FullName, "game.log")));

    [WindowFact]
    [UnsupportedOSPlatform("windows")]
    public void A_mistake_in_any_language_stage_or_data_file_or_a_missing_stage_of_a_built_in_order_stops_both_programs_at_the_start()
    {
        VirtualDisplay.Enter();
        var order = $"{RemoteConfigSettings.App.File}:{RemoteConfigSettings.App.Parameters.Single(each => each.Key == "StageOrder").Line}";
        // Every language file is read at the start, whichever language the game plays in, and each holds the keys of
        // English once. An empty line takes a key out. The playtest tells it also for a script that ends before the
        // start has loaded anything.
        (BrokenBuild Copy, string Sentence)[] mistakes =
        [
            (new("lang/en", 5, "NOTIFICATION_LOCAL_DAY01_18H One quick race before dinner?"),
                "assets/lang/en:5: expected KEY=text, with no further \"=\""),
            (new("lang/ja", 8, "NOTIFICATION_LOCAL_DAY14_18H=a=b"), "assets/lang/ja:8: expected KEY=text, with no further \"=\""),
            (new("lang/ja", 13, ""),
                "assets/lang/ja lacks \"HOME_TAP_TO_START\", which assets/lang/en:13 has: add its text in that language."),
            (new("lang/zh-Hant", 13, "HOME_TAP_TO_STRAT=點擊開始"), "assets/lang/zh-Hant:13: assets/lang/en has no key "
                + "\"HOME_TAP_TO_STRAT\"; mend its spelling, or add it to assets/lang/en too"),
            (new("lang/ko", 14, "HOME_TAP_TO_START=시작"),
                "assets/lang/ko:14: \"HOME_TAP_TO_START\" is written a second time, after line 13; keep one of them"),
            (new("lang/en", 15, "HOME_LEVEL=LEVEL"),
                "assets/lang/en:15: \"HOME_LEVEL\" is written a second time, after line 14; keep one of them"),
            (new("stages/10.yaml", 2, "theme: ["), "assets/stages/10.yaml:2: "),
            (new("data/challenges.yaml", 3, "  - stage: [unclosed"), "assets/data/challenges.yaml:3: "),
            (new("lang/ko", 13, "HOME_TAP_TO_START="), "assets/lang/ko:13: \"HOME_TAP_TO_START\" has no text; write its text after the \"=\""),
            (new("lang/ko", 13, "HOME_TAP_TO_START=\"\""), "assets/lang/ko:13: \"HOME_TAP_TO_START\" has no text; write its text after the \"=\""),
            (new("lang/ko", 13, "HOME_TAP_TO_START=   "), "assets/lang/ko:13: \"HOME_TAP_TO_START\" has no text; write its text after the \"=\""),
            (new("lang/ko", 13, "HOME_TAP_TO_START=  \"\"  "), "assets/lang/ko:13: \"HOME_TAP_TO_START\" has no text; write its text after the \"=\""),
            (new("lang/ja"), "assets/lang/ja is missing, while LanguageSettings.SupportedLanguagues in "
                + "services/locale_settings/language/Languages.cs offers JAPANESE: add the file, or take JAPANESE out of that list."),
            (BrokenBuild.Unreadable("lang/ja"), Unreadable("assets/lang/ja")),
            (BrokenBuild.Unreadable("stages/10.yaml"), Unreadable("assets/stages/10.yaml")),
            (BrokenBuild.Unreadable("data/skins.yaml"), Unreadable("assets/data/skins.yaml")),
            (BrokenBuild.Unreadable("stages"), Unreadable("assets/stages")),
            (BrokenBuild.Unreadable("lang"), Unreadable("assets/lang")),
            (BrokenBuild.Unreadable("data"), Unreadable("assets/data")),
            (BrokenBuild.Unreadable("models/vehicles"), Unreadable("assets/models/vehicles")),
            (new("stages/935.yaml"), $"{order}: the default of StageOrder names stage 935, which has no file: "
                + "add assets/stages/935.yaml, or take 935 out of that order."),
            (new("stages/803.yaml", 2, "theme: Ocean_Evening"), $"{order}: stages 935 and 803 follow each other in the default "
                + "of StageOrder with the same theme, Ocean_Evening: give assets/stages/935.yaml or assets/stages/803.yaml "
                + "another theme, or move one of them in that order."),
        ];
        foreach (var (copy, sentence) in mistakes)
        {
            Break(copy);
            AssertRefuses(Game(data.FullName), sentence, 1);
            AssertLogged(sentence);
            foreach (var script in (string[])["", "race"])
            {
                AssertRefuses(Playtest(data.FullName), sentence, 1, script);
                AssertLogged(sentence);
            }
        }

        static string Unreadable(string asset) =>
            $"{asset} may not be read by this user: make it readable (chmod a+rX) in the tree and in the build under artifacts/.";
    }

    [Theory]
    [InlineData("--bogus", "Unrecognized command or argument '--bogus'.")]
    [InlineData("stray", "Unrecognized command or argument 'stray'.")]
    [InlineData("--data", "--data takes the folder for progress, settings and the log.")]
    [InlineData("--debug", "This is a release build: ./play --debug makes and opens a debug build.")]
    public void A_command_line_that_the_game_cannot_follow_is_told_in_one_sentence_with_a_pointer_to_the_help(
        string arguments, string sentence)
    {
        var (code, output, errors) = Launch(new("dotnet", [program, .. arguments.Split(' ')]));
        Assert.Equal((1, "", $"{sentence}\n./play --help lists the options.\n"), (code, output, errors));
    }

    [Fact]
    public void The_help_lists_every_option_that_play_takes()
    {
        var (code, output, errors) = Launch(new("dotnet", [program, "--help"]));
        Assert.Equal((0, ""), (code, errors));
        Assert.All((string[])["--data <DIR>", "--debug", "--help"], option => Assert.Contains($"{option}  ", output));
    }

    [Theory]
    [InlineData("", "\"\": that is no name for a folder")]
    [InlineData("/dev/null/x", "/dev/null/x: /dev/null is not a folder")]
    [InlineData("HERE/file", "HERE/file: HERE/file is not a folder")]
    [InlineData("HERE/file/x", "HERE/file/x: HERE/file is not a folder")]
    [InlineData("HERE/LONG", "HERE/LONG: its name is too long")]
    [InlineData("/proc/x", "/proc/x: no folder can be made in /proc")]
    [InlineData("HERE/locked", "HERE/locked: HERE/locked/.lock, where the game notes that it runs, is a folder")]
    public void A_data_folder_that_cannot_be_made_is_refused_in_one_sentence(string folder, string reason)
    {
        File.WriteAllText(Path.Combine(data.FullName, "file"), "");
        Directory.CreateDirectory(Path.Combine(data.FullName, "locked", ".lock"));
        var sentence = Filled($"Brumble cannot use the data folder {reason}; give another with --data DIR.");
        AssertRefuses(Game(Filled(folder)), sentence, 2);
        AssertRefuses(Playtest(Filled(folder)), sentence, 2);

        string Filled(string text) => text.Replace("HERE", data.FullName).Replace("LONG", new string('a', 300));
    }

    /// <summary>As the game leaves a folder that it has played in.</summary>
    const string PlayedIn = "touch .lock; echo '{}' > prefs.json; ";

    /// <summary>By its absolute path: a shell whose current folder is this one would still see the old mount as ".".</summary>
    const string ReadOnlyDisk = "mount --bind \"$0\" \"$0\"; mount -o remount,ro,bind \"$0\"";

    // Each save makes a new file and renames it over another: where it cannot, the progress of the run would be lost.
    [Theory]
    [InlineData(ReadOnlyDisk, "no file can be made in it (Read-only file system)")]
    [InlineData(PlayedIn + ReadOnlyDisk, "no file can be made in it (Read-only file system)")]
    [InlineData(PlayedIn + "chmod 555 \"$0\"", "it belongs to nobody, and nobody may not make files in it (make it yours with " +
        "chown, or let yourself write there with chmod); give another")]
    public void A_folder_in_which_no_file_can_be_made_is_refused_whether_or_not_the_game_has_played_there(
        string setUp, string reason)
    {
        var sentence = $"Brumble cannot use the data folder {data.FullName}: {reason}";
        AssertRefuses(OnItsOwnDisk(WithoutRootsRights(Game(data.FullName)), data.FullName, setUp), sentence, 2);
        AssertRefuses(OnItsOwnDisk(WithoutRootsRights(Playtest(data.FullName)), data.FullName, setUp), sentence, 2);
    }

    // In a folder shared with other users, a file of another's may have to stay where it is, whatever the game does. The
    // tests have no other user: a folder mounted at the name, which nobody can move, stands in for it.
    [Theory]
    [InlineData("prefs.json", false, true)]
    [InlineData("prefs.previous.json", true, true)]
    [InlineData("game.log", false, true)]
    [InlineData("prefs.json.tmp", true, true)] // as a killed save leaves it
    [InlineData("journal.jsonl", true, false)] // which only the playtest tool keeps
    public void A_folder_where_a_save_could_not_replace_a_file_of_the_games_is_refused_and_left_as_it_was(
        string name, bool playedIn, bool byTheGame)
    {
        if (playedIn)
        {
            File.WriteAllText(Path.Combine(data.FullName, ".lock"), "");
            File.WriteAllText(Path.Combine(data.FullName, "prefs.json"), "{}");
        }
        var obstacle = Path.Combine(data.FullName, name);
        using var mount = new ReadOnlyMount(obstacle);
        var before = Contents();
        var sentence = $"Brumble cannot use the data folder {data.FullName}: {obstacle}, which the game replaces as it saves, cannot be " +
            "replaced (Device or resource busy); give another with --data DIR.";
        if (byTheGame)
        {
            AssertRefuses(Game(data.FullName), sentence, 2);
            Assert.Equal(before, Contents());
        }
        AssertRefuses(Playtest(data.FullName), sentence, 2);
        Assert.Equal(before, Contents());
    }

    // A start by another user (one with sudo and umask 077, say) leaves the store theirs and shut to the player; so may a
    // user who shares the folder leave a file of theirs. The tests have no other user to give a file to: the player's own,
    // shut by its mode, stands in for it, and the owner that the game names is whoever the system shows.
    [Theory]
    [InlineData("prefs.json", "prefs.previous.json")]
    [InlineData("device-id")]
    public void A_file_of_the_games_that_the_player_may_not_read_is_refused_with_its_owner_and_the_fix_and_left_as_it_was(
        params string[] names)
    {
        File.WriteAllText(Path.Combine(data.FullName, ".lock"), "");
        foreach (var name in names) File.WriteAllText(Path.Combine(data.FullName, name), "{}");
        foreach (var name in names) ReadOnlyMount.Run("chmod", "000", Path.Combine(data.FullName, name));
        var (listed, which) = names.Length == 1 ? (names[0], "belongs") : (string.Join(" and ", names), "belong");
        var sentence = $"Brumble may not read {listed} in the data folder {data.FullName}, which {which} to nobody, so it " +
            $"cannot play on from there: make {(names.Length == 1 ? "it" : "them")} yours with cd {data.FullName} && " +
            $"sudo chown -h nobody {string.Join(' ', names)} && chmod u+rw {string.Join(' ', names)}";
        var before = Listing();
        AssertRefuses(WithoutRootsRights(Game(data.FullName)), sentence, 2);
        AssertRefuses(WithoutRootsRights(Playtest(data.FullName)), sentence, 2);
        Assert.Equal(before, Listing());

        foreach (var name in names) ReadOnlyMount.Run("chmod", "644", Path.Combine(data.FullName, name));
        Assert.All(names, name => Assert.Equal("{}", File.ReadAllText(Path.Combine(data.FullName, name))));

        string Listing() => string.Join('\n', Directory.GetFileSystemEntries(data.FullName).Order(StringComparer.Ordinal)
            .Select(entry => $"{entry} {File.GetLastWriteTimeUtc(entry):O}"));
    }

    // The start's own files and folders take entries too: they are removed again, so that the sentence holds. A disk with
    // entries to spare but no room for the bytes of a save makes empty files still: the trial save writes as much as a
    // save of the store, and syncs it.
    [Theory]
    [InlineData(1, "", 0, "it has no room left for the files that a save makes")] // none of the start's own
    [InlineData(2, "", 0, "it has no room left for the files that a save makes")] // the lock alone
    [InlineData(3, "", 0, "it has no room left for the files that a save makes")] // the lock and the trial save's first file
    [InlineData(3, "/new", 0, "it has no room left for the files that a save makes")] // the folder and the lock
    [InlineData(2, "/new/deeper", 0, "HERE has no room left for it")] // the first of its two folders
    [InlineData(null, "", 0, "it has no room left for the files that a save makes")] // filled to the last byte
    [InlineData(null, "/new", 0, "it has no room left for the files that a save makes")]
    [InlineData(null, "", 24, "it has no room left for the files that a save makes")] // room for less than the store
    public void A_disk_without_room_for_the_data_folder_or_a_saves_files_is_refused_as_that_and_left_as_it_was(
        int? entries, string below, int storeKilobytes, string reason)
    {
        using var disk = new SmallDisk(data.FullName, entries);
        var folder = data.FullName + below;
        if (storeKilobytes > 0)
        {
            File.WriteAllText(Path.Combine(data.FullName, ".lock"), "");
            File.WriteAllText(Path.Combine(data.FullName, "prefs.json"), $"{{\"Filler\": {{\"string\": \"{new string('a', storeKilobytes << 10)}\"}}}}");
        }
        if (entries is null) disk.Fill("filler", leaving: storeKilobytes == 0 ? 0 : (storeKilobytes - 8) << 10);
        var before = Contents();
        var sentence = $"Brumble cannot use the data folder {folder}: {reason.Replace("HERE", data.FullName)} (No space left on device";
        AssertRefuses(Game(folder), sentence, 2);
        Assert.Equal(before, Contents());
        AssertRefuses(Playtest(folder), sentence, 2);
        Assert.Equal(before, Contents());
    }

    // The game follows no link, so a link at any name of its own in the folder is refused as a link, wherever it leads, and
    // the printed fix removes the link alone: a fix of what it leads to would reach outside the folder, to any file of the
    // system where another user planted the link.
    [Theory]
    [InlineData("prefs.json", "a file that the player may not read")]
    [InlineData("prefs.json", "a file in a folder shut to the player")] // which cannot even be looked at
    [InlineData(".lock", "a file in a folder shut to the player")]
    [InlineData(".lock", "the player's own file")]
    [InlineData("device-id", "the player's own file")]
    [InlineData("game.log", "a file that the player may not read")]
    [InlineData("prefs.previous.json", "nothing")]
    [InlineData("notifications.json", "itself")]
    [InlineData("startup.profile", "a folder")]
    [InlineData("prefs.json.tmp", "a device")]
    [InlineData("prefs.json.unreadable-0a1b2c3d", "the player's own file")] // a copy set aside
    [UnsupportedOSPlatform("windows")]
    public void A_link_at_any_name_of_the_game_is_refused_as_a_link_and_the_printed_fix_acts_only_in_the_folder(
        string name, string target)
    {
        var (folder, shut) = (Path.Combine(data.FullName, "data"), Path.Combine(data.FullName, "shut"));
        var outside = target == "a file in a folder shut to the player" ? Path.Combine(shut, "outside") : Path.Combine(data.FullName, "outside");
        Directory.CreateDirectory(folder);
        Directory.CreateDirectory(shut);
        File.WriteAllText(outside, "not the game's");
        ReadOnlyMount.Run("chmod", "600", outside);
        var link = Path.Combine(folder, name);
        var leadsTo = target switch
        {
            "nothing" => Path.Combine(data.FullName, "none"),
            "itself" => link,
            "a folder" => Directory.CreateDirectory(Path.Combine(data.FullName, "elsewhere")).FullName,
            "a device" => "/dev/null",
            _ => outside,
        };
        File.CreateSymbolicLink(link, leadsTo);
        if (target == "a file that the player may not read") ReadOnlyMount.Run("chmod", "000", outside);
        if (target == "a file in a folder shut to the player") ReadOnlyMount.Run("chmod", "000", shut);
        using var reopened = new Reopened(shut);
        var before = Tree();

        var sentence = $"Brumble cannot use the data folder {folder}: {name} is a link to {leadsTo}, and the game follows no " +
            $"link: remove it with cd {folder} && rm {name} (what it leads to stays as it is); give another with --data DIR.";
        AssertRefuses(WithoutRootsRights(Game(folder)), sentence, 2);
        AssertRefuses(WithoutRootsRights(Playtest(folder)), sentence, 2);
        Assert.Equal(before, Tree());
        Assert.Equal(leadsTo, new FileInfo(link).LinkTarget);
        var fix = sentence[(sentence.IndexOf("with ") + "with ".Length)..sentence.IndexOf(" (what")];
        ReadOnlyMount.Run("sh", "-c", fix);
        Assert.Equal(0, Launch(WithoutRootsRights(Playtest(folder))).ExitCode);

        reopened.Dispose();
        Assert.Equal(target == "a file that the player may not read" ? UnixFileMode.None : UnixFileMode.UserRead | UnixFileMode.UserWrite,
            File.GetUnixFileMode(outside));
        ReadOnlyMount.Run("chmod", "600", outside);
        Assert.Equal("not the game's", File.ReadAllText(outside));
        if (target == "a folder") Assert.Empty(Directory.GetFileSystemEntries(leadsTo));
        Assert.False(File.Exists(Path.Combine(data.FullName, "none")));
    }

    // All the links are told at once, so that one fix clears them; the data folder's own name may be a link, as where the
    // folder was moved to another disk and linked back, and plays on.
    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void Every_link_in_the_folder_is_told_in_one_sentence_and_a_data_folder_that_is_itself_a_link_plays_on()
    {
        var (moved, folder, outside) =
            (Path.Combine(data.FullName, "moved"), Path.Combine(data.FullName, "data"), Path.Combine(data.FullName, "outside"));
        Directory.CreateDirectory(moved);
        Directory.CreateSymbolicLink(folder, moved);
        Assert.Equal(0, Launch(WithoutRootsRights(Playtest(folder))).ExitCode);
        Assert.True(File.Exists(Path.Combine(moved, ".lock")));

        File.WriteAllText(outside, "not the game's");
        File.CreateSymbolicLink(Path.Combine(moved, "prefs.json.tmp"), outside);
        File.Delete(Path.Combine(moved, ".lock"));
        File.CreateSymbolicLink(Path.Combine(moved, ".lock"), "/dev/null");
        File.Delete(Path.Combine(moved, "game.log"));
        File.CreateSymbolicLink(Path.Combine(moved, "game.log"), outside);
        var before = Tree();
        var sentence = $"Brumble cannot use the data folder {folder}: .lock is a link to /dev/null, game.log one to {outside} " +
            $"and prefs.json.tmp one to {outside}, and the game follows no link: remove them with cd {folder} && rm .lock " +
            "game.log prefs.json.tmp (what they lead to stays as it is); give another with --data DIR.";
        AssertRefuses(WithoutRootsRights(Game(folder)), sentence, 2);
        Assert.Equal(before, Tree());

        ReadOnlyMount.Run("sh", "-c", sentence[(sentence.IndexOf("with cd ") + "with ".Length)..sentence.IndexOf(" (what")]);
        Assert.Equal(0, Launch(WithoutRootsRights(Playtest(folder))).ExitCode);
        Assert.Equal("not the game's", File.ReadAllText(outside));
        Assert.Null(new FileInfo(Path.Combine(moved, "game.log")).LinkTarget);
    }

    /// <summary>Gives a folder that a test shut back its mode, however the test ends, so that it can be removed.</summary>
    sealed class Reopened(string folder) : IDisposable
    {
        public void Dispose() => ReadOnlyMount.Run("chmod", "755", folder);
    }

    // Root's folder of mode 0700, as a start with sudo and umask 077 leaves it, lets the player not even look into it, and
    // so may the folders above it that root made for it. The player's own, shut by its mode, stands in for root's.
    [Theory]
    [InlineData("HERE/shut", "Brumble may not open the data folder HERE/shut, which belongs to nobody, so it cannot play on " +
        "from there: make it yours with sudo chown -R nobody HERE/shut && chmod u+rwx HERE/shut")]
    [InlineData("HERE/shut/share/Brumble", "Brumble cannot use the data folder HERE/shut/share/Brumble: HERE/shut belongs to " +
        "nobody, and nobody may not look into it (make it yours with sudo chown -R nobody HERE/shut); give another with " +
        "--data DIR.")]
    public void A_data_folder_that_the_player_may_not_look_into_is_refused_with_its_owner_and_the_fix_and_left_as_it_was(
        string folder, string sentence)
    {
        var (filled, shut) = (folder.Replace("HERE", data.FullName), Path.Combine(data.FullName, "shut"));
        Directory.CreateDirectory(filled);
        File.WriteAllText(Path.Combine(filled, ".lock"), "");
        File.WriteAllText(Path.Combine(filled, "prefs.json"), "{}");
        ReadOnlyMount.Run("chmod", "000", shut);
        using (new Reopened(shut))
        {
            // In the player's home, where root may have made the folders above the data folder too.
            foreach (var start in new[] { Game(filled), Playtest(filled) })
            {
                var shutOut = WithoutRootsRights(start);
                shutOut.Environment["HOME"] = data.FullName;
                AssertRefuses(shutOut, sentence.Replace("HERE", data.FullName), 2);
            }
        }
        Assert.Equal(["{}", ""], new[] { "prefs.json", ".lock" }.Select(name => File.ReadAllText(Path.Combine(filled, name))));
    }

    /// <summary>Every name in the data folder, with a file's text.</summary>
    /// <summary>Everything under the test's folder that the test may see, links unfollowed, so that a change anywhere shows.
    /// </summary>
    string Tree() => string.Join('\n', Directory.EnumerateFileSystemEntries(data.FullName, "*",
            new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, AttributesToSkip = 0 })
        .Order(StringComparer.Ordinal).Select(entry => new FileInfo(entry) is var info && info.LinkTarget is { } target
            ? $"{entry} -> {target}"
            : $"{entry} {info.Attributes} {(info.Exists ? $"{info.Length} {info.LastWriteTimeUtc.Ticks} {info.UnixFileMode}" : "")}"));

    string Contents() => string.Join('\n', Directory.GetFileSystemEntries(data.FullName).Order(StringComparer.Ordinal)
        .Select(entry => File.Exists(entry) ? $"{entry}: {File.ReadAllText(entry)}" : entry));

    // A start by another user that made the lock leaves the store theirs too: one sentence names all, with the one fix.
    [Fact]
    public void A_lock_that_the_game_may_not_read_is_refused_with_the_store_beside_it_their_owner_and_the_fix()
    {
        foreach (var name in new[] { ".lock", "prefs.json" })
        {
            File.WriteAllText(Path.Combine(data.FullName, name), "{}");
            Process.Start("chmod", ["000", Path.Combine(data.FullName, name)]).WaitForExit();
        }
        var sentence = $"Brumble may not read .lock and prefs.json in the data folder {data.FullName}, which belong to nobody, " +
            $"so it cannot play on from there: make them yours with cd {data.FullName} && sudo chown -h nobody .lock prefs.json " +
            "&& chmod u+rw .lock prefs.json";
        AssertRefuses(WithoutRootsRights(Game(data.FullName)), sentence, 2);
        AssertRefuses(WithoutRootsRights(Playtest(data.FullName)), sentence, 2);
    }

    /// <summary>The same launch in a user namespace of its own, where the files' modes hold for it as for anybody.</summary>
    static ProcessStartInfo WithoutRootsRights(ProcessStartInfo start) =>
        new("unshare", ["--user", start.FileName, .. start.ArgumentList]);

    [Fact]
    public void A_second_copy_on_the_same_data_folder_says_so_and_exits()
    {
        using var first = new DiskFolder(data.FullName);
        var sentence = $"Brumble is already running on the data folder {data.FullName}; close that copy first, or give another with --data DIR.";
        AssertRefuses(Game(data.FullName), sentence, 2);
        AssertRefuses(Playtest(data.FullName), sentence, 2);
    }

    [Fact]
    public void Sound_crosses_to_the_card_in_order_and_a_shortfall_is_silence()
    {
        var (queue, heard) = (new SampleQueue(4), new float[8]);
        Array.Fill(heard, 9);
        queue.Put([1, 2, 3]);
        queue.Take(heard.AsSpan(0, 2));
        Assert.Equal(3, queue.Room);
        queue.Put([4, 5, 6]);
        queue.Take(heard.AsSpan(2));
        Assert.Equal([1, 2, 3, 4, 5, 6, 0, 0], heard);
    }
}
