/*
 * Plays visits to the garage, where the player chooses skin, accessories, vehicle, wing and
 * dances, and checks the saved outfit, the preview samples and the car on the track against each
 * other. A GarageVisit takes preferences naming what is already owned, starts the game and then
 * opens the garage, changes tabs, taps cells and watches videos. Expected looks are read from the
 * master data or its managers. Two tests compare a Census taken before and after to show that
 * nothing is left over.
 */
using App;
using Content;
using Corvaly;
using Playtest;
using static App.Const;
using static App.CustomizeType;
using static Tests.GarageVisit;

namespace Tests;

public sealed class GarageTests
{
    [Fact]
    public void Each_choice_shows_at_once_on_the_preview_and_the_car_and_lasts_into_the_race_and_past_a_restart()
    {
        // Owning these from the start means that a tap on one of their cells chooses it and
        // doesn't offer a video.
        using var visit = new GarageVisit(
            (MY_CUSTOM_ITEM_ID_LIST, "1,2"), (MY_BASE_AVATAR_ID_LIST, "1,3"), (MY_BRUMBLE_ID_LIST, "1,4"), (MY_WING_ID_LIST, "1,2"),
            (MY_DANCE_ID_LIST, "1,5"));
        var skin = MasterData.Current.Skins.BaseAvatarDataList.Single(row => row.Id == 3).BaseAvatar;
        var vehicle = BrumbleDataManager.Instance().GetBrumble(4).Prototype.Get<BrumbleCustomizeParts>()
            .Body.Prototype.Get<MeshRenderer>().Mesh;
        var wing = WingDesignDataManager.Instance().GetWingData(2)!.Glider.Prototype.GetInTree<MeshRenderer>().Mesh;
        visit.Open();
        (CustomizeType, string)[] choices =
            [(Character, "Skin3"), (CustomizeType.Brumble, "Vehicle4"), (Glider, "Wing2"), (Dance, "Dance5")];
        foreach (var (tab, cell) in choices)
        {
            visit.Tab(tab);
            visit.Choose(cell);
            Assert.True(Shows(cell, "Check"));
            // Looks at the first cell of the same tab: for "Wing2" that is "Wing1", which must
            // lose its mark. Dances are the exception, since several can be in use together, so
            // "Dance1" keeps its mark beside "Dance5".
            Assert.Equal(tab == Dance, Shows($"{cell[..^1]}1", "Check"));
        }
        visit.Tab(CustomizeType.Avatar);
        visit.Choose("Accessory2");

        // The sample of each tab is checked, not only that of the tab where the choice was made.
        foreach (var sample in Enum.GetValues<CustomizeType>().Select(Sample)) AssertDressed(sample);
        AssertEquipped(Sample(Glider));
        AssertPlayersCar();
        visit.Close();
        visit.Career.Start();
        visit.Career.DriveUntil(() => Career.State == StageState.Started, "the start");
        AssertPlayersCar();
        // What is shown from here on can only come from what was saved.
        visit.Game.Restart();
        visit.Career.ReachHome();
        AssertPlayersCar();
        AssertDressed(Sample(Dance));
        AssertEquipped(Sample(Glider));
        // Dance 5 was added to dance 1, which was in use already, and did not replace it.
        Assert.Equal([1, 5], Outfit.UseDanceIdList);

        void AssertPlayersCar()
        {
            AssertDressed(Player.Avatar);
            AssertEquipped(Player);
        }

        // Takes a sample or a whole car, as it searches below the object for the figure.
        void AssertDressed(SceneObject figure)
        {
            Assert.Equal([2], WornBy(figure));
            Assert.Equal(skin, figure.GetInTree<CharacterCustom>().Object.Child(STICKMAN_MESH_NAME).Get<MeshRenderer>().Material);
        }

        // Inactive renderers are included because a wing is hidden while the car isn't gliding.
        void AssertEquipped(SceneObject car)
        {
            var meshes = car.AllInTree<MeshRenderer>(includeInactive: true).ConvertAll(renderer => renderer.Mesh);
            Assert.Contains(vehicle, meshes);
            Assert.Contains(wing, meshes);
        }
    }

