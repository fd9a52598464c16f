/*
 * Edits a string from the characters that Input reports each frame. The fields being edited stand
 * in a list shared for the run, and starting on one object first ends editing on another. Typing
 * and code both change the text through Value, which redraws the field and then tells the
 * listeners.
 */
namespace Engine;

/// <summary>One line of typed text. Editing starts with a click and ends with Enter or a press elsewhere.</summary>
public sealed class TextField : Control
{
    const double CaretBlinkSeconds = 0.5;

    static readonly PerRun<List<TextField>> editing = new(() => []);

    readonly Subject<string> changed = new();

    public Text? Display { get; set; }

    /// <summary>Drawn while the field is empty.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>Decides, from the text so far, whether a typed character is taken.</summary>
    public Func<string, char, bool>? Accepts { get; set; }
    /// <summary>
    /// Counted in UTF-16 units, and applied to typed characters only, not to text set by code.
    /// </summary>
    public int MaxLength { get; set; } = int.MaxValue;

    public string Value
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            Show();
            changed.OnNext(value);
        }
    } = "";

    public bool IsEditing => editing.Value.Contains(this);

    /// <summary>Also when code sets <see cref="Value"/>.</summary>
    public Observable<string> Changed => changed;

    public void BeginEditing()
    {
        EndEditingUnless(Object);
        if (IsUsable && !IsEditing) editing.Value.Add(this);
    }

    public override void OnClick(PointerEvent pointer) => BeginEditing();

    /// <summary>
    /// Null, for a press on nothing, ends the editing too.
    /// </summary>
    internal static void EndEditingUnless(SceneObject? pressed)
    {
        if (editing.Value is [var field] && field.Object != pressed) field.EndEditing();
    }

    protected override void OnFirstFrame() => Show();

    protected override void OnFrame()
    {
        if (!IsEditing) return;
        // Each character goes through Value by itself, so Accepts sees those before it and Changed
        // can emit several times in a frame.
        foreach (var character in Input.Typed)
        {
            if (character == '\n') EndEditing();
            else if (character == '\b') Value = WithoutLastCharacter(Value);
            else if (Value.Length < MaxLength && Accepts?.Invoke(Value, character) != false) Value += character;
        }
        // Redrawn each frame to make the caret blink.
        Show();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        EndEditing();
    }

    /// <summary>
    /// A character stored as a surrogate pair loses both halves at once, as half a pair is not
    /// valid text.
    /// </summary>
    static string WithoutLastCharacter(string text) => text switch
    {
        "" => text,
        [.. var rest, _, var last] when char.IsLowSurrogate(last) => rest,
        _ => text[..^1],
    };

    void EndEditing()
    {
        if (editing.Value.Remove(this)) Show();
    }

    void Show()
    {
        Display?.IsRich = false;
        // The caret shows in even half seconds: at 1.2 s the quotient is 2 and it shows, at 1.7 s
        // it is 3 and it doesn't.
        Display?.Value = IsEditing && (long)(Clock.RealNow / CaretBlinkSeconds) % 2 == 0 ? Value + "|" : Value;
        Placeholder?.Enabled = Value.Length == 0 && !IsEditing;
    }
}
