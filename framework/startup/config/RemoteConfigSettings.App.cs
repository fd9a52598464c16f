/*
 * Declares the game's tunables as a table of key, default text and, for some, a rule on what a
 * value may hold. Long defaults are constants, the rules are static fields, and Parameters joins
 * both to the names in Keys. Defaults are text in the form that the parsers read: a list stands in
 * square brackets, split by commas, and a decimal uses a dot. A new tunable therefore needs a
 * constant in Keys and an entry in Parameters.
 */
namespace Corvaly;

public static partial class RemoteConfigSettings
{
    /// <summary>The game's tunables.</summary>
    public static class App
    {
        /// <summary>This file, as in the tree: where a mistake in a default is mended.</summary>
        public const string File = "framework/startup/config/RemoteConfigSettings.App.cs";

        /// <summary>Both stage orders go on like this from their eleventh stage.</summary>
        const string LaterStages =
            "502,400,222,914,920,929,13,955,939,947,969,905,943,805,812,903,916,3,809,952,937,974,966,927,912,961,958,"
            + "910,922,917,925,901,976,953,924,909,911,820,921,975,906,944,810,940,902,821,978,907,918,946,981,945,919,949,"
            + "931,948,941,950,982,960,926,956,942,500,951,959,915,971,936,963,938,967,979,968,970,977,962,980,10,957,934,"
            + "954,965,972,964,928,904,973,815,4";

        /// <summary>
        /// Holds 101 different ids between 1 and 106; 11, 13, 15, 16 and 45 are not among them. The
        /// position in the list is the order, so sorting the numbers would change the tunable. Keep
        /// ids unique and both brackets in place when editing, as RemoteList takes text without
        /// them for no list.
        /// </summary>
        const string AccessoryOrder =
            "[69,36,9,46,50,49,42,38,40,48,76,39,63,97,51,52,84,8,56,73,68,75,37,105,60,62,80,64,70,2,61,90,29,3,65,100,"
            + "104,71,72,17,26,22,1,44,53,96,12,25,41,19,74,77,81,87,101,102,18,106,10,88,91,43,35,5,67,58,14,94,93,34,7,"
            + "89,4,95,21,66,83,99,23,47,92,86,98,82,27,28,30,103,31,6,33,55,57,24,59,32,54,85,20,78,79]";

        /// <summary>
        /// Holds each id from 2 to 30 once, 29 in all; id 1 is not listed.
        /// </summary>
        const string VehicleOrder =
            "[25,26,23,28,12,15,27,18,14,21,11,24,6,2,17,16,22,3,13,30,29,5,7,20,19,4,8,10,9]";

        /// <summary>
        /// Holds each id from 2 to 35 once, 34 in all; id 1 is not listed here either.
        /// </summary>
        const string WingOrder =
            "[30,29,28,19,20,23,27,35,25,34,26,18,16,33,4,2,7,11,21,32,24,31,10,8,13,17,3,12,22,14,5,6,9,15]";

        /// <summary>
        /// Holds 99 rising numbers. The first steps are uneven, from 0.3 to 1.65 to 3.23, but from
        /// the eighth value, 11.1, each is 1.5 above the one before, up to 147.6. The fractions
        /// mean that the list must be read with a floating-point type: RemoteList returns false for
        /// "0.3" when asked for integers.
        /// </summary>
        const string LevelExperience =
            "[0.3,1.65,3.23,4.8,6.38,7.95,9.53,11.1,12.6,14.1,15.6,17.1,18.6,20.1,21.6,23.1,24.6,26.1,27.6,29.1,30.6,"
            + "32.1,33.6,35.1,36.6,38.1,39.6,41.1,42.6,44.1,45.6,47.1,48.6,50.1,51.6,53.1,54.6,56.1,57.6,59.1,60.6,62.1,"
            + "63.6,65.1,66.6,68.1,69.6,71.1,72.6,74.1,75.6,77.1,78.6,80.1,81.6,83.1,84.6,86.1,87.6,89.1,90.6,92.1,93.6,"
            + "95.1,96.6,98.1,99.6,101.1,102.6,104.1,105.6,107.1,108.6,110.1,111.6,113.1,114.6,116.1,117.6,119.1,120.6,"
            + "122.1,123.6,125.1,126.6,128.1,129.6,131.1,132.6,134.1,135.6,137.1,138.6,140.1,141.6,143.1,144.6,146.1,147.6]";

