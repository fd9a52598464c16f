namespace App;

/// <summary>A label over a car, which always shows its face to the camera.</summary>
public abstract class FloatingLabel : Component
{
    internal UiRect rect = null!;

    // A rectangle is read from behind its own z axis.
    protected override void OnFrame()
    {
        if (Camera.Main is { } camera) rect.Object.Rotation = Quaternion.Facing(rect.Object.Position - camera.Object.Position);
    }
}

public sealed class RankLabel : FloatingLabel;

public sealed class FaceAndNameLabel : FloatingLabel;

public sealed class FlagAndNameLabel : FloatingLabel;
