namespace Corvaly;

/// <summary>The framework's switch for its debug pages and handlers.</summary>
public static class Debug
{
    public static bool isDebugBuild => Run.IsDebugBuild;
}
