using System.Reflection;
using App;
using Playtest;

namespace Tests;

/// <summary>A step of the flow that throws is logged, and the player is led on to the next screen all the same.</summary>
public sealed class FailingStepTests
{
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
        var errors = played.Driver.Errors.ToList();
        played.Driver.Errors.Clear();
        Assert.NotEmpty(errors);
        Assert.All(errors, error => Assert.IsType<NullReferenceException>(error.Exception));
    }
}
