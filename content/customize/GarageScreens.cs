/*
 * Builds the garage's five screens, each a tab above a page with a scrolling list. Build creates
 * the notification manager and then calls Add once for each category. Add derives the tab's place
 * from the number of screens so far, and registers the new screen with both the dialog and the
 * manager. The order of those calls is therefore the order of the tabs from left to right.
 */
using App;

namespace Content;

/// <summary>The lower half of the garage: five lists, one in front of the other, under a row of tabs.</summary>
static class GarageScreens
{
    /// <summary>
    /// CustomizeDialogs sizes the ground and the spotlight by this height too, so they move with
    /// the lists.
    /// </summary>
    public const float ListHeight = 890, TabHeight = 130;

    /// <summary>
    /// Five tabs take 5 * 206 - 10 = 1020 across.
    /// </summary>
    const float TabWidth = 196, TabPitch = 206, TabRadius = 40;

    /// <summary>What the lists lie on, and the front tab with them.</summary>
    public static readonly Colour Ground = Palette.Blue;

    public static UiRect Build(TabbedCustomizeDialog dialog)
    {
        // This must exist before the first Add, which enters its badge there.
        dialog.notificationManager = dialog.Object.Add(new ScreenNotificationManager());
        Add<AvatarCustomizeScreen>(dialog, CustomizeType.Avatar, "hat", ItemLists.Accessories());
        dialog.characterTab = Add<CharacterCustomizeScreen>(dialog, CustomizeType.Character, "skin", ItemLists.Skins()).TabButton;
        Add<BrumbleCustomizeScreen>(dialog, CustomizeType.Brumble, "car", ItemLists.Vehicles());
        Add<GliderCustomizeScreen>(dialog, CustomizeType.Glider, "wing", ItemLists.Wings());
        Add<DanceCustomizeScreen>(dialog, CustomizeType.Dance, "dance", ItemLists.Dances());
        return Ui.Group("Screens", dialog.screens.Select(screen => screen.Object));
    }

    /// <summary>The screen is named after its category, so a script taps "Glider/Tab/Button".</summary>
    static T Add<T>(TabbedCustomizeDialog dialog, CustomizeType type, string icon, CellList list) where T : CustomizeScreen, new()
    {
        // The raised face has the ground's colour and is 16 taller than the plain one, so the
        // front tab seems to grow out of the list.
        var raised = TabFace(Ground).Sized(TabWidth, TabHeight + 16).Named("Raised").Hidden();
        var badge = Ui.Badge().Named(Const.NOTIFICATION_BADGE_NAME).At(Anchor.TopRight, -22, -8).Hidden();
        var button = Ui.Element("Button", new Corvaly.InvisibleRaycastTarget()).Stretched().Holding(Ui.Icon(icon, 100).At(0, -2));
        // The count is read before this screen is added, so it runs from 0 to 4 and the tabs sit
        // at -412, -206, 0, 206 and 412. With another number of tabs, the 2 must change to keep
        // the row centred.
        var tab = Ui.Box("Tab", TabWidth, TabHeight).Docked(Anchor.Bottom, (dialog.screens.Count - 2) * TabPitch, ListHeight)
            .Holding(TabFace(Colour.Mix(Palette.White, Ground, 0.08f)), raised, Ui.Pressable(button).Sounding(BtnSEType.Tap), badge);
        var page = Ui.Element("Page", new Canvas()).Stretched().Holding(ItemLists.Scroll(list, ListHeight));

        var screen = Ui.Element($"{type}", new T { type = type }).Stretched().Holding(tab, page).With(new TabLook(raised, page));
        // Keep this after the tab and page are attached and before TabButton is read below.
        screen.Reset();
        dialog.screens.Add(screen);
        dialog.notificationManager.notifications.Add(new(type, screen.TabButton, badge));
        return screen;
    }

    /// <summary>
    /// The rectangle is 200 high in a picture of 100, so its lower corners are cut off and only the
    /// upper ones look round. The face sinks 2 below the tab's edge, which overlaps the list.
    /// </summary>
    static Image TabFace(Colour colour) => Ui.Picture(
        Art.Shape(new(100), new(TabRadius + 2, TabRadius + 2, TabRadius + 2, 4), $"""
            <rect x="1" y="1" width="98" height="200" rx="{TabRadius}" fill="{Art.Hex(colour)}"/>
            """),
        TabWidth, TabHeight).Docked(Anchor.Bottom, 0, -2);
}
