namespace App;

/// <summary>Fills its object with a button for each choice of a debug dialog.</summary>
public abstract class ChoiceButtons : Component
{
    /// <summary>Holds "Button", and that holds "Text".</summary>
    internal Template originButton = null!;

    readonly List<DialogButton> dialogButtons = [];

    public Observable<DialogEvent> Chosen => GetDialogButtons().Select(button => button.OnClickAsObservable()).Merge();

    public IReadOnlyList<DialogButton> GetDialogButtons() => dialogButtons;

    protected void AddButton(string label, DialogEvent choice)
    {
        var button = originButton.Instantiate(Object).Child("Button");
        button.Child("Text").Get<Text>().Value = label;
        dialogButtons.Add(button.Add(new DialogButton { DialogEvent = button.Add(choice) }));
    }
}