        /// <summary>A minute: the default is 1 s, and far longer reads as a result that has stopped.</summary>
        const int LongestNoThanksDelaySec = 60;

        // What the values may hold; the parameters below need them first. An id that this version does not know is
        // skipped by the game, as an order may be written for a later version; so is a kind of offer that it does not know.
        static readonly Accepts StageIds = new("a list of one or more stage ids", 1, int.MaxValue, Fewest: 1);

        /// <summary>Any whole numbers: one that names no item, 0 and below too, is one that the lottery skips.</summary>
        static readonly Accepts ItemIds = new("a list of item ids", int.MinValue, int.MaxValue);
        /// <summary>
        /// Copies the bounds of ItemIds and changes only the wording and the fewest entries, so a
        /// change to those bounds reaches this rule too. It must stay below ItemIds: static fields
        /// are set in the order they are written, and higher up the copy would be taken before
        /// ItemIds had a value.
        /// </summary>
        static readonly Accepts SomeItemIds = ItemIds with { What = "a list of one or more item ids", Fewest = 1 };
        /// <summary>
        /// Only the lower bound narrows anything: a kind below 0, as in [1,-2], is refused, while a
        /// high number such as 99 passes.
        /// </summary>
        static readonly Accepts Kinds = new("a list of kinds of offer", 0, int.MaxValue);
        /// <summary>
        /// The bounds span the whole int range, so the number of entries is what this rule really
        /// checks: [0,8] passes and [] is refused.
        /// </summary>
        static readonly Accepts GaugeLengths = new("a list of one or more gauge lengths", int.MinValue, int.MaxValue, Fewest: 1);

        /// <summary>The level table needs a first row; a number that is not finite would make no level.</summary>
        static readonly Accepts Experience =
            new("a list of one or more finite numbers not below 0", 0, float.MaxValue, Fewest: 1);

        /// <summary>
        /// Until then the result has no way on but a video, so the wait is held to a length a player sits through.
        /// </summary>
        static readonly Accepts NoThanksDelay =
            new($"a whole number from 0 to {LongestNoThanksDelaySec}", 0, LongestNoThanksDelaySec);

