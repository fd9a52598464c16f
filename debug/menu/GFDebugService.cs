namespace Corvaly;

/// <summary>Starts the debug menu, in debug builds.</summary>
public sealed class GFDebugService : Service<GFDebugService>
{
    public Task InitailzieAsync()
    {
        if (Debug.isDebugBuild) ServiceLocator.Get<DebugMenuService>();
        return Task.CompletedTask;
    }
}
