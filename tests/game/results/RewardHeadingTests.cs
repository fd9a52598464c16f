using App;
using Playtest;

namespace Tests;

/// <summary>Where the result screen's headings stand beside the rows of cards that they name.</summary>
public class RewardHeadingTests
{
    const string NoPrizes = "RewardAvatarNum=[]", NoEffortPrize = "RequiredPointForEffortReward=999";

    // A gauge of two points is full at the second race; one of nine is not.
    const string Wings = "RewardItemIntervalList=[2]", NoWings = "RewardItemIntervalList=[9]";
    const string Vehicles = "RewardBrumbleIntervalList=[2]", NoVehicles = "RewardBrumbleIntervalList=[9]";

    /// <summary>
    /// Each row is offered at the second result of the run, once the first result has been put back at rest: a row that
    /// had never been shown before then came in a slide too high, over its heading.
    /// </summary>
    [Theory]
    [InlineData("REWARD_TOP_PRIZE", "ResultNext", 1, 3, NoWings, NoVehicles)]
    [InlineData("REWARD_EFFORT_PRIZE", "ResultNext", 9, 3, "RequiredPointForEffortReward=1", NoWings, NoVehicles)]
    [InlineData("REWARD_GAUGE_FULL", "CancelReward", 1, 3, NoPrizes, NoEffortPrize, Wings, NoVehicles)]
    [InlineData("REWARD_GAUGE_FULL", "CancelReward", 1, 3, NoPrizes, NoEffortPrize, NoWings, Vehicles)]
    [InlineData("REWARD_GAUGE_FULL", "CancelReward", 1, 6, NoPrizes, NoEffortPrize, Wings, Vehicles)]
    public void A_heading_stands_whole_on_the_screen_above_the_cards_it_offers(
        string heading, string decline, int rank, int cardCount, params string[] config)
    {
        using var run = new RewardRun(config);
        run.Finish(rank);
        run.Career.ReachHome();
        run.Finish(rank);
        run.Game.Until(decline);
        run.Game.Seconds(0.5);

        var buttons = run.Result.buttons.Object;
        var label = buttons.AllInTree<SlideUI>().Single(each => each.Object.Name == heading);
        var cards = buttons.AllInTree<VideoAdButton>().Where(card => card.Object.Get<CanvasGroup>().Alpha > 0).ToList();
        var area = label.UiRect.ScreenArea;
        Assert.Equal((1f, cardCount), (label.Group.Alpha, cards.Count));
        Assert.True(area.Min.Y >= 0 && area.Max.Y <= Screen.Height, $"{heading} at {area} leaves the screen");
        foreach (var card in cards)
        {
            var under = card.UiRect.ScreenArea;
            Assert.True(area.Min.Y >= under.Max.Y, $"{heading} at {area} is not above {card.Object.Name} at {under}");
        }
    }
}
