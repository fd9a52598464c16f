/*
 * Connects debug events and a button to the debug dialogs. Each opener inherits its subscription
 * from DebugEvent, compares every event with its own trigger and opens its dialog through
 * DebugDialog.OpenAsync.
 */
namespace App;

/// <summary>Opens a debug dialog at its debug event.</summary>
public abstract class DebugDialogOpener<T>(DebugEvent.Type trigger) : DebugEvent where T : DebugDialog
{
    /// <summary>
    /// Opening is not awaited, so the caller carries on before the dialog is loaded.
    /// </summary>
    public void ShowDialog() => DebugDialog.OpenAsync<T>().Forget();

    protected override void OnReceivedEvent(Type type)
    {
        if (type == trigger) ShowDialog();
    }
}

public sealed class ShowStageList() : DebugDialogOpener<StageSelectDialog>(Type.SHOW_STAGE_LIST);

public sealed class ShowNumberOfCPInput() : DebugDialogOpener<NumberOfCPChangeDialog>(Type.SHOW_NUMBER_OF_CP_INPUT);

public sealed class ShowStartFormationList() : DebugDialogOpener<StartFormationSelectDialog>(Type.SHOW_START_FORMATION_LIST);

public sealed class ShowNPCLevelChangeDialog() : DebugDialogOpener<NPCLevelChangeDialog>(Type.SHOW_NPC_LEVEL_CHANGE_DIALOG);

/// <summary>Makes the button on its object open the stage list.</summary>
public sealed class StageSelectDialogButton : Component
{
    public void ShowDialog() => DebugDialog.OpenAsync<StageSelectDialog>().Forget();

    /// <summary>
    /// The object must carry a Button by its first frame.
    /// </summary>
    protected override void OnFirstFrame() => Object.Get<Button>().Clicked.Subscribe(_ => ShowDialog()).AddTo(this);
}
