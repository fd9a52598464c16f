/*
 * Plays the daily login bonus over several days and checks prizes, the mark on the home screen,
 * the countdown and the reminder. Days pass by shifting the wall clock, and Visit claims whatever
 * is due by opening and closing the dialog. Prizes are read from the item manager and reports from
 * the calls that PlayedGame records; RemindersOfAPause empties that record.
 */
using App;
using Device;
using Playtest;
using static Tests.PlayedGame;

namespace Tests;

public sealed class LoginBonusTests
{
    static readonly TimeSpan day = TimeSpan.FromDays(1);

    static LoginBonusItemDataManager Bonuses => LoginBonusItemDataManager.Instance();
    static bool IsMarked => Presenter.uiView.logInBonusNotification.Active;
    static TimeSpan HomeCountdown => TimeSpan.Parse(Presenter.remainingTimeToLogInBonus.Value);

    [Fact]
    public void Seven_days_give_seven_prizes_once_each_and_all_of_them_can_be_worn()
    {
        using var played = new PlayedGame(completed: 1);
        var game = played.Driver;
        for (var today = 1; today <= 7; today++)
        {
            played.Career.ReachHome();
            game.Until(() => IsMarked, "the mark", 0.1);
            Visit(played);
            // The second visit of a day must add neither a prize nor a report.
            Visit(played);
            Assert.False(IsMarked);
            Assert.Equal(Enumerable.Range(1, today), Bonuses.MyItemIdList);
            Assert.Single(played.Calls, $"tenjin.event(login_bonus_day_00{today})");
            // The clock is left alone after the seventh claim, so the zero countdown is read on
            // that same day.
            if (today < 7) Clock.ShiftWallClock(day);
        }
        Assert.Equal(TimeSpan.Zero, HomeCountdown);

        Clock.ShiftWallClock(day);
        Visit(played);
        Assert.False(IsMarked);
        game.Restart();
        played.Career.ReachHome();
        Assert.Equal((7, 7), (Bonuses.MyItemIdList.Count, ModelLocator.Get<PlayerModel>()!.GetNumOfLogInTimes()));

        played.Career.LeaveHome("HOME_CUSTOMIZE", () => GarageVisit.Garage is { IsShowing: true });
        var outfit = DriverCustomizeStatusManager.Instance();
        foreach (var prize in Bonuses.MyItemDataList)
        {
            // A WING prize with id 3 is found on the Glider tab as Wing3.
            var (tab, cell) = prize.RewardType switch
            {
                RewardType.WING => ("Glider", "Wing"),
                RewardType.BRUMBLE => ("Brumble", "Vehicle"),
                _ => ("Avatar", "Accessory"),
            };
            if (Sight.Find($"{tab}/Tab/Button") is not null) game.Tap($"{tab}/Tab/Button");
            game.Tap($"{cell}{prize.ItemId}/Button");
            // Wing and vehicle are single ids, wrapped in a list to share the check with the
            // accessories.
            Assert.Contains(prize.ItemId,
                tab switch { "Glider" => [outfit.WingId], "Brumble" => [outfit.BrumbleId], _ => outfit.UseItemIdList });
        }
    }

    [Fact]
    public void The_next_day_is_due_24_hours_after_a_claim_whatever_is_done_to_the_clock_and_a_pause_schedules_its_reminder()
    {
        using var played = new PlayedGame(completed: 1);
        var game = played.Driver;
        played.Career.ReachHome();
        Assert.Empty(RemindersOfAPause(played));
        Visit(played);
        var claimed = DateTimeOffset.FromUnixTimeSeconds(Preferences.GetInt(Const.LAST_LOG_IN_DATE_PREFS));

        Clock.ShiftWallClock(TimeSpan.FromHours(2));
        game.Frames();
        var shown = HomeCountdown;
        // 24 hours less the 2 skipped leave 22; the 0.01 of slack is 36 seconds for the play since
        // the claim.
        Assert.InRange(shown.TotalHours, 21.99, 22);
        game.Seconds(3);
        Assert.InRange((shown - HomeCountdown).TotalSeconds, 3, 4);
        Assert.Contains($"{(claimed + day).ToOffset(Clock.LocalNow.Offset):yyyy-MM-ddTHH:mm}",
            Assert.Single(RemindersOfAPause(played)));

        foreach (var sinceClaim in (TimeSpan[])[-3 * day, day - TimeSpan.FromSeconds(20)])
        {
            // The shift is relative, so the difference to now sets the clock to three days before
            // the claim, then to 20 seconds short of the full day.
            Clock.ShiftWallClock(claimed + sinceClaim - Clock.UtcNow);
            Visit(played);
            Assert.False(IsMarked);
            Assert.Single(Bonuses.MyItemIdList);
        }
        game.Until(() => IsMarked, "the mark");
        Assert.Equal((claimed + day).ToUnixTimeSeconds(), UnixTimeUtility.GetCurrentUnixTime());
    }

    [Theory]
    [InlineData(1, 0)]   // while the panel unfolds
    [InlineData(6, 1)]   // between the prize and the end of the animation
    public void A_claim_cut_short_by_the_back_key_is_offered_again_and_counts_once(double seconds, int prizes)
    {
        using var played = new PlayedGame(completed: 1);
        played.Career.ReachHome();
        var button = Sight.Find("HOME_LOGIN_BONUS")!.Point;
        played.Driver.Tap(button);
        played.Driver.Tap(button);
        played.Driver.Seconds(seconds - 0.4);
        played.Driver.Back();
        played.Career.ReachHome();
        // Cut short at six seconds, the prize is already in the list but the mark stays; the next
        // visit completes the claim without a second prize.
        Assert.Equal((true, prizes), (IsMarked, Bonuses.MyItemIdList.Count));

        Visit(played);
        Assert.Equal((false, 1), (IsMarked, Bonuses.MyItemIdList.Count));
        Assert.Single(played.Calls, "tenjin.event(login_bonus_day_001)");
    }

    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(-3, true, 1)]
    [InlineData(int.MaxValue, true, 0)]
    public void A_damaged_count_of_claims_still_gives_a_dialog_that_can_be_closed(int claims, bool isDue, int prizes)
    {
        using var played = new PlayedGame(completed: 1, () =>
        {
            Preferences.SetInt(Const.NUM_OF_LOG_IN_TIMES_PREFS, claims);
            // 0 dates the last claim to 1970, so a bonus is due; the current time means one was
            // just claimed.
            Preferences.SetInt(Const.LAST_LOG_IN_DATE_PREFS, isDue ? 0 : UnixTimeUtility.GetCurrentUnixTime());
        });
        Visit(played);
        Assert.Equal(prizes, Bonuses.MyItemIdList.Count);
    }

    /// <summary>
    /// Starts and ends at home, so visits can be repeated.
    /// </summary>
    static void Visit(PlayedGame played)
    {
        played.Career.ReachHome();
        played.Driver.Tap("HOME_LOGIN_BONUS");
        played.Driver.Tap("CloseButton");
        played.Career.ReachHome();
    }

    /// <summary>
    /// Drops all earlier calls first, so that what is returned was scheduled by this pause; check
    /// other reports before calling it.
    /// </summary>
    static List<string> RemindersOfAPause(PlayedGame played)
    {
        played.Calls.Clear();
        Run.SetPaused(true);
        Run.SetPaused(false);
        return played.Calls.FindAll(
            call => call.StartsWith($"notifications.schedule({Content.Ui.TextOf("NOTIFICATION_LOGIN_BONUS")}"));
    }
}
