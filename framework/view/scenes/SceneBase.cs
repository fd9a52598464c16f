namespace Corvaly;

/// <summary>
/// The base of every scene's script. An override of <see cref="OnCreate"/>, <see cref="OnExitTransitionStarted"/> or
/// <see cref="OnUnload"/> calls the base first.
/// </summary>
public class SceneBase : Component, IScene
{
    const int BackKeyPriority = 0;

    public Scene Scene => Object.Scene!;

    /// <summary>What the scene was loaded with. The first scene has none.</summary>
    public ISceneData? SceneData { get; private set; }

    readonly CancellationTokenSource going = new();

    /// <summary>
    /// Cancelled as the scene starts to go, as a transition takes it away or it is unloaded, before its objects are
    /// destroyed: the work that the scene owns ends then, and its ending is no failure.
    /// </summary>
    public CancellationToken GoingToken => going.Token;

    public virtual void OnEnterTransitionFinished() { }

    public virtual void OnExitTransitionStarted() => going.Cancel();

    public virtual void OnUnload() => going.Cancel();

    public virtual void OnAndroidBackKeyDown(Unit unit) { }

    protected override void OnCreate()
    {
        SetupSceneData();
        ObserveAndroidBackKey();
    }

    protected virtual void SetupSceneData() => SceneData = ServiceLocator.Get<SceneService>().PopStashedSceneData(Scene.Name);

    protected virtual void ObserveAndroidBackKey() => ServiceLocator.Get<AndroidBackKeyService>()
        .OnAndroidBackKeyDownAsObservable().Subscribe(OnAndroidBackKeyDown, BackKeyPriority).AddTo(this);
}