        /// <summary>
        /// Built once, when the class is first used, from the rules and constants above. Write each
        /// entry out here with its own constructor call: ConfigParameter records the line of the
        /// caller, and a helper that made entries would give its own line for all of them, so a
        /// mistake in a default could not be traced through File. An entry that names no source is
        /// Local; three name Firebase. An entry without Accepts sets no bounds of its own.
        /// </summary>
        public static IReadOnlyList<ConfigParameter> Parameters { get; } =
        [
            new(Keys.TestBool, "false"),
            new(Keys.TestInt, "1"),
            new(Keys.TestString, "Local Value"),
            new(Keys.NoDelaySec, "1", Accepts: NoThanksDelay),
            new(Keys.CRaceLock, "false"),
            new(Keys.CTimeLimit, "true"),
            new(Keys.GameUIType, "3"),
            new(Keys.OrderType, "0"),
            new(Keys.HRewardMinS, "6"),
            new(Keys.StageOrder, $"[801,802,935,803,930,933,932,813,908,923,{LaterStages}]",
                RemoteType.Firebase, UseRemote: true, StageIds),
            new(Keys.RewardItemInterval, "7", Accepts: Accepts.Amount),
            new(Keys.NpcNumDefault, "1", Accepts: Accepts.Amount),
            new(Keys.ControlMode, "0"),
            new(Keys.KiteOfferDisplayCount, "1", Accepts: Accepts.Amount),
            new(Keys.AvaterRecommends, "[1,2,3,4,5]", Accepts: SomeItemIds),
            new(Keys.NpcLevelMax, "10", Accepts: Accepts.Amount),
            new(Keys.NpcLevelDefault, "5", Accepts: Accepts.Amount),
            new(Keys.RewardAvatarNum, "[3,2,1]", Accepts: Accepts.Amounts),
            new(Keys.HomeSurpriseRewardInterval, "2", Accepts: Accepts.Amount),
            new(Keys.HomeSurpriseRewardOnLaunched, "true"),
            new(Keys.NpcMaxBuffRange, "2", Accepts: Accepts.Amount),
            new(Keys.RequiredPointForEffortReward, "10", Accepts: Accepts.Amount),
            new(Keys.EffortPointsForEachTier, "[5,5,5]", Accepts: Accepts.Amounts),
            new(Keys.RewardAvatarRandomize, "false"),
            new(Keys.RewardAvatarOrder, AccessoryOrder, RemoteType.Firebase, UseRemote: true, ItemIds),
            new(Keys.RivalUiType, "0"),
            new(Keys.RewardItemIntervalList, "[3,4,5,6,7]", Accepts: GaugeLengths),
            new(Keys.RewardBrumbleOrder, VehicleOrder, RemoteType.Local, UseRemote: true, ItemIds),
            new(Keys.RewardBrumbleRandomize, "false"),
            new(Keys.RewardAvatarFill, "true"),
            new(Keys.RewardAvatarCycle, "30"),
            new(Keys.RewardKiteOrder, WingOrder, RemoteType.Firebase, UseRemote: true, ItemIds),
            new(Keys.RewardKiteRandomize, "false"),
            new(Keys.HomeSurpriseRewardTypeList, "[1,2]", Accepts: Kinds),
            new(Keys.DisplayNpcTireTrail, "true"),
            new(Keys.ControlBrakeThreshold, "-0.5"),
            new(Keys.ControlSmashRate, "2"),
            new(Keys.ShowFullscreenReward, "true"),
            new(Keys.ControlHighspeedSteering, "0.08"),
            new(Keys.ResultGaugeType, "2"),
            new(Keys.RewardBrumbleIntervalList, "[4,5,6,7,8]", Accepts: GaugeLengths),
            new(Keys.SmashedByNpc, "true"),
            new(Keys.UseHomeScreen, "false"),
            new(Keys.NpcIncreaseNum, "2", Accepts: Accepts.Amount),
            new(Keys.UseMatchingLite, "false"),
            new(Keys.MinStageToDisplayHomeReward, "4"),
            new(Keys.MinStageToDisplayRandomItemCard, "3"),
            new(Keys.ShowFullscreenRewardOnlaunched, "true"),
            new(Keys.ShowFullscreenRewardAfterrace, "true"),
            new(Keys.ExpList, LevelExperience, Accepts: Experience),
            new(Keys.ControlEnableInertia, "true"),
            new(Keys.ShowHomeDoubleGauge, "false"),
            new(Keys.ShowNextOrHomeButtons, "true"),
            new(Keys.ShowSideRewardGauge, "false"),
            new(Keys.ShowChallengeModeButton, "true"),
            new(Keys.ShowSkinSelect, "true"),
            new(Keys.RandomCardRewardTypeList, "[1,2,3,4]", Accepts: Kinds),
            new(Keys.SetGameScene, "2"),
            new(Keys.StageOrderSecond, $"[2001,2002,2003,2004,2005,2006,2007,2008,2009,2010,{LaterStages}]",
                Accepts: StageIds),
        ];

