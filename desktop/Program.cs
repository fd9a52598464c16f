using System.CommandLine;
using System.Runtime;
using System.Runtime.InteropServices;
using Content;
using Desktop;
using Device;

#if DEBUG
const bool IsDebugBuild = true;
#else
const bool IsDebugBuild = false;
#endif

var dataFolder = new Option<string>("--data")
{
    Description = "The folder for progress, settings and the log.",
    HelpName = "DIR",
    DefaultValueFactory = _ => DiskFolder.DefaultPath(IsDebugBuild),
};
var command = new RootCommand("Brumble, a toy racer. The mouse is your finger; Escape goes back.") { dataFolder };
command.SetAction(arguments => Play(arguments.GetRequiredValue(dataFolder)));
return command.Parse(args).Invoke();

static int Play(string folder)
{
    Run.Start(new() { IsDebugBuild = IsDebugBuild });
    try
    {
        Log.Entries.Where(entry => entry.Level == LogLevel.Error).Subscribe(Console.Error.WriteLine);
        Phone.Open(new DiskFolder(folder));
        CompileAhead(folder);
        PlayUntilClosed();
        return 0;
    }
    catch (Exception error) when (error is DataFolderInUseException or AssetException)
    {
        Console.Error.WriteLine(error.Message);
        return 1;
    }
    finally
    {
        Run.Stop();
    }
}

// The runtime notes which code a start needs, and compiles it on another core the next time: about a second saved.
// The note lies in the data folder because only one copy of the game at a time can write there.
static void CompileAhead(string folder)
{
    ProfileOptimization.SetProfileRoot(Path.GetFullPath(folder));
    ProfileOptimization.StartProfile("startup.profile");
}

static void PlayUntilClosed()
{
    // Ctrl+C and a logout end the run as closing the window does, with progress saved.
    using var ending = new CancellationTokenSource();
    using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, End);
    using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, End);

    using var window = GameWindow.ForPlaying();
    using var speakers = new Speakers();
    GameContent.Boot();
    var host = new RealTimeHost(window, speakers);
    while (!host.IsOver && !ending.IsCancellationRequested) host.Advance();

    void End(PosixSignalContext signal)
    {
        signal.Cancel = true;
        ending.Cancel();
    }
}
