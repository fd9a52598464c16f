namespace Corvaly;

/// <summary>The frame of every transition. A subclass decides what is shown, and in which order the scenes are swapped.</summary>
public abstract class SceneTransitionBase : SceneBase, ISceneTransition
{
    /// <summary>None once they are unloaded.</summary>
    public IEnumerable<IScene>? OutScenes { get; set; }
    public ISceneData InSceneData { get; set; } = null!;

    /// <summary>None until it has loaded.</summary>
    public IScene? InScene { get; private set; }

    static SceneService Service => ServiceLocator.Get<SceneService>();

    public virtual async Task<IScene> RunAsync()
    {
        foreach (var script in OutScenes ?? [])
        {
            Log.Guard(script.OnExitTransitionStarted);
            foreach (var router in script.Scene.Roots.SelectMany(root => root.AllInTree<PointerRouter>())) router.Enabled = false;
        }
        List<Scene> came = [];
        try
        {
            using (Scenes.SceneLoaded.Subscribe(came.Add)) await StartTransition();
        }
        catch
        {
            TakeAwayHalfBuilt(came);
            throw;
        }
        finally
        {
            Service.UnloadSceneAsync(this).Forget();
        }
        var entered = InScene ?? throw new InvalidOperationException($"{this} ended without loading its scene.");
        entered.OnEnterTransitionFinished();
        return entered;
    }

    /// <summary>
    /// A transition that failed leaves neither its cover, which would take every touch, nor what came in half built: the
    /// caller's way on finds the screen bare. A stage replaced beside a scene that stays goes whole. Where nothing that
    /// stood before stays, the scene that came in stays, so that something stands to lead on, and what its set-up added
    /// beside it goes, as a first stage that could not be built.
    /// </summary>
    void TakeAwayHalfBuilt(List<Scene> came)
    {
        var stays = Scenes.Loaded.Any(scene => scene != Scene && !came.Contains(scene));
        foreach (var scene in came.Where(scene => scene.IsLoaded && (stays || scene != InScene?.Scene)))
        {
            if (Service.FindSceneScript(scene) is { } script) Service.UnloadSceneAsync(script).Forget();
            else Scenes.UnloadAsync(scene).Forget();
        }
    }

    /// <summary>Must leave <see cref="InScene"/> set, normally by awaiting <see cref="LoadInSceneAsync"/>.</summary>
    protected abstract Task StartTransition();

    /// <summary>Lets the scene that is coming in be built while the transition plays, before it is loaded.</summary>
    protected void PrepareInScene() => Service.PrepareScene(InSceneData);

    protected virtual async Task LoadInSceneAsync()
    {
        if (InScene is not null) return;
        InScene = await Service.LoadSceneAsync(InSceneData);
        await SwitchActiveSceneAsync();
    }

    protected virtual Task SwitchActiveSceneAsync() =>
        InScene is not null && OutScenes?.Any(script => script.Scene == Scenes.Active) == true
            ? Service.SetActiveSceneAsync(InScene)
            : Task.CompletedTask;

    protected virtual async Task UnloadOutScenesAsync()
    {
        if (OutScenes is null) return;
        await Service.UnloadScenesAsync(OutScenes);
        OutScenes = null;
    }

    protected virtual Task UnloadUnUsedAssetsAsync() => Service.UnloadUnUsedAssetsAsync();
}
