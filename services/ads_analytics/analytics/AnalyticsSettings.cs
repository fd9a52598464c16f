/*
 * Maps each analytics event key to the text under which it is reported, and turns that text into a
 * final name. A caller picks a key and passes its arguments to `NameWith`, which looks the format
 * up in `AnalyticsEvents` and fills it in with the invariant culture, so a name does not vary with
 * the device's language. Keys whose text has no placeholder come back unchanged. The arguments
 * must suit the placeholders in number and kind, or formatting throws.
 */
using System.Globalization;
using static Corvaly.AnalyticsSettings.AnalyticsEventKey;

namespace Corvaly;

/// <summary>Every analytics event, with the name or name format under which the outside services know it.</summary>
public static class AnalyticsSettings
{
    /// <summary>
    /// A key added here needs an entry in `AnalyticsEvents` too: `NameWith` indexes the dictionary
    /// directly, so a key without one throws `KeyNotFoundException` when it is first named, not at
    /// compile time.
    /// </summary>
    public enum AnalyticsEventKey
    {
        TutorialStart, TutorialComplete, PlayStart, PlayComplete, PlayScore, PlaySec, RewardOffer, RewardReceive, Ad, AdI,
        AdRV, Interstitial, RewardedVideo, InterstitialStatusNotReady, InterstitialStatusReady, InterstitialShowTry,
        InterstitialShowSuccess, InterstitialShowError, RewardedVideoShowTry, RewardedVideoShowSuccess,
        RewardedVideoShowError, FirebaseABTestId, GameAnalyticsABTestId, PlayTimeSec, ConversionValue, ATTStatus, PlayRank,
        KiteOffer, KiteGet, AvaterOffer, AvaterGet, AvaterGetOtherColor, BrumbleOffer, BrumbleGet, CharacterOffer,
        CharacterGet, DanceOffer, DanceGet, LoginBonusGet, ChallengeRaceStart, ChallengeRaceComplete, ChallengeRaceFailed,
    }

    /// <summary>
    /// D3, D5 and D6 pad whole numbers with zeros to at least that many digits and cut nothing off:
    /// level 7 gives "play_start_007", level 1234 gives "play_start_1234". The two reward formats
    /// take two arguments, so "coin" and 42 give "reward_offer_coin_00042". Passing too few
    /// arguments, or a fractional number to a D placeholder, throws `FormatException`.
    /// </summary>
    public static readonly IReadOnlyDictionary<AnalyticsEventKey, string> AnalyticsEvents = new Dictionary<AnalyticsEventKey, string>
    {
        [TutorialStart] = "tutorial_start",
        [TutorialComplete] = "tutorial_complete",
        [PlayStart] = "play_start_{0:D3}",
        [PlayComplete] = "play_complete_{0:D3}",
        [PlayScore] = "play_score_{0:D3}",
        [PlaySec] = "play_sec_{0:D3}",
        [RewardOffer] = "reward_offer_{0}_{1:D5}",
        [RewardReceive] = "reward_receive_{0}_{1:D5}",
        [Ad] = "ad",
        [AdI] = "ad_i",
        [AdRV] = "ad_rv",
        [Interstitial] = "ad_interstitial_{0}",
        [RewardedVideo] = "ad_rewarded_video_{0}",
        [InterstitialStatusNotReady] = "adimp_i_status_not_ready",
        [InterstitialStatusReady] = "adimp_i_status_ready",
        [InterstitialShowTry] = "adimp_i_show_try",
        [InterstitialShowSuccess] = "adimp_i_show_success",
        [InterstitialShowError] = "adimp_i_show_error",
        [RewardedVideoShowTry] = "adimp_rv_show_try",
        [RewardedVideoShowSuccess] = "adimp_rv_show_success",
        [RewardedVideoShowError] = "adimp_rv_show_error",
        [FirebaseABTestId] = "ab_test_id_{0:D3}",
        [GameAnalyticsABTestId] = "ga_ab_test_id_{0}",
        [PlayTimeSec] = "playtime_sec",
        [ConversionValue] = "conversion_value",
        [ATTStatus] = "att_status_{0}",
        [PlayRank] = "play_rank_{0:D3}",
        [KiteOffer] = "kite_offer_{0:D3}",
        [KiteGet] = "kite_get_{0:D3}",
        [AvaterOffer] = "avater_offer_{0:D3}",
        [AvaterGet] = "avater_get_{0:D3}",
        [AvaterGetOtherColor] = "other_color_avater_get_{0:D6}",
        [BrumbleOffer] = "brumble_offer_{0:D3}",
        [BrumbleGet] = "brumble_get_{0:D3}",
        [CharacterOffer] = "character_offer_{0:D3}",
        [CharacterGet] = "character_get_{0:D3}",
        [DanceOffer] = "dance_offer_{0:D3}",
        [DanceGet] = "dance_get_{0:D3}",
        [LoginBonusGet] = "login_bonus_day_{0:D3}",
        [ChallengeRaceStart] = "challenge_start_{0:D3}",
        [ChallengeRaceComplete] = "challenge_complete_{0:D3}",
        [ChallengeRaceFailed] = "challenge_failed_{0:D3}",
    };

    /// <summary>The key's name format, filled in.</summary>
    public static string NameWith(this AnalyticsEventKey key, params object[] arguments) =>
        string.Format(CultureInfo.InvariantCulture, AnalyticsEvents[key], arguments);
}

/// <summary>
/// Tells the two ends of a tutorial or a play apart. `Start` is the zero value of both enums, so an
/// unset variable reads as a start.
/// </summary>
public static class SendEventType
{
    public enum Tutorial { Start, Complete }

    public enum Play { Start, Complete }
}
