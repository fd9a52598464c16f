/*
 * Pairs each of the garage's lists with its cell template and lays it out as a grid of four
 * columns. The functions for the lists go through Grid, and the caller then wraps the result with
 * Scroll.
 */
using App;

namespace Content;

/// <summary>The garage's five lists, each in its scroll view.</summary>
static class ItemLists
{
    /// <summary>
    /// Four cells and three gaps take 4 * 234 + 3 * 22 = 1002 across.
    /// </summary>
    const float Gap = 22, BannerHeight = 110;

    public static ItemWearButtonList Accessories() =>
        Grid(new ItemWearButtonList { originButton = ItemCells.Accessory, unlockSample = ItemCells.Unknown }, ItemCells.Square);

    public static KiteSelectButtonList Wings() =>
        Grid(new KiteSelectButtonList { originButton = ItemCells.Wing, unlockSample = ItemCells.Unknown }, ItemCells.Square);

    public static BrumbleSelectButtonList Vehicles() =>
        Grid(new BrumbleSelectButtonList { originButton = ItemCells.Vehicle, unlockSample = ItemCells.Unknown }, ItemCells.Square);

    /// <summary>
    /// No picture for unknown items is set here or for the dances, as their cells bring a veil with
    /// a lock.
    /// </summary>
    public static CharacterSelectButtonList Skins() =>
        Grid(new CharacterSelectButtonList { originButton = ItemCells.Skin }, ItemCells.Tall);

    /// <summary>
    /// The rigs stand 50 below the showroom. Their cameras see 8 metres and the showroom's sees 18,
    /// so neither films the other's models although they share a layer.
    /// </summary>
    public static DanceSelectButtonList Dances() => Grid(
        new DanceSelectButtonList
        {
            originButton = ItemCells.Dance,
            danceModelRenderer = Showroom.DanceRig,
            danceModelGeneratePos = Showroom.Site + Vector3.Down * 50,
        },
        ItemCells.Tall);

    /// <summary>As wide as the screen, and that far up it. The banner's strip stays empty.</summary>
    public static ScrollView Scroll(CellList list, float height)
    {
        // The view gives up the banner's height and moves up by as much, so its top still ends at
        // the given height.
        var view = Ui.Scroll(Screen.Width, height - BannerHeight, list.UiRect).Docked(Anchor.Bottom, 0, BannerHeight);
        view.VerticalScrollbar!.Sized(12, height - BannerHeight - 2 * Ui.Margin).Docked(Anchor.Right, -12);
        return view;
    }

    /// <summary>
    /// The height of 0 is just a start: the size fitter sets it from the rows in the grid, which
    /// gives the scroll view its length.
    /// </summary>
    static T Grid<T>(T list, Vector2 cellSize) where T : CellList => Ui.Element("List", list).Sized(Screen.Width, 0).With(
        new GridLayout { Columns = 4, CellSize = cellSize, Spacing = new(Gap), Padding = new(0, 0, 26, 12), Alignment = Anchor.Top },
        new SizeFitter { FitsHeight = true });
}
