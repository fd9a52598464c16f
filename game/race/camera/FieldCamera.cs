namespace App;

/// <summary>The handle by which a stage gives the race camera its sky.</summary>
public sealed class FieldCamera : Component
{
    internal Camera obj = null!;

    public void ChangeSkyBox(Sky sky) => obj.Sky = sky;
}
