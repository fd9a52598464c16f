/*
 * Parses the command line against seven playtest commands and a help option, then runs the one
 * named and returns its exit code.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Invocation;
using Playtest;

// Named for what the user types, which each help's usage line shows.
var arguments = new Command("./playtest", "Plays the real game without a person. The last line printed is a JSON report; when a command fails, its \"failure\" says why.")
{
    new RacesCommand(),
    new FramesCommand(),
    new CareerCommand(),
    new MonkeyCommand(),
    new GalleryCommand(),
    new ScriptCommand(),
    new SoundCommand(),
    new HelpOption(),
}.Parse(args);
// Parse errors go to CommandLineMistake, whose result becomes the exit code.
return arguments.Action is ParseErrorAction ? CommandLineMistake.Report(arguments) : arguments.Invoke();
