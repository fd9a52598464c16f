/*
 * Takes two sets of pictures, each in a single game run through `gallery.Play`. `Screens` follows
 * one career through seven races, the home screen's menus, a paused race and a challenge, so its
 * steps depend on the state the earlier ones leave behind. `Dialogs` only reaches the home screen,
 * then opens dialogs there one after another, closing each before the next. Local functions in
 * both share the running game: they bring something up, let game time pass, then hang a capture of
 * the window.
 */
using App;
using Content;
using Corvaly;

namespace Playtest;

/// <summary>The game's screens and dialogs, one picture each.</summary>
static class ScreenAlbums
{
    /// <summary>Enough to fill both gauges and to meet the surprise offers.</summary>
    const int RacesForAllRewards = 7;
    /// <summary>
    /// Compared with the zero-based race counter, so 2 means the third pass of the loop.
    /// </summary>
    const int GlidingLesson = 2;
    const double SettlingSeconds = 1.5;

    /// <summary>Follows a new player who takes every offer.</summary>
    public static void Screens(Gallery gallery) => gallery.Play(game =>
    {
        // Names already pictured. The career may meet the same button in several races, and only
        // the first meeting is hung.
        HashSet<string> taken = [];
        var career = new Career(game, Videos.Watch) { Meeting = button => Take($"answer-{button}") };
        Take("title", after: 1);
        for (var race = 0; race < RacesForAllRewards; race++)
        {
            // Glide returns with its race still under way, and PlayRace is called straight after
            // it.
            if (race == GlidingLesson) Glide();
            career.PlayRace();
        }
        Take("home");
        Visit("HOME_LOGIN_BONUS", "login-bonus");
        Visit("HOME_CUSTOMIZE", "garage", "Character/Tab/Button", "Brumble/Tab/Button", "Glider/Tab/Button", "Dance/Tab/Button");
        Visit("HOME_CHALLENGE", "challenges", "CHALLENGE_RANKING");

        career.Start();
        Take("countdown", after: 0.9);
        Drive(seconds: 5);
        // No wait here: Drive has just let the time pass with the career at the wheel, and the
        // picture should show that moment.
        Take("race", after: 0);
        game.Tap("pause");
        Take("pause");
        game.Tap("PAUSE_CONTINUE");
        career.Drive();
        Take("goal", after: 0.5);
        // Counts on from the goal picture, so this is 3.5 seconds after the drive ended.
        Take("podium", after: 3);

        career.LookRoundHome();
        game.Tap("HOME_CHALLENGE");
        game.Tap("CHALLENGE_START");
        // The touch pad's presence in the scene is the sign that the challenge has loaded; driving
        // starts only then.
        game.Until(() => Scenes.Find<TouchPad>() is not null, "the challenge");
        Drive(seconds: 9);
        Take("challenge-race", after: 0);
        // A comparison by order, so a state later than Finished ends the drive too.
        career.DriveUntil(() => Career.State >= StageState.Finished, "the goal");
        Take("challenge-result", after: 7.5);

        void Take(string name, double after = SettlingSeconds)
        {
            // Leaves before the wait, so a repeated name costs neither a picture nor game time.
            if (!taken.Add(name)) return;
            game.Seconds(after);
            gallery.Hang($"screen-{name.ToLowerInvariant().Replace('_', '-')}", game.Window.Capture());
        }

        void Drive(double seconds)
        {
            var end = Clock.Now + seconds;
            career.DriveUntil(() => Clock.Now > end, "the race to get going");
        }

        void Glide()
        {
            career.Start();
            // Read after Start, because the wing belongs to the car of the race just begun.
            var wing = new Autopilot().Car.Object.Get<Kite>();
            career.DriveUntil(() => wing.IsFlying, "the first glide");
            // Goes on for 0.8 seconds after IsFlying first holds, so the picture shows the flight
            // and not its first instant.
            Drive(seconds: 0.8);
            Take("glide", after: 0);
        }

        // Needs the home screen showing `button`, and ends back there, so visits can follow one
        // another. The pages are tapped in order without closing anything between them.
        void Visit(string button, string name, params string[] pages)
        {
            game.Tap(button);
            Take(name);
            foreach (var page in pages)
            {
                game.Tap(page);
                // Only the part before the first slash names the picture: "Character/Tab/Button"
                // under "garage" becomes "screen-garage-character".
                Take($"{name}-{page.Split('/')[0]}");
            }
            CloseDialogs(game);
        }
    });

