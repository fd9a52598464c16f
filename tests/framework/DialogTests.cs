/*
 * Drives dialogs through loading, showing, deciding, closing and destruction, and checks what is
 * left on screen afterwards. StartWithDialogs prepares a run with the dialog catalogue and a root
 * object, and Open loads a dialog through DialogService and waits until it has slid in. Tests that
 * care about the moments before that call LoadDialogAsync and ShowAsync themselves. The shared
 * background is looked up by name, so a null Background means that no dialog holds one.
 */
using Content;
using Corvaly;

namespace Tests;

public class DialogTests
{
    /// <summary>
    /// A point near the corner of the screen, clear of a dialog's body, where a tap lands on the
    /// background.
    /// </summary>
    static readonly Vector2 outside = new(20, 20);

    static DialogService Service => ServiceLocator.Get<DialogService>();
    static SceneObject? Background => Scenes.FindNamed(DefaultDialogHandler.DefaultBackgroundName);

    [Fact]
    public void Dialogs_stack_by_level_and_the_back_key_closes_them_from_the_top()
    {
        using var run = StartWithDialogs();
        // Registered after the catalogue, so this critical version answers for the address instead
        // of the stock one.
        Assets.Register("Dialog/ScrollableMessageDialog", () => new Template(() =>
        {
            var instance = StockDialogs.ScrollableMessage().Build();
            instance.Get<Dialog>().DialogLevel = DialogLevel.Critical;
            return instance;
        }));
        Dialog[] dialogs = [Open<MessageDialog>(run), Open<ScrollableMessageDialog>(run), Open<PrivacySettingsDialog>(run)];
        // Dialogs of one level are two apart, which leaves a free order under each for the
        // background. The critical one lies above both others although it was opened second.
        Assert.Equal([10000, 10200, 10002], dialogs.Select(dialog => dialog.SortingOrder));

        foreach (var top in dialogs.OrderByDescending(dialog => dialog.SortingOrder))
        {
            // The one background moves down with the stack: 10199, then 10001, then 9999.
            Assert.Equal(top.SortingOrder - 1, Background!.Get<Canvas>().SortingOrder);
            run.PressBack();
            run.Seconds(1);
            // After each press, exactly the dialogs at or above the order just closed are gone.
            Assert.All(dialogs, dialog => Assert.Equal(dialog.SortingOrder >= top.SortingOrder, dialog.IsDestroyed));
        }
        Assert.Null(Background);
    }

    [Fact]
    public void Two_requests_at_once_give_one_dialog_and_a_cancelled_one_leaves_the_type_free()
    {
        using var run = StartWithDialogs();
        using var cancellation = new CancellationTokenSource();
        var cancelled = Service.LoadDialogAsync<MessageDialog>(ct: cancellation.Token);
        cancellation.Cancel();
        Assert.ThrowsAny<OperationCanceledException>(() => run.Await(cancelled));

        var both = run.Await(Task.WhenAll(Service.LoadDialogAsync<MessageDialog>(), Service.LoadDialogAsync<MessageDialog>()));
        // The request that loses gets null instead of an error. Had the cancelled request kept the
        // type reserved, both would be null.
        Assert.Single(both, dialog => dialog is not null);
    }

    [Fact]
    public void Hammering_ok_from_the_first_frame_decides_once_and_closes()
    {
        using var run = StartWithDialogs();
        var dialog = run.Await(Service.LoadDialogAsync<MessageDialog>())!;
        using var decisions = dialog.OnDecidedAsObservable().ToLiveList();
        var shown = dialog.ShowAsync();
        // The clicks start before the first frame of the opening and go on while the dialog
        // closes, so they also arrive when it should no longer listen.
        for (var frame = 0; frame < 60; frame++)
        {
            dialog.okButton.OnClick(default);
            run.Frames();
        }
        Assert.Equal([true], decisions);
        Assert.True(run.Await(shown) && dialog.IsDestroyed);
    }

    /// <summary>
    /// Opening and closing take 0.3 seconds each, and the timer closes the dialog after 1 second,
    /// so closing finishes at 1 + 0.3 = 1.3.
    /// </summary>
    [Theory]
    [InlineData(DialogCompletionTiming.ShowingStarted, 0)]
    [InlineData(DialogCompletionTiming.ShowingFinished, 0.3)]
    [InlineData(DialogCompletionTiming.ClosingStarted, 1)]
    [InlineData(DialogCompletionTiming.ClosingFinished, 1.3)]
    public void An_awaited_show_resumes_at_the_chosen_moment_even_while_the_game_is_stopped(
        DialogCompletionTiming timing, double seconds)
    {
        using var run = StartWithDialogs();
        Clock.Scale = 0;
        var dialog = run.Await(Service.LoadDialogAsync<MessageDialog>())!;
        var start = Clock.RealNow;
        // The timer must run on the real clock: with the scale at 0, game time stands still and
        // the dialog would never be closed.
        Observable.Timer(TimeSpan.FromSeconds(1), Clock.Real).Subscribe(_ => dialog.Close());
        Assert.True(run.Await(dialog.ShowAsync(timing)));
        Assert.Equal(seconds, Clock.RealNow - start, tolerance: 0.05);
    }

