namespace App;

// The keys of progress, in the groups that the game changes as one and saves in one write. A store joined from two damaged
// copies takes each group whole from the newest copy that holds all of it, and names any key of them that it finds in none.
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

        // Each changed alone.
        [COIN_PREFS], [PLAYERS_NAME_PREFS], [PLAYED_CHALLENGE_STAGE_ID_LIST],
        [MY_DANCE_ID_LIST], [MY_BASE_AVATAR_ID_LIST], [MY_OTHER_COLORS_ITEM_ID_LIST],

        // Left out: the new-item marks (UnconfirmedItemManager) go with every prize of every kind, and would tie all of
        // the above into one group; a wrong mark costs nothing but a badge.
    ];
}
