/*
 * Reports its layout sizes to the row or column above: on a fitted axis the minimum, preferred and
 * flexible sizes are all the screen's size in canvas units, on the other the stored values.
 * FitToScreen runs on the first frame and again each time the SafeAreaNode above has been applied,
 * when the layout is rebuilt too.
 */
namespace App;

/// <summary>Asks its row or column for the screen's full width or height.</summary>
public sealed class ScreenLayoutElement : Component, ILayoutItem
{
    const float Unset = -1;

    internal bool fitToWidth = true, fitToHeight;

    /// <summary>
    /// While fitToWidth is on, an assigned value is replaced by the full width, and each read
    /// measures the screen afresh.
    /// </summary>
    public float minWidth { get => Width(field); set => field = Width(value); } = Unset;
    public float preferredWidth { get => Width(field); set => field = Width(value); } = Unset;
    public float flexibleWidth { get => Width(field); set => field = Width(value); } = Unset;
    public float minHeight { get => Height(field); set => field = Height(value); } = Unset;
    public float preferredHeight { get => Height(field); set => field = Height(value); } = Unset;
    public float flexibleHeight { get => Height(field); set => field = Height(value); } = Unset;

    /// <summary>
    /// Pixels become canvas units: 1080 pixels at a scale factor of 1.5 are 720.
    /// </summary>
    public float FullscreenWidth => Screen.Width / CachedCanvas.ScaleFactor;
    public float FullscreenHeight => Screen.Height / CachedCanvas.ScaleFactor;
    public Canvas CachedCanvas => field ??= Object.GetInParents<Canvas>();
    /// <summary>
    /// A group once found is kept, but a null is not, so the search then runs again at the next
    /// read.
    /// </summary>
    public StackLayout? CachedLayoutGroup => field ??= Object.FindInParents<StackLayout>();
    public SafeAreaNode? CachedSafeArea => field ??= Object.FindInParents<SafeAreaNode>();

    /// <summary>Whether there is a row or column that would grant the wish.</summary>
    public bool CheckPrecondition() =>
        CachedLayoutGroup is { } group && (!fitToWidth || group.SetsWidths) && (!fitToHeight || group.SetsHeights);

    /// <summary>Along an axis that is not fitted, the element takes its share of the room that is left.</summary>
    public void FitToScreen()
    {
        if (!CheckPrecondition()) return;
        // Only a width still at -1 gets a share, so one set elsewhere stays. A fitted width reads
        // as the screen's and does not match.
        if (CachedLayoutGroup!.SetsWidths && flexibleWidth == Unset) flexibleWidth = 1;
        if (CachedLayoutGroup.SetsHeights && flexibleHeight == Unset) flexibleHeight = 1;
    }

    public void OnAfterSafeAreaApplied()
    {
        FitToScreen();
        if (CheckPrecondition()) Layout.Rebuild(CachedLayoutGroup!);
    }

    LayoutWish ILayoutItem.Wish(Axis axis) =>
        axis == Axis.X ? new(minWidth, preferredWidth, flexibleWidth) : new(minHeight, preferredHeight, flexibleHeight);

    /// <summary>
    /// Subscribes on creation because the node first raises its event on its own first frame.
    /// </summary>
    protected override void OnCreate() => CachedSafeArea?.AfterAppliedEvent.Subscribe(_ => OnAfterSafeAreaApplied()).AddTo(this);

    protected override void OnFirstFrame() => FitToScreen();

    float Width(float stored) => fitToWidth ? FullscreenWidth : stored;

    float Height(float stored) => fitToHeight ? FullscreenHeight : stored;
}
