using System.CommandLine;
using Playtest;

return new RootCommand("Plays the real game without a person. The last line printed is a JSON report; when a command fails, its \"failure\" says why.")
{
    new RacesCommand(),
    new FramesCommand(),
    new CareerCommand(),
    new MonkeyCommand(),
    new GalleryCommand(),
    new ScriptCommand(),
    new SoundCommand(),
}.Parse(args).Invoke();
