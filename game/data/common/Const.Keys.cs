/*
 * Names entries of the preference store, sorted by subject. The headings do not show what is saved
 * in one write: KEYS_SAVED_TOGETHER does, and its groups cut across them. PlayerModel and
 * UnconfirmedItemManager declare further keys of the same store. The spelling follows no single
 * pattern ("My_Wing_Id_List" but "MyDanceIdList"), so refer to a key by its constant and never
 * build one from parts.
 */
namespace App;

// The keys of the preference store. Players' saved games hold them: never respell one. A new key goes into
// Const.SavedTogether.cs: into the group of the keys that it is saved with, or else among those left out, with the reason.
public static partial class Const
{
    // Gauges and the rivals' strength
    public const string COIN_PREFS = "Coin";
    /// <summary>
    /// Grouped with BRUMBLE_POINT_PREFS, since both gauges take their points together, and with the
    /// wing and vehicle decks that a full gauge draws from.
    /// </summary>
    public const string STAGE_CLEAR_POINT_PREFS = "StageClearPoint";
    public const string BRUMBLE_POINT_PREFS = "BrumblePoint";
    /// <summary>
    /// Pays for a row of prizes, so it is saved with the owned accessories and their decks, not
    /// with the other two gauges.
    /// </summary>
    public const string EFFORT_POINT_PREFS = "EffortPoint";
    /// <summary>
    /// Saved with a race's finish, in the group of CURRENT_ORDER_NUMBER_PREFS.
    /// </summary>
    public const string NPC_LEVEL_PREFS = "NPC_Level";
    public const string OBTAINED_REWARD_KITE_PREFS = "ObtainedRewardKite";
    public const string OBTAINED_REWARD_BRUMBLE_PREFS = "ObtainedRewardBrumble";

    // What is in use
    public const string PLAYER_WING_ID = "Player_Wing_Id";
    public const string PLAYER_BRUMBLE_ID = "Player_Brumble_Id";
    /// <summary>
    /// The one choice in use that shares a group, with MY_BASE_AVATAR_ID_LIST: SkinSelect gives a
    /// new player the first skin and puts it on before a single save.
    /// </summary>
    public const string PLAYER_BASE_AVATAR_ID = "Player_BaseAvatar_Id";
    public const string USE_CUSTOM_ITEM_ID_LIST = "Use_Custom_Item_Id_List";
    public const string USE_DANCE_ID_LIST = "UseDanceIdList";

    // What is owned
    public const string MY_BRUMBLE_ID_LIST = "My_Brumble_Id_List";
    public const string MY_WING_ID_LIST = "My_Wing_Id_List";
    public const string MY_BASE_AVATAR_ID_LIST = "My_BaseAvatar_Id_List";
    public const string MY_DANCE_ID_LIST = "MyDanceIdList";
    public const string MY_CUSTOM_ITEM_ID_LIST = "My_Custom_Item_Id_List";
    /// <summary>
    /// A variant's id joins two numbers: variant 3 of accessory 12 is 12 * 1000 + 3 = 12003.
    /// </summary>
    public const string MY_OTHER_COLORS_ITEM_ID_LIST = "My_Other_Colors_Item_Id_List";
    /// <summary>
    /// Grouped with the count of claims and the time of the last one, so that a claim and its prize
    /// are kept or lost together.
    /// </summary>
    public const string MY_LOGIN_BONUS_ITEM_ID_LIST = "My_Login_Bonus_Item_Id_List";

