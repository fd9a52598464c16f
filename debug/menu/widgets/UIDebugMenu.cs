/*
 * Lists the items of the page picked in a dropdown, as buttons and toggles. The builder fetches
 * the items of each page once, then has ShowItems fill the list for the selected page and again at
 * each change. The rows are thrown away with their page, so a toggle's state is kept in its item,
 * and a new row starts from there.
 */
namespace Corvaly;

/// <summary>The menu: a page selector above the list of that page's items.</summary>
sealed class UIDebugMenu : UIDebugElement
{
    protected override void OnCreate()
    {
        UiRect.ApplyMenuStyle();
        AddBackground();
        Object.Add(new StackLayout { Alignment = Anchor.Top });
        FitToContents();
    }
}

sealed class UIDebugMenuBuilder : UIDebugBuilder<UIDebugMenu>
{
    public override UIDebugMenu Build(Component? parent)
    {
        var menu = AddUI<UIDebugMenu>("DebugMenu", parent);
        var selector = new UIDebugDropdownBuilder().Build(menu).Dropdown;
        var list = new UIDebugScrollViewBuilder().Build(menu);

        // Taken now, so that a page added while the menu is open cannot put the names and the items out of step.
        var pages = selector.Options.Select((_, index) => DebugMenuService.GetDebugMenuItems(index)).ToList();
        // Prepending the current selection fills the list at once, without waiting for a first
        // change. Options and pages share their order, so index 2 shows pages[2].
        selector.Changed.Prepend(selector.Selected).Subscribe(index => ShowItems(pages[index], list)).AddTo(menu);
        return menu;
    }

    static void ShowItems(IEnumerable<DebugMenu.IItem> items, UIDebugScrollView list)
    {
        foreach (var old in list.Content.Object.Children)
        {
            // Switched off first, so that the old row is out of the way before ScrollToTop lays
            // out the new ones, whenever Destroy takes effect.
            old.Active = false;
            old.Destroy();
        }
        foreach (var item in items)
        {
            // An item of any other kind gives null and gets no row.
            var label = item switch
            {
                DebugMenu.Item button => AddButton(button, list.Content),
                DebugMenu.ToggleItem toggle => AddSwitch(toggle, list.Content),
                _ => null,
            };
            label?.Text.ApplyMenuItemButtonStyle().Value = item.Name;
        }
        list.ScrollToTop();
    }

    static UIDebugText AddButton(DebugMenu.Item item, Component parent)
    {
        var button = new UIDebugButtonBuilder().Build(item.Name, parent);
        // Either callback may be null. The close message goes last, so one that throws leaves it
        // unsent.
        button.RegisterClickCallback(() =>
        {
            item.Action?.Invoke(item);
            item.action?.Invoke();
            if (item.isAutoClosedOnCompleted) Messages.Publish(new PopupCloseMessage());
        });
        return button.Text;
    }

    static UIDebugText AddSwitch(DebugMenu.ToggleItem item, Component parent)
    {
        var button = new UIDebugToggleButtonBuilder().Build(item.Name, parent);
        // Set before the callback is registered, or showing an item that is on could run its
        // action as if it had been clicked.
        button.Toggle.IsOn = item.IsOn;
        button.RegisterClickCallback(isOn =>
        {
            // Stored before the action runs, so that the action finds the new state in the item.
            item.IsOn = isOn;
            item.Action?.Invoke(item);
        });
        return button.Text;
    }
}
