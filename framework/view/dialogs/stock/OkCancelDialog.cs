namespace Corvaly;

/// <summary>A question. After OK the dialog stays open, for the client to act on the decision.</summary>
public class OkCancelDialog : MessageDialog
{
    internal Button cancelButton = null!;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        OnClickUntilDecided(cancelButton, OnCancelButtonClicked);
    }

    protected override void OnOkButtonClicked() => OnDecided(true);

    protected virtual void OnCancelButtonClicked()
    {
        OnDecided(false);
        Close();
    }
}
