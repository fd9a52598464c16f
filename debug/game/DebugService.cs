namespace App;

/// <summary>The game's page of the debug menu.</summary>
public static class DebugService
{
    public static void AddDebugMenu() { }
}
