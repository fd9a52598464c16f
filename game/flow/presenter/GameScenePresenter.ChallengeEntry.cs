using Corvaly;
using Device;

namespace App;

// The home screen's way into the challenge races: the button, its lock and its badge.
public sealed partial class GameScenePresenter
{
    internal ChallengeButton challengeButton = null!;
    internal ChallengeButtonBadge challengeBadge = null!;

    readonly SerialDisposable levelUpObservation = new();

    static ChallengeRaceDataManager Challenges => ChallengeRaceDataManager.Instance();

    bool CanUnlockChallengeRace() => !GFRemoteConfigService.GetChallengeRaceLockFlag()
        || (Challenges.GetRaceDataList() is [var first, ..] && playerModel.GetCurrentLevel() >= first.Level);

    bool CheckIfNewStageAvailable() => Challenges.GetRaceDataList()
        .Exists(race => race.Level == playerModel.GetCurrentLevel() && Challenges.GetBestTime(race.Id) == 0);

    void ShowChallengeRaceButtonIfNeeded()
    {
        challengeButton.SetActive(GFRemoteConfigService.GetShowChallengeModeButton());
        if (!CanUnlockChallengeRace()) return;
        if (!GFRemoteConfigService.GetChallengeRaceLockFlag() || Preferences.GetInt(Const.UNLOCK_CHALLENGE_MODE_ANIMATION) == 1)
        {
            challengeButton.Unlock();
            return;
        }
        challengeButton.PlayUnlockAnimation();
        Preferences.SetInt(Const.UNLOCK_CHALLENGE_MODE_ANIMATION, 1);
    }

    /// <summary>The first reading counts too: each stage brings the badge back while a race of this level has no time.</summary>
    void ObserveLevelUp() => levelUpObservation.Disposable = this.Watch(() => isLevelUp).Subscribe(_ => ActivateBadgeAtLevelUp());

    void ActivateBadgeAtLevelUp()
    {
        if (CheckIfNewStageAvailable()) ChallengeButtonBadge.Store(isNew: true);
    }

    void ActivateBadgeIfNecessary()
    {
        if (CheckIfNewStageAvailable() && ChallengeButtonBadge.HasNewStageVailable()) challengeBadge.SetBadgeActive(true);
    }

    async Task ShowChallengeRaceLayer()
    {
        // The second click of a double one gets no dialog.
        if (await ServiceLocator.Get<DialogService>().LoadDialogAsync<ChallengeRaceDialog>() is not { } dialog) return;
        dialog.SetCurrentLevel(playerModel.GetCurrentLevel());
        dialog.Show();
        ChallengeButtonBadge.Store(isNew: false);
        StopHomeOffers();
    }
}
