/*
 * Checks the heights of the result screen's sliding parts in one run, first at the home screen,
 * where each must stand at its rest, then after a race with a lone gauge showing, whose holder
 * must stand one slide higher.
 */
using App;

namespace Tests;

/// <summary>Where the sliding parts of the result screen rest between their slides.</summary>
public class SlideRestTests
{
    const string NoPrizes = "RewardAvatarNum=[]", NoEffortPrize = "RequiredPointForEffortReward=999";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_sliding_part_is_built_where_it_rests_and_a_lone_gauge_rises_one_slide_from_there(bool atSides)
    {
        // RewardRun splits each setting at its equals sign, so a value must not hold another.
        using var run = new RewardRun([NoPrizes, NoEffortPrize, "RewardBrumbleOrder=[1]", $"ShowSideRewardGauge={atSides}"]);

        // The heights only: the cards' rows lay them out side by side.
        List<string> away =
        [
            .. from part in run.Result.Object.AllInTree<SlideUI>(includeInactive: true)
               where part.UiRect.AnchoredPosition.Y != part.Init.Y
               select $"{part.Object} at {part.UiRect.AnchoredPosition}, resting at {part.Init}",
        ];
        Assert.True(away.Count == 0, string.Join('\n', away));

        run.Finish(rank: 1);
        var (holder, gauge, other) = atSides
            ? (run.Result.sideGaugeMeterParent, run.Result.sideKiteGauge, run.Result.sideBrumbleGauge)
            : (run.Result.gaugeMeterParent, run.Result.kiteGauge, run.Result.brumbleGauge);
        run.Game.Until(gauge.isActive, "the wing gauge");
        // Gives the slide time to end, since the height below is compared exactly.
        run.Game.Seconds(1);

        var slide = holder.Object.Get<SlideUI>();
        var area = gauge.UiRect.ScreenArea;
        // The holder must be off its rest by VerticalVal in height and by nothing sideways.
        Assert.Equal((false, slide.Init + new Vector2(0, slide.VerticalVal)), (other.isActive(), holder.UiRect.AnchoredPosition));
        Assert.True(area.Min.Y >= 0 && area.Max.Y <= Screen.Height, $"the wing gauge at {area} leaves the screen");
    }
}
