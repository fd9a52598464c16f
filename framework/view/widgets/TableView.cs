/*
 * Builds cells for the visible stretch of a list and drops them as they scroll out. Setup runs
 * once, from SetDataSource or the first frame, and ties scrolling to UpdateContents. ReloadData
 * drops the cells, sizes the content and calls UpdateContents, which turns the content's position
 * into a first and a last index and creates what is missing between them. Start holds what differs
 * between the four directions, so the rest can work in offsets. Cell lengths are asked of the data
 * source and summed afresh.
 */
namespace Corvaly;

/// <summary>
/// A long scrolling list of which only the cells in view exist.
/// Offsets run from the content's leading edge along the list's axis, and are 0 across it.
/// </summary>
public class TableView : Component
{
    internal Direction direction = Direction.TopToBottom;
    internal Insets contentPadding;

    /// <summary>Cells that leave the view are kept, and come back as they were.</summary>
    internal bool useCache;

    /// <summary>Its root carries a <see cref="TableViewCell"/>.</summary>
    internal Template cellTemplate = null!;
    internal SingleTouchScrollRect scrollRect = null!;

    readonly List<TableViewCell> cells = [];
    /// <summary>
    /// Filled only with useCache, and not emptied by ReloadData: an index found here gets its size
    /// and place renewed, but ImplementCellContent does not run for it again.
    /// </summary>
    readonly Dictionary<int, TableViewCell> cachedCells = [];
    readonly Subject<TableView> onScrolledSubject = new();
    ITableViewDataSource? dataSource;
    bool hasSetup;

    public enum Direction { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

    /// <summary>For reading what a cell looks like.</summary>
    public TableViewCell CellTemplate => cellTemplate.Prototype.Get<TableViewCell>();
    public SingleTouchScrollRect ScrollRect => scrollRect;

    UiRect Content => scrollRect.Content;
    /// <summary>
    /// 0 until a data source is set, which keeps the loops below from reaching dataSource while it
    /// is null.
    /// </summary>
    int CellCount => dataSource?.GetNumberOfCells(this) ?? 0;

    /// <summary>The edge at which the list starts, the padding there, and the way it runs from there.</summary>
    (Vector2 Edge, float Padding, Vector2 Way) Start => direction switch
    {
        Direction.LeftToRight => (Anchor.Left, contentPadding.Left, Vector2.UnitX),
        Direction.RightToLeft => (Anchor.Right, contentPadding.Right, -Vector2.UnitX),
        Direction.BottomToTop => (Anchor.Bottom, contentPadding.Bottom, Vector2.UnitY),
        _ => (Anchor.Top, contentPadding.Top, -Vector2.UnitY),
    };

    Vector2 ListAxis => Vector2.Abs(Start.Way);

    public Observable<TableView> OnScrolledAsObservable() => onScrolledSubject;

    public virtual void SetDataSource(ITableViewDataSource source)
    {
        dataSource = source;
        Setup();
        ReloadData();
    }

    public virtual void ReloadData()
    {
        cells.ForEach(DestroyCell);
        cells.Clear();
        UpdateContentSize();
        UpdateContents();
    }

    /// <summary>
    /// A copy in order of creation: after scrolling back, cell 2 can stand behind cell 5.
    /// </summary>
    public TableViewCell[] GetCells() => [.. cells];

    public TableViewCell? GetCellAtIndex(int index) => cells.Find(cell => cell.Index == index);

    /// <summary>-1 in the padding and beyond it.</summary>
    public int GetIndexAtOffset(Vector2 offset)
    {
        // With a padding of 10 and cells of 50, offset 70 leaves 60, then 10, then -40, so index
        // 1. Offset 60 ends at -50 and also gives 1, as a cell owns its leading edge.
        var remaining = Along(offset) - Start.Padding;
        for (var index = 0; remaining >= 0 && index < CellCount; index++)
        {
            remaining -= LengthOf(index);
            if (remaining < 0) return index;
        }
        return TableViewCell.InvalidIndex;
    }

    public Vector2 GetOffsetAtIndex(int index) => ListAxis * (Start.Padding + LengthOfFirst(Math.Clamp(index, 0, CellCount)));

    public Vector2 GetOffset() => Vector2.Abs(Content.AnchoredPosition);

    public void SetOffset(Vector2 offset)
    {
        scrollRect.StopMovement();
        Content.AnchoredPosition = OffsetToAnchoredPosition(offset);
        UpdateContents();
    }

    public void SetOffsetByIndex(int index) => SetOffset(GetOffsetAtIndex(index));