    [Theory]
    [InlineData(Character, "Skin2", "Ads")]
    [InlineData(Dance, "Dance2", "AdButton")]
    public void Only_a_watched_video_unlocks_a_cell_and_that_tap_does_not_choose_it(CustomizeType tab, string cell, string offerMark)
    {
        using var visit = new GarageVisit();
        visit.Open();
        visit.Tab(tab);
        // Broken off before its end, the video must leave the offer standing and nothing received.
        visit.Video($"{cell}/Button", toTheEnd: false);
        Assert.Equal((true, false), (Shows(cell, offerMark), Shows(cell, "Check")));
        Assert.False(BaseAvatarDataManager.Instance().IsReceived(2) || Outfit.IsReceivedDance(2));

        visit.Video($"{cell}/Button", toTheEnd: true);
        // The offer is gone but the cell isn't marked as chosen; that takes the second tap below.
        Assert.Equal((false, false), (Shows(cell, offerMark), Shows(cell, "Check")));
        visit.Choose(cell);
        Assert.True(Shows(cell, "Check"));
        // Dances are kept as a list and the skin as a single id, so the two cases are read in
        // different ways.
        Assert.True(tab == Dance ? Outfit.UseDanceIdList.Contains(2) : Outfit.BaseAvatarId == 2);
    }

    [Fact]
    public void A_video_that_outlasts_the_dialog_still_unlocks_its_skin_and_a_skin_saved_elsewhere_reaches_every_sample()
    {
        using var visit = new GarageVisit();
        visit.Open();
        visit.Tab(Character);
        // The tap below goes straight to the cell, so a video has to be ready beforehand for it to
        // start one.
        visit.Game.Until(ServiceLocator.Get<GFAdsService>().HasRewardedVideoAd, "a video");
        visit.Choose("Skin2");
        // Closes the dialog while the video is still on, so the reward must not depend on the
        // dialog being there.
        Garage.Close();
        visit.AwaitClosed();
        visit.Game.Frames(3);
        Assert.True(BaseAvatarDataManager.Instance().IsReceived(2));

        // Changed on the outfit itself with the garage closed, so the samples have to follow the
        // saved value and not a tap.
        Outfit.ChangeBaseAvatar(2);
        visit.Game.Frames(2);
        var figures = Enum.GetValues<CustomizeType>().Select(type => Sample(type).GetInTree<CharacterCustom>().Object);
        var skins = figures.Select(figure => figure.Child(STICKMAN_MESH_NAME).Get<MeshRenderer>().Material);
        // Distinct leaves one entry only if the samples of all the tabs wear the same material,
        // and that one has to be skin 2.
        Assert.Equal([BaseAvatarDataManager.Instance().GetBaseAvatar(2)], skins.Distinct());
    }

    [Fact]
    public void A_watched_video_turns_the_colour_offer_into_swatches_of_which_one_is_worn_at_a_time()
    {
        using var visit = new GarageVisit((MY_CUSTOM_ITEM_ID_LIST, "1,2"));
        var colours = OtherColorsItemDataManager.Instance();
        visit.Open();

        // As from a prize card: no offer is showing, so there is nothing to fill the swatches from.
        colours.AddMyItemIdList(1);
        visit.Game.Seconds(0.5);
        Assert.Null(Sight.Find("Swatch0"));

        visit.Choose("Accessory2");
        visit.Video("ColourOffer", toTheEnd: false);
        // A video broken off gives no colours, so the offer is still there for the second try.
        Assert.False(colours.IsReceived(2));
        visit.Video("ColourOffer", toTheEnd: true);
        Assert.Null(Sight.Find("ColourOffer"));
        // Swatch0 stands for the plain item 2, and the others for its variants 2001 and 2002.
        // Swatch1 comes twice, since a tap on the colour already worn must keep it on.
        foreach (var (swatch, id) in new[] { ("Swatch2", 2002), ("Swatch0", 2), ("Swatch1", 2001), ("Swatch1", 2001) })
        {
            visit.Game.Tap(swatch);
            Assert.Equal([id], Outfit.UseItemIdList);
            Assert.Equal([id], WornBy(Sample(CustomizeType.Avatar)));
            // The plain item has no entry among the colours, so for id 2 its picture comes from
            // the item's own sample.
            Assert.Same(colours.GetOtherColorItemData(id)?.Sample ?? CustomItemDataManager.Instance().GetRewardSample(id), Picture());
        }

        // Coming to the tab anew puts the swatches away, but the cell still shows the colour that
        // is worn.
        visit.Tab(CustomizeType.Avatar);
        Assert.Null(Sight.Find("Swatch0"));
        Assert.Same(colours.GetOtherColorItemData(2001)!.Sample, Picture());
        // A tap on the cell of the item being worn takes it off, whichever colour it has.
        visit.Choose("Accessory2");
        Assert.Empty(WornBy(Player.Avatar));

        static Sprite? Picture() => Cell("Accessory2").GetInTree<ItemWearButtonImage>().Sample.Sprite;
    }

