namespace Corvaly;

/// <summary>Asks whether to quit, and quits on OK.</summary>
public sealed class AppQuitDialog : OkCancelDialog
{
    protected override void OnDecided(bool ok)
    {
        if (ok) Run.RequestQuit();
    }
}
