namespace App;

/// <summary>The challenge scene's buttons. Its pause screen leads home instead of to another try.</summary>
public sealed class ChallengeModeUIView : RaceUIView
{
    internal Button homeButton = null!;

    public void SetHomeButtonActive(bool active) => homeButton.Object.Active = active;

    public override void SetPauseScreenActive(bool active)
    {
        base.SetPauseScreenActive(active);
        Log.Guard(active, SetHomeButtonActive);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Report(homeButton, ButtonType.Home);
    }
}
