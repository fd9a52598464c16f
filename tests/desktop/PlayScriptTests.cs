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
          echo "$1 $4" >>"$tool/calls"
          [[ ! -e $tool/broken ]] || { echo "error: broken"; exit 1; }
          mkdir -p "$(dirname "$built")" "$restored" && touch "$built" "$restored/project.assets.json"
          [[ ! -e $tool/assets ]] || cp "$tool/assets" "$restored/project.assets.json"
        else
          call="run $(basename "$(dirname "$1")") ${*:2}"
          echo "${call% }" >>"$tool/calls"
        fi
        """;

    static readonly string[] Copied = ["play", "playtest", "tools/system-packages.sh", "tools/build-if-changed.sh", "Directory.Build.targets"];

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
    [InlineData("play", "another of the same size and time in its place")]
    [InlineData("play", "an asset that links to an older file")]
    [InlineData("play", "a file that links to an older one")]
    [InlineData("play", "a project's settings removed")]
    [InlineData("playtest", "an older copy moved into place")]
    [InlineData("playtest", "another of the same size and time in its place")]
    [InlineData("playtest", "an asset that links to an older file")]
    public void A_change_that_leaves_no_newer_file_builds_again(string script, string change)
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
            case "another of the same size and time in its place":
                Real("bash", "-c", $"cp -p {clock} {older} && printf 'as it waz' >{clock} && touch -r {older} {clock}");
                break;
            case "an asset that links to an older file": File.CreateSymbolicLink(Path.Combine(tree, "assets/data/linked.yaml"), older); break;
            case "a file that links to an older one": File.Delete(clock); File.CreateSymbolicLink(clock, older); break;
            case "a project's settings removed": Remove("Directory.Build.props"); break;
        }
        Assert.Equal([build, "run release"], Run(script));
        Assert.Equal(["run release"], Run(script));
    }

    [Theory]
    [InlineData("play")]
    [InlineData("playtest")]
    public void A_start_builds_again_after_another_build_has_written_over_what_it_opens(string script)
    {
        var build = $"{Builds(script)} release";
        Assert.Equal([build, "run release"], Run(script));

        // As a build by hand, or the one that ./test runs, writes what it made from a trial that has since been undone.
        var opened = script == "play" ? "artifacts/publish/Brumble/release/Brumble.dll" : "artifacts/bin/Playtest/release/Playtest.dll";
        File.WriteAllText(Path.Combine(tree, opened), "made from a trial");
        Assert.Equal([build, "run release"], Run(script));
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

        // A build that failed, or was killed, may have written part of what the start opens, also once the change that
        // it was building is undone.
        var (clock, kept) = (Path.Combine(tree, "engine/loop/Clock.cs"), Path.Combine(folder.FullName, "kept.cs"));
        Real("bash", "-c", $"cp -p {clock} {kept}");
        Change("engine/loop/Clock.cs");
        File.WriteAllText(Path.Combine(tool, "broken"), "");
        Assert.Equal([build], Run(script, fails: true));
        File.Delete(Path.Combine(tool, "broken"));
        Real("bash", "-c", $"cat {kept} >{clock} && touch -r {kept} {clock}");
        Assert.Equal([build, "run release"], Run(script));
    }

    // The tests run as a user of their own, whom file modes bind as any player.
    [Theory]
    [InlineData("play", "assets/data/skins.yaml")]
    [InlineData("playtest", "assets/data")]
    [InlineData("play", "engine/loop")]
    [InlineData("playtest", "tools/playtest/Script.cs")]
    public void A_file_of_the_build_that_this_user_may_not_read_stops_the_start_in_one_sentence_before_building(
        string script, string unreadable)
    {
        var locked = Path.Combine(tree, unreadable);
        var mode = File.GetUnixFileMode(locked);
        File.SetUnixFileMode(locked, UnixFileMode.None);
        try
        {
            Assert.Equal([], Run(script, fails: true));
            Assert.Equal($"{unreadable} may not be read by this user, and the build reads it: make it readable "
                + $"(chmod a+rX {unreadable}), then start again.\n", said);
        }
        finally
        {
            File.SetUnixFileMode(locked, mode);
        }
        Assert.Equal([$"{Builds(script)} release", "run release"], Run(script));
    }

    [Theory]
    [InlineData("play", "artifacts/play/release.built")]
    [InlineData("playtest", "artifacts/playtest/release.built")]
    public void A_start_clears_the_draft_stamps_that_killed_starts_left(string script, string stamp)
    {
        var (old, young) = (Path.Combine(tree, $"{stamp}.Xk3m9Q"), Path.Combine(tree, $"{stamp}.Yz2w4R"));
        Directory.CreateDirectory(Path.GetDirectoryName(old)!);
        File.WriteAllText(old, "");
        File.SetLastWriteTimeUtc(old, DateTime.UtcNow.AddMinutes(-5));
        File.WriteAllText(young, ""); // another start's, which may be just writing it

        Assert.Equal([$"{Builds(script)} release", "run release"], Run(script));

        Assert.False(File.Exists(old));
        Assert.True(File.Exists(young));
        Assert.Equal([Path.GetFileName(stamp), Path.GetFileName(young)],
            Directory.GetFiles(Path.GetDirectoryName(old)!).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_compile_that_fails_leaves_the_last_good_build_runnable()
    {
        WriteGame();
        Build("tools/playtest");
        const string Built = "artifacts/bin/Playtest/release/Playtest.dll";
        Assert.Equal("Clock red", Real("dotnet", Built));

        File.WriteAllText(Path.Combine(tree, "assets/data/skins.yaml"), "tan\n");
        File.AppendAllText(Path.Combine(tree, "tools/playtest/Program.cs"), "int broken = \"a\";\n");
        Assert.Contains("error CS0029", Real("bash", "-c", "! dotnet build tools/playtest --configuration release --nologo"));
        Assert.Equal("Clock red", Real("dotnet", Built));
    }

    // A trial is built, then undone so that nothing shows it: the start must open the code in the tree, and so must the
    // next build, which reuses what the trial's build made. These use the real SDK on two small programs. Each row keeps
    // $file as $kept before the trial and undoes it, as a developer would.
    [Theory]
    [InlineData("playtest", "cp $file $kept", "mv $kept $file")]
    [InlineData("the build that ./test runs", "cp -p $file $kept", "cp -p $kept $file")]
    [InlineData("play", "cp -p $file $kept", "cat $kept >$file && touch -r $kept $file")] // the same size and time
    public void A_start_never_opens_a_trial_whichever_command_built_it(string builder, string keep, string undo)
    {
        WriteGame();
        Assert.Equal("Clock red", Opened("play"));
        Assert.Equal("Clock red", Opened("playtest"));
        Real("bash", "-c", Each(keep));

        File.AppendAllText(Path.Combine(tree, "engine/loop/Clock.cs"), "public static class Trial { }\n");
        File.WriteAllText(Path.Combine(tree, "assets/data/skins.yaml"), "tan\n");
        if (builder == "the build that ./test runs") Build("tools/playtest");
        else Assert.Equal("Clock,Trial tan", Opened(builder));

        Real("bash", "-c", Each(undo));
        Assert.Equal("Clock red", Opened("play"));
        Assert.Equal("Clock red", Opened("playtest"));
        File.AppendAllText(Path.Combine(tree, "desktop/Program.cs"), "// so that the start builds, and reuses what it can\n");
        Assert.Equal("Clock red", Opened("play"));
        Assert.Equal("Clock red", Opened("playtest"));
    }

    /// <summary>A command run on each file that the trial changes, with $kept beside the tree.</summary>
    string Each(string command) =>
        $"for file in engine/loop/Clock.cs assets/data/skins.yaml; do kept='{folder.FullName}'/${{file##*/}}; {command}; done";

    /// <summary>
    /// The engine, the game and the playtest tool as small programs that print the public types of the engine and the
    /// skin that the game carries.
    /// </summary>
    void WriteGame()
    {
        const string Prints = """
            var types = typeof(Engine.Clock).Assembly.GetExportedTypes().Select(type => type.Name).Order();
            var skin = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets/data/skins.yaml")).Trim();
            Console.WriteLine($"{string.Join(",", types)} {skin}");
            """;
        Write("Directory.Build.props", """
            <Project>
              <PropertyGroup>
                <TargetFramework>net10.0</TargetFramework>
                <ImplicitUsings>enable</ImplicitUsings>
                <UseArtifactsOutput>true</UseArtifactsOutput>
                <UseCurrentRuntimeIdentifier>true</UseCurrentRuntimeIdentifier>
              </PropertyGroup>
            </Project>
            """);
        Remove("Directory.Packages.props");
        Remove("tools/playtest/Script.cs");
        Write("engine/Engine.csproj", """<Project Sdk="Microsoft.NET.Sdk" />""");
        Write("engine/loop/Clock.cs", "namespace Engine;\n\npublic static class Clock { }\n");
        Write("assets/data/skins.yaml", "red\n");
        Write("desktop/Brumble.csproj", """
            <Project Sdk="Microsoft.NET.Sdk">
              <PropertyGroup><OutputType>Exe</OutputType></PropertyGroup>
              <ItemGroup>
                <ProjectReference Include="../engine/Engine.csproj" />
                <None Include="../assets/**/*" LinkBase="assets" CopyToOutputDirectory="PreserveNewest" />
              </ItemGroup>
            </Project>
            """);
        Write("desktop/Program.cs", Prints);
        Write("tools/playtest/Playtest.csproj", """
            <Project Sdk="Microsoft.NET.Sdk">
              <PropertyGroup><OutputType>Exe</OutputType></PropertyGroup>
              <ItemGroup><ProjectReference Include="../../desktop/Brumble.csproj" /></ItemGroup>
            </Project>
            """);
        Write("tools/playtest/Program.cs", Prints);
    }

    /// <summary>Starts the script with the real SDK, and gives what the program that it opened printed.</summary>
    string Opened(string script) => Real("bash", Path.Combine(tree, script));

    /// <summary>Builds a project of the tree as ./test builds them all, with no script around it.</summary>
    void Build(string project) => Real("dotnet", "build", project, "--configuration", "release", "--verbosity", "quiet", "--nologo");

    string Real(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { WorkingDirectory = tree, RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = ":0";
        // Build processes that stay on to serve the next build would outlive the test.
        start.Environment["MSBUILDDISABLENODEREUSE"] = "1";
        start.Environment["UseSharedCompilation"] = "false";
        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEndAsync();
        var printed = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{printed}{error.Result}");
        return printed.Trim();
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

        Assert.True(fails == (process.ExitCode != 0), printed);
        if (fails && File.Exists(Path.Combine(tool, "broken"))) Assert.Contains("error: broken", printed);
        var calls = Path.Combine(tool, "calls");
        var made = File.Exists(calls) ? File.ReadAllLines(calls).ToList() : [];
        File.Delete(calls);
        Assert.True(printed.Contains("Building") == made.Exists(call => call.StartsWith(Builds(script), StringComparison.Ordinal)), printed);
        return made;
    }
}
