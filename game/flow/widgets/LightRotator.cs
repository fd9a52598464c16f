namespace App;

/// <summary>Turns two wheels of rays against each other.</summary>
public sealed class LightRotator : Component
{
    const float DegreesPerFrame = 1;

    internal Image smallLight = null!, bigLight = null!;

    protected override void OnFrame()
    {
        smallLight.Object.Rotate(0, 0, DegreesPerFrame);
        bigLight.Object.Rotate(0, 0, -DegreesPerFrame);
    }
}
