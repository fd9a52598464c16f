using App;
using Corvaly;
using Playtest;
using static Tests.PlayedGame;

namespace Tests;

/// <summary>
/// Each answer of the flows' tables broken once, by its name (<see cref="FlowFaults"/>): the player is led on by its way
/// on, reaches home and races again. A test that breaks parts nobody named lists its answers the same way.
/// </summary>
public sealed class FlowAnswerTests
{
    static ChallengeModeScenePresenter Challenge => Scenes.Find<ChallengeModeScenePresenter>()!;

    /// <summary>
    /// A finger that cannot steer, as after the touch pad's answer failed, is led home by the pause screen, which a
    /// race driven by the test does not take; <see cref="FailingStepTests"/> takes it.
    /// </summary>
    public static TheoryData<string, bool> GameAndStageAnswers => Both(
        GameScenePresenter.Answers.Concat(StagePresenter.Answers).Where(answer => answer != "touch pad"));

    /// <summary>Each answer broken once, and broken for good.</summary>
    static TheoryData<string, bool> Both(IEnumerable<string> answers)
    {
        var cases = new TheoryData<string, bool>();
        foreach (var answer in answers)
        {
            cases.Add(answer, false);
            cases.Add(answer, true);
        }
        return cases;
    }

    /// <summary>
    /// An answer broken wherever a race and the next one take it, once or for good: the player reaches home, races again,
    /// and the stage reached and the stages completed stay in step.
    /// </summary>
    [Theory]
    [MemberData(nameof(GameAndStageAnswers))]
    public void An_answer_that_fails_still_leads_home_and_on(string answer, bool forGood)
    {
        using var played = new PlayedGame(completed: 5);
        var (game, career) = (played.Driver, played.Career);
        career.ReachHome();
        var player = ModelLocator.Get<PlayerModel>()!;
        var (order, completed) = (Model.OrderNumber, player.GetStageCompletedCount());
        FlowFaults.Break(answer, forGood);
        career.Race();
        career.ReachHome();
        career.Race();
        career.ReachHome();

        var raced = Model.OrderNumber - order;
        Assert.InRange(raced, 1, 2);
        Assert.Equal(completed + raced, player.GetStageCompletedCount());
        Assert.All(game.Errors, error => Assert.IsType<FlowFaultException>(error.Exception));
        game.Errors.Clear();
    }

    public static TheoryData<string, bool> ChallengeAnswers => Both(ChallengeModeScenePresenter.Answers.Concat(StagePresenter.Answers));

    [Theory]
    [MemberData(nameof(ChallengeAnswers))]
    public void An_answer_of_a_challenge_that_fails_still_leads_home_and_on(string answer, bool forGood)
    {
        using var played = new PlayedGame(completed: 2);
        var (game, career) = (played.Driver, played.Career);
        career.ReachHome();
        var order = Model.OrderNumber;
        FlowFaults.Break(answer, forGood);
        game.OpenChallenge(1);
        game.Tap("CHALLENGE_START");
        game.Until(() => Challenge is not null, "the challenge");

        // Past the fade and the countdown; a finger that cannot steer waits for its time to run out.
        game.Seconds(8);
        Func<bool> hasLeft = () => Scenes.Named("ChallengeMode") is null;
        if (Scenes.Find<TouchPad>() is { Object.Active: true }) career.DriveUntil(hasLeft, "the way home");
        else game.Until(hasLeft, "the way home", Career.LongestRaceSeconds);
        career.ReachHome();

        // An answer that only a race's stage has is left for it no longer.
        FlowFaults.Mend(answer);
        game.Errors.Clear();
        career.Race();
        career.ReachHome();

        Assert.Equal(order + 1, Model.OrderNumber);
    }
}
