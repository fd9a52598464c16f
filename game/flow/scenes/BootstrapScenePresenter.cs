using Corvaly;

namespace App;

/// <summary>The first scene: sets the framework up, and gives way to the title.</summary>
public sealed class BootstrapScenePresenter : SceneBase
{
    const int FramesPerSecond = 60, ShortestStayMs = 1700;

    public static Task SetupAppAsync()
    {
        Run.TargetFrameRate = FramesPerSecond;
        return ServiceLocator.Get<GFSetupService>().SetupAppBootstrapAsync();
    }

    protected override void OnFirstFrame() => BootAsync().Forget();

    static async Task BootAsync()
    {
        await Task.WhenAll(SetupAppAsync(), Wait.Milliseconds(ShortestStayMs));
        SceneFlow.GoTo(new TitleSceneData());
    }
}
