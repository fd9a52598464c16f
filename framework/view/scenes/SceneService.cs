namespace Corvaly;

/// <summary>Makes every change of scene: hands each new scene its record, and calls the hooks of the scripts involved.</summary>
[NeededToRun]
public sealed class SceneService : Service<SceneService>
{
    /// <summary>A record waits here from the start of its scene's load until the scene's script takes it.</summary>
    readonly Dictionary<string, ISceneData> sceneDataStash = [];

    public ISceneLoader SceneLoader { get; private set; } = new DefaultSceneLoader();

    public void Initialize(ISceneLoader? sceneLoader = null)
    {
        SceneLoader = sceneLoader ?? SceneLoader;
        sceneDataStash.Clear();
    }

    /// <summary>
    /// Replaces all loaded scenes. A scene that goes is heard out whatever its script does, so that one which fails keeps
    /// the next one out neither.
    /// </summary>
    /// <returns>The replacement, which fails where the new scene could not be had; nobody need wait, as the caller goes too.</returns>
    public async Task ReplaceSceneAsync(ISceneData inSceneData, CancellationToken ct = default)
    {
        ct.ThrowIfCancellationRequested();
        foreach (var script in FindAllSceneScripts()) Log.GuardEach(script.OnExitTransitionStarted, script.OnUnload);
        (await LoadSceneAsync(inSceneData, LoadMode.Single, ct)).OnEnterTransitionFinished();
    }

    /// <summary>The same through a transition scene.</summary>
    /// <returns><inheritdoc cref="ReplaceSceneAsync(ISceneData, CancellationToken)" path="/returns"/></returns>
    public async Task ReplaceSceneAsync(ISceneData inSceneData, ISceneTransitionData transitionData, CancellationToken ct = default) =>
        await (await LoadTransitionAsync(FindAllSceneScripts(), inSceneData, transitionData, ct)).RunAsync();

    /// <summary>
    /// Adds a scene beside the others, and then sets it up. One whose set-up fails goes again, whole, and the failure
    /// reaches the caller: nothing half built stays beside the scene that asked for it.
    /// </summary>
    public async Task<IScene> AddSubSceneAsync(ISceneData sceneData, Func<IScene, Task>? setUp = null, CancellationToken ct = default)
    {
        var script = await LoadSceneAsync(sceneData, ct);
        try
        {
            script.OnEnterTransitionFinished();
            if (setUp is not null) await setUp(script);
        }
        catch
        {
            UnloadSceneAsync(script).Forget();
            throw;
        }
        return script;
    }

    /// <summary>
    /// A scene that has gone already, as after a transition that failed, is not unloaded a second time; given none, as
    /// beside a scene whose sub-scene could not be built, the new one is added.
    /// </summary>
    public async Task<IScene> ReplaceSubSceneAsync(
        IScene? outScene, ISceneData inSceneData, ISceneTransitionData transitionData, CancellationToken ct = default)
    {
        var transition = await LoadTransitionAsync(outScene?.Scene is { IsLoaded: true } ? [outScene] : [], inSceneData, transitionData, ct);
        return await transition.RunAsync();
    }

    public Task<(Scene Previous, Scene Next)> SetActiveSceneAsync(IScene scene)
    {
        var previous = Scenes.Active;
        Scenes.Active = scene.Scene;
        return Task.FromResult((previous, Scenes.Active));
    }

    /// <summary>Starts to build a scene that is about to be loaded; see <see cref="ISceneLoader.PrepareScene"/>.</summary>
    public void PrepareScene(ISceneData sceneData) => SceneLoader.PrepareScene(sceneData.SceneName);

    public IScene? FindSceneScript(Scene scene) => scene.Roots.Select(root => root.Find<IScene>()).OfType<IScene>().FirstOrDefault();

    internal Task<IScene> LoadSceneAsync(ISceneData sceneData, CancellationToken ct = default) =>
        LoadSceneAsync(sceneData, LoadMode.Additive, ct);

    internal Task UnloadSceneAsync(IScene scene)
    {
        scene.OnUnload();
        return SceneLoader.UnloadSceneAsync(scene);
    }

    internal Task UnloadScenesAsync(IEnumerable<IScene> scenes) => Task.WhenAll(scenes.Select(UnloadSceneAsync));

    /// <summary>Assets are dropped at their last release; this collects them while a transition hides the pause.</summary>
    internal Task UnloadUnUsedAssetsAsync()
    {
        GC.Collect();
        return Wait.NextFrame();
    }

    internal void StashSceneData(ISceneData sceneData) => sceneDataStash.Add(sceneData.SceneName, sceneData);

    internal ISceneData? PopStashedSceneData(string sceneName) => sceneDataStash.Remove(sceneName, out var record) ? record : null;

    IScene[] FindAllSceneScripts() => [.. Scenes.Loaded.Select(FindSceneScript).OfType<IScene>()];

    async Task<ISceneTransition> LoadTransitionAsync(
        IScene[] outScenes, ISceneData inSceneData, ISceneTransitionData transitionData, CancellationToken ct)
    {
        var transition = (ISceneTransition)await LoadSceneAsync((ISceneData)transitionData, ct);
        transition.OutScenes = outScenes;
        transition.InSceneData = inSceneData;
        return transition;
    }

    async Task<IScene> LoadSceneAsync(ISceneData sceneData, LoadMode mode, CancellationToken ct)
    {
        ct.ThrowIfCancellationRequested();
        StashSceneData(sceneData);
        try
        {
            var scene = await SceneLoader.LoadSceneAsync(sceneData.SceneName, mode, ct);
            var script = FindSceneScript(scene)
                ?? throw new InvalidOperationException($"No root of the scene \"{scene}\" has a scene script.");
            if (script is not Component { FailedToCreate: true }) return script;
            // Its failure is logged already. A scene whose script is half made leads nowhere, so it goes again, and the
            // caller's way on leans on none of it.
            await SceneLoader.UnloadSceneAsync(script);
            throw new InvalidOperationException($"The script of the scene \"{scene}\" failed as it was made.");
        }
        finally
        {
            // A record left behind would refuse every later load of this scene. The script takes it as it is created, before
            // the load returns, so one still here is for nobody, as when that creation failed.
            PopStashedSceneData(sceneData.SceneName);
        }
    }
}
