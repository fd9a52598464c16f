/*
 * Checks the dialogs that interrupt a player: forced update, review, terms, quitting and sharing.
 * A test that expects the title set-up to be held at a dialog uses BeginSetUp, because SetUp waits
 * for its end and would not return. The update tests watch a gate, the task from
 * WaitIfAppUpdateRequiredAsync, which stays incomplete while an update is demanded. What reaches
 * the phone is read from the journal through ArgumentsOf.
 */
using Corvaly;
using Device;
using Playtest;
using static Corvaly.ShareDialogConstants;

namespace Tests;

public class PromptTests
{
    static GFAppUpdateService Updates => ServiceLocator.Get<GFAppUpdateService>();

    /// <summary>
    /// In turn: a build equal to the minimum, a build number of 0, a minimum that is no whole
    /// number, an empty one, and a debug build that would otherwise be outdated.
    /// </summary>
    [Theory]
    [InlineData(121, "121", false)]
    [InlineData(0, "5", false)]
    [InlineData(1, "2.0", false)]
    [InlineData(1, "", false)]
    [InlineData(1, "2", true)]
    public void A_current_or_unreadable_version_or_a_debug_build_forces_no_update(int installed, string minimum, bool debugBuild)
    {
        using var run = new TestRun(debugBuild: debugBuild).On(Demanding(minimum));
        Phone.App = Phone.App with { BuildNumber = installed };
        using var warnings = Log.Entries.Where(entry => entry.Level == LogLevel.Warning).ToLiveList();
        run.SetUp();
        Assert.True(Updates.WaitIfAppUpdateRequiredAsync().IsCompleted);
        Assert.Equal(minimum == "2.0", warnings.Any(warning => warning.Message.Contains("\"2.0\"")));
    }

    [Fact]
    public void Left_to_itself_the_update_service_quits_a_second_after_opening_the_store()
    {
        using var run = new TestRun().SetUp();
        var service = ServiceLocator.Get<AppUpdateService>();
        service.AppQuitIfUpdateRequired = true;
        // Not awaited, because the tap that the dialog needs comes from this same test.
        service.TryUpdateAsync("2").Forget();
        run.TapOn("UPDATE_OPEN_STORE");
        Assert.False(Run.IsQuitRequested);
        // Just past the second between opening the store and quitting, which leaves the store time
        // to come up first.
        run.Seconds(1.1);
        Assert.True(Run.IsQuitRequested);
    }

    [Fact]
    public void An_outdated_game_stays_behind_a_dialog_that_only_opens_the_store()
    {
        using var run = new TestRun().On(Demanding("2"));
        run.BeginSetUp();
        run.TapOn("UPDATE_OPEN_STORE");
        run.PressBack();
        run.TapAt(new(10, 10));
        // Back, a tap beside the dialog and a second request must all leave it in place. The later
        // tap on its button shows that it still works.
        Updates.ShowAppUpdateDialogIfNeededAsync().Forget();
        run.Seconds(3);
        run.TapOn("UPDATE_OPEN_STORE");
        Assert.Null(Sight.Find("CloseButton"));
        Assert.Equal([Phone.App.StoreAddress, Phone.App.StoreAddress], run.ArgumentsOf("system.open"));
        // Unlike the service left to itself, this one keeps the game running behind the dialog
        // after the store has opened.
        Assert.False(Updates.WaitIfAppUpdateRequiredAsync().IsCompleted || Run.IsQuitRequested);
    }

    [Fact]
    public void An_update_dialog_that_fails_to_load_is_logged_and_keeps_the_gate_shut()
    {
        using var run = new TestRun().On(Demanding("2"));
        run.BeginSetUp();
        // Registered after BeginSetUp, which registers the game's own content, and before the
        // dialog is loaded.
        Assets.Register<Template>("Dialog/AppUpdateDialog", () => throw new AssetException("broken"));
        run.Seconds(3);
        Assert.NotEmpty(run.TakeErrors());
        // Were the gate to open on a failed load, an outdated game would get through whenever its
        // dialog is broken.
        Assert.False(Updates.WaitIfAppUpdateRequiredAsync().IsCompleted);
    }

    [Fact]
    public void A_check_waits_for_a_transition_under_way_but_not_for_one_that_waits_for_it()
    {
        using var run = new TestRun().SetUp();
        Assets.RegisterScene("Fade", () => [new SceneObject("Fade").With(new GateOnly())]);
        var fade = run.Await(Scenes.LoadAsync("Fade", LoadMode.Additive));
        // Starts before the transition, which then waits at the gate for it. If this check waited
        // for the transition in turn, neither would ever end.
        var first = Updates.ShowAppUpdateDialogIfNeededAsync();
        var transition = Scenes.Find<GateOnly>()!;
        transition.Begin();
        Assert.False(transition.HasPassedUpdateGate);
        run.Await(first);
        Assert.True(transition.HasPassedUpdateGate);

        // The transition is now past the gate and counts as under way, so this check holds until
        // the scene with the transition is unloaded.
        var second = Updates.ShowAppUpdateDialogIfNeededAsync();
        run.Seconds(2);
        Assert.False(second.IsCompleted);
        run.Await(Scenes.UnloadAsync(fade));
        run.Await(second);
    }

