/*
 * Plays through the settings dialog and the pickers, pages and forms behind it. The tests tap as a
 * player would, by text key, visible text or object path, and then compare the screen, the stored
 * settings or the addresses handed to the phone. Phone settings are put in place before SetUp, and
 * the lists of enabled rows or footer links before the dialog is opened. Pauses after a tap give
 * dialogs time to open or close.
 */
using Content;
using Corvaly;
using Playtest;

namespace Tests;

public class SettingsDialogTests
{
    /// <summary>
    /// These serve both as object names to tap and as the names that the dialog reports, in the
    /// order of tapping.
    /// </summary>
    static readonly string[] switches = ["BGM", "SE", "Vibrate", "PushNotifications"];

    [Fact]
    public void The_four_switches_take_effect_and_stay_switched_after_a_restart()
    {
        using var run = new TestRun().SetUp();
        using var toggled = run.Open<UserSettingsDialog>().OnToggledAsObservable().ToLiveList();
        // On is the face shown while the setting is on, so tapping it switches the setting off.
        foreach (var name in switches) run.TapOn($"{name}/Row/Switch/On");
        Assert.Equal(switches, toggled);

        run.Restart();
        run.SetUp().Open<UserSettingsDialog>();
        // Volumes are stored as 0 or 1 and the other two as flags. Reading them after the restart
        // shows that they were saved.
        Assert.Equal((0, 0, false, false), Stored());
        foreach (var name in switches) run.TapOn($"{name}/Row/Switch/Off");
        Assert.Equal((1, 1, true, true), Stored());

        static (float, float, bool, bool) Stored() => (
            ServiceLocator.Get<AudioSettingsService>().GetBGMVolume(),
            ServiceLocator.Get<AudioSettingsService>().GetSEVolume(),
            ServiceLocator.Get<VibrationSettingsService>().IsVibrationEnabled(),
            ServiceLocator.Get<NotificationService>().IsNotificationEnabledForApp());
    }

    [Fact]
    public void Picking_a_language_redraws_the_texts_when_the_picker_closes()
    {
        using var run = new TestRun().SetUp();
        run.Open<UserSettingsDialog>();
        // English comes last because the run starts in it: its label would already be on the
        // screen and fail the check made before the picker closes.
        foreach (var (name, row) in new[] { ("日本語", "効果音"), ("简体中文", "振动"), ("繁體中文", "震動"), ("한국어", "효과음"), ("English", "Music") })
        {
            run.TapOn("SETTINGS_LANGUAGE");
            run.Seconds(0.5);
            run.TapOn(name);
            // The pick alone must not redraw the rows behind the picker; closing it does.
            Assert.DoesNotContain(row, Sight.Texts());
            run.TapOn("LanguageDialog/Body/CloseButton");
            run.Seconds(0.5);
            Assert.Superset(new HashSet<string> { name, row }, Sight.Texts().ToHashSet());
            var links = Scenes.Find<FooterContent>()!.termsGroup;
            // The links share one cell width, which must be measured again for each language to
            // fit its longest label.
            Assert.Equal(links.Object.AllInTree<Text>().Max(label => label.PreferredWidth), links.CellSize.X);
        }
    }

    [Fact]
    public void The_country_list_holds_only_the_rows_in_view_and_one_highlight()
    {
        using var run = new TestRun().SetUp();
        run.Open<UserSettingsDialog>();
        run.TapOn("SETTINGS_LOCALE");
        run.TapOn("Albania");
        var table = Scenes.Find<LocaleDialog>()!.tableView;
        table.SetOffsetByIndex(241);
        run.TapOn("Zimbabwe");
        // Cells exist for the rows in view and a few more, not for all of the more than 240
        // countries.
        Assert.InRange(table.GetCells().Length, 7, 11);
        table.SetOffsetByIndex(0);
        run.Frames();
        // Albania is back in view and Zimbabwe is not. A highlight here would be one left on a
        // reused cell or on the earlier choice.
        Assert.Null(Scenes.FindNamed("Chosen"));

        run.PressBack();
        Assert.Equal("ZW_m", Scenes.Find<LocaleSetting>()!.currentLocale.OverrideSprite!.Name);
    }

