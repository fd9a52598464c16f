namespace App;

/// <summary>The player wants the dialog closed.</summary>
public sealed class CloseDialogEvent() : DialogEvent(DialogEventType.CLOSE);
