using App;
using Content;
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
        Assert.Empty(Scenes.All<GliderRewardButtonModelRenderer>());

        Open<KiteGaugeRewardDialog>();
        foreach (var card in (string[])["Wing1", "Wing2", "Wing3"]) run.Take(card);
        run.Game.Until(Career.IsHome, "the home screen");
        Open<BrumbleGaugeRewardDialog>();
        run.Take("Vehicle3");
        run.Game.Back();
        run.Game.Until(Career.IsHome, "the home screen", limitSeconds: 2);

        Assert.Equal((5, 4, 4), (Wings.Count, run.Videos("home_kite"), GameStatusManager.Instance().GetObtainedRewardKiteCount()));
        Assert.Equal((2, 1), (Vehicles.Count, run.Videos("home_brumble")));

        void Open<T>() where T : GaugeRewardDialog
        {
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
        var first = Show();
        run.Result.HideRewardView();
        run.Game.Seconds(1);
        Assert.Empty(run.Result.GetActiveKiteRewardButtons());

        presenter.intervalMsBeforeTransition = 20_000;
        run.Finish(rank: 1);
        run.Game.Until(() => Career.State == StageState.Result, "the result");
        Assert.Equal(first, Show());
        presenter.ObserveAllKiteRewardChecked();
        run.Take("Slot1");
        run.Game.Until(() => run.Result.GetActiveKiteRewardButtons() is [], "the panel to go", limitSeconds: 2);
        Assert.Equal(2, Wings.Count);

        Vector2 Show()
        {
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
        card.SetItemData(WingDesignDataManager.Instance().LotteryWingData(1)[0]);
        card.ChangeKiteTexture();
        var all = Task.WhenAll(gauge.ScaleFlashIcon(2, 0.2f), card.ShowButtonObject(0.5f, 0.2f), slot.ScaleKiteRewardView(3, 0.2f));
        run.Game.Until(() => all.IsCompletedSuccessfully, "the animations", limitSeconds: 1);

        Assert.Equal((2, 0.5f, 3), (gauge.flashImage.Object.LocalScale.X, card.Object.LocalScale.X, slot.Object.LocalScale.X));
        Assert.Equal(0.5f, card.Object.Get<CanvasGroup>().Alpha);
        Assert.NotNull(card.prizeTexture.Sprite);
    }

    [Fact]
    public void A_figure_dresses_for_its_own_frame_only_and_never_wears_two_outfits()
    {
        using var run = new RewardRun();
        var (frame, other) = (SceneObject.Spawn("Frame"), SceneObject.Spawn("Other"));
        var figure = DriverFigure.Standing(FigureCharts.Preview);
        var (custom, skin) = (figure.Get<CharacterCustom>(), figure.GetInTree<MeshRenderer>());
        frame.Holding(figure.With(
            new RankingNPC { custom = custom, meshRenderer = skin, rankingFrame = frame },
            new MatchedNPC { custom = custom, meshRenderer = skin, cell = frame }));
        var rival = NPCProfileDataRepository.Instance().GetAvatarSet(2).Prototype.Get<AvaterSet>();

        EventDispatcher.Instance().CallEvent(new RankedPlayerModel { NPC_ID = 2, RankingFrame = frame });
        EventDispatcher.Instance().CallEvent(new RankedPlayerModel { IsSelf = true, RankingFrame = other });
        Assert.Equal(rival.Skin, skin.Material);
        Assert.NotEmpty(custom.AttachedItemList);

        EventDispatcher.Instance().CallEvent(new ChangedMatchedPlayerModel { isPlayer = true, cell = frame });
        Assert.Empty(custom.AttachedItemList);
    }
}
