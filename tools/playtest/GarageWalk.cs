using App;
using Corvaly;

namespace Playtest;

/// <summary>A collector's visit to the garage: everything owned, every tab opened and its list flicked through.</summary>
static class GarageWalk
{
    const string OpenButton = "HOME_CUSTOMIZE";

    /// <summary>A flick covers this share of the list's height, and the list may coast for as long again.</summary>
    const float FlickShare = 0.7f;
    const int FlickFrames = 20, CoastFrames = 40, SettleFrames = 30, FlicksPerTab = 3;

    const int LongestOpeningFrames = 300;

    /// <summary>Owns every skin, accessory and its colours, vehicle, wing and dance.</summary>
    public static void OwnEverything()
    {
        var (skins, accessories, colours) =
            (BaseAvatarDataManager.Instance(), CustomItemDataManager.Instance(), OtherColorsItemDataManager.Instance());
        var (vehicles, wings, dances) =
            (BrumbleDataManager.Instance(), WingDesignDataManager.Instance(), DanceDataManager.Instance());
        foreach (var skin in skins.GetMasterData().BaseAvatarDataList) skins.AddMyItemIdList(skin.Id);
        foreach (var item in accessories.GetMasterData().CustomItemList) accessories.AddMyItemIdList(item.Id);
        foreach (var set in colours.GetMasterData().OtherColorsItemList) colours.AddMyItemIdList(set.Id);
        foreach (var vehicle in vehicles.GetMasterData().BrumbleDataList) vehicles.AddMyItemIdList(vehicle.Id);
        foreach (var wing in wings.GetMasterData().WingDesignList) wings.AddMyWingIdList(wing.Id);
        foreach (var dance in dances.GetMasterData().DanceDataList) dances.AddMyDanceIdList(dance.Id);
    }

    /// <summary>From the home screen back to it. <paramref name="frame"/> steps a frame, the finger down where given.</summary>
    public static void Walk(GameDriver game, Action<Vector2?> frame)
    {
        Press(Sight.Find(OpenButton)?.Point ?? throw game.Stuck($"The home screen has no \"{OpenButton}\"."));
        foreach (var tab in Enum.GetValues<CustomizeType>())
        {
            var button = $"{tab}/Tab/Button";
            for (var waited = 0; Sight.Find(button) is null; waited++)
            {
                if (waited > LongestOpeningFrames) throw game.Stuck($"The garage has shown no tab \"{tab}\".");
                frame(null);
            }
            Press(Sight.Find(button)!.Point);
            for (var i = 0; i < SettleFrames; i++) frame(null);

            // The biggest of the lists on show, which is the tab's own.
            var area = Scenes.Find<NewCustomizeDialog>()!.Object.AllInTree<ScrollView>()
                .Where(view => view.Object.IsActiveInScene && view.ScrollsVertically)
                .Select(view => (view.Viewport ?? view.Object.UiRect).ScreenArea)
                .MaxBy(shown => shown.Width * shown.Height);
            var (low, high) = (area.At(new(0.5f, 0.5f - FlickShare / 2)), area.At(new(0.5f, 0.5f + FlickShare / 2)));
            for (var flick = 0; flick < FlicksPerTab * 2; flick++)
            {
                var (from, to) = flick % 2 == 0 ? (low, high) : (high, low);
                for (var i = 0; i <= FlickFrames; i++) frame(Vector2.Lerp(from, to, (float)i / FlickFrames));
                for (var i = 0; i < CoastFrames; i++) frame(null);
            }
        }
        game.Back();
        game.Until(() => Scenes.Find<Dialog>() is null && Career.IsHome(), "the home screen");

        void Press(Vector2 point)
        {
            frame(point);
            frame(point);
            frame(null);
        }
    }
}
