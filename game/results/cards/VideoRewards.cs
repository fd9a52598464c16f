using Corvaly;
using Device;

namespace App;

/// <summary>The bargain behind every card: a video watched to its end, and then the item.</summary>
static class VideoRewards
{
    // The placements that the ad service reports by.
    public const string TopPrize = "avater", EffortPrize = "giveaway", ColourVariants = "color_variation_offer";
    public const string GaugeKite = "kite", GaugeBrumble = "brumble", DialogKite = "home_kite", DialogBrumble = "home_brumble";
    public const string SurpriseAvatar = "home_surprise_reward_avatar", SurpriseKite = "home_surprise_reward_kite";
    public const string SurpriseBrumble = "home_surprise_reward_brumble", SurpriseDance = "home_surprise_reward_dance";

    /// <summary>
    /// True if the reward was earned. What is granted is the item that the card offered at the tap. Everything that the
    /// grant changes is saved at once, in one write.
    /// </summary>
    public static async Task<bool> Redeem(VideoAdButton card, string placement, Action<int> grant)
    {
        var itemId = card.ItemId;
        if (!await ServiceLocator.Get<GFAdsService>().ShowRewardedVideoAd(placement)) return false;
        grant(itemId);
        Preferences.Save();
        CheckVideoAdButton(card, itemId);
        return true;
    }

    /// <summary>A wing won by the gauge, which makes the next gauge longer.</summary>
    public static void GrantGaugeKite(int id)
    {
        WingDesignDataManager.Instance().AddMyWingIdList(id);
        Preferences.SetInt(Const.OBTAINED_REWARD_KITE_PREFS, GameStatusManager.Instance().GetObtainedRewardKiteCount() + 1);
    }

    /// <summary>A vehicle won by the gauge, which makes the next gauge longer.</summary>
    public static void GrantGaugeBrumble(int id)
    {
        BrumbleDataManager.Instance().AddMyItemIdList(id);
        Preferences.SetInt(Const.OBTAINED_REWARD_BRUMBLE_PREFS, GameStatusManager.Instance().GetObtainedRewardBrumbleCount() + 1);
    }

    /// <summary>The card may have gone, or be offering something else, by the time that its video ends.</summary>
    static void CheckVideoAdButton(VideoAdButton card, int grantedId)
    {
        if (card.Exists() && card.ItemData?.itemId == grantedId) card.Checked();
    }
}