    /// <summary>
    /// Closing or postponing leaves the question open; accepting opens the store and settles it for
    /// this build. The system versions have one, two and three parts.
    /// </summary>
    [Theory]
    [InlineData("10", "ReviewClose", true)]
    [InlineData("4.4", "REVIEW_LATER", true)]
    [InlineData("8.1.0", "REVIEW_ACCEPT", false)]
    public void A_review_is_asked_for_hourly_until_this_version_is_known_to_have_one(string osVersion, string answer, bool asksAgain)
    {
        using var run = new TestRun().On(phone => phone with { OsVersion = osVersion }).SetUp();
        var reviews = ServiceLocator.Get<ReviewService>();
        var request = ServiceLocator.Get<GFDialogService>().ShowReviewDialogIfPossible();
        run.TapOn(answer);
        run.Await(request);
        Assert.Equal(asksAgain ? [] : [Phone.App.StoreAddress], run.ArgumentsOf("system.open"));

        Clock.ShiftWallClock(TimeSpan.FromMinutes(59));
        Assert.False(reviews.CanRequest());
        // 61 minutes in all, just over the hour, where 59 were too few.
        Clock.ShiftWallClock(TimeSpan.FromMinutes(2));
        Assert.Equal(asksAgain, reviews.CanRequest());
        // The answer is remembered per build, so a new build number may ask again even after an
        // acceptance.
        Phone.App = Phone.App with { BuildNumber = 2 };
        Assert.True(reviews.CanRequest());
    }

    [Fact]
    public void The_terms_once_switched_on_hold_the_title_until_accepted_and_are_not_asked_again()
    {
        using var run = new TestRun();
        AgreementSettings.Enabled = true;
        var setUp = run.BeginSetUp();
        run.Seconds(1);
        run.PressBack();
        run.Seconds(1);
        // The dialog must still be found after the back button, which may not dismiss it.
        Assert.NotNull(Scenes.Find<AgreementDialog>()!.iconImage.Texture);
        run.TapOn("TERMS_ACCEPT");
        run.Await(setUp);

        run.Restart();
        AgreementSettings.Enabled = true;
        // SetUp waits for the title and nobody taps here, so terms asked a second time would hold
        // it up.
        run.SetUp();
    }

    [Theory]
    [InlineData("PROMPT_CANCEL", false)]
    [InlineData("QUIT_CONFIRM", true)]
    public void The_quit_dialog_quits_only_on_confirmation(string button, bool quits)
    {
        using var run = new TestRun().SetUp();
        var dialog = run.Open<AppQuitDialog>();
        run.TapOn(button);
        // On confirmation the dialog stays up while the game quits; on cancelling it closes.
        Assert.Equal((quits, quits), (Run.IsQuitRequested, dialog.IsShowing));
    }

    [Fact]
    public void The_share_dialog_fits_each_picture_afresh_and_shares_only_through_the_phones_sheet()
    {
        using var run = new TestRun().SetUp();
        var dialog = run.Open<ShareDialog>();
        var file = Path.GetTempFileName();
        // The longer side becomes 520 and the other keeps the ratio: 200 by 100 grows 2.6 times to
        // 520 by 260, and 100 by 400 grows 1.3 times to 130 by 520. Both pictures use one path, so
        // a picture remembered by its path would fail. The widths differ so that the wait below
        // can tell them apart.
        foreach (var (width, height, shown) in new[] { (200, 100, new Vector2(520, 260)), (100, 400, new(130, 520)) })
        {
            new PixelTexture(width, height).SavePng(file);
            dialog.ShareMessage = new("I won", file, "brumble", "https://example.com");
            var view = Scenes.Find<ThumbnailView>()!;
            run.Until(() => view.thumbnail.Texture?.Width == width, limitSeconds: 36_000); // The disk is slow on a stepped clock.
            Assert.Equal(shown, view.ThumbnailRectTransform.Size);
        }
        File.Delete(file);

        ShareResultMessages = [new(default, LanguageType.ENGLISH, "Sorry", "Not there")];
        // The repeated Other and the None are dropped, which leaves two buttons. The one for Other
        // is named Android.
        dialog.SetShareButtons(ShareType.Other, ShareType.Twitter, ShareType.Other, ShareType.None);
        Assert.Equal(2, dialog.shareButtonGroup.Object.AllInTree<Button>().Count);
        run.TapOn("Android");
        run.TapOn("Twitter");
        run.Until(() => Sight.Texts().Contains("Not there"));
        // One call for two taps: the Twitter button shares nothing here and ends in the message
        // set above.
        Assert.Equal([$"I won #brumble, https://example.com, {file}"], run.ArgumentsOf("system.share"));
    }

    /// <summary>
    /// Replaces all the Firebase values of the phone, and takes text so that unreadable minimums
    /// can be tried.
    /// </summary>
    static Func<DeviceProfile, DeviceProfile> Demanding(string minimum) =>
        phone => phone with { Firebase = new Dictionary<string, string> { ["MinVersionAnd"] = minimum } };

    /// <summary>Goes as far as the gate. With no scenes to leave it fails right after, which is of no interest here.</summary>
    sealed class GateOnly : GFSceneTransition
    {
        public void Begin() => StartTransition().Forget(_ => { });
    }
}
