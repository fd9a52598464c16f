namespace App;

/// <summary>Sizes a camera without perspective so that it sees the designed width on a screen of any shape.</summary>
public sealed class OrthographicSizeController : Component
{
    internal float baseWidth = 1080, baseHeight = 1920, pixelPerUnit = 100;
    internal Camera targetCamera = null!;

    protected override void OnCreate() =>
        targetCamera.OrthographicSize = Screen.Size.Y / Screen.Size.X / (baseHeight / baseWidth) * (baseHeight / pixelPerUnit / 2);
}
