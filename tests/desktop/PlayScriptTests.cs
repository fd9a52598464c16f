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
          echo "$1 $4" >>"$tool/calls"
          [[ ! -e $tool/broken ]] || { echo "error: broken"; exit 1; }
          if [[ $1 == publish ]]; then built=$2/../artifacts/publish/Brumble/$4/Brumble.dll restored=$2/../artifacts/obj/Brumble
          else built=$2/../../artifacts/bin/Playtest/$4/Playtest.dll restored=$2/../../artifacts/obj/Playtest; fi
          mkdir -p "$(dirname "$built")" "$restored" && touch "$built" "$restored/project.assets.json"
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
    [InlineData("playtest", "tools/playtest/Script.cs")]
    [InlineData("playtest", "tools/playtest/Script.cs", true)]
    [InlineData("playtest", "engine/loop/Clock.cs")]
    [InlineData("playtest", "assets/data/new.yaml")]
    [InlineData("playtest", "playtest")]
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

    [Theory]
    [InlineData("play", "the game")]
    [InlineData("playtest", "the game and the playtest tool")]
    public void Only_a_build_that_fetches_packages_warns_that_it_takes_a_minute(string script, string what)
    {
        var (building, fetching) = ($"Building {what}.", $"Building {what}; it first fetches its packages, which takes a minute or more.");
        Run(script);
        Assert.Equal(fetching, said.Trim());

        Change("engine/loop/Clock.cs");
        Run(script);
        Assert.Equal(building, said.Trim());

        Change("Directory.Packages.props");
        Run(script);
        Assert.Equal(fetching, said.Trim());
        Change("engine/loop/Clock.cs");
        Run(script);
        Assert.Equal(building, said.Trim());

        // A package cache that lacks a package the last restore took, as a new or emptied NUGET_PACKAGES does, is filled
        // by the build; one pinned only for another project, such as the tests', is not fetched.
        packageCache = folder.CreateSubdirectory("packages").FullName;
        File.WriteAllText(Path.Combine(tool, "assets"), Restored);
        Write("Directory.Packages.props", """
            <Project><ItemGroup><PackageVersion Include="R3" Version="1.3.1" /><PackageVersion Include="xunit" Version="2.9.3" /></ItemGroup></Project>
            """);
        Run(script);
        foreach (var package in (string[])["r3/1.3.1", "microsoft.netcore.app.crossgen2.linux-x64/10.0.12"])
        {
            Change("engine/loop/Clock.cs");
            Run(script);
            Assert.Equal(fetching, said.Trim());
            Directory.CreateDirectory(Path.Combine(packageCache, package));
        }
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
    /// Moves the time of everything in the tree, the builds' notes included, a minute back, as if the last start were
    /// that long ago: the file system's clock is coarser than a build by the stand-in takes.
    /// </summary>
    void Age()
    {
        foreach (var entry in new DirectoryInfo(tree).EnumerateFileSystemInfos("*", SearchOption.AllDirectories).Prepend(new DirectoryInfo(tree)))
        {
            entry.LastWriteTimeUtc -= TimeSpan.FromMinutes(1);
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
