using System.Diagnostics;
using System.Runtime.Versioning;

namespace Tests;

/// <summary>
/// The "play" script in a small copy of the source tree, with a stand-in for dotnet that notes each build and start.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class PlayScriptTests : IDisposable
{
    const string StandIn = """
        #!/usr/bin/env bash
        tool=$(dirname "$0")
        if [[ $1 == publish ]]; then
          echo "publish $4" >>"$tool/calls"
          [[ ! -e $tool/broken ]] || { echo "error: broken"; exit 1; }
          game=$2/../artifacts/publish/Brumble/$4
          mkdir -p "$game" && touch "$game/Brumble.dll"
        else
          call="run $(basename "$(dirname "$1")") ${*:2}"
          echo "${call% }" >>"$tool/calls"
        fi
        """;

    static readonly string[] Copied = ["play", "tools/system-packages.sh"];

    static readonly string[] Written =
        ["desktop/Brumble.csproj", "engine/loop/Clock.cs", "assets/data/skins.yaml", "Directory.Build.props"];

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("brumble-play-script");
    readonly string tree, tool;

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
    [InlineData("engine/loop/Clock.cs")]
    [InlineData("assets/data/skins.yaml")]
    [InlineData("desktop/Brumble.csproj")]
    [InlineData("Directory.Build.props")]
    [InlineData("play")]
    [InlineData("engine/loop/Clock.cs", true)]
    [InlineData("assets/data/new.yaml")]
    public void A_start_builds_again_only_after_a_file_of_the_game_has_changed(string file, bool removed = false)
    {
        Assert.Equal(["publish release", "run release"], Play());
        Assert.Equal(["run release --data x"], Play("--data", "x"));

        if (removed) Remove(file);
        else Change(file);
        Assert.Equal(["publish release", "run release"], Play());
    }

    [Fact]
    public void A_debug_build_is_kept_apart_from_the_release_build()
    {
        Assert.Equal(["publish release", "run release"], Play());
        Assert.Equal(["publish debug", "run debug"], Play("--debug"));
        Assert.Equal(["run debug"], Play("--debug"));
        Assert.Equal(["run release"], Play());
    }

    [Fact]
    public void After_a_failed_build_the_next_start_builds_again()
    {
        File.WriteAllText(Path.Combine(tool, "broken"), "");
        Assert.Equal(["publish release"], Play(fails: true));
        Assert.Equal(["publish release"], Play(fails: true));

        File.Delete(Path.Combine(tool, "broken"));
        Assert.Equal(["publish release", "run release"], Play());
        Change("engine/loop/Clock.cs");
        File.WriteAllText(Path.Combine(tool, "broken"), "");
        Assert.Equal(["publish release"], Play(fails: true));

        File.Delete(Path.Combine(tool, "broken"));
        Assert.Equal(["publish release", "run release"], Play());
    }

    void Write(string file, string text)
    {
        var path = Path.Combine(tree, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>Adds a line to a file of the tree, or makes it, as an editor would.</summary>
    void Change(string file) => File.AppendAllText(Path.Combine(tree, file), "\n# changed\n");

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

    /// <summary>Runs the script and gives what the stand-in was asked to do.</summary>
    List<string> Play(params string[] arguments) => Play(fails: false, arguments);

    List<string> Play(bool fails, params string[] arguments)
    {
        var start = new ProcessStartInfo("bash", [Path.Combine(tree, "play"), .. arguments])
        {
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        start.Environment["PATH"] = $"{tool}:{Environment.GetEnvironmentVariable("PATH")}";
        using var script = Process.Start(start)!;
        var printed = script.StandardError.ReadToEnd();
        script.WaitForExit();
        Age();

        Assert.True(fails == (script.ExitCode != 0), printed);
        if (fails) Assert.Contains("error: broken", printed);
        var calls = Path.Combine(tool, "calls");
        var made = File.Exists(calls) ? File.ReadAllLines(calls).ToList() : [];
        File.Delete(calls);
        return made;
    }
}
