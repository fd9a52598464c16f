using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Invocation;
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

// A script that starts the game can tell a data folder that cannot serve from a game that cannot run at all.
const int GameRefused = 1, DataFolderRefused = 2;

var dataFolder = new Option<string>("--data")
{
    Description = "The folder for progress, settings and the log.",
    HelpName = "DIR",
    DefaultValueFactory = _ => DiskFolder.DefaultPath(IsDebugBuild),
    // A word that may be missing, so that the option says what it takes rather than that an "argument" is missing.
    Arity = ArgumentArity.ZeroOrOne,
};
dataFolder.Validators.Add(result =>
{
    if (result is { Implicit: false, Tokens: [] }) result.AddError("--data takes the folder for progress, settings and the log.");
});
// ./play takes it to choose the build that it makes and opens, and passes it on to none; it is here for the help.
var debug = new Option<bool>("--debug") { Description = "Makes and opens a debug build, with a debug menu." };
debug.Validators.Add(result =>
{
    if (!IsDebugBuild && !result.Implicit) result.AddError("This is a release build: ./play --debug makes and opens a debug build.");
});
// Escape is the back key only where a dialog has a way back.
// Named for what the player types, which the help's usage line shows.
var command = new Command("./play",
    "Brumble, a toy racer. The mouse is your finger. Escape closes the settings and its pickers, the garage, the "
    + "challenge, the daily bonus and the surprise offer; the pause, the racer picker, the podium's prize cards and an "
    + "ad's card close only by their own buttons.") { dataFolder, debug, new HelpOption() };
command.SetAction(arguments => Play(arguments.GetRequiredValue(dataFolder)));
var parsed = command.Parse(args);
if (parsed.Action is not ParseErrorAction) return parsed.Invoke();
// The mistake and where to look, rather than the whole help, above which the mistake would scroll away.
Console.Error.WriteLine(parsed.Errors[0].Message);
Console.Error.WriteLine("./play --help lists the options.");
return GameRefused;

static int Play(string folder)
{
    Run.Start(new() { IsDebugBuild = IsDebugBuild });
    Exception? refusal = null;
    Log.Entries.Where(entry => entry.Level == LogLevel.Error).Subscribe(entry =>
    {
        if (Refusal.In(entry.Exception) is not { } reason)
        {
            Console.Error.WriteLine(entry);
            return;
        }
        refusal ??= reason;
        Run.RequestQuit();
    });
    try
    {
        var disk = new DiskFolder(folder);
        Phone.Open(disk, App.Const.KEYS_SAVED_TOGETHER);
        CompileAhead(disk);
        PlayUntilClosed();
    }
    catch (Exception error) when (Refusal.In(error) is { } reason)
    {
        refusal ??= reason;
        // Into the log of this run too, which outlives the terminal, and stands in for one where a launcher started the
        // game.
        Log.Exception(reason);
    }
    finally
    {
        Run.Stop();
    }
    if (refusal is null) return 0;
    Console.Error.WriteLine(refusal.Message);
    return refusal is DataFolderException ? DataFolderRefused : GameRefused;
}

// The runtime notes which code a start needs, and compiles it on another core the next time: about a second saved.
// The note lies in the data folder because only one copy of the game at a time can write there. The runtime reads it
// unchecked, so anything but a plain file of its name goes first: a fifo would stop the start, a link to a device fill
// the memory, and a link to a file have that file written over.
static void CompileAhead(DiskFolder folder)
{
    const string Note = DataFiles.StartupNote;
    try
    {
        folder.ClearUnlessUsable(Note);
    }
    catch (IOException error)
    {
        // The message names what stands in the way.
        Log.Warning($"The start is not sped up: {error.Message}");
        return;
    }
    ProfileOptimization.SetProfileRoot(folder.Location);
    ProfileOptimization.StartProfile(Note);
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
