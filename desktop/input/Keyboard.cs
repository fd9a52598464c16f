using System.Text;
using Raylib_cs;

namespace Desktop;

/// <summary>Escape as the back key, and typing.</summary>
static class Keyboard
{
    /// <summary>The two keys beyond the American layout, such as the one left of Z on European keyboards.</summary>
    const int FirstNonUsKey = 161, SecondNonUsKey = 162;

    /// <summary>Keys that type a character unless Control is held, whatever the layout.</summary>
    static bool Types(KeyboardKey key) => key is >= KeyboardKey.Space and <= KeyboardKey.Grave
        or (KeyboardKey)FirstNonUsKey or (KeyboardKey)SecondNonUsKey
        or >= KeyboardKey.Kp0 and <= KeyboardKey.KpAdd or KeyboardKey.KpEqual;

    // Empty between calls: a frame without typing allocates nothing.
    static readonly Queue<int> characters = [];
    static readonly StringBuilder typed = new();

    /// <summary>
    /// Hands the engine the keys of the last poll. It keeps them for its next frame. The window library queues
    /// characters apart from keys, so the keys that type them are used to put Backspace and Enter back in their place
    /// among them; characters that no key accounts for, such as a held key's repeats, follow.
    /// </summary>
    public static void Report()
    {
        while (Raylib.GetCharPressed() is var character and not 0) characters.Enqueue(character);
        while ((KeyboardKey)Raylib.GetKeyPressed() is var key and not KeyboardKey.Null)
        {
            if (key == KeyboardKey.Escape) Input.ReportBackKey();
            else if (key == KeyboardKey.Backspace) typed.Append('\b');
            else if (key is KeyboardKey.Enter or KeyboardKey.KpEnter) typed.Append('\n');
            else if (Types(key) && characters.TryDequeue(out var character)) typed.Append(char.ConvertFromUtf32(character));
        }
        while (characters.TryDequeue(out var character)) typed.Append(char.ConvertFromUtf32(character));
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) typed.Append('\b');
        if (typed.Length > 0) Input.ReportTyped(typed.ToString());
        typed.Clear();
    }
}
