using System.Diagnostics;
using System.Runtime.Versioning;

namespace Tests;

/// <summary>
/// The "play" and "playtest" scripts in a small copy of the source tree, with a stand-in for dotnet that notes each build
/// and start.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class PlayScriptTests : IDisposable
{
    const string StandIn = """
        #!/usr/bin/env bash
        tool=$(dirname "$0")
        if [[ $1 == publish || $1 == build ]]; then
          [[ -e play ]] || { echo "error: built away from the root, where global.json is looked for"; exit 1; }
          if [[ $1 == publish ]]; then built=$2/../artifacts/publish/Brumble/$4/Brumble.dll restored=$2/../artifacts/obj/Brumble
          else built=$2/../../artifacts/bin/Playtest/$4/Playtest.dll restored=$2/../../artifacts/obj/Playtest; fi
          # Made anew: the configuration was built before, but nothing that its builds made is left.
          made=$restored/$4/made
          [[ -e $tool/made-$1-$4 && ! -e $built && ! -e $made ]] && afresh=" afresh"
          echo "$1 $4${afresh:-}" >>"$tool/calls"
          [[ ! -e $tool/broken ]] || { echo "error: broken"; exit 1; }
          mkdir -p "$(dirname "$built")" "$restored/$4" && touch "$built" "$restored/project.assets.json" "$made" "$tool/made-$1-$4"
          [[ ! -e $tool/assets ]] || cp "$tool/assets" "$restored/project.assets.json"
        else
          call="run $(basename "$(dirname "$1")") ${*:2}"
          echo "${call% }" >>"$tool/calls"
        fi
        """;

    static readonly string[] Copied = ["play", "playtest", "tools/system-packages.sh", "tools/build-if-changed.sh"];

    static readonly string[] Written = ["desktop/Brumble.csproj", "tools/playtest/Playtest.csproj", "tools/playtest/Script.cs",
        "engine/loop/Clock.cs", "assets/data/skins.yaml", "Directory.Build.props", "Directory.Packages.props"];

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("brumble-play-script");
    readonly string tree, tool;

    /// <summary>What the script last printed on its standard error.</summary>
    string said = "";

    /// <summary>The package cache that the scripts are given; none gives them the machine's.</summary>
    string? packageCache;

    public PlayScriptTests()
    {
        (tree, tool) = (Path.Combine(folder.FullName, "tree"), folder.CreateSubdirectory("tool").FullName);
        foreach (var file in Copied) Write(file, File.ReadAllText(Path.Combine(SourceCode.Root, file)));
        foreach (var file in Written) Write(file, "as it was");
        File.WriteAllText(Path.Combine(tool, "dotnet"), StandIn.ReplaceLineEndings("\n"));
        File.SetUnixFileMode(Path.Combine(tool, "dotnet"), (UnixFileMode)0b111_101_101);
    }

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [InlineData("play", "engine/loop/Clock.cs")]
    [InlineData("play", "assets/data/skins.yaml")]
    [InlineData("play", "desktop/Brumble.csproj")]
    [InlineData("play", "Directory.Build.props")]
    [InlineData("play", "play")]
    [InlineData("play", "engine/loop/Clock.cs", true)]
    [InlineData("play", "assets/data/new.yaml")]
    [InlineData("play", "engine/loop/New.cs")]
    [InlineData("play", "global.json")]
    [InlineData("play", "NuGet.Config")]
    [InlineData("play", "Directory.Build.rsp")]
    [InlineData("play", "desktop/nuget.config")]
    [InlineData("playtest", "tools/playtest/Script.cs")]
    [InlineData("playtest", "tools/playtest/Script.cs", true)]
    [InlineData("playtest", "engine/loop/Clock.cs")]
    [InlineData("playtest", "assets/data/new.yaml")]
    [InlineData("playtest", "playtest")]
    [InlineData("playtest", "global.json")]
    public void A_start_builds_again_only_after_a_file_of_the_game_has_changed(string script, string file, bool removed = false)
    {
        var build = $"{Builds(script)} release";
        Assert.Equal([build, "run release"], Run(script));
        Assert.Equal(["run release --data x"], Run(script, "--data", "x"));

        if (removed) Remove(file);
        else Change(file);
        Assert.Equal([build, "run release"], Run(script));
    }

    [Theory]
    [InlineData("play", "goal.png")]
    [InlineData("play", "docs/pictures/new.png")]
    [InlineData("play", "tools/playtest/Script.cs")]
    [InlineData("play", "tools/playtest/new.cs")]
    [InlineData("playtest", "goal.png")]
    [InlineData("playtest", "tools/playtest/goal.png")]
    [InlineData("playtest", "tests/playtest/ReportTests.cs")]
    public void A_file_that_no_build_reads_builds_nothing_when_it_comes_or_goes(string script, string file)
    {
        Assert.Equal([$"{Builds(script)} release", "run release"], Run(script));

        Change(file);
        Assert.Equal(["run release"], Run(script));
        Remove(file);
        Assert.Equal(["run release"], Run(script));
    }

    // The build's own check compares times, and would leave these as they were built.
    [Theory]
    [InlineData("play", "an older copy moved into place")]
    [InlineData("play", "a backup copied over with its time")]
    [InlineData("play", "an asset that links to an older file")]
    [InlineData("play", "a file that links to an older one")]
    [InlineData("play", "a project's settings removed")]
    [InlineData("playtest", "an older copy moved into place")]
    [InlineData("playtest", "an asset that links to an older file")]
    public void A_change_that_leaves_no_newer_file_builds_everything_anew(string script, string change)
    {
        var build = $"{Builds(script)} release";
        Assert.Equal([build, "run release"], Run(script));
        var (clock, older) = (Path.Combine(tree, "engine/loop/Clock.cs"), Path.Combine(folder.FullName, "older.cs"));
        File.WriteAllText(older, "as it was before");
        File.SetLastWriteTimeUtc(older, DateTime.UtcNow.AddDays(-1));

        switch (change)
        {
            case "an older copy moved into place": File.Move(older, clock, overwrite: true); break;
            case "a backup copied over with its time":
                File.WriteAllText(clock, "as it waz"); // the same size, in the same file
                File.SetLastWriteTimeUtc(clock, File.GetLastWriteTimeUtc(older));
                break;
            case "an asset that links to an older file": File.CreateSymbolicLink(Path.Combine(tree, "assets/data/linked.yaml"), older); break;
            case "a file that links to an older one": File.Delete(clock); File.CreateSymbolicLink(clock, older); break;
            case "a project's settings removed": Remove("Directory.Build.props"); break;
        }
        Assert.Equal([$"{build} afresh", "run release"], Run(script));
        Assert.Equal(["run release"], Run(script));
    }

    [Theory]
    [InlineData("play")]
    [InlineData("playtest")]
    public void A_link_that_loops_or_names_nothing_does_not_stop_the_start(string script)
    {
        var build = $"{Builds(script)} release";
        Assert.Equal([build, "run release"], Run(script));

        Directory.CreateSymbolicLink(Path.Combine(tree, "assets/data/again"), "..");
        File.CreateSymbolicLink(Path.Combine(tree, "assets/data/itself.yaml"), "itself.yaml");
        File.CreateSymbolicLink(Path.Combine(tree, "assets/data/gone.yaml"), Path.Combine(folder.FullName, "gone.yaml"));
        Assert.Equal([build, "run release"], Run(script));
        Assert.Equal(["run release"], Run(script));
    }

    [Theory]
    [InlineData("play", "the game")]
    [InlineData("playtest", "the game and the playtest tool")]
    public void Only_a_build_that_fetches_packages_warns_that_it_takes_a_minute(string script, string what)
    {
        var (building, fetching) = ($"Building {what}.", $"Building {what}; it first fetches its packages, which takes a minute or more.");
        packageCache = folder.CreateSubdirectory("packages").FullName;
        Write("Directory.Packages.props", """
            <Project><ItemGroup><PackageVersion Include="R3" Version="1.3.1" /><PackageVersion Include="xunit" Version="2.9.3" /></ItemGroup></Project>
            """);
        Write("engine/Engine.csproj", """<Project><ItemGroup><PackageReference Include="R3" /></ItemGroup></Project>""");
        Write("tests/Tests.csproj", """<Project><ItemGroup><PackageReference Include="xunit" /></ItemGroup></Project>""");
        Run(script);
        Assert.Equal(fetching, said.Trim());

        // A fresh clone on a cache that holds what is pinned for the game fetches nothing, whatever the tests need.
        Directory.Delete(Path.Combine(tree, "artifacts"), recursive: true);
        Directory.CreateDirectory(Path.Combine(packageCache, "r3/1.3.1"));
        File.WriteAllText(Path.Combine(tool, "assets"), Restored);
        Run(script);
        Assert.Equal(building, said.Trim());

        // Once a restore has noted what it took, a package missing from the cache (a new or emptied NUGET_PACKAGES) is
        // fetched again, the compiler that compiles ahead as well.
        Change("engine/loop/Clock.cs");
        Run(script);
        Assert.Equal(fetching, said.Trim());
        Directory.CreateDirectory(Path.Combine(packageCache, "microsoft.netcore.app.crossgen2.linux-x64/10.0.12"));
        Change("engine/loop/Clock.cs");
        Run(script);
        Assert.Equal(building, said.Trim());

        // A version pinned anew is fetched only when the cache lacks it.
        Write("Directory.Packages.props", """<Project><ItemGroup><PackageVersion Include="R3" Version="1.4.0" /></ItemGroup></Project>""");
        Run(script);
        Assert.Equal(fetching, said.Trim());
        Directory.CreateDirectory(Path.Combine(packageCache, "r3/1.4.0"));
        Change("engine/loop/Clock.cs");
        Run(script);
        Assert.Equal(building, said.Trim());
    }

    /// <summary>What a restore notes of the packages it took: one the project uses, and one its build downloads.</summary>
    const string Restored = """
        {
          "libraries": {
            "R3/1.3.1": {
              "type": "package",
              "path": "r3/1.3.1"
            },
            "Engine/1.0.0": {
              "type": "project",
              "path": "../../engine/Engine.csproj"
            }
          },
          "project": {
            "frameworks": {
              "net10.0": {
                "dependencies": {
                  "R3": {
                    "target": "Package",
                    "version": "[1.3.1, )"
                  }
                },
                "downloadDependencies": [
                  {
                    "name": "Microsoft.NETCore.App.Crossgen2.linux-x64",
                    "version": "[10.0.12, 10.0.12]"
                  }
                ]
              }
            }
          }
        }
        """;

    [Fact]
    public void A_debug_build_is_kept_apart_from_the_release_build()
    {
        Assert.Equal(["publish release", "run release"], Play());
        Assert.Equal(["publish debug", "run debug"], Play("--debug"));
        Assert.Equal(["run debug"], Play("--debug"));
        Assert.Equal(["run release"], Play());
    }

    [Fact]
    public void The_playtest_plays_a_debug_build_of_the_game_from_its_one_build()
    {
        Assert.Equal(["build release", "run release races --debug-build"], Run("playtest", "races", "--debug-build"));
        Assert.Equal(["run release races"], Run("playtest", "races"));
    }

    [Theory]
    [InlineData("play")]
    [InlineData("playtest")]
    public void After_a_failed_build_the_next_start_builds_again(string script)
    {
        var build = $"{Builds(script)} release";
        File.WriteAllText(Path.Combine(tool, "broken"), "");
        Assert.Equal([build], Run(script, fails: true));
        Assert.Equal([build], Run(script, fails: true));

        File.Delete(Path.Combine(tool, "broken"));
        Assert.Equal([build, "run release"], Run(script));
        Change("engine/loop/Clock.cs");
        File.WriteAllText(Path.Combine(tool, "broken"), "");
        Assert.Equal([build], Run(script, fails: true));

        File.Delete(Path.Combine(tool, "broken"));
        Assert.Equal([build, "run release"], Run(script));
    }

    /// <summary>What the script asks dotnet to do to make what it starts.</summary>
    static string Builds(string script) => script == "play" ? "publish" : "build";

    void Write(string file, string text)
    {
        var path = Path.Combine(tree, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>Adds a line to a file of the tree, or makes it and its folder, as an editor would.</summary>
    void Change(string file)
    {
        var path = Path.Combine(tree, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.AppendAllText(path, "\n# changed\n");
    }

    void Remove(string file) => File.Delete(Path.Combine(tree, file));

    /// <summary>
    /// Moves the time of the builds' lists a minute back, as if the last build were that long ago: the file system's clock
    /// is coarser than a build by the stand-in takes.
    /// </summary>
    void Age()
    {
        var artifacts = Path.Combine(tree, "artifacts");
        if (!Directory.Exists(artifacts)) return;
        foreach (var list in Directory.EnumerateFiles(artifacts, "*.built", SearchOption.AllDirectories))
        {
            File.SetLastWriteTimeUtc(list, File.GetLastWriteTimeUtc(list) - TimeSpan.FromMinutes(1));
        }
    }

    List<string> Play(params string[] arguments) => Run("play", fails: false, arguments);

    /// <summary>Runs the script and gives what the stand-in was asked to do.</summary>
    List<string> Run(string script, params string[] arguments) => Run(script, fails: false, arguments);

    List<string> Run(string script, bool fails, params string[] arguments)
    {
        var start = new ProcessStartInfo("bash", [Path.Combine(tree, script), .. arguments])
        {
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        start.Environment["PATH"] = $"{tool}:{Environment.GetEnvironmentVariable("PATH")}";
        // A display, so that the playtest starts the stand-in itself rather than a virtual display for it.
        start.Environment["DISPLAY"] = ":0";
        if (packageCache is not null) start.Environment["NUGET_PACKAGES"] = packageCache;
        using var process = Process.Start(start)!;
        var printed = said = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Age();

        Assert.True(fails == (process.ExitCode != 0), printed);
        if (fails) Assert.Contains("error: broken", printed);
        var calls = Path.Combine(tool, "calls");
        var made = File.Exists(calls) ? File.ReadAllLines(calls).ToList() : [];
        File.Delete(calls);
        Assert.True(printed.Contains("Building") == made.Exists(call => call.StartsWith(Builds(script), StringComparison.Ordinal)), printed);
        return made;
    }
}