    /// <summary>The framework's dialogs, opened bare; the game's own are among the screens.</summary>
    public static void Dialogs(Gallery gallery) => gallery.Play(game =>
    {
        new Career(game).ReachHome();
        var appIcon = Art.Icon("app_icon").ToTexture(256, 256);
        Take<GDPRDialog>();
        Take<PrivacySettingsDialog>();
        Take<UserSettingsDialog>();
        Take<LanguageDialog>();
        Take<LocaleDialog>();
        Take<NetworkErrorDialog>();
        // The suffix gives each problem a file of its own; without it they would all be saved
        // under the same name.
        foreach (var problem in Enum.GetValues<Device.WriteProblem>())
        {
            Take<SaveErrorDialog>($"-{problem}", dialog => dialog.Tell(problem, game.DataFolder));
        }
        Take<AppQuitDialog>();
        Take<AppUpdateDialog>();
        Take<GFReviewDialog>();
        Take<AgreementDialog>();
        Take<GameListDialog>();
        Take<ShareDialog>();
        Take<ShareDialog>("-filled", dialog =>
        {
            // Among the gallery's own pictures: the game writes nothing in its data folder but the files that it lists.
            var picture = gallery.Hang($"dialog-{nameof(ShareDialog)}-picture", game.Window.Capture());
            // `prepare` runs before Show, so the shared picture is of the screen without this
            // dialog. Hang returns its path, which the message passes on.
            dialog.ShareMessage = new("I won a race in Brumble!", picture, "brumble", "https://example.com");
            dialog.SetShareButtons(ShareDialogConstants.ShareType.Other, ShareDialogConstants.ShareType.Twitter);
        });
        Take<Corvaly.Support.SupportDialog>();
        SupportMail();
        TakeOpened("MessageDialog", () => ServiceLocator.Get<GFDialogService>()
            .ShowMessageDialogAsync("Error", "The stage could not be loaded. Try again, or restart the game."));
        TakeOpened("ScrollableMessageDialog", async () =>
        {
            // If the load yields null, nothing is shown and the wait in TakeOpened is not met.
            if (await ServiceLocator.Get<DialogService>().LoadDialogAsync<ScrollableMessageDialog>() is not { } dialog) return;
            dialog.RawTitle = "Credits";
            dialog.RawMessage = string.Join("\n", Enumerable.Range(1, 40).Select(line => $"Line {line} of a long message"));
            dialog.Show();
        });
        TakeOpened("DataPrivacyNotice", () => new DataPrivacyNoticeConfirmer().ConfirmAsync());
        TakeOpened("RebootNotice", () => new RebootNoticeConfirmer().ConfirmAsync());
        HouseAd();
        StoreReviewSheet();

        // The stock dialogs show what their opener gives them, so some are filled in as an opener would.
        void Take<T>(string suffix = "", Action<T>? prepare = null) where T : Dialog
        {
            var loading = ServiceLocator.Get<DialogService>().LoadDialogAsync<T>();
            // Result is read only once the task has completed, since blocking on it earlier would
            // hold up the game that has to finish the load. A failed load also counts as
            // completed, and then Result throws.
            game.Until(() => loading.IsCompleted, typeof(T).Name);
            var dialog = loading.Result!;
            (dialog as IAppIconTextureApplier)?.ApplyTexture(appIcon);
            prepare?.Invoke(dialog);
            dialog.Show();
            game.Seconds(SettlingSeconds);
            gallery.Hang($"dialog-{typeof(T).Name}{suffix}", game.Window.Capture());
            dialog.Close();
            // Lets the closing dialog go before the next one is opened and captured.
            game.Seconds(SettlingSeconds);
        }

        // For dialogs that only their opener loads and fills in.
        void TakeOpened(string name, Func<Task> open)
        {
            // Not awaited: the opener's task may last as long as its dialog, which must still be
            // captured and closed below.
            open().Forget();
            // Looks for any showing dialog, not for the one named, so the previous one has to be
            // gone by now. `name` only labels the wait and the picture.
            game.Until(() => Scenes.Find<Dialog>() is { IsShowing: true }, name);
            game.Seconds(SettlingSeconds);
            gallery.Hang($"dialog-{name}", game.Window.Capture());
            Scenes.Find<Dialog>()!.Close();
            game.Seconds(SettlingSeconds);
        }

        // The topics, and the mail that the form is about to write.
        void SupportMail()
        {
            var loading = ServiceLocator.Get<DialogService>().LoadDialogAsync<Corvaly.Support.SupportDialog>();
            game.Until(() => loading.IsCompleted, "the support form");
            loading.Result!.Show();
            // Opens the list of topics, which is pictured before one is chosen; the button for
            // writing is tapped only after the choice.
            game.Tap("Topic");
            game.Seconds(SettlingSeconds);
            gallery.Hang("dialog-SelectListDialog", game.Window.Capture());
            // By its name in the language played: the topics are written in the languages that the mailbox reads.
            var bug = Array.Find(Corvaly.Support.SupportSettings.SupportMessages, each => each.CategoryType == Corvaly.Support.CategoryType.Bug)!;
            game.Tap(bug.GetCategoryName(ServiceLocator.Get<LanguageService>().GetLanguage())!.Name);
            game.Tap("SUPPORT_WRITE");
            game.Seconds(SettlingSeconds);
            gallery.Hang("dialog-MailConfirmDialog", game.Window.Capture());
            CloseDialogs(game);
        }

        // The store's own sheet, which the review prompt shows where the system has one, asked for past the prompt's timing.
        void StoreReviewSheet()
        {
            ServiceLocator.Get<PlayStoreService>().RequestStoreReview();
            game.Until("ReviewClose");
            game.Seconds(SettlingSeconds);
            gallery.Hang("store-review-sheet", game.Window.Capture());
            game.Tap("ReviewClose");
        }

        // The game places no house ad, so one is put on the home screen as a screen would hold it.
        void HouseAd()
        {
            // Switched on before the service initialises and off again at the end, once the view
            // is destroyed, so the ad stays out of later pictures.
            HouseAdsSettings.ClipVideoAdsEnabled = true;
            var starting = ServiceLocator.Get<ClipVideoAdsService>().InitializeAsync();
            game.Until(() => starting.IsCompleted, "the house ads");
            var view = Ui.Element("HouseAd", new ClipVideoAdsView()).Sized(360, 420);
            view.Object.SetParent(Scenes.FindNamed("Canvas"));
            game.Seconds(SettlingSeconds);
            gallery.Hang("house-ad", game.Window.Capture());
            view.Object.Destroy();
            HouseAdsSettings.ClipVideoAdsEnabled = false;
        }
    });

    /// <summary>
    /// The condition acts as well as tests: each check presses the close button, or goes back where
    /// there is none, and then asks whether home is reached. Stacked dialogs thus go one press at a
    /// time. At least one press happens, even when home is already showing.
    /// </summary>
    static void CloseDialogs(GameDriver game) => game.Until(
        () =>
        {
            if (Sight.Find("CloseButton") is { } cross) game.Tap(cross.Point);
            else game.Back();
            return Career.IsHome();
        },
        "the dialogs to close");
}
