/*
 * Turns the game's master data into exhibits, which join a caption with card textures, model
 * pictures or both. Models are given as functions that the helpers at the end put together from
 * templates and driver figures. The sequences are lazy, so nothing is built before the caller
 * enumerates them. Wings also runs the game between exhibits and destroys each car afterwards, so
 * its exhibits must be drawn one at a time, as they come.
 */
using App;
using Content;

namespace Playtest;

/// <summary>Everything that a player collects, and the rivals, each seen on its card and as it is used.</summary>
static class CatalogueAlbums
{
    const int PictureSize = 400, DanceMoments = 8;
    const float WingOpeningSeconds = 1;

    // Camera angles. The chase is how a player sees things for most of the game.
    static readonly Vector3 front = new(10, 208, 0), side = new(12, 245, 0), chase = new(20, 25, 0);

    static readonly Bounds danceFloor = new(new(-1.1f, 0, -0.3f), new(1.1f, 2.8f, 0.3f));

    static MasterData Data => MasterData.Current;
    /// <summary>
    /// One vehicle carries the wings, accessories and skins, so that only the collected item
    /// differs between their pictures.
    /// </summary>
    static Template FirstVehicle => Data.Vehicles.BrumbleDataList[0].Brumble;

    public static IEnumerable<Exhibit> Vehicles(GameDriver _) => Data.Vehicles.BrumbleDataList.Select(vehicle => new Exhibit(
        $"{vehicle.Id} {vehicle.Name}",
        vehicle.SelectSample.Texture!,
        Seen(side, () => Driving(vehicle.Brumble, DriverFigure.Seated())),
        Seen(chase, () => Driving(vehicle.Brumble, DriverFigure.Seated())))
    { Height = 216 });

    public static IEnumerable<Exhibit> Wings(GameDriver game)
    {
        foreach (var wing in Data.Wings.WingDesignList)
        {
            var car = Driving(FirstVehicle, DriverFigure.Seated());
            Scenes.Persistent.Add(car);
            wing.Glider.Instantiate(car).Get<Animator>().Fire("Open");
            // The wing opens by animation, so the game must run between Fire and the picture;
            // without this wait the wing would be caught before it had opened.
            game.Seconds(WingOpeningSeconds);
            // Hands over the opened car itself, not a newly built one. It is destroyed when the
            // next exhibit is asked for, so this one must be captured before that.
            yield return new($"{wing.Id} {wing.Name}", wing.RewardSample.Texture!, Seen(chase, () => car));
            car.Destroy();
        }
    }

    public static IEnumerable<Exhibit> AccessoriesWorn(GameDriver _) => Data.Accessories.CustomItemList.Select(worn => new Exhibit(
        $"{worn.Id} {worn.Name}",
        Seen(front, () => DriverFigure.Standing(FigureCharts.Preview).Wearing(worn.Item)),
        Seen(chase, () => Driving(FirstVehicle, DriverFigure.Seated().Wearing(worn.Item)))));

    /// <summary>
    /// Pairs by position: the first accessory goes with the first set of colours, so both lists
    /// must keep the same order. The accessory's own card comes first, then its variants.
    /// </summary>
    public static IEnumerable<Exhibit> AccessoryCards(GameDriver _) => Data.Accessories.CustomItemList
        .Zip(Data.ColourVariants.OtherColorsItemList, (accessory, set) => new Exhibit(
            $"{accessory.Id} {accessory.Name}",
            [accessory.RewardSample.Texture!, .. set.ItemList.Select(variant => variant.Sample.Texture!)])
        { Height = 128 });

    public static IEnumerable<Exhibit> Skins(GameDriver _) => Data.Skins.BaseAvatarDataList.Select(skin => new Exhibit(
        $"{skin.Id} {skin.Name}",
        skin.SelectSample.Texture!,
        Seen(chase, () => Driving(FirstVehicle, DriverFigure.Seated(skin.BaseAvatar)))));

    /// <summary>
    /// Progress runs 0, 1/8, 2/8 and so on to 7/8; the very end of the clip is left out.
    /// </summary>
    public static IEnumerable<Exhibit> Dances(GameDriver _) => Data.Dances.DanceDataList.Select(dance => new Exhibit(
        $"{dance.Id} {dance.Name}",
        [.. Enumerable.Range(0, DanceMoments).Select(moment => Dancing(dance.TriggerName, (float)moment / DanceMoments))])
    { Height = 176 });

    public static IEnumerable<Exhibit> Rivals(GameDriver _) => Data.Rivals.NPCProfileDatas.Select(rival => new Exhibit(
        $"{rival.Name}, {rival.LocaleType}",
        rival.Face.Texture!,
        Seen(front, () => DriverFigure.Dressed(rival.AvatarSet))));

    static ModelPicture Seen(Vector3 view, Func<SceneObject> subject) => new(PictureSize, subject) { View = view };

    static SceneObject Driving(Template vehicle, SceneObject driver) => vehicle.Build().Holding(driver);

    static SceneObject Wearing(this SceneObject figure, Template accessory)
    {
        figure.Get<CharacterCustom>().SearchAttachTarget(0, accessory.Prototype.Get<CustomItem>());
        return figure;
    }

    /// <summary>
    /// Poses the figure at a chosen time instead of playing up to it: progress 0.25 of a 4 second
    /// clip shows second 1.
    /// </summary>
    static ModelPicture Dancing(string trigger, float progress) => new(PictureSize, () =>
    {
        var (figure, clip) = (DriverFigure.Standing(FigureCharts.Dance), FigureCharts.Dance.ClipOf(trigger));
        figure.Get<Animator>().Pose(clip, progress * clip.Seconds);
        return figure;
    })
    { View = DriverFigure.PortraitView, Focus = danceFloor };
}
