using Raylib_cs;

namespace Desktop;

/// <summary>Escape as the back key, and typing.</summary>
static class Keyboard
{
    /// <summary>Hands the engine the keys of the last poll. It keeps them for its next frame.</summary>
    public static void Report()
    {
        while (Raylib.GetCharPressed() is var character and not 0) Input.ReportTyped(char.ConvertFromUtf32(character));
        while ((KeyboardKey)Raylib.GetKeyPressed() is var key and not KeyboardKey.Null)
        {
            if (key == KeyboardKey.Escape) Input.ReportBackKey();
            if (key == KeyboardKey.Backspace) Input.ReportTyped("\b");
            if (key is KeyboardKey.Enter or KeyboardKey.KpEnter) Input.ReportTyped("\n");
        }
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) Input.ReportTyped("\b");
    }
}