        /// <summary>
        /// Each constant's text is its own identifier, and that text is also the name at the remote
        /// source and the end of the preference key, as in Corvaly.RemoteConfig.Local.NoDelaySec.
        /// Renaming a constant therefore renames the tunable: values stored under the old name are
        /// no longer found. Keep odd spellings for the same reason. Each constant has one entry in
        /// Parameters, in the same order.
        /// </summary>
        public static class Keys
        {
            public const string TestBool = nameof(TestBool);
            public const string TestInt = nameof(TestInt);
            public const string TestString = nameof(TestString);
            /// <summary>
            /// Bounded by NoThanksDelay, in whole seconds: 0 and 60 are accepted, while -1 or 61 is
            /// refused and the default of 1 is used.
            /// </summary>
            public const string NoDelaySec = nameof(NoDelaySec);
            public const string CRaceLock = nameof(CRaceLock);
            public const string CTimeLimit = nameof(CTimeLimit);
            public const string GameUIType = nameof(GameUIType);
            public const string OrderType = nameof(OrderType);
            public const string HRewardMinS = nameof(HRewardMinS);
            /// <summary>
            /// The default has 100 stages: ten of its own, then the 90 in LaterStages. Editing
            /// LaterStages changes StageOrderSecond as well; to alter one order alone, edit its
            /// first ten or give it a separate list.
            /// </summary>
            public const string StageOrder = nameof(StageOrder);
            public const string RewardItemInterval = nameof(RewardItemInterval);
            public const string NpcNumDefault = nameof(NpcNumDefault);
            public const string ControlMode = nameof(ControlMode);
            public const string KiteOfferDisplayCount = nameof(KiteOfferDisplayCount);
            /// <summary>
            /// The spelling is part of the stored name, so correcting it would cut the tunable off
            /// from existing values.
            /// </summary>
            public const string AvaterRecommends = nameof(AvaterRecommends);
            public const string NpcLevelMax = nameof(NpcLevelMax);
            public const string NpcLevelDefault = nameof(NpcLevelDefault);
            /// <summary>
            /// Holds a list, [3,2,1] by default, although the name reads like a single number.
            /// </summary>
            public const string RewardAvatarNum = nameof(RewardAvatarNum);
            public const string HomeSurpriseRewardInterval = nameof(HomeSurpriseRewardInterval);
            public const string HomeSurpriseRewardOnLaunched = nameof(HomeSurpriseRewardOnLaunched);
            public const string NpcMaxBuffRange = nameof(NpcMaxBuffRange);
            public const string RequiredPointForEffortReward = nameof(RequiredPointForEffortReward);
            public const string EffortPointsForEachTier = nameof(EffortPointsForEachTier);
            public const string RewardAvatarRandomize = nameof(RewardAvatarRandomize);
            public const string RewardAvatarOrder = nameof(RewardAvatarOrder);
            public const string RivalUiType = nameof(RivalUiType);
            public const string RewardItemIntervalList = nameof(RewardItemIntervalList);
            public const string RewardBrumbleOrder = nameof(RewardBrumbleOrder);
            public const string RewardBrumbleRandomize = nameof(RewardBrumbleRandomize);
            public const string RewardAvatarFill = nameof(RewardAvatarFill);
            public const string RewardAvatarCycle = nameof(RewardAvatarCycle);
            public const string RewardKiteOrder = nameof(RewardKiteOrder);
            public const string RewardKiteRandomize = nameof(RewardKiteRandomize);
            public const string HomeSurpriseRewardTypeList = nameof(HomeSurpriseRewardTypeList);
            public const string DisplayNpcTireTrail = nameof(DisplayNpcTireTrail);
            /// <summary>
            /// The default is -0.5, which does not parse as an integer, so GetInt is not the getter
            /// for this key. The same goes for ControlHighspeedSteering with 0.08.
            /// </summary>
            public const string ControlBrakeThreshold = nameof(ControlBrakeThreshold);
            public const string ControlSmashRate = nameof(ControlSmashRate);
            public const string ShowFullscreenReward = nameof(ShowFullscreenReward);
            public const string ControlHighspeedSteering = nameof(ControlHighspeedSteering);
            public const string ResultGaugeType = nameof(ResultGaugeType);
            public const string RewardBrumbleIntervalList = nameof(RewardBrumbleIntervalList);
            public const string SmashedByNpc = nameof(SmashedByNpc);
            public const string UseHomeScreen = nameof(UseHomeScreen);
            public const string NpcIncreaseNum = nameof(NpcIncreaseNum);
            public const string UseMatchingLite = nameof(UseMatchingLite);
            public const string MinStageToDisplayHomeReward = nameof(MinStageToDisplayHomeReward);
            public const string MinStageToDisplayRandomItemCard = nameof(MinStageToDisplayRandomItemCard);
            public const string ShowFullscreenRewardOnlaunched = nameof(ShowFullscreenRewardOnlaunched);
            public const string ShowFullscreenRewardAfterrace = nameof(ShowFullscreenRewardAfterrace);
            /// <summary>
            /// The rule refuses an empty list, a negative number and one that is not finite; it
            /// does not say that the numbers must rise, though the default ones do.
            /// </summary>
            public const string ExpList = nameof(ExpList);
            public const string ControlEnableInertia = nameof(ControlEnableInertia);
            public const string ShowHomeDoubleGauge = nameof(ShowHomeDoubleGauge);
            public const string ShowNextOrHomeButtons = nameof(ShowNextOrHomeButtons);
            public const string ShowSideRewardGauge = nameof(ShowSideRewardGauge);
            public const string ShowChallengeModeButton = nameof(ShowChallengeModeButton);
            public const string ShowSkinSelect = nameof(ShowSkinSelect);
            public const string RandomCardRewardTypeList = nameof(RandomCardRewardTypeList);
            public const string SetGameScene = nameof(SetGameScene);
            /// <summary>
            /// The default opens with 2001 to 2010 and then follows the 90 stages that StageOrder
            /// also uses. It names no source, so it is Local, where StageOrder names Firebase.
            /// </summary>
            public const string StageOrderSecond = nameof(StageOrderSecond);
        }
    }
}
