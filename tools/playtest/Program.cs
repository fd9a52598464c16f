using System.CommandLine;
using System.CommandLine.Invocation;
using Playtest;

var arguments = new RootCommand("Plays the real game without a person. The last line printed is a JSON report; when a command fails, its \"failure\" says why.")
{
    new RacesCommand(),
    new FramesCommand(),
    new CareerCommand(),
    new MonkeyCommand(),
    new GalleryCommand(),
    new ScriptCommand(),
    new SoundCommand(),
}.Parse(args);
return arguments.Action is ParseErrorAction ? CommandLineMistake.Report(arguments) : arguments.Invoke();
