namespace App;

/// <summary>One category's page of a customisation dialog, with its tab. It passes taps on its cells to the bus, unread.</summary>
public class CustomizeScreen : Component
{
    internal CustomizeType type;

    readonly HashSet<DialogButton> relayed = [];

    public Button TabButton { get; private set; } = null!;
    public CustomizeType Type => type;

    /// <summary>Finds the screen's parts below its object. The template calls this once it is put together.</summary>
    public virtual void Reset() => TabButton = Object.Child(Const.TAB_BUTTON_NAME).Get<Button>();

    public virtual void OnCalledEvent(DialogEvent dialogEvent) => DialogEventDispatcher.Instance().CallDialogEvent(dialogEvent);

    public virtual void ObserveDialogButtonClick() { }

    /// <summary>For each time the screen comes to the front.</summary>
    public virtual void Initialize() => Object.GetInTree<ScrollView>().VerticalPosition = 1;

    /// <summary>A button that is relayed already is passed over.</summary>
    protected void Relay(IEnumerable<DialogButton> buttons)
    {
        relayed.RemoveWhere(button => button.IsDestroyed);
        foreach (var button in buttons.Where(relayed.Add)) button.OnClickAsObservable().Subscribe(OnCalledEvent).AddTo(button);
    }
}