    // The three lotteries. Here "Avatar" means accessories.
    public const string REQUEST_BRUMBLE_ID_LIST = "Request_Brumble_Id_List";
    public const string REQUEST_KITE_ID_LIST = "Request_Kite_Id_List";
    public const string REQUEST_AVATAR_ID_LIST = "Request_Avatar_Id_List";
    public const string LOTTERY_BRUMBLE_ID_LIST = "Lottery_Brumble_Id_List";
    public const string LOTTERY_KITE_ID_LIST = "Lottery_Kite_Id_List";
    public const string LOTTERY_AVATAR_ID_LIST = "Lottery_Avatar_Id_List";
    public const string LOTTERY_BRUMBLE_RANDOMIZE = "LotteryBrumbleRandomize";
    public const string LOTTERY_KITE_RANDOMIZE = "Lottery_Kite_Randomize";
    public const string LOTTERY_AVATAR_RANDOMIZE = "LotteryAvatarRandomize";
    /// <summary>
    /// This and the next key belong to the accessory lottery alone, and are saved with its decks
    /// and the effort points.
    /// </summary>
    public const string REWARD_AVATAR_FILL = "Reward_Avatar_Fill";
    public const string REWARD_AVATAR_CYCLE = "Reward_Avatar_Cycle";

    // Challenge races
    public const string CLEARED_CHALLENGE_RACE_ID_LIST = "Cleared_Challenge_Race_Id_List";
    /// <summary>
    /// Each entry holds race and time in one number: race 12 in 85 seconds is 12 * 1000 + 85 =
    /// 12085. CLEAR_BORDER, 999, keeps the seconds out of the race's digits.
    /// </summary>
    public const string CHALLENGE_RACE_BEST_TIME_LIST = "Challenge_Race_Best_Time_List";
    /// <summary>
    /// Changed alone, unlike the two keys above, which are saved together.
    /// </summary>
    public const string PLAYED_CHALLENGE_STAGE_ID_LIST = "Played_Challenge_Stage_ID_List";

    // The player
    public const string CURRENT_ORDER_NUMBER_PREFS = "CurrentOrderNumber";
    public const string PLAYERS_NAME_PREFS = "PlayersName";
    public const string LAST_LOG_IN_DATE_PREFS = "LastLogInDate";
    public const string NUM_OF_LOG_IN_TIMES_PREFS = "NumOfLogInTimes";

    // The home screen
    public const string NOTIFY_NEW_CHALLENGE_STAGE = "Notify_New_Challenge_Stage";
    public const string UNLOCK_CHALLENGE_MODE_ANIMATION = "Unlock_ChallengeMode_Animation";
    public const string NEXT_DISPLAY_HOME_REWARD_PREFS = "NextDisplayHomeReward";
    public const string NOTIFY_CHARACTER_PREFS = "NotifyCharacter";

    // Debug switches
    public const string AD_MODE = "AdMode";
    public const string SHOW_RESULT_PREFS = "ShowResult";
    public const string UI_ACTIVE_PREFS = "UIActive";
    public const string DEBUG_RANK_ACTIVE_PREFS = "DebugRankActive";
    public const string TOUCH_PAD_ACTIVE_PREFS = "TouchPadActive";
    public const string PLAYER_RANK_ACTIVE_PREFS = "PlayerRankActive";
    public const string CHECK_POINT_ACTIVE_PREFS = "CheckPointActive";
    public const string TRAIL_DISPLAY_PREFS = "TrailDisplay";
    public const string SHOW_NPC_FLAG_NAME = "Show_NPC_Flag_Name";
    public const string SHOW_NPC_FACE_NAME = "Show_NPC_Face_Name";
    /// <summary>
    /// The stored spelling is "Custm"; correcting it would lose the setting in existing stores.
    /// </summary>
    public const string REMOVE_CUSTOM_ITEM_FROM_NPC = "Remove_Custm_Item_From_NPC";
    public const string CAMERA_OFFSET_INDEX_PREFS = "CameraOffsetIndex";
    public const string CAMERA_OFFSET_X_PREFS = "CameraOffsetX";
    public const string CAMERA_OFFSET_Y_PREFS = "CameraOffsetY";
    public const string CAMERA_OFFSET_Z_PREFS = "CameraOffsetZ";
    public const string BGM_VOLUME_PREFS = "BGMVolume";
    public const string TIME_SCALE_PREFS = "TimeScale";
    public const string RELATIVE_SMASH_RATE_PREFS = "RelativeSmashRate";

    // Reserved: nothing is stored under these
    public const string CURRENT_DEBUG_STAGE_PREFS = "CurrentStage";
    public const string DONE_FIRST_STAGE_PREFS = "DoneFirstStage";
}
