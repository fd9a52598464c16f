namespace App;

/// <summary>Plain colours for the player's car.</summary>
public sealed class PlayerColorList(IEnumerable<Material> colorList)
{
    public IReadOnlyList<Material> ColorList { get; } = [.. colorList];
}
