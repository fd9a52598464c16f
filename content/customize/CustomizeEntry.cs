using App;

namespace Content;

/// <summary>The home screen's way into the garage.</summary>
static class CustomizeEntry
{
    public static Button Button(SampleModelSwitcher switcher)
    {
        var opener = new CustomizeDialogOpenButton { switcher = switcher, defaultScreenType = CustomizeType.Avatar };
        var badge = Ui.Badge().At(Anchor.TopRight, -12, -12).Hidden();
        return HomeScreen.Tile("HOME_CUSTOMIZE", "hat", Palette.Magenta).Holding(badge).With(opener, new NewItemNotification
        {
            badge = badge,
            dialogOpenButton = opener,

            // Not the dances: their tab confirms nothing, so the badge could never go.
            observeTypes = [CustomizeType.Avatar, CustomizeType.Glider, CustomizeType.Brumble, CustomizeType.Character],
        });
    }
}
