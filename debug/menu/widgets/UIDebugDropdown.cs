/*
 * Builds the drop-down that lists the debug pages by name. The widget sets up its own background
 * and control; the builder then adds caption, arrow and a hidden list template, and fills in the
 * options. The control announces each opening through Opened, and the builder answers by lifting
 * the list over the menu.
 */
namespace Corvaly;

/// <summary>The page selector at the top of the menu.</summary>
sealed class UIDebugDropdown : UIDebugElement
{
    public Dropdown Dropdown { get; } = new();

    protected override void OnCreate()
    {
        UiRect.ApplyDropdownStyle();
        Dropdown.TargetGraphic = AddBackground();
        Dropdown.ApplyDropdownColors();
        Object.With(Dropdown, new LayoutSize { FlexibleWidth = 1, MinHeight = 60 });
    }
}

sealed class UIDebugDropdownBuilder : UIDebugBuilder<UIDebugDropdown>
{
    const int DropdownListSortingOrderOffset = 1000, HighestSortingOrder = short.MaxValue;

    static readonly string[] placeholders = ["Option A", "Option B"];

    public override UIDebugDropdown Build(Component? parent)
    {
        var element = AddUI<UIDebugDropdown>("Dropdown", parent);
        var dropdown = element.Dropdown;
        dropdown.Caption = AddText("Label", placeholders[0], element).ApplyDropdownCaptionStyle();
        AddText("Arrow", "v", element).ApplyDropdownArrowStyle();
        (dropdown.ListTemplate, dropdown.ItemText) = BuildListTemplate(element);
        // Names are read once, in the order of the service's pages, so an option's index is also
        // the index for GetDebugMenuItems. A page added later is missing until the next build.
        dropdown.Options = [.. DebugMenuService.GetDebugMenuNames()];
        if (dropdown.Options.Count == 0) dropdown.Options = placeholders;
        dropdown.Opened.Subscribe(open => RaiseAboveMenu(open.List, open.Blocker)).AddTo(element);
        return element;
    }

    /// <summary>
    /// Returns the scroll view and the label's text rather than the widgets, since the widgets are
    /// destroyed before it ends.
    /// </summary>
    static (ScrollView List, Text ItemText) BuildListTemplate(Component parent)
    {
        var template = AddUI<UIDebugScrollRect>("Template", parent);
        template.UiRect.ApplyDropdownScrollRectStyle();
        var viewport = AddUI<UIDebugViewport>("Viewport", template);
        var content = AddUI<UIDebugEmpty>("Content", viewport);
        content.UiRect.ApplyDropdownContentStyle();
        (template.ScrollRect.Viewport, template.ScrollRect.Content) = (viewport.UiRect, content.UiRect);
        var item = new UIDebugDropdownItemBuilder().Build(content);

        // In a copy of the template each widget would add its parts a second time.
        foreach (var widget in template.Object.AllInTree<UIDebugElement>()) widget.Destroy();
        template.Object.Active = false;
        return (template.ScrollRect, item.ItemLabel);
    }

    static void RaiseAboveMenu(Canvas list, Canvas blocker)
    {
        // With the root at 10000 the list gets 11000 and the blocker 10999, just beneath it. A
        // root at 32000 would give 33000, which is cut to 32767.
        list.SortingOrder = Math.Clamp(list.RootCanvas.SortingOrder + DropdownListSortingOrderOffset, 0, HighestSortingOrder);
        blocker.SortingOrder = Math.Max(list.SortingOrder - 1, 0);
    }
}
