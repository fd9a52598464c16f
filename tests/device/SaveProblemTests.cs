using Device;

namespace Tests;

public sealed class SaveProblemTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("brumble-").FullName;
    readonly SynchronizationContext? outerContext = SynchronizationContext.Current;

    public void Dispose()
    {
        Run.Stop();
        SynchronizationContext.SetSynchronizationContext(outerContext);
        Directory.Delete(folder, recursive: true);
    }

    // Each obstacle fails for real, even for root: the draft goes to a device that is always full, or to a folder where
    // nobody may make files, or the previous copy cannot be kept because a folder has its name.
    [Theory]
    [InlineData("prefs.json.tmp", "/dev/full", WriteProblem.NoSpace)]
    [InlineData("prefs.json.tmp", "/sys/brumble-draft", WriteProblem.NoPermission)]
    [InlineData("prefs.previous.json", null, WriteProblem.Other)]
    public void A_failing_save_tells_why_until_a_later_save_catches_up(string obstacle, string? pointingAt, WriteProblem problem)
    {
        Start();
        Preferences.SetInt("Coin", 1);
        Preferences.Save();
        var blocked = Path.Combine(folder, obstacle);
        File.Delete(blocked);
        if (pointingAt is null) Directory.CreateDirectory(blocked);
        else File.CreateSymbolicLink(blocked, pointingAt);

        Preferences.SetInt("Coin", 2);
        Preferences.Save();
        Assert.Equal(problem, Preferences.SaveProblem);
        Assert.Equal(folder, Preferences.Location);
        Preferences.Save();
        Assert.Equal(problem, Preferences.SaveProblem);

        if (pointingAt is null) Directory.Delete(blocked);
        else File.Delete(blocked);
        Preferences.Save();
        Assert.Null(Preferences.SaveProblem);
        Run.Stop();
        Start();
        Assert.Equal(2, Preferences.GetInt("Coin"));
    }

    void Start()
    {
        Run.Start(new());
        Phone.Open(new DiskFolder(folder), unattended: true);
    }
}
