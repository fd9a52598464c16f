/*
 * Gives the tag strings as compile-time constants, so code that uses them fails to build on a
 * misspelt name, where a misspelt string would still compile.
 */
namespace App;

/// <summary>The tags of scene objects.</summary>
public static class Tag
{
    public const string PLAYER = "Player";
    public const string AI_PLAYER = "AIPlayer";
    public const string ENVIRONMENT = "Environment";
    public const string DEAD_ZONE = "DeadZone";
    /// <summary>
    /// Named unlike its value because a C# identifier cannot begin with a digit.
    /// </summary>
    public const string THREE_DIMENSION_PARENT = "3DParent";
    public const string UI_PARENT = "UIParent";
    public const string PLAYERS_RANK_IMAGE = "PlayersRankImage";
    public const string GOAL = "Goal";
    public const string ACCELERATOR = "Accelerator";
    public const string PLAYER_BODY = "PlayerBody";
    public const string START_POS = "StartPos";
    public const string DEBUG_RANK = "DebugRank";
    public const string PLAYER_START_POS = "PlayerStartPos";
    public const string EFFECT_PARENT = "EffectParent";
}
