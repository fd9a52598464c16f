using System.Diagnostics;
using System.Text.Json.Nodes;
using Playtest;

namespace Tests;

/// <summary>The playtest tool on a C library that lacks statx, as glibc before 2.28 and older musl do.</summary>
public sealed class MissingStatxTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("brumble-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Without_statx_the_game_starts_plays_and_saves_on_what_dotnet_can_tell()
    {
        // What the fallback still tells apart: a folder at the store's name is set aside, not read; a link at a name of the
        // game's is refused at the start as a link, and the career plays once it is removed.
        Directory.CreateDirectory(Path.Combine(folder, "prefs.json"));
        File.CreateSymbolicLink(Path.Combine(folder, "prefs.json.tmp"), folder);
        var (refused, told) = Play("");
        Assert.True(refused == 2, told);
        Assert.Contains($"prefs.json.tmp is a link to {folder}, and the game follows no link: remove it with cd {folder} && rm " +
            "prefs.json.tmp (what it leads to stays as it is)", told);
        File.Delete(Path.Combine(folder, "prefs.json.tmp"));
        var (exitCode, output) = Play("race\nrestart\nwait 2\n");

        // Each of the game's looks at a path would throw, and the first one, as it takes the folder's lock, end the start.
        Assert.True(exitCode == 0, output);
        Assert.Equal(0, (int)JsonNode.Parse(output.TrimEnd().Split('\n')[^1])!["errors"]!);
        Assert.Contains("\"CurrentOrderNumber\": {\"int\":1}", File.ReadAllText(Path.Combine(folder, "prefs.json")));
        Assert.Single(Directory.GetDirectories(folder, "prefs.json.unreadable-*"));
    }

    (int ExitCode, string Output) Play(string script)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(GameDriver).Assembly.Location, "script", "-", "--data", folder])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            Environment = { ["DOTNET_STARTUP_HOOKS"] = typeof(MissingStatxTests).Assembly.Location },
        };
        using var tool = Process.Start(start)!;
        tool.StandardInput.Write(script);
        tool.StandardInput.Close();
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return (tool.ExitCode, output);
    }
}
