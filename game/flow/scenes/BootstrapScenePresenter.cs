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

    /// <summary>The table of this scene's flow.</summary>
    internal static readonly string[] Answers = ["boot"];

    /// <summary>
    /// Each step of the set-up is guarded where its service is set up, so what fails here is around them: the set-up is
    /// done once more, as the title needs it, and the title follows.
    /// </summary>
    protected override void OnFirstFrame() => new SceneFlow(this, GoingToken, Answers).Take(new("boot", BootAsync, BootAsync));

    static async Task BootAsync()
    {
        await Task.WhenAll(SetupAppAsync(), Wait.Milliseconds(ShortestStayMs));
        SceneFlow.GoTo(new TitleSceneData());
    }
}
