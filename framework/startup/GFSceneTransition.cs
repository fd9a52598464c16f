namespace Corvaly;

/// <summary>
/// The base of visible transitions. It lets a forced-update check finish first, and keeps its own camera over whatever
/// the screen shows: the old scenes, then nothing, then the new scene. A subclass drives the swap.
/// </summary>
public class GFSceneTransition : SceneTransitionBase
{
    internal Camera transitionCamera = null!;

    /// <summary>The camera in whose stack the transition's camera is. None while that draws by itself.</summary>
    Camera? hostCamera;

    /// <summary>An update check waits only for transitions that no longer wait for it.</summary>
    public bool HasPassedUpdateGate { get; private set; }

    /// <summary>A subclass awaits this first.</summary>
    protected override async Task StartTransition()
    {
        await ServiceLocator.Get<GFAppUpdateService>().WaitIfAppUpdateRequiredAsync();
        HasPassedUpdateGate = true;
        // Scenes that are left with no camera, as a race whose stage could not be built, leave it to draw by itself: the
        // way home needs nothing of them.
        StackOverlayCamera(FindCamera(OutScenes?.Select(script => script.Scene) ?? []));
    }

    protected override async Task LoadInSceneAsync()
    {
        using (Scenes.SceneLoaded.Subscribe(OnSceneLoaded)) await base.LoadInSceneAsync();
    }

    protected override Task UnloadOutScenesAsync()
    {
        if (InScene is null) StackOverlayCamera(null);
        return base.UnloadOutScenesAsync();
    }

    protected virtual void OnSceneLoaded(Scene inScene)
    {
        if (FindCamera([inScene]) is { } camera) StackOverlayCamera(camera.IsOverlay ? null : camera);
    }

    protected override void OnDestroy() => hostCamera?.Stack.Remove(transitionCamera);

    static bool IsBaseCamera(Camera target) => target is { IsOverlay: false, Target: null };

    static Camera? FindCamera(IEnumerable<Scene> scenes) => scenes
        .SelectMany(scene => scene.Roots)
        .Where(root => root.Active)
        .SelectMany(root => root.AllInTree<Camera>())
        .OrderByDescending(IsBaseCamera)
        .FirstOrDefault();

    /// <summary>With no base camera, the transition's camera draws by itself.</summary>
    void StackOverlayCamera(Camera? baseCamera)
    {
        hostCamera?.Stack.Remove(transitionCamera);
        hostCamera = baseCamera;
        hostCamera?.Stack.Add(transitionCamera);
        transitionCamera.IsOverlay = hostCamera is not null;
    }
}
