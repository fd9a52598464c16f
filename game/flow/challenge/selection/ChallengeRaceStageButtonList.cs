/*
 * Load copies the template once per race and fills each card from the race's data and the player's
 * progress. The two Observe methods listen on the dialog event bus rather than on the cards: a
 * click goes from the card to the dialog, which passes it to the bus, and from there it comes back
 * here. A chosen race is then entered, after a video if it is a replay, while a ranking choice
 * opens the ranking dialog.
 */
using Corvaly;
using Device;
using static App.ChallengeRaceDataList;

namespace App;

/// <summary>Builds a card for each challenge race, and acts on what is chosen on them.</summary>
public sealed class ChallengeRaceStageButtonList : Component
{
    const string ReplayPlacement = "challenge_start";

    internal Template originButton = null!;

    List<ChallengeRaceStageButton> buttons = [];

    static ChallengeRaceDataManager Challenges => ChallengeRaceDataManager.Instance();
    static GFAdsService Ads => ServiceLocator.Get<GFAdsService>();

    /// <summary>
    /// The bound is inclusive: a race that requires level 5 is open at level 5 and locked at 4.
    /// </summary>
    public static bool IsUnlock(int requiredLevel, int level) => level >= requiredLevel;

    public IReadOnlyList<ChallengeRaceStageButton> GetStageButtons() => buttons;

    public IReadOnlyList<ChallengeStageRankingButton> GetRankingButtons() => buttons.ConvertAll(card => card.RankingButton);

    public void Load(int level) => buttons = Challenges.GetRaceDataList().ConvertAll(race => AddButton(race, level));

    public void ObserveGoChallengeRaceStageEvent() => Observe<GoChallengeRaceStageEvent>(OnGoChallengeRaceStage);

    public void ObserveShowChallengeStageRankingEvent() => Observe<ShowChallengeStageRankingEvent>(OnShowChallengeStageRanking);

    /// <summary>The first try is free. Later ones follow a video, whatever comes of it, also when the video fails.</summary>
    static Task OnGoChallengeRaceStage(ChallengeRaceData race) =>
        Scenes.Find<GameScenePresenter>()!.Flow.Run(new("challenge entry", () => WatchAndEnter(race), () => Enter(race)));

    static async Task WatchAndEnter(ChallengeRaceData race)
    {
        // The first play has to be asked about here, before Enter adds the race to the played
        // ones.
        if (!Challenges.IsFirstPlay(race.Id)) await Ads.ShowRewardedVideoAd(ReplayPlacement);
        Enter(race);
    }

    static void Enter(ChallengeRaceData race)
    {
        // The play is recorded and saved before the scene changes, so it does not depend on how
        // the race ends.
        Challenges.AddPlayedStageIdList(race.Id);
        Preferences.Save();
        SceneFlow.GoTo(new ChallengeModeSceneData(race.Id), new FadeTransitionData());
    }

    static async Task OnShowChallengeStageRanking(ChallengeRaceData race)
    {
        // The second click of a double one gets no dialog.
        if (await ServiceLocator.Get<DialogService>().LoadDialogAsync<ChallengeStageRankingDialog>() is not { } dialog) return;
        // The data goes in first, so that the dialog appears with its rows already filled.
        dialog.SetData(race);
        dialog.Show();
    }

    /// <summary>
    /// Each call adds a subscription that lasts as long as this component, so a second call for the
    /// same event would act twice on one choice.
    /// </summary>
    void Observe<T>(Func<ChallengeRaceData, Task> act) where T : ChallengeRaceEvent =>
        this.OnDialogEvent<T>(choice => act(Challenges.GetRaceData(choice.Id)!).Forget());

    ChallengeRaceStageButton AddButton(ChallengeRaceData race, int level)
    {
        var card = originButton.Instantiate(Object).Get<ChallengeRaceStageButton>();
        card.SetGoRaceStageEvent(race.Id);
        card.RankingButton.SetShowChallengeStageRankingEvent(race.Id);
        card.SetStageLevel(race.Id);
        card.SetStreetView(race.StreetView);
        card.SetNames(race.TargetTimeList.Select(row => NPCProfileDataRepository.Instance().GetProfileData(row.NPCId).Name));
        card.SetTargetTime(Challenges.GetTargetTime(race.Id));
        card.SetBestTime(Challenges.GetBestTime(race.Id));
        card.SetRewardItemImage(race.ItemData.RewardId);
        card.SetUpperLeftImage(race.ItemData.RewardId);
        card.ChangeUnlockLevel(race.Level);
        card.SetLockLevel(race.Level);
        if (IsUnlock(race.Level, level)) card.Unlock();
        else card.LockPlayButton();

        var isFirstPlay = Challenges.IsFirstPlay(race.Id);
        // A first play needs no video, so the ad service is not even asked. A replay with no video
        // ready gets the grey button. Locked cards pass through here too, but LockPlayButton has
        // already hidden their play button.
        if (isFirstPlay || Ads.HasRewardedVideoAd()) card.SetActiveButton(isFirstPlay);
        else card.SetDisableButton(isFirstPlay);
        return card;
    }
}