    [Fact]
    public void The_footer_opens_accounts_pages_and_the_other_games()
    {
        using var run = new TestRun().On(phone => phone with { Language = "ko", InstalledApps = ["com.twitter.android"] }).SetUp();
        ServiceLocator.Get<LocaleService>().SetLocale("DE");
        run.Open<UserSettingsDialog>();
        // Null means that neither link is there. Choosing DE in the game does not bring in the
        // privacy link, which the test with a French phone does find.
        Assert.Null(Sight.Find("SETTINGS_PRIVACY") ?? Sight.Find("SETTINGS_SUPPORT"));
        foreach (var name in new[] { "Twitter", "Instagram", "SETTINGS_TERMS", "MoreGames", "BeeLine" }) run.TapOn(name);
        // Twitter is installed and opens by its scheme, Instagram is not and opens its web page.
        // Korean gets the English terms. MoreGames opens a list inside the game, so five taps give
        // four addresses.
        Assert.Equal(
            [
                OfficialAccountSettings.Twitter.UrlScheme, OfficialAccountSettings.Instagram.Url,
                "https://corvaly.example.com/terms/en", "https://store.example.com/apps/com.corvaly.bee_line",
            ],
            run.ArgumentsOf("system.open"));
        Assert.Equal(6, Scenes.All<GameIcon>().Count);
        // The game does not advertise itself among the others.
        Assert.Null(Sight.Find("Fennimar"));
    }

    [Fact]
    public void In_a_consent_country_changing_the_privacy_settings_advises_a_restart()
    {
        using var run = new TestRun().On(phone => phone with { Country = "FR" });
        // Given before SetUp, which waits for the whole title set-up and could not answer a
        // consent question.
        ServiceLocator.Get<GDPRService>().Consent();
        run.SetUp().Open<UserSettingsDialog>();
        run.TapOn("SETTINGS_PRIVACY");
        run.TapOn("PersonalData/On");
        run.PressBack();
        // The notice that advises the restart carries this button, so finding it to tap is the
        // check.
        run.TapOn("DIALOG_OK");
    }

    [Theory]
    [InlineData("ja", "不具合について", "【発生日時】")]
    [InlineData("ko", "Bug Report", "[Date/Time]")]
    public void The_support_form_opens_one_mail_in_a_language_that_support_reads(string language, string topic, string question)
    {
        using var run = new TestRun().On(phone => phone with { Language = language }).SetUp();
        UserSettingsDialogSettings.EnabledFooterContentTypes = [FooterContent.Type.CustomerSupport];
        ServiceLocator.Get<Corvaly.Support.SupportService>().CommonFooter.Add("Stage", "3");
        run.Open<UserSettingsDialog>();
        foreach (var name in new[] { "SETTINGS_SUPPORT", "Topic", topic, "SUPPORT_WRITE", "SUPPORT_CONFIRM" }) run.TapOn(name);
        // A second tap on the same spot must not open a second mail.
        run.TapAt(Sight.Find("SUPPORT_CONFIRM")!.Point);

        var link = Assert.Single(run.ArgumentsOf("system.open"));
        // Topic and text must be escaped, or an ampersand or line break in them would cut the link
        // short.
        Assert.Matches(@"^mailto:support@corvaly\.example\.com\?subject=[\w%.~-]+&body=[\w%.~-]+$", link);
        var mail = Uri.UnescapeDataString(link);
        Assert.Contains($"=[Fennimar And] {topic}&", mail);
        Assert.Contains(question, mail);
        // A Korean player gets English questions, but the footer still reports ko. Entries of
        // CommonFooter follow after a blank line.
        Assert.EndsWith($"App: 1.0.0\nLanguage: {language}\nLocale: US\n\nStage: 3\n\n", mail);
    }

    [Fact]
    public void On_a_wide_screen_the_body_keeps_to_the_landscape_limits()
    {
        using var run = new TestRun().SetUp();
        var fitter = run.Open<UserSettingsDialog>().bodyFitter;
        (fitter.content.Size, fitter.maxRatioToScreen) = (new(2000, 1000), 0.8f);
        // The height is 0.8 of 1080, so 864. The same share of the width would be 1920, but the
        // landscape limit stops it at 1400.
        Assert.Equal(new(1400, 864), fitter.SizeOn(new(2400, 1080)));
    }

    [Fact]
    public void An_added_cell_goes_before_the_footer_and_a_kind_that_is_not_enabled_is_left_out()
    {
        using var run = new TestRun().SetUp();
        // Footer is listed first but must be shown last: this list says which rows appear, not
        // their order.
        UserSettingsDialogSettings.EnabledUserSettingsTypes = [UserSettingsDialog.Type.Footer, UserSettingsDialog.Type.SE];
        // Loaded and shown in two steps, unlike Open, because the extra cell has to be added in
        // between.
        var dialog = run.Await(ServiceLocator.Get<DialogService>().LoadDialogAsync<UserSettingsDialog>())!;
        dialog.AddSetting(Ui.Element("Extra", new SettingsCellContent()));
        run.Await(dialog.ShowAsync(DialogCompletionTiming.ShowingFinished));
        Assert.Equal(["SE", "Extra", "Footer"], Scenes.All<SettingsCellContent>().Select(cell => cell.Object.Name));
        Assert.InRange(dialog.bodyFitter.UiRect.Size.Y, 700, 900);
    }
}
