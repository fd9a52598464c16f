/*
 * Decides by key which events an adapter takes from the hub. The four classes share one name, and
 * each adapter picks its own by namespace and calls FilterEvents from Admits. The test uses the
 * event's key and not its name, so all levels of PlayComplete pass or fail together.
 */
using static Corvaly.AnalyticsSettings;
using static Corvaly.AnalyticsSettings.AnalyticsEventKey;

// Which events each outside service receives.

namespace Corvaly.Firebase
{
    public static class AnalyticsEventFilterSettings
    {
        /// <summary>
        /// A new key stays out of Firebase until it is listed here. PlayStart is absent, so
        /// "play_start_001" is held back while "play_complete_001" passes.
        /// </summary>
        public static readonly IReadOnlyList<AnalyticsEventKey> EnabledAnalyticsEventKeys =
        [
            TutorialStart, TutorialComplete, PlayComplete, AdI, AdRV, FirebaseABTestId, PlayRank, KiteOffer, KiteGet,
            AvaterOffer, AvaterGet, AvaterGetOtherColor, BrumbleOffer, BrumbleGet, CharacterOffer, CharacterGet,
            DanceOffer, DanceGet, LoginBonusGet, ChallengeRaceStart, ChallengeRaceComplete, ChallengeRaceFailed,
        ];

        public static bool FilterEvents<T>(AnalyticsEventInfo<T> info) => info.IsAmong(EnabledAnalyticsEventKeys);
    }
}

namespace Corvaly.Adjust
{
    public static class AnalyticsEventFilterSettings
    {
        /// <summary>
        /// Admits new keys by itself, but AdjustService still drops names without a token.
        /// </summary>
        public static readonly IReadOnlyList<AnalyticsEventKey> EnabledAnalyticsEventKeys = Enum.GetValues<AnalyticsEventKey>();

        public static bool FilterEvents<T>(AnalyticsEventInfo<T> info) => info.IsAmong(EnabledAnalyticsEventKeys);
    }
}

namespace Corvaly.Tenjin
{
    public static class AnalyticsEventFilterSettings
    {
        public static readonly IReadOnlyList<AnalyticsEventKey> EnabledAnalyticsEventKeys = Enum.GetValues<AnalyticsEventKey>();

        public static bool FilterEvents<T>(AnalyticsEventInfo<T> info) => info.IsAmong(EnabledAnalyticsEventKeys);
    }
}

namespace Corvaly.GameAnalytics
{
    public static class AnalyticsEventFilterSettings
    {
        /// <summary>
        /// New keys are admitted here unless excluded by name.
        /// </summary>
        public static readonly IReadOnlyList<AnalyticsEventKey> EnabledAnalyticsEventKeys =
            [.. Enum.GetValues<AnalyticsEventKey>().Where(key => key != FirebaseABTestId)];

        public static bool FilterEvents<T>(AnalyticsEventInfo<T> info) => info.IsAmong(EnabledAnalyticsEventKeys);
    }
}
