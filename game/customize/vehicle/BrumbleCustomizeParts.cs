namespace App;

/// <summary>On a vehicle's template: the parts that a <see cref="Brumble"/> hangs on its mounts to look like it.</summary>
public sealed class BrumbleCustomizeParts : Component
{
    internal Template body = null!, handle = null!;
    internal Template rightFrontWheel = null!, lefFronttWheel = null!, rightBackWheel = null!, leftBackWheel = null!;
    internal List<Template> decoration = [];
    internal Template trail = null!;

    public Template Body => body;
    public Template Handle => handle;
    public Template RightFrontWheel => rightFrontWheel;
    public Template LeftFrontWheel => lefFronttWheel;
    public Template RightBackWheel => rightBackWheel;
    public Template LeftBackWheel => leftBackWheel;
    public IReadOnlyList<Template> Decoration => decoration;
    public Template Trail => trail;
}
