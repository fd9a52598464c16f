namespace Engine;

/// <summary>What a control's target graphic shows in each state. A finger never highlights or selects.</summary>
public sealed record ControlLooks<T>(T Normal, T Highlighted, T Pressed, T Selected, T Disabled);

/// <summary>A UI element that reacts to presses and shows its state.</summary>
public abstract class Control : Component, IPressHandler
{
    const float PressedScale = 0.93f;
    const float SquashPerSecond = 1.2f;

    public static ControlLooks<Colour> DefaultTints { get; } =
        new(Colour.White, Colour.White, new(0.9f, 0.9f, 0.9f), Colour.White, new(0.72f, 0.72f, 0.76f));

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            ShowState();
        }
    } = true;

    public Graphic? TargetGraphic { get; set; }

    /// <summary>None: the target graphic is not tinted.</summary>
    public ControlLooks<Colour>? Tints { get; set; } = DefaultTints;

    /// <summary>Sprites that stand in for a target image's own.</summary>
    public ControlLooks<Sprite?>? Sprites { get; set; }

    /// <summary>Whether a press draws the control smaller. Its real scale is left to the game's tweens.</summary>
    public bool Squashes { get; set; }

    public bool IsPressed { get; private set; }

    /// <summary>Running, interactable, and under no group that forbids it.</summary>
    public bool IsUsable => IsRunning && Interactable && !IsShutOff(Object);

    internal float Squash { get; private set; } = 1;

    public virtual void OnPress(PointerEvent pointer) => SetPressed(IsUsable);

    public virtual void OnRelease(PointerEvent pointer) => SetPressed(false);

    public virtual void OnClick(PointerEvent pointer) { }

    protected override void OnEnabled() => ShowState();

    protected override void OnDisabled()
    {
        SetPressed(false);
        Squash = 1;
    }

    protected virtual void ShowTint(Colour tint) => TargetGraphic?.Tint = tint;

    static bool IsShutOff(SceneObject? node) =>
        node is not null && (node.Find<CanvasGroup>() is { Enabled: true, Interactable: false } || IsShutOff(node.Parent));

    void SetPressed(bool pressed)
    {
        if (IsPressed == pressed) return;
        IsPressed = pressed;
        ShowState();
        if (Squashes) Wait.Until(EaseSquash).Forget();
    }

    bool EaseSquash()
    {
        var target = IsPressed ? PressedScale : 1;
        Squash = Maths.MoveTowards(Squash, target, SquashPerSecond * Clock.RealDelta);
        return Squash == target;
    }

    void ShowState()
    {
        if (Tints is not null) ShowTint(Current(Tints));
        if (Sprites is not null && TargetGraphic is Image image) image.OverrideSprite = Current(Sprites);
    }

    T Current<T>(ControlLooks<T> looks) => !Interactable ? looks.Disabled : IsPressed ? looks.Pressed : looks.Normal;
}
