namespace Corvaly;

/// <summary>How <see cref="SceneService"/> gets the engine's scenes in and out.</summary>
public interface ISceneLoader
{
    Task<Scene> LoadSceneAsync(string key, LoadMode loadMode, CancellationToken ct);

    Task UnloadSceneAsync(IScene scene);

    /// <summary>Starts to build the scene's objects, so that a load soon after has less to do in one frame.</summary>
    void PrepareScene(string key);
}

/// <summary>Loads a scene from the address of its name.</summary>
public sealed class DefaultSceneLoader(string addressPrefix = "") : ISceneLoader
{
    public string AddressPrefix { get; } = addressPrefix;

    public async Task<Scene> LoadSceneAsync(string key, LoadMode loadMode, CancellationToken ct)
    {
        ct.ThrowIfCancellationRequested();
        var scene = await Scenes.LoadAsync(AddressPrefix + key, loadMode);
        if (!ct.IsCancellationRequested) return scene;
        await Scenes.UnloadAsync(scene);
        throw new OperationCanceledException(ct);
    }

    public Task UnloadSceneAsync(IScene scene) => Scenes.UnloadAsync(scene.Scene);

    public void PrepareScene(string key) => Scenes.Prepare(AddressPrefix + key);
}
