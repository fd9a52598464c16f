/*
 * Wraps a text field and parses its text anew at each read, so no value is stored. The builder's
 * type argument only decides, through Accepts, which characters may be typed. The caller picks the
 * type to read back, with a property or with ValueAs.
 */
using System.Globalization;

namespace Corvaly;

/// <summary>A line to type a value in. What does not parse reads as 0, or as false.</summary>
sealed class UIDebugInputField : UIDebugElement
{
    public TextField InputField { get; } = new();

    /// <summary>
    /// Digits alone can still fail to parse: 99999999999 passes Accepts but overflows an int, so it
    /// reads 0.
    /// </summary>
    public int IntValue => int.TryParse(InputField.Value, CultureInfo.InvariantCulture, out var value) ? value : 0;
    /// <summary>
    /// The invariant culture takes "1.5" as one and a half whatever the machine's language, in step
    /// with the point that Accepts lets through.
    /// </summary>
    public float FloatValue => float.TryParse(InputField.Value, CultureInfo.InvariantCulture, out var value) ? value : 0;
    public bool BoolValue => bool.TryParse(InputField.Value, out var value) && value;
    public string StringValue => InputField.Value.Trim();
    public int InputValue => IntValue;

    /// <summary>None for any type but the four above.</summary>
    public object? ValueAs(Type type) =>
        type == typeof(int) ? IntValue
        : type == typeof(float) ? FloatValue
        : type == typeof(bool) ? BoolValue
        : type == typeof(string) ? StringValue
        : null;
}

sealed class UIDebugInputFieldBuilder<T> : UIDebugBuilder<UIDebugInputField>
{
    public override UIDebugInputField Build(Component? parent)
    {
        var element = AddUI<UIDebugInputField>("InputField", parent);
        element.UiRect.SizeDelta = new(700, 100);

        var field = element.Object.Add(element.InputField);
        (field.Display, field.Placeholder) = (AddText("Label", "", element), AddText("PlaceHolder", "Input Here", element));
        field.Display.UiRect.Stretch();
        field.Placeholder.UiRect.Stretch();
        field.Accepts = Accepts;
        field.TargetGraphic = element.Object.Add<UIDebugImage>().Image;
        field.TargetGraphic.Colour = Colour.Hex(0xDCDCDC);
        return element;
    }

    /// <summary>
    /// Judges one character against the text so far: after "1.5" a float refuses a second point. A
    /// bool falls to the last case, which lets the letters of "true" through.
    /// </summary>
    static bool Accepts(string soFar, char typed) =>
        typeof(T) == typeof(int) ? char.IsAsciiDigit(typed)
        : typeof(T) == typeof(float) ? char.IsAsciiDigit(typed) || (typed == '.' && !soFar.Contains('.'))
        : char.IsAsciiLetterOrDigit(typed) || char.IsWhiteSpace(typed) || typed is '.' or ',' or '[' or ']';
}