    [Fact]
    public void Dragging_turns_the_preview_and_dances_play_of_which_the_last_cannot_be_given_up()
    {
        using var visit = new GarageVisit((MY_DANCE_ID_LIST, "1,2"));
        var triggers = MasterData.Current.Dances.DanceDataList.Select(dance => dance.TriggerName).ToList();
        visit.Open();
        visit.Game.Drag(new(400, 1500), new(640, 1500), frames: 6);
        // A drag of 240 to the right turns the sample by about -100 degrees. DeltaAngle is used
        // because the same angle may also read as 260.
        Assert.Equal(-100, Maths.DeltaAngle(0, Sample(CustomizeType.Avatar).LocalEuler.Y), tolerance: 1);

        // Changing the tab puts the sample straight again.
        visit.Tab(Dance);
        Assert.Equal(Vector3.Zero, Sample(CustomizeType.Avatar).LocalEuler);
        var rigs = Camera.Running.Select(camera => camera.Object.FindInParents<DanceSelectButtonModelRenderer>());
        // Each dance has a rig of its own with a running camera, and the rigs play the dances in
        // the order of the master data.
        Assert.Equal(triggers, rigs.OfType<DanceSelectButtonModelRenderer>().Select(rig => rig.model.StateName));
        (int Tapped, int[] InUse, int Playing)[] steps = [(1, [1], 1), (2, [1, 2], 2), (2, [1], 1), (2, [1, 2], 2), (1, [2], 2)];
        // Dance 1 can't be given up while it is the only one. Dance 2 is added, given up and added
        // again, and then 1 can go as 2 remains. After a dance is given up, the sample plays one
        // still in use.
        foreach (var (tapped, inUse, playing) in steps)
        {
            visit.Choose($"Dance{tapped}");
            Assert.Equal(inUse, Outfit.UseDanceIdList);
            Assert.Equal(triggers[playing - 1], Sample(Dance).GetInTree<Animator>().StateName);
        }
    }

    [Fact]
    public void Badges_mark_what_is_new_until_it_has_been_seen()
    {
        using var visit = new GarageVisit();
        // Fetched before the garage opens and read again later, so it is the same home badge
        // throughout.
        var home = Scenes.Find<NewItemNotification>()!.badge;
        visit.Open();
        Assert.Equal([Character], Badged());
        Assert.True(home.Active);
        visit.Tab(Character);
        visit.Close();
        Assert.False(home.Active);

        // The new accessory gets no badge in the list below, as the garage opens on the
        // accessories and they count as seen at once.
        CustomItemDataManager.Instance().AddMyItemIdList(1);
        WingDesignDataManager.Instance().AddMyWingIdList(2);
        BrumbleDataManager.Instance().AddMyItemIdList(2);
        visit.Open();
        Assert.Equal([CustomizeType.Brumble, Glider], Badged());
        visit.Tab(Glider);
        Assert.Equal([CustomizeType.Brumble], Badged());
        // The badge at home stays until the last tab with something new has been looked at.
        Assert.True(home.Active);
        visit.Tab(CustomizeType.Brumble);
        Assert.False(home.Active);

        static IEnumerable<CustomizeType> Badged() =>
            Garage.notificationManager.notifications.Where(tab => tab.Notification.Object.Active).Select(tab => tab.Type);
    }

    [Fact]
    public void Short_lists_are_padded_and_an_item_owned_twice_has_one_cell()
    {
        using var visit = new GarageVisit((MY_LOGIN_BONUS_ITEM_ID_LIST, "1"));
        var accessories = CustomItemDataManager.Instance();
        var prize = LoginBonusItemDataManager.Instance().GetItemDataById(1)!.ItemId;
        // The prize is put first, so it is in each round's share of ids and is owned both as a
        // login bonus and as an ordinary item. It must still have one cell.
        var ids = accessories.GetMasterData().CustomItemList.Select(item => item.Id).Prepend(prize).Distinct().ToList();
        visit.Open();
        // Up to 15 owned items the list has 17 children, the rest being padding; from 16 on it has
        // one for each item. Each round gives the earlier ids again, which must add no cells.
        foreach (var (owned, cells) in new[] { (1, 17), (15, 17), (16, 16), (30, 30) })
        {
            ids[..owned].ForEach(accessories.AddMyItemIdList);
            // The tab is chosen anew in each round so that the list is built from what is owned by
            // then.
            visit.Tab(CustomizeType.Avatar);
            var list = Scenes.Find<ItemWearButtonList>()!;
            Assert.Equal((owned, cells), (list.GetDialogButtons().Count, list.Object.Children.Count));
        }
    }

