namespace App;

/// <summary>The game's fixed numbers, names and preference keys.</summary>
public static partial class Const
{
    /// <summary>The most computer cars in a race.</summary>
    public const int MAX_NUMBER_OF_CP = 19;
    public const int INCREASE_VALUE_OF_CP = 2;

    // What a new player owns and uses.
    public const int DEFAULT_WING_ID = 1;
    public const int DEFAULT_AVATAR_ID = 1;
    public const int DEFAULT_BRUMBLE_ID = 1;
    public const string DEFAULT_DANCE_ID_LIST = "1";
    public const string DEFAULT_PLAYERS_NAME = "Player";

    /// <summary>In UTF-16 code units.</summary>
    public const int PLAYERS_NAME_LENGTH_LIMIT = 9;

    /// <summary>The price of one item.</summary>
    public const int REQUIRED_COIN_COUNT = 100;
    public const int STAGE_CLEAR_POINT = 1;
    public const int BRUMBLE_POINT = 1;
    public const int DEFAULT_EFFORT_POINT = 5;
    public const int DEFAULT_NUM_OF_LOG_IN_BONUS_ITEM = 7;

    /// <summary>A colour variant's id is its accessory's id times this, plus its own number.</summary>
    public const int OTHER_COLORS_BASE_NUMBER = 1000;
    public const int PACKAGE_ITEM_BASE_NUMBER = 1_000_000;

    /// <summary>A stored best time is the race's id times this, plus the seconds.</summary>
    public const int CHALLENGE_RACE_ID_BASE_NUMBER = 1000;

    /// <summary>The longest best time that can be stored, in seconds.</summary>
    public const int CLEAR_BORDER = 999;

    public const float PLAYERS_ORIGIN_VERTICAL_DIFF = -3;

    /// <summary>Scales how far a collision pushes a car.</summary>
    public const float BASE_SMASH_RATE = 5;
}
