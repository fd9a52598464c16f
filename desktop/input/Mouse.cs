using Raylib_cs;

namespace Desktop;

/// <summary>
/// The mouse as fingers: the left button is one, the right button two. Presses wait in line, and each is down for at
/// least a frame and up for at least another, so that the game sees every click however short it was.
/// </summary>
sealed class Mouse
{
    /// <summary>How far the second finger is from the first, in screen pixels.</summary>
    static readonly Vector2 secondFinger = new(60, 0);

    static readonly MouseButton[] buttons = [MouseButton.Left, MouseButton.Right];

    readonly Queue<Press> waiting = [];
    readonly List<Press> glimpsed = [];
    readonly X11Events? x11 = OperatingSystem.IsLinux() ? new() : null;
    MouseButton? held;
    float notches;

    public readonly record struct Press(MouseButton Button, Vector2 WindowPixel);

    /// <summary>Before the library polls: it keeps only a button's last state, and would miss a press that is already over.</summary>
    public void NoteWaitingPresses() => x11?.Glimpse(glimpsed);

    public void NotePolled()
    {
        foreach (var button in buttons)
        {
            if (Raylib.IsMouseButtonPressed(button) && !WasGlimpsed(button)) glimpsed.Add(new(button, Raylib.GetMousePosition()));
        }
        foreach (var press in glimpsed) waiting.Enqueue(press);
        glimpsed.Clear();
        notches += Raylib.GetMouseWheelMoveV().Y;
    }

    public void Report()
    {
        var position = OnScreen(Raylib.GetMousePosition());
        if (notches != 0) Input.ReportWheel(notches, position);
        notches = 0;

        if (held is { } button)
        {
            if (waiting.Count > 0 || !Raylib.IsMouseButtonDown(button)) held = null;
        }
        else if (waiting.TryDequeue(out var press) && Screen.Area.Contains(position = OnScreen(press.WindowPixel)))
        {
            held = press.Button;
        }

        ReadOnlySpan<Touch> fingers = [new(0, position), new(1, position + secondFinger)];
        Input.ReportTouches(fingers[..(held is null ? 0 : held == MouseButton.Left ? 1 : 2)]);
    }

    static Vector2 OnScreen(Vector2 windowPixel) =>
        Viewport.ToScreen(windowPixel + new Vector2(0.5f), new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));

    bool WasGlimpsed(MouseButton button)
    {
        foreach (var press in glimpsed)
        {
            if (press.Button == button) return true;
        }
        return false;
    }
}
