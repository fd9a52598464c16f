/*
 * Makes the single line that serves as the pattern in the page selector's list template. The
 * widget adds a toggle and its size; the builder adds background, mark and label as children and
 * hands the first two to the toggle.
 */
namespace Corvaly;

/// <summary>A line of the page selector's list, marked while its page is the one shown.</summary>
sealed class UIDebugDropdownItem : UIDebugElement
{
    public Toggle Toggle { get; } = new();
    public Text ItemLabel { get; set; } = null!;
    /// <summary>
    /// Holds nothing itself: the toggle keeps the graphic, so setting it here changes what the
    /// toggle tints.
    /// </summary>
    public Graphic? ItemBackground { get => Toggle.TargetGraphic; set => Toggle.TargetGraphic = value; }
    public Graphic? ItemCehckmark { get => Toggle.CheckMark; set => Toggle.CheckMark = value; }

    protected override void OnCreate()
    {
        Object.Add(Toggle);
        UiRect.ApplyDropdownItemStyleDefault();
    }
}

sealed class UIDebugDropdownItemBuilder : UIDebugBuilder<UIDebugDropdownItem>
{
    public override UIDebugDropdownItem Build(Component? parent)
    {
        var item = AddUI<UIDebugDropdownItem>("Item", parent);
        item.ItemBackground = AddUI<UIDebugImage>("Item Background", item).Image;
        item.ItemBackground.UiRect.ApplyDropdownItemBackgroundStyle();
        // The mark is a text character, as the debug widgets have no sprites to draw one.
        item.ItemCehckmark = AddText("Item Checkmark", ">", item).ApplyDropdownItemCheckmarkStyle();
        item.ItemLabel = AddText("Item Label", "item label", item).ApplyDropdownItemLabelStyle();
        return item;
    }
}
