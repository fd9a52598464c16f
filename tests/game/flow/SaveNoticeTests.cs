using App;
using Corvaly;
using Device;
using Playtest;

namespace Tests;

/// <summary>Progress that cannot reach the disk, told to the player once a run while the game plays on.</summary>
public sealed class SaveNoticeTests
{
    /// <summary>Past the stages after which the home screen asks for a review.</summary>
    const int Completed = 5;

    [Fact]
    public void Saves_that_keep_failing_are_told_once_and_the_races_reach_the_disk_when_they_can()
    {
        using var played = new PlayedGame(Completed);
        var game = played.Driver;
        var (notices, told) = (new HashSet<SaveErrorDialog>(), new List<string>());
        var career = new Career(game)
        {
            Meeting = _ =>
            {
                if (Scenes.Find<SaveErrorDialog>() is { } notice && notices.Add(notice)) told.AddRange(Sight.Texts());
            },
        };
        career.ReachHome();
        // A folder that cannot be moved, where the previous copy is kept, fails every save that has a copy to keep.
        var keptCopy = Path.Combine(game.DataFolder, "prefs.previous.json");
        File.Delete(keptCopy);
        using var obstacle = new ReadOnlyMount(keptCopy);

        career.PlayRace();
        Assert.Equal(WriteProblem.Other, Preferences.SaveProblem);
        Assert.Single(notices);
        Assert.Contains(told, text => text.Contains("cannot be saved") && text.Contains(game.DataFolder));
        career.PlayRace();
        Assert.Equal(WriteProblem.Other, Preferences.SaveProblem);
        Assert.Single(notices);

        obstacle.Dispose();
        career.PlayRace();
        Assert.Null(Preferences.SaveProblem);
        Assert.Single(notices);
        game.Restart();
        Assert.Equal(Completed + 3, Preferences.GetInt(Const.CURRENT_ORDER_NUMBER_PREFS));
    }

    [Theory]
    [InlineData(false, "DIALOG_OK", "ReviewClose")]
    [InlineData(true, "ReviewClose")]
    public void A_failure_before_the_home_screen_is_told_first_unless_a_save_has_caught_up(bool caughtUp, params string[] answered)
    {
        List<string> met = [];
        ReadOnlyMount? obstacle = null;
        using var played = new PlayedGame(Completed, () =>
        {
            // A folder that cannot be moved, where the previous copy is kept, fails every save that has a copy to keep.
            Preferences.Save();
            var keptCopy = Path.Combine(Preferences.Location!, "prefs.previous.json");
            File.Delete(keptCopy);
            obstacle = new(keptCopy);
            Preferences.SetInt(Const.COIN_PREFS, 1);
            Preferences.Save();
            if (!caughtUp) return;
            obstacle.Dispose();
            Preferences.Save();
        });
        try
        {
            new Career(played.Driver) { Meeting = met.Add }.LookRoundHome();
            Assert.Equal(answered, met.Intersect(["DIALOG_OK", "ReviewClose"]));
            Assert.Equal(caughtUp ? null : WriteProblem.Other, Preferences.SaveProblem);
        }
        finally
        {
            obstacle?.Dispose();
        }
    }
}
