namespace App;

// The keys of progress, in the groups that the game changes as one and saves in one write. A store joined from two damaged
// copies takes each group whole from the newest copy that holds all of it, and names any key of them that it finds in none.
// Every key of the store stands in one group, or among those left out with the reason. Text in a group of several keys is
// a list of ids: the start mends a damaged one with its group before the game reads any of it.
public static partial class Const
{
    public static readonly string[][] KEYS_SAVED_TOGETHER =
    [
        // A race's finish: on to the next stage with this one completed, the tutorial ended, the rivals' new strength.
        [CURRENT_ORDER_NUMBER_PREFS, PlayerModel.COMPLETE_STAGE_ID_LIST, PlayerModel.TUTORIAL_COMPLETE, NPC_LEVEL_PREFS],

        // The two gauges take their points together, and a full one is emptied as its cards are drawn, both decks at once
        // for both gauges. A card taken is owned, leaves its deck and lengthens the next gauge.
        [
            STAGE_CLEAR_POINT_PREFS, BRUMBLE_POINT_PREFS,
            MY_WING_ID_LIST, REQUEST_KITE_ID_LIST, LOTTERY_KITE_ID_LIST, LOTTERY_KITE_RANDOMIZE, OBTAINED_REWARD_KITE_PREFS,
            MY_BRUMBLE_ID_LIST, REQUEST_BRUMBLE_ID_LIST, LOTTERY_BRUMBLE_ID_LIST, LOTTERY_BRUMBLE_RANDOMIZE,
            OBTAINED_REWARD_BRUMBLE_PREFS,
        ],

        // A row of prizes is paid for with the effort points; a prize taken is owned and leaves its deck.
        [
            EFFORT_POINT_PREFS, MY_CUSTOM_ITEM_ID_LIST,
            REQUEST_AVATAR_ID_LIST, LOTTERY_AVATAR_ID_LIST, LOTTERY_AVATAR_RANDOMIZE, REWARD_AVATAR_FILL, REWARD_AVATAR_CYCLE,
        ],

        // A day's bonus: the count of claims, the time of the last, and its prize.
        [NUM_OF_LOG_IN_TIMES_PREFS, LAST_LOG_IN_DATE_PREFS, MY_LOGIN_BONUS_ITEM_ID_LIST],

        // A challenge's clear with its best time.
        [CLEARED_CHALLENGE_RACE_ID_LIST, CHALLENGE_RACE_BEST_TIME_LIST],

        // A new player's first skin is given and put on in one go; later skins are won and chosen apart.
        [MY_BASE_AVATAR_ID_LIST, PLAYER_BASE_AVATAR_ID],

        // Each changed alone.
        [COIN_PREFS], [PLAYERS_NAME_PREFS], [PLAYED_CHALLENGE_STAGE_ID_LIST], [MY_DANCE_ID_LIST], [MY_OTHER_COLORS_ITEM_ID_LIST],

        // What is in use, each changed by a choice of its own in the garage.
        [PLAYER_WING_ID], [PLAYER_BRUMBLE_ID], [USE_CUSTOM_ITEM_ID_LIST], [USE_DANCE_ID_LIST],
    ];

    /// <summary>The keys of the store in no group, each few with the reason. Each comes from the newest copy that reads.</summary>
    public static readonly (string[] Keys, string Why)[] KEYS_LEFT_OUT =
    [
        (
            [UnconfirmedItemManager.UNCONFIRMED_TYPE_PREFS],
            "The new-item marks go with every prize of every kind, and would tie all of the groups into one; a wrong mark costs nothing but a badge."
        ),
        ([NOTIFY_NEW_CHALLENGE_STAGE, NOTIFY_CHARACTER_PREFS], "A badge that asks to be looked at: a lost one costs nothing but the badge."),
        ([UNLOCK_CHALLENGE_MODE_ANIMATION], "A lost one plays the challenge button's unlock animation once more."),
        (
            [NEXT_DISPLAY_HOME_REWARD_PREFS],
            "Which kind of home offer comes next: a lost one offers another kind first, and nothing that is owned hangs on it."
        ),
        (
            [
                AD_MODE, SHOW_RESULT_PREFS, UI_ACTIVE_PREFS, DEBUG_RANK_ACTIVE_PREFS, TOUCH_PAD_ACTIVE_PREFS, PLAYER_RANK_ACTIVE_PREFS,
                CHECK_POINT_ACTIVE_PREFS, TRAIL_DISPLAY_PREFS, SHOW_NPC_FLAG_NAME, SHOW_NPC_FACE_NAME, REMOVE_CUSTOM_ITEM_FROM_NPC,
                CAMERA_OFFSET_INDEX_PREFS, CAMERA_OFFSET_X_PREFS, CAMERA_OFFSET_Y_PREFS, CAMERA_OFFSET_Z_PREFS, BGM_VOLUME_PREFS,
                TIME_SCALE_PREFS, RELATIVE_SMASH_RATE_PREFS,
            ],
            "The debug switches are a developer's settings, not the player's progress."
        ),
        ([CURRENT_DEBUG_STAGE_PREFS, DONE_FIRST_STAGE_PREFS], "Reserved: nothing is stored under them."),
    ];
}
