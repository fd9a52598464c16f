namespace Corvaly;

/// <summary>
/// Checks for a forced update at the title and whenever a new minimum version arrives, and holds transitions meanwhile.
/// A check that cannot be set up holds nothing: the player plays on rather than stays at the title for good.
/// </summary>
[SideShow("update check")]
public sealed class GFAppUpdateService : Service<GFAppUpdateService>
{
    /// <summary>The newest check. It never completes while an update is required.</summary>
    TaskCompletionSource? utcs;

    static GFRemoteConfigService RemoteConfig => ServiceLocator.Get<GFRemoteConfigService>();

    public async Task InitializeAppUpdateAsync()
    {
        if (Debug.isDebugBuild) return;
        await ShowAppUpdateDialogIfNeededAsync();
        RemoteConfig.OnAppMinVersionChangedAsObservable().Subscribe(_ => ShowAppUpdateDialogIfNeededAsync().Forget());
    }

    /// <summary>The gate at the start of each transition. It also waits for a check that begins during the wait.</summary>
    public async Task WaitIfAppUpdateRequiredAsync()
    {
        while (utcs is { Task.IsCompleted: false }) await utcs.Task;
    }

    public async Task ShowAppUpdateDialogIfNeededAsync()
    {
        var check = utcs = new();
        try
        {
            // A transition that is still at the gate is waiting for this check, so waiting for it in turn would hang both.
            await Wait.While(() => Transitions().Any(each => each is not GFSceneTransition { HasPassedUpdateGate: false }));
            await ServiceLocator.Get<GFDialogService>().ShowAppUpdateDialogIfNeededAsync(RemoteConfig.GetAppMinVersion());
        }
        finally
        {
            check.SetResult();
        }
    }

    public bool TransitionSceneExists() => Transitions().Any();

    static IEnumerable<ISceneTransition> Transitions() =>
        Scenes.Loaded.SelectMany(scene => scene.Roots).SelectMany(root => root.Components).OfType<ISceneTransition>();
}
