using Corvaly;
using Device;

namespace App;

// The full-screen offer that opens on some home screens, as soon as there is a video to pay for it.
public sealed partial class GameScenePresenter
{
    /// <summary>Ends the waits of the home screen's offers for a video to load, and for the dialog.</summary>
    CancellationTokenSource homeOffers = new();
    HomeSurpriseRewardType? homeSurpriseRewardType;

    static int NextDisplayHomeReward => Preferences.GetInt(Const.NEXT_DISPLAY_HOME_REWARD_PREFS);

    /// <summary>Puts the chosen offer on the home card in place of the dialog.</summary>
    public void DisplayHomeSurpriseRewardButton()
    {
        if (homeSurpriseRewardType is not { } kind || DrawHomeOffer(kind) is not { } offer) return;
        StopHomeOffers();
        ShowOnHomeCard(offer);
        SaveNextDisplayHomeReward(kind);
    }

    public bool CanGetRewardBrumble() => CanGetRewardBrumble(GFAdsService.HasRewardedVideoAd());

    public bool CanGetRewardBrumble(bool hasVideo) => hasVideo && IsNextOffer(HomeSurpriseRewardType.Brumble);

    public bool CanGetRewardDance() => CanGetRewardDance(GFAdsService.HasRewardedVideoAd());

    public bool CanGetRewardDance(bool hasVideo) => hasVideo && IsNextOffer(HomeSurpriseRewardType.Dance);

    /// <summary>The kinds take turns in the order of the remote list, unless that asks for chance. None if all are complete.</summary>
    internal static HomeSurpriseRewardType? GetDisplayHomeRewardType(int prefs)
    {
        var listed = GFRemoteConfigService.GetHomeSurpriseRewardTypes().ConvertAll(number => (HomeSurpriseRewardType)number);
        var candidates = listed.FindAll(kind => !JudgeItemCompleted(kind));
        if (candidates.Count == 0) return null;
        return listed.Contains(HomeSurpriseRewardType.Random) ? Dice.Pick(candidates)
            : candidates.FirstOrDefault(kind => (int)kind >= prefs, candidates[0]);
    }

    static bool JudgeItemCompleted(HomeSurpriseRewardType kind) => kind switch
    {
        HomeSurpriseRewardType.Brumble => Vehicles.IsCompleted(),
        HomeSurpriseRewardType.Dance => DanceDataManager.Instance().IsCompleted(),
        HomeSurpriseRewardType.Glider => Wings.IsCompleted(),
        HomeSurpriseRewardType.Item => CustomItemDataManager.Instance().IsCompleted(),
        HomeSurpriseRewardType.Skin => BaseAvatarDataManager.Instance().IsCompleted(),
        _ => true,
    };

    /// <summary>Saved with the offer that was drawn for it.</summary>
    static void SaveNextDisplayHomeReward(HomeSurpriseRewardType shown)
    {
        Preferences.SetInt(Const.NEXT_DISPLAY_HOME_REWARD_PREFS, ((int)shown + 1) % Enum.GetValues<HomeSurpriseRewardType>().Length);
        Preferences.Save();
    }

    void DisplayHomeSurpriseReward()
    {
        if (!CanGetHomeSurpriseReward()) return;
        homeSurpriseRewardType = GetDisplayHomeRewardType(NextDisplayHomeReward);
        if (!CanShowFullScreen()) return;
        if (GFAdsService.HasRewardedVideoAd()) OfferFullScreen();
        else WhenVideoLoads(OfferFullScreen);
    }

    bool CanGetHomeSurpriseReward() => IsOfferDue(GFRemoteConfigService.GetMinStageToDisplayHomeReward());

    bool IsNextOffer(HomeSurpriseRewardType kind) => NextDisplayHomeReward == (int)kind && IsOfferDue(firstStage: 0);

    bool IsOfferDue(int firstStage)
    {
        if (!playerModel.HasTutorialComplete()) return false;
        if (isFirstPlay && GFRemoteConfigService.GetHomeSurpriseRewardOnLaunched()) return true;
        var interval = GFRemoteConfigService.GetHomeSurpriseRewardInterval();
        var stagesPlayed = gameModel.OrderNumber - playerModel.GetPlayStartOrderNum();
        return gameModel.StageNumber >= firstStage && stageFirstTry
            && stagesPlayed != 0 && interval >= 1 && stagesPlayed % interval == 0;
    }

    bool CanShowFullScreen() => GFRemoteConfigService.GetShowFullScreenRewardFlag()
        && homeSurpriseRewardType is HomeSurpriseRewardType.Brumble or HomeSurpriseRewardType.Dance or HomeSurpriseRewardType.Glider;

    void OfferFullScreen() => Flow.Take(new("surprise offer", ShowFullScreenReward));

    async Task ShowFullScreenReward()
    {
        var kind = homeSurpriseRewardType!.Value;
        var dialog = await ServiceLocator.Get<DialogService>().LoadDialogAsync<SurpriseRewardDialog>(Object.Scene, homeOffers.Token);
        if (dialog is null) return;
        dialog.Show(kind switch
        {
            HomeSurpriseRewardType.Glider => RewardType.WING,
            HomeSurpriseRewardType.Dance => RewardType.DANCE,
            _ => RewardType.BRUMBLE,
        });
        SaveNextDisplayHomeReward(kind);
    }

    /// <summary>Acts on the next video to load, unless the home screen is left first.</summary>
    void WhenVideoLoads(Action act) => GFAdsService.WhenRewardedVideoLoads(act, homeOffers.Token, DestroyToken);

    /// <summary>No offer waits for a video any longer, and the random card's cycle ends.</summary>
    void StopHomeOffers()
    {
        homeOffers.Cancel();
        homeOffers = new();
        randomRewardCancellationTokenSource?.Cancel();
    }
}
