/*
 * On its first frame, replaces the material of the driver's skinned mesh with a copy that differs
 * only in colour, drawn from a list of eight.
 */
namespace App;

/// <summary>Tints a car's driver in a colour drawn at random.</summary>
public sealed class RandomColor : Component
{
    internal Driver target = null!;

    internal Colour[] colors =
    [
        new(1, 0, 0), new(0, 1, 0), new(0, 0, 1), new(1, 0, 1), new(1, 235 / 255f, 4 / 255f), new(0, 1, 1),
        Colour.Black, Colour.White,
    ];

    protected override void OnFirstFrame()
    {
        var renderer = target.Avatar.SkinnedMeshRenderer;
        renderer.Material = renderer.Material with { Colour = Dice.Pick(colors) };
    }
}
