namespace App;

/// <summary>A card that offers one item for a rewarded video. Its owner runs the video, grants the item and checks the card.</summary>
public class VideoAdButton : Component
{
    /// <summary>The children that the cards are expected to have.</summary>
    public const string CheckName = "Check", SampleName = "sample", AdButtonName = "AdButton";

    internal ButtonType type;
    internal Button button = null!;
    internal Colour checkedColor = new(0.8f, 0.8f, 0.8f, 1);
    internal Image check = null!;

    /// <summary>Takes the place of <see cref="check"/> while the card offers colour variants.</summary>
    internal Image? checkBack;

    public ButtonType Type => type;
    public Button Button => button;
    public LotteryItemData? ItemData { get; private set; }
    public bool Obtained { get; protected set; }

    /// <summary>The item of a card that is known to be filled.</summary>
    public int ItemId => (ItemData ?? throw new InvalidOperationException($"{this} offers nothing.")).itemId;

    bool OffersColours => type == ButtonType.ColorVariationPrizeItem;

    public void SetItemData(LotteryItemData item) => ItemData = item;

    public void ClearItemData() => ItemData = null;

    public virtual void Unchecked()
    {
        Obtained = false;

        // A card that turns over to its colour variants enables itself when the turn has ended.
        if (!OffersColours) EnableButtons(true);
        foreach (var image in Object.AllInTree<Image>(includeInactive: true)) image.Colour = Colour.White;
        check.Object.Active = false;
        checkBack?.Object.Active = false;
    }

    public virtual void Checked()
    {
        Obtained = true;
        EnableButtons(false);

        // What has faded out, such as a flash, stays unseen.
        foreach (var image in Object.AllInTree<Image>()) image.Colour = checkedColor with { A = image.Alpha * checkedColor.A };
        ShowChecked();
    }

    public void ShowChecked()
    {
        var mark = OffersColours ? checkBack! : check;
        mark.Colour = Colour.White;
        mark.Object.Active = true;
    }

    public void EnableButtons(bool enable)
    {
        foreach (var each in Object.AllInTree<Button>(includeInactive: true)) each.Enabled = enable;
    }

    /// <summary>For a template to call once the card has its children: wires the fields that go by their names.</summary>
    protected internal virtual void Reset()
    {
        button = Object.Get<Button>();
        check = Object.Child(CheckName).Get<Image>();
    }
}
