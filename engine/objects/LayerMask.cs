/*
 * Turns layer names into bits through one static list: a name's index there is its bit, and Of
 * appends names it has not met. Masks then combine and compare as plain integers.
 */
namespace Engine;

/// <summary>A set of layers. A layer exists from the first time its name is used.</summary>
public readonly record struct LayerMask(ulong Bits)
{
    public const string DefaultLayer = "Default";
    public const string UiLayer = "UI";

    /// <summary>
    /// Default holds index 0, which is why the Default mask is the constant 1.
    /// </summary>
    static readonly List<string> names = [DefaultLayer];

    public static LayerMask Default => new(1);
    public static LayerMask All => new(ulong.MaxValue);
    public static LayerMask None => default;

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    public static LayerMask operator ~(LayerMask mask) => new(~mask.Bits);

    public static LayerMask Of(params ReadOnlySpan<string> layers)
    {
        var bits = 0UL;
        foreach (var layer in layers)
        {
            if (!names.Contains(layer)) names.Add(layer);
            // With "UI" second in the list, Of("Default", "UI") gives 1 | 2 = 3.
            bits |= 1UL << names.IndexOf(layer);
        }
        return new(bits);
    }

    public bool Overlaps(LayerMask other) => (Bits & other.Bits) != 0;

    public bool Contains(SceneObject target) => Overlaps(target.LayerBit);
}
