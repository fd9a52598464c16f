/*
 * Checks the start of the game on a simulated phone: when the consent question comes, what the
 * privacy settings change and how failures are shown. Most tests make a TestRun, set the phone's
 * profile or a stored answer, and then call StartUp. It runs the bootstrap to its end but returns
 * the title's task still pending, so a test can tap the dialogs that hold the title up before
 * awaiting it.
 */
using Content;
using Corvaly;
using Device;
using Playtest;

namespace Tests;

public class StartUpTests
{
    /// <summary>
    /// Looked up at each use and not kept, so a test that restarts the game asks whatever the
    /// locator holds by then.
    /// </summary>
    static GDPRService Consent => ServiceLocator.Get<GDPRService>();
    static PrivacySettingsService Privacy => ServiceLocator.Get<PrivacySettingsService>();

    [Fact]
    public void In_europe_nothing_collects_data_until_the_question_and_the_notice_are_done_with_and_it_is_asked_once()
    {
        using var run = new TestRun();
        Phone.Profile = Phone.Profile with { Country = "DE", Language = "en" };
        var title = StartUp(run);
        // Asked before there is an answer, so this task has to wait through both dialogs and then
        // give false.
        var answer = Consent.HasConsentedAsync();
        // The question comes first, then the notice that follows a refusal. At each, the back
        // button and a tap near the corner must leave the title waiting and no ads call made.
        foreach (var onlyWayOut in new[] { "CONSENT_REFUSE", "DIALOG_OK" })
        {
            run.Seconds(1.5);
            run.PressBack();
            run.TapAt(new(20, 20));
            run.Seconds(1);
            Assert.False(title.IsCompleted || run.Calls.Exists(call => call.StartsWith("ads.")));
            Assert.Null(Sight.Find("CloseButton"));
            run.TapOn(onlyWayOut);
        }
        run.Await(title);
        Assert.False(run.Await(answer));

        // No button is tapped after the restart, so the title can only finish if the stored
        // refusal keeps the question away.
        run.Restart();
        run.Await(StartUp(run));
        Assert.Equal(GDPRStatus.NOT_CONSENT, Consent.GetState());
    }

    [Fact]
    public void Agreeing_needs_no_notice_and_releases_those_who_wait()
    {
        using var run = new TestRun();
        Phone.Profile = Phone.Profile with { Country = "GB", Language = "ko" };
        var title = StartUp(run);
        var answer = Consent.HasConsentedAsync();
        // Opens the policy while the question is still up. The page asked for ends in /en although
        // the phone is set to "ko".
        run.TapOn("SETTINGS_PRIVACY_POLICY");
        run.TapOn("CONSENT_ACCEPT");
        run.Await(title);

        Assert.True(run.Await(answer));
        Assert.Contains(run.Calls, call => call.Contains($"{Privacy.PrivacyPolicyBaseUrl}/en"));
    }

    [Theory]
    [InlineData(Fault.RemoteConfigFetch)]
    [InlineData(Fault.RemoteConfigActivation)]
    public void Elsewhere_nothing_is_asked_and_a_failing_fetch_only_leaves_the_defaults(Fault fault)
    {
        using var run = new TestRun();
        Phone.Profile = Phone.Profile with { Country = "US", Faults = [fault] };
        // Had the fetch worked, the order would begin with 4. The 801 expected below can therefore
        // only come from the defaults.
        Phone.SetProfileField("firebase", """{ "StageOrder": "[4]" }""");
        run.Await(StartUp(run));
        run.Seconds(2);

        Assert.Single(run.TakeErrors());
        // Where nothing is asked the state stays NOT_SET, and that counts as consent for those who
        // wait.
        Assert.Equal((GDPRStatus.NOT_SET, true), (Consent.GetState(), run.Await(Consent.HasConsentedAsync())));
        Assert.Equal(801, ServiceLocator.Get<GFRemoteConfigService>().GetStageOrderList()[0]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true, "PersonalData/On")]
    [InlineData(false, "PersonalData/On", "PersonalData/Off")]
    [InlineData(true, "DATA_SETTINGS_PAGE")]
    public void A_restart_is_advised_only_if_the_privacy_settings_may_have_changed_something(bool advised, params string[] taps)
    {
        using var run = new TestRun();
        // Stored before the start, so the title has nothing to ask and the switch begins as on.
        Consent.Consent();
        run.Await(StartUp(run));
        var settings = Privacy.ConfirmAsync(new PrivacySettingsConfirmer(new DefaultPrivacySettingsHandler()));
        // Closing comes last in each case, and with no taps it is all that happens. On followed by
        // Off brings the switch back to where it began, so no restart is advised; opening the data
        // page is enough to advise one.
        foreach (var name in taps.Append("CloseButton")) run.TapOn(name);
        run.Await(settings);
        Assert.Equal(advised, Privacy.IsRebootRecomended);
    }

