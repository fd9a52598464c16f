namespace App;

/// <summary>On a rival's template: the skin and the accessories that make up its look.</summary>
public sealed class AvaterSet : Component
{
    internal List<CustomItem> itemList = [];
    internal Material skin = null!;

    public IReadOnlyList<CustomItem> ItemList => itemList;
    public Material Skin => skin;
}
