using App;

namespace Content;

/// <summary>The scenes that lead from the start of the program into play.</summary>
public static class SceneCatalog
{
    public const string FirstScene = "Bootstrap";

    public static void Register()
    {
        Assets.RegisterScene(FirstScene, OpeningScenes.Bootstrap);
        Assets.RegisterScene(new TitleSceneData().SceneName, OpeningScenes.Title);
        Assets.RegisterScene(new FadeTransitionData().SceneName, FadeScene.Roots);
        Assets.RegisterScene(new GameSceneData().SceneName, GameScene.Roots);
        Assets.RegisterScene(ChallengeModeSceneData.Name, ChallengeScene.Roots);
    }
}
