using System.Diagnostics;
using Desktop;
using Device;

namespace Tests;

public sealed class LaunchTests : IDisposable
{
    readonly DirectoryInfo data = Directory.CreateTempSubdirectory("brumble-launch");
    readonly DirectoryInfo copies = Directory.CreateTempSubdirectory("brumble-copy");
    string program = typeof(GameWindow).Assembly.Location;

    public void Dispose()
    {
        data.Delete(recursive: true);
        copies.Delete(recursive: true);
    }

    /// <summary>From now on the game is a copy of the built one, with one line of one of its asset files replaced.</summary>
    void Break(string asset, int line, string text)
    {
        var folder = copies.CreateSubdirectory(Path.GetFileNameWithoutExtension(asset)).FullName;
        foreach (var file in Directory.EnumerateFiles(AppContext.BaseDirectory, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(folder, Path.GetRelativePath(AppContext.BaseDirectory, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        var broken = Path.Combine(folder, "assets", asset);
        var lines = File.ReadAllLines(broken);
        lines[line - 1] = text;
        File.WriteAllLines(broken, lines);
        program = Path.Combine(folder, Path.GetFileName(program));
    }

    void AssertRefuses(string sentence, params (string Name, string Value)[] environment)
    {
        var start = new ProcessStartInfo("dotnet", [program, "--data", data.FullName])
        {
            RedirectStandardError = true,
        };
        foreach (var (name, value) in environment) start.Environment[name] = value;
        using var game = Process.Start(start)!;
        if (!game.WaitForExit(TimeSpan.FromMinutes(1))) game.Kill();

        Assert.Contains(sentence, Assert.Single(game.StandardError.ReadToEnd().Trim().Split('\n')));
        Assert.Equal(1, game.ExitCode);
    }

    [WindowFact]
    public void Without_a_display_or_a_new_enough_OpenGL_the_game_says_so_and_exits()
    {
        VirtualDisplay.Enter();
        AssertRefuses("found no display", ("DISPLAY", ""));
        AssertRefuses("needs OpenGL 3.3", ("MESA_GL_VERSION_OVERRIDE", "3.1"));
    }

    [WindowFact]
    public void A_broken_asset_file_ends_the_game_with_its_name_and_line()
    {
        VirtualDisplay.Enter();
        Break("deployment.json", 3, "  \"mediationSdkKey\": ,");
        AssertRefuses("assets/deployment.json:3: ");

        // Read only as the first scene is built, after the window has opened.
        Break("data/skins.yaml", 4, "  - id: [unclosed");
        AssertRefuses("assets/data/skins.yaml:4: ");
    }

    [Fact]
    public void A_second_copy_on_the_same_data_folder_says_so_and_exits()
    {
        using var first = new DiskFolder(data.FullName);
        AssertRefuses("already running");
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
