using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop;

/// <summary>Looks through the X server's events before the window library takes them: a tap can last no time at all.</summary>
sealed unsafe partial class X11Events
{
    const int ButtonPress = 4, LeftButton = 1, RightButton = 3;

    /// <summary>The size of any event, in machine words.</summary>
    const int EventWords = 24;

    readonly nint display = glXGetCurrentDisplay();

    /// <summary>Adds the presses that are waiting, and leaves them in the queue.</summary>
    public void Glimpse(List<Mouse.Press> presses)
    {
        if (display == 0) return;
        var unused = stackalloc nint[EventWords];
        using var list = new GCHandle<List<Mouse.Press>>(presses);
        XCheckIfEvent(display, unused, &Note, GCHandle<List<Mouse.Press>>.ToIntPtr(list));
    }

    // Never accepting an event makes the search visit them all and remove none.
    [UnmanagedCallersOnly]
    static int Note(nint display, ButtonEvent* seen, nint presses)
    {
        if (seen->Type == ButtonPress && seen->Button is LeftButton or RightButton)
        {
            var button = seen->Button == LeftButton ? MouseButton.Left : MouseButton.Right;
            GCHandle<List<Mouse.Press>>.FromIntPtr(presses).Target.Add(new(button, new(seen->X, seen->Y)));
        }
        return 0;
    }

    [LibraryImport("libGL.so.1")]
    private static partial nint glXGetCurrentDisplay();

    [LibraryImport("libX11.so.6")]
    private static partial int XCheckIfEvent(
        nint display, nint* found, delegate* unmanaged<nint, ButtonEvent*, nint, int> accepts, nint state);

    /// <summary>The fields that matter of a button's event, where a 64-bit system puts them.</summary>
    [StructLayout(LayoutKind.Explicit)]
    struct ButtonEvent
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(64)] public int X;
        [FieldOffset(68)] public int Y;
        [FieldOffset(84)] public int Button;
    }
}
