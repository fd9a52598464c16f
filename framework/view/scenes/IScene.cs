namespace Corvaly;

/// <summary>Names a scene to load, and carries the parameters that its script receives.</summary>
public interface ISceneData
{
    string SceneName { get; }
}

/// <summary>Marks the record of a transition scene. It must be an <see cref="ISceneData"/> too.</summary>
public interface ISceneTransitionData;

/// <summary>The one script of a scene, on one of its roots, as <see cref="SceneService"/> sees it.</summary>
public interface IScene
{
    Scene Scene { get; }

    void OnEnterTransitionFinished();

    void OnExitTransitionStarted();

    void OnUnload();
}

/// <summary>The script of a transition scene.</summary>
public interface ISceneTransition
{
    IEnumerable<IScene>? OutScenes { set; }
    ISceneData InSceneData { set; }

    Task<IScene> RunAsync();
}
