namespace App;

/// <summary>One swatch of the <see cref="ColorItemSelector"/>. It tells the bus when its colour goes on or comes off.</summary>
public sealed class ChangeColorItemButton : Component
{
    internal Button button = null!;
    internal Image sample = null!, checkIcon = null!;
    internal ChangeColorItem changeItemEvent = null!;

    public Button SelectButton => button;
    public bool IsSelected => changeItemEvent.Select;

    /// <summary>Shows another colour, and sends nothing.</summary>
    public void ChangeItem(int id, Sprite? sampleTexture, bool selected)
    {
        changeItemEvent.SetItemInfo(id, selected);
        sample.Sprite = sampleTexture;
        checkIcon.Object.Active = selected;
    }

    public void SwitchStatus(bool enable)
    {
        if (enable == IsSelected) return;
        changeItemEvent.ChangeSelected(enable);
        checkIcon.Object.Active = enable;
        DialogEventDispatcher.Instance().CallDialogEvent(changeItemEvent);
    }

    public void OnClick() => SwitchStatus(true);

    public void UnSelected() => SwitchStatus(false);

    protected override void OnFirstFrame() => button.Clicked.Subscribe(_ => OnClick()).AddTo(this);
}
