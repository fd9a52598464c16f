namespace Corvaly;

/// <summary>The base of every scene's script. An override of <see cref="OnCreate"/> calls the base first.</summary>
public class SceneBase : Component, IScene
{
    const int BackKeyPriority = 0;

    public Scene Scene => Object.Scene!;

    /// <summary>What the scene was loaded with. The first scene has none.</summary>
    public ISceneData? SceneData { get; private set; }

    public virtual void OnEnterTransitionFinished() { }

    public virtual void OnExitTransitionStarted() { }

    public virtual void OnUnload() { }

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
