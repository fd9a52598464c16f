/*
 * Checks reminders and push messages against the simulated phone, whose notifications outlive a
 * restart of the game. Pausing the game schedules the table of reminders, and resuming or setting
 * up again withdraws it. The tests therefore arrange the switch and the permission before they
 * pause.
 */
using Corvaly;
using Device;

namespace Tests;

public class NotificationTests
{
    [Fact]
    public void Minimising_schedules_the_reminders_and_they_outlast_the_run_until_the_next_withdraws_them()
    {
        using var run = new TestRun().SetUp();
        Run.SetPaused(true);
        Assert.Equal(
            ["03-02 09:00", "03-02 18:00", "03-03 18:00", "03-08 18:00", "03-15 18:00", "03-31 18:00"],
            Phone.Notifications.Scheduled.Select(each => each.FireTime.ToString(@"MM-dd HH\:mm")));
        Assert.DoesNotContain(Phone.Notifications.Scheduled, each => each.Text == LocalizationService.MissingTextString);
        Run.SetPaused(false);
        Assert.Empty(Phone.Notifications.Scheduled);

        Run.SetPaused(true);
        run.Restart();
        Clock.ShiftWallClock(TimeSpan.FromDays(3));
        // Three days on, the reminders of 2 and 3 March have been displayed and those of 8, 15 and
        // 31 March still wait.
        Assert.Equal((3, 3), (Phone.Notifications.Displayed.Count, Phone.Notifications.Scheduled.Count));
        run.SetUp();
        Assert.Empty(Phone.Notifications.Displayed.Concat(Phone.Notifications.Scheduled));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_switch_and_the_permission_stop_the_table_but_not_the_login_reminder(bool switchedOn, bool allowed)
    {
        using var run = new TestRun().On(phone => phone with { NotificationsAllowed = allowed }).SetUp();
        ServiceLocator.Get<NotificationService>().SetNotificationEnabledForApp(switchedOn);
        Run.SetPaused(true);
        // The login reminder bypasses both the switch and the permission, but one with a negative
        // delay is dropped. A single call must therefore remain, and none from the table.
        ServiceLocator.Get<GFNotificationService>().RegisterLogInBounusNotification("due", 60);
        ServiceLocator.Get<GFNotificationService>().RegisterLogInBounusNotification("past", -1);
        Assert.StartsWith("due, ", Assert.Single(run.ArgumentsOf("notifications.schedule")));
    }

    [Fact]
    public void Push_messages_are_noted_without_their_content_and_a_phone_without_them_still_starts()
    {
        using var run = new TestRun().SetUp();
        using var logged = Log.Entries.ToLiveList();
        ServiceLocator.Get<FirebaseMessagingService>().Initialize();
        ((PushMessagingStandIn)Outside.PushMessaging).RaiseToken("secret");
        ((PushMessagingStandIn)Outside.PushMessaging).RaiseMessage("secret");
        // Two entries must exist, one for the token and one for the message, so silence would fail
        // here too.
        Assert.Equal([false, false], logged.Select(entry => entry.Message.Contains("secret")));

        run.On(phone => phone with { Faults = [Fault.PushMessaging] }).Restart();
        // No assertion follows: the set-up running to its end without push messaging is the check.
        run.SetUp();
    }
}
