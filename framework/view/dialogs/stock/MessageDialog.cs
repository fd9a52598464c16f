namespace Corvaly;

/// <summary>A title, a message and an OK button.</summary>
public class MessageDialog : DecisionDialog
{
    internal Text titleText = null!, messageText = null!;
    internal Button okButton = null!;

    /// <summary>Shown as it is, not looked up as a key.</summary>
    public string RawTitle { get; set => titleText.Value = field = value; } = "";

    /// <inheritdoc cref="RawTitle"/>
    public string RawMessage { get; set => messageText.Value = field = value; } = "";

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        OnClickUntilDecided(okButton, OnOkButtonClicked);
    }

    protected virtual void OnOkButtonClicked()
    {
        OnDecided(true);
        Close();
    }
}
