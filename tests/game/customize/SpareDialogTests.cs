/*
 * Puts dialogs and widgets on the home screen by hand and checks that they act on the player's
 * outfit or on a figure. Each test starts a GarageVisit with the ids it needs, adds its object to
 * the home canvas or uses the open garage, and then works it through taps, drags or direct calls.
 * Results are read from the outfit singleton, from the figures and from the dialog itself.
 */
using App;
using Content;
using Corvaly;
using static App.Const;
using static Tests.GarageVisit;

namespace Tests;

/// <summary>The customisation dialogs and widgets that no scene places at present, put on the home screen.</summary>
public sealed class SpareDialogTests
{
    static SceneObject HomeCanvas => Scenes.Active.Roots.Single(root => root.Name == "UI").Child("Canvas");

    [Theory]
    [InlineData("Accessory2")]
    [InlineData("Wing2")]
    public void A_dialog_of_one_list_passes_choices_on_and_ignores_closing_while_it_slides(string cell)
    {
        using var visit = new GarageVisit((MY_CUSTOM_ITEM_ID_LIST, "2"), (MY_WING_ID_LIST, "1,2"));
        Component opener = cell == "Wing2"
            ? new KiteSelectDialogOpenButton()
            : new AvatarDialogOpenButton { playerSample = Sample(CustomizeType.Avatar) };
        HomeCanvas.Holding(Ui.IconButton("star", Palette.Choice).With(opener));
        visit.Game.Tap("star");
        visit.Game.Until(() => Scenes.Find<Dialog>() is { IsAnimating: true }, "the slide");
        // Back comes in the middle of the slide and must do nothing: the next tap needs a cell of
        // the dialog that is still open.
        visit.Game.Back();
        visit.Choose(cell);
        Assert.True(Shows(cell, "Check"));
        // One check serves both rows: the wing cell changes the outfit's WingId, the accessory
        // cell attaches item 2 to the player's avatar.
        Assert.True(Outfit.WingId == 2 || WornBy(Player.Avatar).Contains(2));
        visit.Close();
        Assert.False(Scenes.Find<SampleModelSwitcher>()!.sampleModelCamera.Active);
    }

    [Fact]
    public void The_placed_dialog_hides_until_it_is_shown_and_sizes_its_preview_by_the_screen()
    {
        using var visit = new GarageVisit((MY_BRUMBLE_ID_LIST, "1,2"));
        var dialog = CustomizeDialogs.Placed().Instantiate(HomeCanvas).Get<CustomizeDialog>();
        (dialog.baseScreenWidth, dialog.SortingOrder) = (1440, 10);
        visit.Game.Frames(2);
        Assert.False(dialog.Object.Active);

        dialog.Object.Active = true;
        dialog.Show();
        // Closing right after Show falls into the slide and is ignored, or the tab and cell tapped
        // below would be gone.
        dialog.Close();
        // A base width of 1440 gives a texture of 1440 by 1440 * 16 / 9 = 2560.
        Assert.Equal((1440, 2560), (dialog.model.Texture!.Width, dialog.model.Texture.Height));
        visit.Tab(CustomizeType.Brumble);
        visit.Choose("Vehicle2");
        Assert.Equal(2, Outfit.BrumbleId);
        visit.Close();
        Assert.True(dialog.IsDestroyed);
    }

    [Fact]
    public void The_spare_ways_to_change_a_samples_dance_and_skin_work_like_the_used_ones()
    {
        using var visit = new GarageVisit((MY_DANCE_ID_LIST, "1,2"));
        visit.Open();
        visit.Tab(CustomizeType.Dance);
        var (dancer, figure) = (Scenes.Find<SampleDanceChanger>()!, Scenes.Find<CustomizeChangeObserver>()!);
        var trigger = DanceDataManager.Instance().GetDanceData(2)!.TriggerName;
        var cell = new SceneObject("Cell").Holding(new SceneObject("Check"));
        dancer.ChangePlayersDance(new() { Id = 2, DanceTriggerName = trigger, Parent = cell });
        figure.ChangePlayersCharacter(Material.Default);
        visit.Game.Frames(2);
        // Dance 2 joins dance 1 in the outfit and does not replace it.
        Assert.Equal([1, 2], Outfit.UseDanceIdList);
        Assert.Equal((trigger, Material.Default), (dancer.danceSample.Get<Animator>().StateName, figure.skinnedMeshRenderer.Material));
    }

    [Fact]
    public void A_figure_takes_the_players_look_when_it_is_made_and_a_loose_rotator_turns_it()
    {
        using var visit = new GarageVisit((MY_CUSTOM_ITEM_ID_LIST, "2"), (USE_CUSTOM_ITEM_ID_LIST, "2"));
        var figure = DriverFigure.Standing(FigureCharts.Preview);
        var (custom, body) = (figure.Get<CharacterCustom>(), figure.GetInTree<MeshRenderer>());
        figure.Add(new SampleModelCustomize { custom = custom, sampleModelRenderer = body });
        var stand = SceneObject.Spawn("Stand").Holding(figure);
        HomeCanvas.Holding(Ui.Element("Rotator", new ModelRotator { sampleModel = stand }).Stretched());
        visit.Game.Drag(new(640, 900), new(400, 900), frames: 6);
        Assert.Equal([2], WornBy(figure));
        // The drag runs from 640 to 400, so 240 to the left turns the stand by about 100 degrees
        // around Y.
        Assert.Equal(100, stand.LocalEuler.Y, tolerance: 1);
    }
}
