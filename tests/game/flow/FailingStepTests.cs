using System.Reflection;
using App;
using Corvaly;
using Playtest;
using static Tests.PlayedGame;

namespace Tests;

/// <summary>A step of the flow that throws is logged, and the player is led on to the next screen all the same.</summary>
public sealed class FailingStepTests
{
    static ChallengeModeScenePresenter Challenge => Scenes.Find<ChallengeModeScenePresenter>()!;

    [Fact]
    public void A_lottery_that_throws_at_every_use_costs_its_offers_but_never_the_way_home()
    {
        using var played = new PlayedGame(completed: 5);
        var career = new Career(played.Driver, Videos.Watch);
        career.ReachHome();

        // The results, the home screen's offer and its card all ask the accessories' lottery.
        typeof(CustomItemDataManager).GetField("master", BindingFlags.NonPublic | BindingFlags.Instance)!
            .SetValue(CustomItemDataManager.Instance(), null);
        career.PlayRace();
        career.PlayRace();

        Assert.Equal(7, PlayedGame.Model.OrderNumber);
        Assert.True(Career.IsHome());
        Assert.All(TakeErrors(played.Driver), error => Assert.IsType<NullReferenceException>(error.Exception));
    }

    /// <summary>Where in a race each step is broken, by taking away a part that only it uses.</summary>
    public static TheoryData<string> RaceSteps => ["home", "race start", "rank label", "finish", "result", "podium", "next stage"];

    [Theory]
    [MemberData(nameof(RaceSteps))]
    public void A_step_of_a_race_that_throws_is_logged_and_the_next_stage_comes_all_the_same(string step)
    {
        using var played = new PlayedGame(completed: 5);
        var career = played.Career;
        career.ReachHome();
        var order = Model.OrderNumber;
        career.Start();
        if (step == "race start") Presenter.rankManager.Get<RankManager>().Destroy();
        if (step == "rank label") Scenes.FindTagged(Tag.PLAYER)!.Get<Rank>().rankSpriteAtlas = null!;
        if (step == "finish") Presenter.stageTimer = null!;
        career.Drive();
        switch (step)
        {
            case "home": Presenter.playersNameField = null!; break;
            case "result": Presenter.raceResult = null!; break;
            case "podium": Scenes.Find<StageScenePresenter>()!.goal = null!; break;
            case "next stage": Presenter.stageNumberRenderer = null!; break;
        }

        career.ReachHome();
        Assert.Equal(order + 1, Model.OrderNumber);
        Assert.Equal(StageDataRepository.Instance().OrderList[order + 1], Model.GetCurrentStageId());
        career.Start();
        Assert.NotEmpty(TakeErrors(played.Driver));
    }

    [Fact]
    public void A_row_of_cards_that_will_not_hide_once_all_are_taken_is_logged_and_the_next_stage_comes_all_the_same()
    {
        var run = new RewardRun(["RewardAvatarNum=[]"], [(Const.STAGE_CLEAR_POINT_PREFS, 2)]);
        var stage = RewardRun.CurrentStage;
        run.Finish(rank: 1);
        run.Take("Wing1");
        run.Take("Wing2");

        // Only hiding the row asks for its container.
        run.Result.buttons.kiteGaugeRewardParent = null!;
        run.Take("Wing3");

        run.Game.Until(Career.IsHome, "the next stage");
        Assert.Equal(stage + 1, RewardRun.CurrentStage);
        run.Career.Start();
        Assert.NotEmpty(TakeErrors(run.Game));
    }

    public static TheoryData<string> ChallengeSteps => ["start", "finish", "result", "time over"];

    [Theory]
    [MemberData(nameof(ChallengeSteps))]
    public void A_step_of_a_challenge_that_throws_is_logged_and_the_way_home_comes_all_the_same(string step)
    {
        using var played = new PlayedGame(completed: 2);
        var (game, career) = (played.Driver, played.Career);
        career.ReachHome();
        var stage = Model.GetCurrentStageId();
        game.OpenChallenge(1);
        game.Tap("CHALLENGE_START");
        game.Until(() => Challenge is not null, "the challenge");

        // Under the cover, before the race is started.
        if (step == "start") Challenge.touchPad = null!;
        game.Until(() => Challenge.countDown.AnimationEnd, "the signal");
        switch (step)
        {
            case "finish": Challenge.finishSprite = null!; break;
            case "result": Challenge.result = null!; break;
            case "time over": Challenge.bg = null!; break;
        }
        if (step is "finish" or "result") career.Drive();

        game.Until(() => Scenes.Named("ChallengeMode") is null, "the way home", Career.LongestRaceSeconds);
        career.ReachHome();
        Assert.Equal(stage, Model.GetCurrentStageId());
        Assert.NotEmpty(TakeErrors(played.Driver));
    }

    /// <summary>Each error is logged with its exception, which is what the crash reporter forwards.</summary>
    static List<LogEntry> TakeErrors(GameDriver game)
    {
        var errors = game.Errors.ToList();
        game.Errors.Clear();
        Assert.All(errors, error => Assert.NotNull(error.Exception));
        return errors;
    }
}
