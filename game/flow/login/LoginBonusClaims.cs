using Corvaly;
using Device;
using static App.LoginBonusItemList;

namespace App;

/// <summary>The daily login bonus on the home screen: the claim, and the mark and the countdown by its button.</summary>
sealed class LoginBonusClaims(SceneElement owner, UIView uiView, PlayerModel playerModel, Text remainingTimeToLogInBonus)
{
    static LoginBonusItemDataManager Bonuses => LoginBonusItemDataManager.Instance();
    static int BonusDays => Bonuses.GetMasterData().BonusItemList.Count;

    static bool CheckCanLogIn(int now, int last) => (long)now - last >= UnixTimeUtility.SECONDS_PER_A_DAY;

    static bool CheckLogInBonusIsCompleted(int times) => BonusDays < times;

    static List<BonusItemData> CreateItemList() => [.. Enumerable.Range(1, BonusDays).Select(day => Bonuses.GetItemDataByDay(day)!)];

    /// <summary>Shows the mark while a day can be claimed. The watch ends with its owner, as the countdown's does.</summary>
    public void ObserveCanLogIn() => owner.Watch(() => CheckCanLogIn(UnixTimeUtility.GetCurrentUnixTime(), playerModel.GetLastLogInDateInt()))
        .Where(isDue => isDue && !Bonuses.JudgeCompleted())
        .Subscribe(_ => uiView.SetLogInBonusNotificationActive(true)).AddTo(owner);

    public void ObserveLogInBonusCompleted() => owner.Watch(() => UnixTimeUtility.getLogInRemainingTime(playerModel.GetLastLogInDateInt()))
        .Subscribe(seconds => UpdateRemainingTimeToLogInBonus(Bonuses.JudgeCompleted() ? 0 : seconds)).AddTo(owner);

    void UpdateRemainingTimeToLogInBonus(int seconds) =>
        remainingTimeToLogInBonus.Value = UnixTimeUtility.ConvertToDigitalFormat(seconds);

    /// <summary>
    /// A claim counts once the dialog has played it to the end. One that is cut short is offered again; one that fails
    /// leaves the dialog with its close button.
    /// </summary>
    public async Task LogInProcessing(CancellationToken cancellation)
    {
        var (now, last) = (UnixTimeUtility.GetCurrentUnixTime(), playerModel.GetLastLogInDateInt());
        var claims = Math.Clamp(playerModel.GetNumOfLogInTimes(), 0, BonusDays);
        var canLogIn = CheckCanLogIn(now, last) && !CheckLogInBonusIsCompleted(claims + 1);

        // A damaged store can hold a time without a claim, and the dialog needs a day to stand on.
        var times = canLogIn ? claims + 1 : Math.Max(claims, 1);

        // The second click of a double one gets no dialog.
        if (await ServiceLocator.Get<DialogService>().LoadDialogAsync<LogInBonus>(ct: cancellation) is not { } dialog) return;
        dialog.Show();
        dialog.SetLastLoginTime(canLogIn ? now : last);
        try
        {
            await dialog.LogInProcessing(CreateItemList(), times, canLogIn, dialog.DestroyToken);
        }
        catch (Exception error) when (Log.IsFailure(error, dialog.DestroyToken))
        {
            Log.Exception(error);
            dialog.RevealCloseButton();
            return;
        }
        catch (OperationCanceledException)
        {
            // The dialog was closed under the opening, which is no failure: the claim is offered again.
            return;
        }
        cancellation.ThrowIfCancellationRequested();
        if (canLogIn) LogIn(times, now);
    }

    void LogIn(int times, int unixTimeNow)
    {
        playerModel.SetNumOfLogInTimes(times);
        playerModel.SetLastLogInDateInt(unixTimeNow);
        Preferences.SetInt(Const.NUM_OF_LOG_IN_TIMES_PREFS, times);
        Preferences.SetInt(Const.LAST_LOG_IN_DATE_PREFS, unixTimeNow);

        // With the day's prize, which the dialog has added.
        Preferences.Save();
        uiView.SetLogInBonusNotificationActive(false);
    }
}
