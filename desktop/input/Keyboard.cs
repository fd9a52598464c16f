using System.Text;
using Raylib_cs;

namespace Desktop;

/// <summary>Escape as the back key, and typing.</summary>
static class Keyboard
{
    /// <summary>The two keys beyond the American layout, such as the one left of Z on European keyboards.</summary>
    const int FirstNonUsKey = 161, SecondNonUsKey = 162;

    /// <summary>Keys that type a character unless Control or Alt is held, whatever the layout.</summary>
    static bool Types(KeyboardKey key) => key is >= KeyboardKey.Space and <= KeyboardKey.Grave
        or (KeyboardKey)FirstNonUsKey or (KeyboardKey)SecondNonUsKey
        or >= KeyboardKey.Kp0 and <= KeyboardKey.KpAdd or KeyboardKey.KpEqual;

    static readonly KeyboardKey[] chordKeys =
        [KeyboardKey.LeftControl, KeyboardKey.RightControl, KeyboardKey.LeftAlt, KeyboardKey.RightAlt];

    // Empty between calls: a frame without typing allocates nothing.
    static readonly Queue<int> characters = [];
    static readonly List<KeyboardKey> keys = [];
    static readonly StringBuilder typed = new();

    /// <summary>Whether Control or Alt was down when the last poll ended.</summary>
    static bool chordWasHeld;

    /// <summary>
    /// Hands the engine the keys of the last poll. It keeps them for its next frame. The window library queues
    /// characters apart from keys, so the keys that type them are used to put Backspace and Enter back in their place
    /// among them; characters that no key accounts for, such as a held key's repeats, follow. Backspace and Enter edit
    /// with Control held too.
    /// </summary>
    public static void Report()
    {
        while (Raylib.GetCharPressed() is var character and not 0) characters.Enqueue(character);
        while ((KeyboardKey)Raylib.GetKeyPressed() is var key and not KeyboardKey.Null) keys.Add(key);

        // The library queues the press of Control or Alt, but not its release, so a key after it may or may not have
        // been pressed with it held. It was if fewer characters are left than keys that could still type them.
        var (chordMayBeHeld, typingKeysLeft) = (chordWasHeld, 0);
        foreach (var key in keys) typingKeysLeft += Types(key) ? 1 : 0;
        foreach (var key in keys)
        {
            if (chordKeys.Contains(key)) chordMayBeHeld = true;
            else if (key == KeyboardKey.Escape) Input.ReportBackKey();
            else if (key == KeyboardKey.Backspace) typed.Append('\b');
            else if (key is KeyboardKey.Enter or KeyboardKey.KpEnter) typed.Append('\n');
            else if (Types(key))
            {
                var typedNothing = chordMayBeHeld && characters.Count < typingKeysLeft;
                typingKeysLeft--;
                if (typedNothing) continue;
                chordMayBeHeld = false;
                if (characters.TryDequeue(out var character)) typed.Append(char.ConvertFromUtf32(character));
            }
        }
        keys.Clear();
        chordWasHeld = false;
        foreach (var key in chordKeys) chordWasHeld |= Raylib.IsKeyDown(key);

        while (characters.TryDequeue(out var character)) typed.Append(char.ConvertFromUtf32(character));
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) typed.Append('\b');
        if (typed.Length > 0) Input.ReportTyped(typed.ToString());
        typed.Clear();
    }
}
