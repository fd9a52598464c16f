namespace Engine;

/// <summary>A switch that a click turns over.</summary>
public sealed class Toggle : Control
{
    readonly Subject<bool> changed = new();

    /// <summary>Drawn only while the toggle is on.</summary>
    public Graphic? CheckMark { get; set; }

    public bool IsOn
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            ShowMark();
            changed.OnNext(value);
        }
    }

    /// <summary>Also when code sets <see cref="IsOn"/>.</summary>
    public Observable<bool> Changed => changed;

    public override void OnClick(PointerEvent pointer) => IsOn ^= IsUsable;

    protected override void OnFirstFrame() => ShowMark();

    void ShowMark() => CheckMark?.Enabled = IsOn;
}
