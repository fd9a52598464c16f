namespace App;

/// <summary>Says what choosing a button means. It lives on the button, and the same object is sent at every click.</summary>
public abstract class DialogEvent(DialogEventType eventType) : Component
{
    public DialogEventType GetDialogEventType() => eventType;
}
