namespace Engine;

/// <summary>Shows one of several options, and when clicked a list of them all to choose from.</summary>
public sealed class Dropdown : Control
{
    public const string ListName = "Dropdown List", BlockerName = "Blocker";

    readonly Subject<int> changed = new();
    readonly Subject<(Canvas List, Canvas Blocker)> opened = new();
    Canvas? list, blocker;

    /// <summary>An inactive scroll view whose content holds one <see cref="Toggle"/>, which is copied for each option.</summary>
    public ScrollView ListTemplate { get; set; } = null!;

    /// <summary>The lettering of the template's toggle.</summary>
    public Text ItemText { get; set; } = null!;
    public Text Caption { get; set; } = null!;

    /// <summary>Setting them goes back to the first, without a word on <see cref="Changed"/>.</summary>
    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            Show(0);
        }
    } = [];

    public int Selected { get; private set; }
    public Observable<int> Changed => changed;

    /// <summary>The open list, and the unseen layer under it that closes it at a click anywhere else.</summary>
    public Observable<(Canvas List, Canvas Blocker)> Opened => opened;

    public void Select(int index)
    {
        if (index == Selected) return;
        Show(index);
        changed.OnNext(index);
    }

    public override void OnClick(PointerEvent pointer)
    {
        if (!IsUsable || list is not null) return;
        var canvas = Object.GetInParents<Canvas>().RootCanvas;
        (blocker, list) = (CreateBlocker(canvas), CreateList());
        (blocker.SortingOrder, list.SortingOrder) = (int.MaxValue - 1, int.MaxValue);
        opened.OnNext((list, blocker));
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        CloseList();
    }

    void Show(int index) => (Selected, Caption.Value) = (index, Options.ElementAtOrDefault(index) ?? "");

    void CloseList()
    {
        list?.Object.Destroy();
        blocker?.Object.Destroy();
        list = blocker = null;
    }

    Canvas CreateBlocker(Canvas canvas)
    {
        var everywhere = new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = Vector2.Zero };
        var layer = canvas.Object.AddChild(BlockerName).With(everywhere, new Image { Colour = Colour.Clear });
        layer.Add<Button>().Clicked.Subscribe(_ => CloseList()).AddTo(layer);
        return layer.Add(new Canvas { OverridesSorting = true });
    }

    Canvas CreateList()
    {
        var view = ListTemplate.Copy(Object);
        var (pattern, content) = (ItemText.Object.GetInParents<Toggle>(), view.Content);
        view.Object.GetInTree<Toggle>().Object.Active = false;

        var itemHeight = pattern.UiRect.Size.Y;
        content.Size = content.Size with { Y = Options.Count * itemHeight };
        view.UiRect.Size = view.UiRect.Size with { Y = MathF.Min(view.UiRect.Size.Y, content.Size.Y) };
        foreach (var (index, option) in Options.Index())
        {
            ItemText.Value = option;
            var item = pattern.Copy(content);
            (item.Object.Name, item.IsOn) = (option, index == Selected);
            (item.UiRect.AnchorMin, item.UiRect.AnchorMax, item.UiRect.Pivot) = (Anchor.TopLeft, Anchor.TopRight, Anchor.Top);
            item.UiRect.AnchoredPosition = new(0, -index * itemHeight);
            item.Changed.Subscribe(_ => Choose(index)).AddTo(item);
        }
        (view.Object.Name, view.Object.Active) = (ListName, true);
        return view.Object.Add(new Canvas { OverridesSorting = true });
    }

    void Choose(int index)
    {
        CloseList();
        Select(index);
    }
}
