namespace App;

/// <summary>Whether the game's debug tools are live.</summary>
public static class Debug
{
    public static bool isDebugBuild => Run.IsDebugBuild;
}
