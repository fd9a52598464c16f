using Device;

namespace Corvaly;

/// <summary>Says that progress is not being saved, why, and what would let the game save again.</summary>
public sealed class SaveErrorDialog : Dialog
{
    internal Button okButton = null!;
    internal LocalizedText messageText = null!;

    /// <summary>Above the dialogs of the home screen, which could otherwise open over it and hide it.</summary>
    public override DialogLevel DialogLevel { get; set; } = DialogLevel.Warning;

    public void Tell(WriteProblem problem, string? folder)
    {
        messageText.key = problem switch
        {
            WriteProblem.NoSpace => "SAVE_ERROR_NO_SPACE",
            WriteProblem.NoPermission => "SAVE_ERROR_NO_PERMISSION",
            WriteProblem.TooLarge => "SAVE_ERROR_TOO_LARGE",
            _ => "SAVE_ERROR_OTHER",
        };
        messageText.SetValue("folder", folder);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        OnClickWhileShowing(okButton, Close);
    }
}