    public virtual void ScrollTo(int index, float duration, Action? onCompleted = null) =>
        ScrollTo(GetOffsetAtIndex(index), duration, onCompleted);

    /// <summary><paramref name="onCompleted"/> runs at the end of the last frame, when the cells are in place.</summary>
    public virtual void ScrollTo(Vector2 offset, float duration, Action? onCompleted = null)
    {
        // Killing comes before the limit is read: a running tween still holds the view at
        // Unrestricted, and its OnKill puts the earlier limit back. Read first, Unrestricted would
        // be saved as the limit to restore.
        Tween.KillAllOf(Content);
        scrollRect.StopMovement();
        var limit = scrollRect.Limit;
        scrollRect.Limit = ScrollLimit.Unrestricted;
        Content.TweenAnchoredPosition(OffsetToAnchoredPosition(offset), duration)
            .OnKill(() => scrollRect.Limit = limit)
            .OnComplete(() => Observable.ReturnUnit().ObserveOn(GameLoop.FrameEnds).Subscribe(_ => onCompleted?.Invoke()).AddTo(this));
    }

    /// <summary>Disabling also stops the list where it is.</summary>
    public virtual void SetScrollEnabled(bool enabled) => scrollRect.Enabled = enabled;

    protected override void OnFirstFrame() => Setup();

    protected virtual void Setup()
    {
        if (hasSetup) return;
        hasSetup = true;
        // Anchored positions count from the list's start only once the content is pinned there,
        // and the offset conversions rely on that.
        PinToStart(Content);
        (scrollRect.ScrollsHorizontally, scrollRect.ScrollsVertically) = (ListAxis.X > 0, ListAxis.Y > 0);
        scrollRect.OnScrolledAsObservable().Subscribe(_ => OnContentScrolled()).AddTo(this);
    }

    protected virtual void OnContentScrolled()
    {
        UpdateContents();
        onScrolledSubject.OnNext(this);
    }

    /// <summary>
    /// Replaces the length along the axis and keeps the size across it: three cells of 50 with 20
    /// of padding make 170.
    /// </summary>
    protected virtual void UpdateContentSize() =>
        Content.SizeDelta =
            Content.SizeDelta * (Vector2.One - ListAxis) + ListAxis * (LengthOfFirst(CellCount) + Along(contentPadding.Total));

    protected virtual void UpdateContents()
    {
        // Undoes OffsetToAnchoredPosition: from top to bottom an anchored Y of 120 is offset 120,
        // from left to right an X of -120 is.
        var windowStart = -Content.AnchoredPosition * Start.Way;
        var first = Math.Max(0, GetIndexAtOffset(windowStart));
        // No cell at the far edge means the view reaches past the last one, so the last one is
        // used. For an empty list this is -1, and the loops then create nothing and drop whatever
        // is left.
        var last = GetIndexAtOffset(windowStart + UiRect.Size) is >= 0 and var lastInView ? lastInView : CellCount - 1;
        foreach (var cell in cells.FindAll(cell => cell.Index < first || cell.Index > last))
        {
            cells.Remove(cell);
            DestroyCell(cell);
        }
        for (var index = first; index <= last; index++)
        {
            if (GetCellAtIndex(index) is null) cells.Add(CreateCellForIndex(index));
        }
    }

    protected virtual void DestroyCell(TableViewCell cell)
    {
        if (useCache) cell.Object.Active = false;
        else cell.Object.Destroy();
    }

    protected Vector2 OffsetToAnchoredPosition(Vector2 offset) => -offset * Start.Way;

    float Along(Vector2 value) => Vector2.Dot(value, ListAxis);

    float LengthOf(int index) => Along(dataSource!.GetCellSize(this, index));

    float LengthOfFirst(int count) => Enumerable.Range(0, count).Sum(LengthOf);

    void PinToStart(UiRect rect)
    {
        // Read before the anchors move, because SizeDelta is measured against them and equals the
        // size once they coincide.
        var size = rect.Size;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Start.Edge;
        rect.SizeDelta = size;
    }

    TableViewCell CreateCellForIndex(int index)
    {
        if (!cachedCells.TryGetValue(index, out var cell))
        {
            cell = cellTemplate.Instantiate(Content).Get<TableViewCell>();
            cell.Index = index;
            if (useCache) cachedCells[index] = cell;
            dataSource!.ImplementCellContent(this, cell);
        }
        PinToStart(cell.UiRect);
        cell.UiRect.SizeDelta = dataSource!.GetCellSize(this, index);
        cell.UiRect.AnchoredPosition = GetOffsetAtIndex(index) * Start.Way;
        cell.Object.Active = true;
        return cell;
    }
}