    /// <summary>
    /// The dialog is still opening at 0.1 seconds and fully shown at 1.
    /// </summary>
    [Theory]
    [InlineData(0.1, true)]
    [InlineData(1, true)]
    [InlineData(0.1, false)]
    [InlineData(1, false)]
    public void A_dialog_that_is_cancelled_or_destroyed_answers_false_and_frees_the_screen(double afterSeconds, bool cancel)
    {
        using var run = StartWithDialogs();
        using var cancellation = new CancellationTokenSource();
        var dialog = run.Await(Service.LoadDialogAsync<MessageDialog>())!;
        var shown = dialog.ShowAsync(ct: cancellation.Token);
        run.Seconds(afterSeconds);
        if (cancel) cancellation.Cancel();
        else dialog.Object.Destroy();

        // Cancelling gives false here rather than an exception, unlike cancelling a load.
        Assert.False(run.Await(shown));
        run.Seconds(1);
        // A background left behind would still catch touches at this point.
        Assert.Null(Canvases.HitAt(outside));
    }

    [Theory]
    [InlineData("Icon")]
    [InlineData("Missing")]
    public void A_dialog_whose_assets_fail_or_that_is_destroyed_while_they_load_never_shows(string address)
    {
        using var run = StartWithDialogs();
        using var cancellation = new CancellationTokenSource();
        Assets.Register<Texture>("Icon", () => new PixelTexture(1, 1));
        var dialog = run.Await(Service.LoadDialogAsync<MessageDialog>())!;
        var loader = new GFAppIconTextureLoader { IconTextureAddress = address };
        dialog.AssetsLoader = loader;
        using var showings = dialog.OnShownAsObservable().ToLiveList();
        var shown = dialog.ShowAsync(ct: cancellation.Token);
        // Destroyed before a frame has run, so the icon arrives for a dialog that no longer
        // exists.
        if (address == "Icon") dialog.Object.DestroyNow();
        run.Seconds(1);

        // Destruction ends the show with false, while a failed asset load faults the task.
        Assert.True(address == "Icon" ? !run.Await(shown) : shown.IsFaulted);
        Assert.Equal((0, null, null), (showings.Count, loader.IconTexture, Background));
    }

    [Fact]
    public void A_dialog_that_arrives_as_the_last_one_leaves_has_a_background()
    {
        using var run = StartWithDialogs();
        // Each pass waits one frame longer, from 12 to 23, so that the new dialog meets the
        // closing of the old one at different points.
        for (var frames = 12; frames < 24; frames++)
        {
            Open<MessageDialog>(run).Close();
            run.Frames(frames);
            var next = Open<PrivacySettingsDialog>(run);
            // A missing background fails too, because null compared with 0.5 is false.
            Assert.True(Background?.Get<Image>().Alpha > 0.5f);
            run.Await(next.CloseAsync());
        }
    }

    [Fact]
    public void A_kept_dialog_closes_only_from_outside_its_body_and_can_be_shown_again()
    {
        using var run = StartWithDialogs();
        var dialog = Open<MessageDialog>(run);
        dialog.AutoDestroyOnClosed = false;
        run.TapAt(dialog.titleText.UiRect.ScreenArea.Centre);
        // The tap on the title has not closed the dialog, and showing one that is already open
        // throws.
        Assert.Throws<InvalidOperationException>(() => run.Await(dialog.ShowAsync()));

        run.TapAt(outside);
        // The text grows while the dialog is closing, so its hidden position has to follow the new
        // height. A top edge at 0 means that no part of the body shows.
        dialog.RawMessage = "Now\nit is\ntaller";
        run.Seconds(1);
        Assert.Equal(0, dialog.body.UiRect.ScreenArea.Max.Y, tolerance: 0.01);
        Assert.True(run.Await(dialog.ShowAsync(DialogCompletionTiming.ShowingFinished)));
    }

    [Fact]
    public void A_dialog_placed_by_hand_closes_without_the_master()
    {
        // The catalogue is not registered and the dialog does not come from the service, so
        // showing and closing must work without either.
        using var run = new TestRun();
        var dialog = StockDialogs.Message().Instantiate(Scenes.Active.Add(Ui.Root()).Child("Canvas")).Get<Dialog>();
        run.Await(dialog.ShowAsync(DialogCompletionTiming.ShowingFinished));
        run.Await(dialog.CloseAsync());
        Assert.True(dialog.IsDestroyed);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(60, true)]
    public void A_long_message_stops_growing_at_three_fifths_of_the_screen_and_scrolls(int lines, bool scrolls)
    {
        using var run = StartWithDialogs();
        var dialog = Open<ScrollableMessageDialog>(run);
        dialog.RawMessage = string.Join('\n', Enumerable.Range(0, lines));
        run.Frames(3);
        // The height must match to within a pixel for 60 lines and must not match for 2.
        Assert.Equal(scrolls, Math.Abs(dialog.body.UiRect.Size.Y - 0.6 * Screen.Height) < 1);
        Assert.Equal(scrolls, dialog.scrollMessage.scrollRect.VerticalScrollbar!.Object.Active);
    }

    static TestRun StartWithDialogs()
    {
        var run = new TestRun();
        DialogCatalog.Register();
        Scenes.Active.Add(Ui.Root());
        return run;
    }

    static T Open<T>(TestRun run) where T : Dialog
    {
        var dialog = run.Await(Service.LoadDialogAsync<T>())!;
        dialog.Show();
        // Half a second outlasts the 0.3 second opening, so callers get a dialog at rest.
        run.Seconds(0.5);
        return dialog;
    }
}
