/*
 * Pairs event names with the Adjust tokens configured in the deployment. AdjustEvents walks the
 * enum and looks up each member's spelling, and AdjustService turns the result into its own map by
 * name, so the enum decides which events can go out.
 */
using Device;

namespace Corvaly;

/// <summary>The events for which the attribution service has issued a token. It accepts no others.</summary>
public static class AdjustSettings
{
    /// <summary>Each member is spelt as its event's name.</summary>
    public enum AdjustEventKey
    {
        /// <summary>
        /// The levels end at 020, so the start of level 21 finds no token and is not sent to
        /// Adjust.
        /// </summary>
        tutorial_start, tutorial_complete, play_start_001, play_start_002, play_start_003, play_start_004, play_start_005,
        play_start_006, play_start_007, play_start_008, play_start_009, play_start_010, play_start_011, play_start_012,
        play_start_013, play_start_014, play_start_015, play_start_016, play_start_017, play_start_018, play_start_019,
        play_start_020, play_complete_001, play_complete_002, play_complete_003, play_complete_004, play_complete_005,
        play_complete_006, play_complete_007, play_complete_008, play_complete_009, play_complete_010, play_complete_011,
        play_complete_012, play_complete_013, play_complete_014, play_complete_015, play_complete_016, play_complete_017,
        play_complete_018, play_complete_019, play_complete_020, ad, ad_i, ad_rv, ad_interstitial, ad_interstitial_next,
        ad_rewarded_video, ad_rewarded_video_reward01, ad_rewarded_video_reward02, ad_rewarded_video_reward03,
        ad_rewarded_video_reward04, ad_rewarded_video_reward05,
    }

    /// <summary>
    /// Builds a new dictionary at each read. A new member needs a token under the same spelling, as
    /// the lookup has no fallback.
    /// </summary>
    public static IReadOnlyDictionary<AdjustEventKey, string> AdjustEvents =>
        Enum.GetValues<AdjustEventKey>().ToDictionary(key => key, key => Deployment.Current.AdjustEventTokens[key.ToString()]);
}