    [Fact]
    public void The_privacy_settings_show_a_refusal_as_off_and_take_up_the_data_page_once_on_return()
    {
        using var run = new TestRun();
        Consent.Refuse();
        // While the request for the page address goes unanswered, its button is missing. It turns
        // up once the list is emptied below.
        Phone.Profile = Phone.Profile with { Unanswered = [Fault.PersonalDataPage] };
        run.Await(StartUp(run));
        Privacy.ConfirmAsync(new PrivacySettingsConfirmer(new DefaultPrivacySettingsHandler())).Forget();
        run.Seconds(1);
        Assert.NotNull(Sight.Find("PersonalData/Off"));
        Assert.Null(Sight.Find("DATA_SETTINGS_PAGE"));

        Phone.Profile = Phone.Profile with { Unanswered = [] };
        run.TapOn("DATA_SETTINGS_PAGE");
        // The player leaves and returns twice, but only the first return may refresh the settings.
        foreach (var focused in new[] { false, true, false, true }) Run.SetFocused(focused);
        Assert.Single(run.Calls, call => call.StartsWith("system.refreshRemoteSettings"));
        Assert.True(Consent.Refused());
    }

    /// <summary>
    /// On Unix, .NET reads a bare rooted path as an absolute file address, so asking only for an
    /// absolute address would let the third row through.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/me", true)]
    [InlineData("file:///usr/bin/reboot", false)]
    [InlineData("/usr/bin/reboot", false)]
    [InlineData("mailto:a@example.com", false)]
    public void Only_a_web_address_is_taken_for_the_personal_data_page(string address, bool taken)
    {
        using var run = new TestRun();
        var handler = new DefaultPrivacySettingsHandler();
        using var fetched = handler.OnDataPrivacyUrlFetchedAsObservable().ToLiveList();
        run.Await(handler.FetchDataPrivacyUrlAsync(new PrivacyServer(address)));
        Assert.Equal(taken, fetched.Count == 1);
    }

    [Fact]
    public void A_debug_build_shows_a_failure_without_its_prefix_and_a_broken_error_dialog_is_tried_once()
    {
        using var run = new TestRun(debugBuild: true);
        Consent.Consent();
        run.Await(StartUp(run));
        Task.FromException(new GFException("flat tyre")).Forget();
        run.Seconds(1);
        Assert.Contains("flat tyre", Sight.Texts());
        run.TapOn("DIALOG_OK");
        run.Seconds(1);

        // An object named "UI" without a canvas now comes first in the scene, which makes the
        // error dialog itself fail.
        Scenes.Active.Add(new("UI")).SiblingIndex = 0;
        Task.FromException(new GFException("no canvas")).Forget();
        run.Seconds(1);
        // One error for each of the two exceptions and one for the broken dialog: 1 + 1 + 1. A
        // dialog that reported its own failure through another dialog would add more.
        Assert.Equal(3, run.TakeErrors().Count);
    }

    /// <summary>
    /// Content is registered before the first service is asked for, and the UI root is added before
    /// the title begins, as its dialogs need a place to stand.
    /// </summary>
    static Task StartUp(TestRun run)
    {
        GameContent.Register();
        var setup = ServiceLocator.Get<GFSetupService>();
        run.Await(setup.SetupAppBootstrapAsync());
        Scenes.Active.Add(Ui.Root());
        return setup.SetupAppTitleAsync();
    }

    /// <summary>
    /// Answers at once with the given address and never reports a failure, so only the handler's
    /// own check decides what gets through.
    /// </summary>
    sealed class PrivacyServer(string address) : IDataPrivacy
    {
        public void FetchPageAddress(Action<string> onAddress, Action<string> onFailure) => onAddress(address);

        public void RefreshRemoteSettings() { }
    }
}
