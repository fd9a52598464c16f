namespace App;

/// <summary>A screen for each category, one in front of the other, and the colour widgets of the accessory tapped last.</summary>
public abstract class TabbedCustomizeDialog : PreviewDialog
{
    internal List<CustomizeScreen> screens = [];
    internal SceneObject characterTab = null!;
    internal OtherColorsItemButton otherColorsItemButton = null!;
    internal ColorItemSelector colorItemSelector = null!;
    internal ScreenNotificationManager notificationManager = null!;

    readonly Subject<CustomizeType> typeChangeObserver = new();
    int selectedItemId = -1;

    static OtherColorsItemDataManager Colours => OtherColorsItemDataManager.Instance();

    public static bool ShouldDisplayButton(ItemWearEvent item) =>
        Colours.ExistOtherColorsItemData(item.Id) && !Colours.IsReceived(item.Id);

    public static bool ShouldDisplayColorSelector(ItemWearEvent item) => OwnsColoursOf(item.Id);

    /// <summary>The category of each tab that is tapped; not the one that the dialog opens on.</summary>
    public Observable<CustomizeType> OnTypeChangedAsObservable() => typeChangeObserver;

    public void ActivateNotification(CustomizeType defaultType) => notificationManager.InitializeBadge(defaultType);

    public void ChangeDefaultScreen(CustomizeType type)
    {
        if (screens.FindLast(screen => screen.Type == type) is { } screen) BringToFront(screen);
    }

    public void SwitchScreen(CustomizeScreen frontScreen, CustomizeType type)
    {
        InitializeModelRotation();
        typeChangeObserver.OnNext(type);
        HideColourWidgets();
        BringToFront(frontScreen);
    }

    /// <summary>Whether the colour widgets stood for another accessory until now. Asking makes this one theirs.</summary>
    public bool ShouldMoveButtonToInit(ItemWearEvent item)
    {
        var isAnother = item.Id != selectedItemId;
        selectedItemId = item.Id;
        return isAnother;
    }

    /// <summary>Taking an accessory off shows the same widget as putting it on.</summary>
    public void SwitchOtherColorsItemButton(ItemWearEvent item)
    {
        var (offers, selects) = (ShouldDisplayButton(item), ShouldDisplayColorSelector(item));
        if (!(offers || selects) || ShouldMoveButtonToInit(item)) HideColourWidgets();
        if (offers) ShowOffer(item.Id);
        if (selects) ShowSelector(item.Id);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        foreach (var screen in screens)
        {
            screen.ObserveDialogButtonClick();
            screen.TabButton.Clicked.Subscribe(_ => SwitchScreen(screen, screen.Type)).AddTo(this);
        }
        this.OnDialogEvent<ItemWearEvent>(SwitchOtherColorsItemButton);

        // A prize card can grant a set too, which need not be the one on offer.
        this.Watch(() => Colours.MyItemIdList.Count).Skip(1).Select(_ => otherColorsItemButton.ItemId).Where(OwnsColoursOf)
            .Subscribe(ShowSelector).AddTo(this);
    }

    protected void HideColourWidgets()
    {
        otherColorsItemButton.SwitchButtonStatus(false);
        colorItemSelector.SwitchSelectorStatus(false);
    }

    static bool OwnsColoursOf(int itemId) => Colours.ExistOtherColorsItemData(itemId) && Colours.IsReceived(itemId);

    static void BringToFront(CustomizeScreen screen)
    {
        screen.Object.SiblingIndex = int.MaxValue;
        screen.Initialize();
    }

    void ShowOffer(int itemId)
    {
        colorItemSelector.SwitchSelectorStatus(false);
        otherColorsItemButton.ChangeItem(itemId);
        otherColorsItemButton.SwitchButtonStatus(true);
    }

    void ShowSelector(int itemId)
    {
        otherColorsItemButton.SwitchButtonStatus(false);
        colorItemSelector.ChangeItem(itemId);
        colorItemSelector.SwitchSelectorStatus(true);
    }
}
