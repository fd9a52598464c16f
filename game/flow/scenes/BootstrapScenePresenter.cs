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
    /// The title needs the set-up, so a boot that fails does it all once more, as each of its steps may be done again;
    /// failing again, it costs only itself, and the title comes all the same.
    /// </summary>
    protected override void OnFirstFrame() =>
        new SceneFlow(this, GoingToken, Answers) { WayHome = ShowTitle }.Take(new("boot", BootAsync, BootAsync));

    static async Task BootAsync()
    {
        await Task.WhenAll(SetupAppAsync(), Wait.Milliseconds(ShortestStayMs));
        ShowTitle();
    }

    static void ShowTitle() => SceneFlow.GoTo(new TitleSceneData());
}
