namespace App;

/// <summary>The player wants to go back to the title.</summary>
public sealed class GoTitleEvent() : DialogEvent(DialogEventType.GO_TITLE);