    [Fact]
    public void Fifty_hasty_visits_leave_no_object_camera_or_picture_behind()
    {
        using var visit = new GarageVisit();
        // The button's place is kept as a point, since the hasty taps must go there whatever is on
        // the screen by then.
        var (game, button) = (visit.Game, Sight.Find("HOME_CUSTOMIZE")!.Point);
        var before = Census();
        for (var i = 0; i < 50; i++)
        {
            // Two taps and a step back come before the garage is up, and still one garage has to
            // open and close in good order.
            game.Tap(button);
            game.Tap(button);
            game.Back();
            game.Until(() => Garage is { IsShowing: true }, "the garage");
            // Gathered while the garage is open, because its images can't be found once it is
            // closed.
            var pictures = Garage.Object.AllInTree<RawImage>().ConvertAll(image => (RenderTexture)image.Texture!);
            game.Back();
            game.Back();
            visit.AwaitClosed();
            Assert.All(pictures, picture => Assert.True(picture.IsReleased));
        }
        game.Frames(2);
        Assert.Equal(before, Census());
    }

    [Fact]
    public void The_unseen_rehearsal_of_the_garage_leaves_nothing_behind_and_marks_nothing_seen()
    {
        using var visit = new GarageVisit((MY_CUSTOM_ITEM_ID_LIST, "1,2,3"));
        var game = visit.Game;
        // Marks the accessories as new, so that a rehearsal which counted as a visit would clear
        // the mark and fail the last check.
        UnconfirmedItemManager.Instance().SetUnconfirmedType(CustomizeType.Avatar);
        var before = (Census(), Sight.Find("HOME_CUSTOMIZE")!.Point);
        var rehearsal = GarageRehearsal.Run(Scenes.Find<UIView>()!.Object.Child("Canvas"), CancellationToken.None);
        game.Until(() => Scenes.Find<NewCustomizeDialog>() is not null, "the rehearsal");
        // Inactive images are included, as the rehearsal isn't meant to be seen, and OfType drops
        // images without a texture.
        var pictures = Garage.Object.AllInTree<RawImage>(includeInactive: true)
            .Select(image => image.Texture).OfType<RenderTexture>().ToList();
        game.Until(() => rehearsal.IsCompleted, "the end of the rehearsal");
        game.Frames(2);
        Assert.True(rehearsal.IsCompletedSuccessfully);
        // The check on released pictures would pass on an empty list, so there must be at least
        // one.
        Assert.NotEmpty(pictures);
        Assert.All(pictures, picture => Assert.True(picture.IsReleased));
        Assert.Equal(before, (Census(), Sight.Find("HOME_CUSTOMIZE")!.Point));
        Assert.False(UnconfirmedItemManager.Instance().JudgeConfirmed(CustomizeType.Avatar));
    }

    /// <summary>Home offers come and go in the game scene too, so only what the garage makes is counted.</summary>
    static (int Roots, int Cameras, int Cells, int Samples) Census() => (
        Scenes.Loaded.Sum(scene => scene.Roots.Count),
        Camera.Running.Count(camera => camera.Object.IsWithin(Sample(Dance).Root) || camera.Object.Root.Name == "DanceRig"),
        Scenes.Active.Roots.Sum(root => root.AllInTree<CellEvent>(includeInactive: true).Count),
        Sample(Dance).Root.Tree(includeInactive: true).Count);

    [Fact]
    public void The_skin_board_shown_again_after_a_retry_has_one_skin_chosen()
    {
        using var played = new PlayedGame();
        var game = played.Driver;
        game.Tap("Skin5");
        game.Tap("SKIN_CONFIRM");
        played.Career.Start();
        played.Career.DriveUntil(() => Career.State == StageState.Started, "the start");
        game.Tap("pause");
        game.Tap("PAUSE_RETRY");
        game.Until("SKIN_CONFIRM");

        var board = Scenes.Find<SkinSelect>()!;
        // Skin 5 was confirmed before the race, yet the board that returns has only skin 1 marked.
        Assert.Equal([1], board.buttons.Where(button => button.selected.Object.Active).Select(button => button.SkinId));
    }
}
