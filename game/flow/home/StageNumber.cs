/*
 * Draws one stage's cell from three inputs: the stage data, the selected index and the cell's own
 * position. UpdateItem and UpdateStatus each store one input and redraw everything through
 * UpdateView. The position is only read while redrawing, so a cell has to be placed before either
 * is called.
 */
using System.Globalization;

namespace App;

/// <summary>A cell of the <see cref="StageNumScrollView"/>: one stage's number, in a frame that tells how it stands.</summary>
public sealed class StageNumber : Component
{
    const int RareStageInterval = 5;

    internal Image NormalBase = null!, LockBase = null!, NowBase = null!, StarBase = null!, DoneIcon = null!, LockIcon = null!;
    internal Text number = null!;
    internal Colour notSelectColor, selectedColor, rareStageColor;

    StageStatusData? statusData;
    bool isSelected;

    /// <summary>
    /// OrderNum counts from 0, so 4 is shown as stage 5, a rare one. Without data the number is 1.
    /// </summary>
    public int GetStageNum() => (statusData?.OrderNum ?? 0) + 1;

    public bool isRareStage() => GetStageNum() % RareStageInterval == 0;

    /// <summary>It lies before the first stage.</summary>
    public bool isInValidStage() => UiRect.AnchoredPosition.X < 0;

    public Colour GetColor() =>
        isRareStage() ? rareStageColor : isSelected || statusData?.Status == StageStatus.DONE ? selectedColor : notSelectColor;

    public void UpdateItem(StageStatusData data)
    {
        statusData = data;
        UpdateView();
    }

    public void UpdateStatus(int index)
    {
        // Without data the comparison is with null, so the cell is never selected.
        isSelected = index == statusData?.OrderNum;
        UpdateView();
    }

    public void UpdateView()
    {
        var isStage = !isInValidStage();
        // The first match wins: a rare stage keeps its star frame even while selected.
        var frame = !isStage ? LockBase : isRareStage() ? StarBase : isSelected ? NowBase : NormalBase;
        foreach (var each in (ReadOnlySpan<Image>)[NormalBase, LockBase, NowBase, StarBase]) each.Object.Active = each == frame;
        DoneIcon.Object.Active = isStage && statusData?.Status == StageStatus.DONE;
        LockIcon.Object.Active = isStage && statusData?.Status == StageStatus.LOCK;
        (number.Value, number.Colour) = (isStage ? GetStageNum().ToString(CultureInfo.InvariantCulture) : "", GetColor());
    }
}
