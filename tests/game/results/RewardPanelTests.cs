/*
 * Opens rewards that ordinary play does not reach, by calling the game's objects directly: gauge
 * dialogs, the flat reward panel, spare animations, the coin badge and dressed figures. Most tests
 * start a RewardRun for its loaded data and screens, call a method on an object found there, and
 * let the game run until the returned task or the screen shows the end. Tasks are not awaited,
 * because they advance only while the test steps the game. Owned items, alpha, scale and material
 * then tell whether the call did its work.
 */
using App;
using Content;
using Device;
using Playtest;
using static Tests.RewardRun;

namespace Tests;

/// <summary>The offers and samples that only scene wiring opens.</summary>
public class RewardPanelTests
{
    [Fact]
    public void A_gauge_dialog_closes_on_cancel_the_back_key_or_when_emptied_and_can_be_opened_again()
    {
        using var run = new RewardRun();
        Open<KiteGaugeRewardDialog>();
        run.Take("Wing2");
        run.Game.Tap("Cancel");
        run.Game.Until(Career.IsHome, "the home screen");
        run.Game.Seconds(1);
        // The second of waiting before this gives the closed dialog time to clear away the models
        // it drew on its cards.
        Assert.Empty(Scenes.All<GliderRewardButtonModelRenderer>());

        Open<KiteGaugeRewardDialog>();
        foreach (var card in (string[])["Wing1", "Wing2", "Wing3"]) run.Take(card);
        // No button is tapped this time: the dialog has to close because its last card was taken.
        run.Game.Until(Career.IsHome, "the home screen");
        Open<BrumbleGaugeRewardDialog>();
        run.Take("Vehicle3");
        run.Game.Back();
        run.Game.Until(Career.IsHome, "the home screen", limitSeconds: 2);

        // One wing before the cancel and three after it make four videos, and with the wing owned
        // at the start five wings. A dialog opened again must therefore offer a full row.
        Assert.Equal((5, 4, 4), (Wings.Count, run.Videos("home_kite"), GameStatusManager.Instance().GetObtainedRewardKiteCount()));
        Assert.Equal((2, 1), (Vehicles.Count, run.Videos("home_brumble")));

        void Open<T>() where T : GaugeRewardDialog
        {
            // The dialog lies inactive in the scene, so the search must include inactive objects,
            // and both it and its row are activated before Show.
            var dialog = run.Result.Object.Root.GetInTree<T>(includeInactive: true);
            dialog.Object.Active = dialog.gaugeReward.Object.Active = true;
            dialog.Show();
        }
    }

    [Fact]
    public void The_flat_panel_shows_in_the_same_place_twice_and_ends_the_result_when_emptied()
    {
        using var run = new RewardRun(["RewardAvatarNum=[]", "ResultGaugeType=1"]);
        var presenter = Scenes.Find<GameScenePresenter>()!;
        // This first showing happens outside a result and gives the position that the later one,
        // within a result, must repeat.
        var first = Show();
        run.Result.HideRewardView();
        run.Game.Seconds(1);
        Assert.Empty(run.Result.GetActiveKiteRewardButtons());

        // Twenty seconds keep the result from moving on by itself while the panel is being shown
        // and emptied.
        presenter.Results.intervalMsBeforeTransition = 20_000;
        run.Finish(rank: 1);
        run.Game.Until(() => Career.State == StageState.Result, "the result");
        Assert.Equal(first, Show());
        // Called once the panel is up, so that taking its one wing counts as all being checked and
        // makes the panel go.
        presenter.Results.ObserveAllKiteRewardChecked();
        run.Take("Slot1");
        run.Game.Until(() => run.Result.GetActiveKiteRewardButtons() is [], "the panel to go", limitSeconds: 2);
        Assert.Equal(2, Wings.Count);

        Vector2 Show()
        {
            // The task is kept and polled, because the card's position is worth reading only when
            // the panel has stopped moving.
            var showing = run.Result.ShowRewardView(WingDesignDataManager.Instance().LotteryWingData(1));
            run.Game.Until(() => showing.IsCompleted, "the panel");
            return Sight.Find("Slot1")!.Point;
        }
    }

