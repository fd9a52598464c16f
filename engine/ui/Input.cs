namespace Engine;

/// <summary>A finger on the screen, in screen pixels.</summary>
public readonly record struct Touch(int Id, Vector2 Position);

/// <summary>The fingers and keys. The host reports them before each frame; the game reads them during it.</summary>
public static class Input
{
    static readonly PerRun<State> state = new(() =>
    {
        var created = new State();
        GameLoop.Attach(Phase.Input, created.BeginFrame);
        return created;
    });

    /// <summary>The fingers that are down. The mouse is finger 0.</summary>
    public static IReadOnlyList<Touch> Touches => state.Value.Touches;

    /// <summary>True for the one frame in which the key went down, unless something has swallowed it.</summary>
    public static bool BackKeyPressed => state.Value.BackKey && state.Value.BackKeyBlocks == 0;

    /// <summary>This frame's notches of the wheel, positive away from the user, and where the mouse was.</summary>
    public static (float Notches, Vector2 Position) Wheel => state.Value.Wheel;

    /// <summary>This frame's characters, with '\b' for backspace and '\n' for enter.</summary>
    public static string Typed => state.Value.Typed;

    /// <summary>Emits at the start of each frame, once the properties above are current.</summary>
    internal static Observable<Unit> Read => state.Value.Read;

    /// <summary>Holds until the next call.</summary>
    public static void ReportTouches(params ReadOnlySpan<Touch> touches)
    {
        state.Value.NextTouches.Clear();
        state.Value.NextTouches.AddRange(touches);
    }

    public static void ReportBackKey() => state.Value.NextBackKey = true;

    public static void ReportWheel(float notches, Vector2 position) => state.Value.NextWheel = (notches, position);

    public static void ReportTyped(string characters) => state.Value.NextTyped += characters;

    /// <summary>Swallows the back key until the result is disposed.</summary>
    public static IDisposable BlockBackKey()
    {
        state.Value.BackKeyBlocks++;
        return Disposable.Create(state.Value, static blocked => blocked.BackKeyBlocks--);
    }

    sealed class State
    {
        public readonly List<Touch> Touches = [], NextTouches = [];
        public readonly Subject<Unit> Read = new();
        public bool BackKey, NextBackKey;
        public (float, Vector2) Wheel, NextWheel;
        public string Typed = "", NextTyped = "";
        public int BackKeyBlocks;

        public void BeginFrame()
        {
            Touches.Clear();
            Touches.AddRange(NextTouches);
            (BackKey, Wheel, Typed) = (NextBackKey, NextWheel, NextTyped);
            (NextBackKey, NextWheel, NextTyped) = (false, default, "");
            Read.OnNext(default);
        }
    }
}
