using System.CommandLine;
using Playtest;

return new RootCommand("Plays the real game without a person.")
{
    new RacesCommand(),
    new FramesCommand(),
    new CareerCommand(),
    new MonkeyCommand(),
    new GalleryCommand(),
    new ScriptCommand(),
    new SoundCommand(),
}.Parse(args).Invoke();