    [Fact]
    public void The_spare_animations_of_gauges_and_cards_reach_their_ends()
    {
        using var run = new RewardRun();
        var (gauge, card) = (run.Result.kiteGauge, run.Result.buttons.kiteGaugeRewardButtons[0]);
        var slot = run.Result.rewardView.kiteRewardViews[0];
        // The card needs its item before ChangeKiteTexture, which takes the picture from it. The
        // sprite is checked at the end.
        card.SetItemData(WingDesignDataManager.Instance().LotteryWingData(1)[0]);
        card.ChangeKiteTexture();
        var all = Task.WhenAll(gauge.ScaleFlashIcon(2, 0.2f), card.ShowButtonObject(0.5f, 0.2f), slot.ScaleKiteRewardView(3, 0.2f));
        // A task that failed does not count as completed successfully, so an error in one of the
        // three animations shows up here as a timeout.
        run.Game.Until(() => all.IsCompletedSuccessfully, "the animations", limitSeconds: 1);

        Assert.Equal((2, 0.5f, 3), (gauge.flashImage.Object.LocalScale.X, card.Object.LocalScale.X, slot.Object.LocalScale.X));
        // The 0.5 given to ShowButtonObject is the target of both the card's scale and its alpha.
        Assert.Equal(0.5f, card.Object.Get<CanvasGroup>().Alpha);
        Assert.NotNull(card.prizeTexture.Sprite);
    }

    [Fact]
    public void Offers_that_only_scene_wiring_would_make_do_what_they_say()
    {
        // The interval of 1 makes an offer due at launch, and the saved points let the race below
        // fill both gauges.
        using var run = new RewardRun(["HomeSurpriseRewardInterval=1", "RewardAvatarNum=[]", "NoDelaySec=0"],
            [(Const.STAGE_CLEAR_POINT_PREFS, 2), (Const.BRUMBLE_POINT_PREFS, 3)]);
        var presenter = PlayedGame.Presenter;

        // The launch made an offer due, which the home card can take in place of the dialog.
        presenter.DisplayHomeSurpriseRewardButton();
        run.Game.Seconds(1);
        var card = Scenes.Find<HomeSurpriseRewardButton>()!;
        Assert.Equal((true, RewardType.BRUMBLE), (card.IsShowing, card.ItemData!.rewardType));
        Assert.Equal(2, Preferences.GetInt(Const.NEXT_DISPLAY_HOME_REWARD_PREFS));
        // Replaces the vehicle by an avatar. Tapping the card must then change its type but not
        // hand over the avatar.
        card.Setup(new(RewardType.BASE_AVATAR, 2));
        run.Game.Tap("HomeCard");
        run.Game.Seconds(4);
        Assert.Equal((ButtonType.PrizeCharacter, false), (card.Type, BaseAvatarDataManager.Instance().IsReceived(2)));

        run.Finish(rank: 1);
        run.Game.Until("Wing1");
        // Started while the rows are on screen, and polled to its end, since the cards must be
        // gone and the button faded out by then.
        var hiding = run.Result.buttons.HideGaugeUI();
        run.Game.Until(() => hiding.IsCompleted, "the rows to go");
        Assert.Null(Sight.Find("Wing1"));
        Assert.Equal(0, run.Result.buttons.nextButton.Face.Alpha);

        var prizes = run.Result.buttons;
        prizes.SetItemData(CustomItemDataManager.Instance().LotteryItemData(3));
        prizes.ResetPrizeButton();
        // No card has the index -1, so none is left out.
        prizes.MakeButtonsFree(true, exceptIndex: -1);
        prizes.ObserveFreeItemGot(true);
        var freeOne = prizes.ActivePrizeItemButtons[1];
        // A card that a row makes free is owned without a video.
        CustomItemDataManager.Instance().AddMyItemIdList(freeOne.ItemId);
        freeOne.Checked();
        run.Game.Frames(2);
        // The middle card was the one checked, so it alone loses its video button.
        Assert.Equal([true, false, true], prizes.ActivePrizeItemButtons.ConvertAll(each => each.adButton.Active));
        Assert.True(freeOne.Obtained);
        Assert.Contains(freeOne.ItemId, RewardRun.Accessories);

        run.Game.Tap("CancelReward");
        run.Career.ReachHome();
        Assert.Equal((false, true, false), (presenter.CanGetRewardBrumble(true), presenter.CanGetRewardDance(true),
            presenter.CanGetRewardDance(false)));
    }

