/*
 * Lists the names that code shares with content: addresses, labels, object paths, shader
 * properties and animator triggers. The compiler cannot check them, so a rename must be made on
 * both sides at once. A slash in an object's name marks a path from parent to child.
 */
namespace App;

// The names by which code finds what content has built.
public static partial class Const
{
    // Asset addresses
    public const string PLAYER_TEMPLATE_ADDRESS = "Player";
    public const string AI_PLAYER_TEMPLATE_ADDRESS = "AIPlayer";
    public const string CAMERA_TEMPLATE_ADDRESS = "Camera";
    /// <summary>
    /// Challenge races have templates of their own for the player and the computer cars, beside
    /// "Player" and "AIPlayer".
    /// </summary>
    public const string CHALLENGE_MODE_PLAYER_TEMPLATE_ADDRESS = "ChallengeModePlayer";
    public const string CHALLENGE_MODE_AI_PLAYER_TEMPLATE_ADDRESS = "ChallengeModeAIPlayer";

    // Labels of master data
    public const string ENV_OBJECTS_LABEL = "EnvObjects";
    /// <summary>
    /// Labels need not resemble their constants, so search the content for the value on the right.
    /// </summary>
    public const string WING_DESIGN_MASTER = "KiteWingDesignList";
    public const string RANK_TO_COIN_MASTER = "RankToCoinDataList";
    public const string CHARACTER_CUSTOM_ITEM_MASTER = "CharacterCustomItemMaster";
    public const string BRUMBLE_MASTER = "BrumbleList";
    public const string BASE_AVATAR_MASTER = "BaseAvatarList";
    public const string OTHER_COLORS_ITEM_MASTER = "OtherColorsCustomItemList";
    public const string DANCE_MASER = "DanceList";
    public const string NPC_FACE_DATA_MASTER = "NPCFaceDataList";

    // Objects of a stage
    public const string START_LINE_NAME_FROM_3D = "Field/Start/StartLine";
    public const string START_ARCH_NAME_FROM_3D = "Field/Start/Decoration/StartGoalArch";
    public const string GOAL_NAME_FROM_3D = "Field/Goal/Goal";
    public const string BONUS_GOAL_PARENT_NAME = "Goals";
    /// <summary>
    /// START_LINE_NAME_FROM_3D and START_ARCH_NAME_FROM_3D repeat this path as their beginning; if
    /// the object moves, all three change.
    /// </summary>
    public const string START_PARENT_NAME = "Field/Start";
    public const string START_POSITION_NAME = "StartPos";
    public const string CAR_START_POSITION_NAME = "CarStartPos";
    /// <summary>
    /// Also written out at the start of CHECK_POINTS_NAME and DEAD_ZONE_NAME, so the three must be
    /// changed together.
    /// </summary>
    public const string STAGE_ENV_NAME = "StageEnv";
    public const string CHECK_POINTS_NAME = "StageEnv/CheckPoints";
    public const string DEAD_ZONE_NAME = "StageEnv/DeadZone";
    public const string BRANCH_POINT_NAME = "BranchPoint";
    public const string ORIGIN_POINT_NAME = "OriginPoint";
    public const string END_POINT_NAME = "EndPoint";
    public const string EFFECT_PARENT_NAME = "EffectParent";
    public const string CAR_PARENT_NAME = "CarParent";
    public const string AI_CAR_PARENT_NAME = "AICarParent";
    /// <summary>
    /// The object's name is "Sphere", so searching a stage for "Spring" does not find it.
    /// </summary>
    public const string SPRING_NAME = "Sphere";

    // Objects of a car and its driver
    public const string CAMERA_TARGET_POINT_NAME = "CameraTargetPoint";
    /// <summary>
    /// Kite gives this name to each model it builds, so the car's wing is called the same whichever
    /// template it came from.
    /// </summary>
    public const string KITE_NAME = "Kite";
    public const string CAR_ORIGIN_NAME = "CarOrigin";
    public const string STICKMAN_MESH_NAME = "StickmanMesh";
    public const string RIGHT_FOOT_NAME = "RightFoot";
    public const string LEFT_FOOT_NAME = "LeftFoot";
    public const string HEAD_NAME = "Head";

    // Objects and pictures of the screens
    public const string CP_POINTS_PARENT_NAME = "CPPointsParent";
    public const string PLAYER_POINT_NAME = "PlayerPoint";
    public const string START_POINT_NAME = "StartPoint";
    public const string GOAL_POINT_NAME = "GoalPoint";
    /// <summary>
    /// Only the beginning of a picture's name, as is GOAL_SPRITE_PREFIX_NAME; the rest has to be
    /// added before a lookup.
    /// </summary>
    public const string COUNTDOWN_SPRITE_PREFIX_NAME = "readygo";
    public const string GOAL_SPRITE_PREFIX_NAME = "GOAL_";
    public const string ALIGN_BUTTON_NAME = "Align";
    public const string ITEM_RECT_NAME = "Rect";
    public const string ITEM_CHECK_NAME = "Check";
    /// <summary>
    /// A path: CustomizeScreen.Reset takes the Button found there, below the screen's own object,
    /// as its tab.
    /// </summary>
    public const string TAB_BUTTON_NAME = "Tab/Button";
    public const string NOTIFICATION_BADGE_NAME = "NotificationBadge";
    public const string PRIZE_ITEM_AD_BUTTON_NAME = "AdButton";
    public const string ADS_IMAGE_NAME = "Ads";
    public const string UNLOCK_COVER_NAME = "Q";

    // Shader properties and animator triggers
    public const string BASE_COLOR_TEX_PROPERTY_NAME = "_BaseTex";
    /// <summary>
    /// Property names must match the shader to the letter, leading underscore included.
    /// </summary>
    public const string DOT_TEX_PROPERTY_NAME = "_DotTex";
    public const string DENOM_PROPERTY_NAME = "_Denom";
    public const string NUMBER_PROPERTY_NAME = "_Number";
    public const string MAIN_TEX_PROPERTY_NAME = "_MainTex";
    public const string X_SHIFT_PROPERTY_NAME = "_XShift";
    public const string Y_SHIFT_PROPERTY_NAME = "_YShift";
    /// <summary>
    /// The triggers of wings and skin buttons are not here, but in Kite and SkinSelectButton, which
    /// fire them.
    /// </summary>
    public const string BIKE_ANIMATOR_STANDBY_PARAM = "StandBy";
    public const string BIKE_ANIMATOR_IDLE_PARAM = "Idle";
}
