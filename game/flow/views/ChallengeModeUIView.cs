namespace App;

/// <summary>The challenge scene's buttons. Its pause screen leads home instead of to another try.</summary>
public sealed class ChallengeModeUIView : RaceUIView
{
    internal Button homeButton = null!;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        ReportFromPause(homeButton, ButtonType.Home);
    }
}