    [Fact]
    public void The_coin_badge_shows_the_coins_of_a_rank_within_its_pictures()
    {
        using var run = new RewardRun();
        var pictures = CustomItemDataManager.Instance().GetMasterData().CustomItemList.Take(3).Select(item => item.RewardSample);
        var badge = SceneObject.Spawn("Coins");
        var (icon, number) = (badge.Add<Image>(), SceneObject.Spawn("Number").Add<Image>());
        var coins = badge.Add(new ResultCoin { icon = icon, number = number, coinNumberList = [.. pictures] });

        // There are three pictures, so rank 9 has to stop at the last one and rank -4 at the first
        // instead of leaving the list.
        Assert.Equal(["first", "third", "first"], ((int[])[1, 9, -4]).Select(Shown));
        var showing = coins.Show();
        run.Game.Seconds(0.55);
        // After 0.55 s the fade must be complete, with the task ended and both images fully
        // opaque.
        Assert.Equal((true, 1f, 1f), (showing.IsCompleted, icon.Alpha, number.Alpha));
        coins.Hide();
        run.Game.Frames(2);
        Assert.Equal((0f, 0f), (icon.Alpha, number.Alpha));

        string Shown(int rank)
        {
            coins.ChangeNumber(rank);
            // Looks the sprite up in the badge's own list, so a picture from elsewhere gives -1
            // and reads as other.
            var shown = coins.coinNumberList.IndexOf(number.Sprite!);
            return shown switch { 0 => "first", 2 => "third", _ => "other" };
        }
    }

    [Fact]
    public void A_figure_dresses_for_its_own_frame_only_and_never_wears_two_outfits()
    {
        using var run = new RewardRun();
        var (frame, other) = (SceneObject.Spawn("Frame"), SceneObject.Spawn("Other"));
        var figure = DriverFigure.Standing(FigureCharts.Preview);
        var (custom, skin) = (figure.Get<CharacterCustom>(), figure.GetInTree<MeshRenderer>());
        // Both components share one outfit and one skin, so whatever either puts on is seen by the
        // other. They listen to different events but belong to the same frame.
        frame.Holding(figure.With(
            new RankingNPC { custom = custom, meshRenderer = skin, rankingFrame = frame },
            new MatchedNPC { custom = custom, meshRenderer = skin, cell = frame }));
        var rival = NPCProfileDataRepository.Instance().GetAvatarSet(2).Prototype.Get<AvaterSet>();

        EventDispatcher.Instance().CallEvent(new RankedPlayerModel { NPC_ID = 2, RankingFrame = frame });
        // Addressed to another frame, so the figure must ignore it and keep the rival's skin and
        // items from the event before.
        EventDispatcher.Instance().CallEvent(new RankedPlayerModel { IsSelf = true, RankingFrame = other });
        Assert.Equal(rival.Skin, skin.Material);
        Assert.NotEmpty(custom.AttachedItemList);

        // This event reaches the second component, and the items that the first one attached must
        // come off before the player's look goes on.
        EventDispatcher.Instance().CallEvent(new ChangedMatchedPlayerModel { isPlayer = true, cell = frame });
        Assert.Empty(custom.AttachedItemList);
    }
}
