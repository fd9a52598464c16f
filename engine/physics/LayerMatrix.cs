/*
 * Holds one mask of ignored layers per layer bit, empty at first, so two layers meet until they
 * are separated.
 */
namespace Engine;

/// <summary>Which layers meet which.</summary>
sealed class LayerMatrix
{
    readonly LayerMask[] ignored = new LayerMask[64];

    public void Separate(LayerMask layer, LayerMask other)
    {
        // Written both ways, so the order of arguments never matters.
        ignored[IndexOf(layer)] |= other;
        ignored[IndexOf(other)] |= layer;
    }

    public LayerMask MetBy(LayerMask layer) => ~ignored[IndexOf(layer)];

    public bool Meet(Collider one, Collider other) => MetBy(one.Object.LayerBit).Contains(other.Object);

    static int IndexOf(LayerMask layer) => BitOperations.TrailingZeroCount(layer.Bits);
}
