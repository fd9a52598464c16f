using System.Diagnostics;
using Content;
using Raylib_cs;

namespace Desktop;

/// <summary>The window that shows the current run. A process has one at a time, on the game's thread.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    const string Title = "Brumble";

    /// <summary>Leaves room for the title bar and a task bar.</summary>
    const float ShareOfMonitorHeight = 0.88f;

    const int SmallestHeight = 320, IconPixels = 128;

    readonly FramePainter painter;
    readonly Mouse mouse;
    bool isWaiting, hasShown;

    /// <summary>A window of just this size, which shows frames without waiting for the monitor's refresh.</summary>
    public GameWindow(int width, int height) : this(width, height, flags: default) { }

    GameWindow(int width, int height, ConfigFlags flags)
    {
        NativeLog.Listen();
        Raylib.SetConfigFlags(flags | ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(width, height, Title);
        Raylib.SetExitKey(KeyboardKey.Null);
        (painter, mouse) = (new(), new());
    }

    public bool IsCloseRequested { get; private set; }
    public bool IsMinimised => Raylib.IsWindowMinimized();
    public bool IsFocused => Raylib.IsWindowFocused();

    /// <summary>Of the last frame drawn.</summary>
    public FrameStatistics Statistics { get; private set; }

    static Vector2 PixelSize => new(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>A window for a person: as tall as fits the monitor, and in step with its refresh.</summary>
    public static GameWindow ForPlaying()
    {
        var window = new GameWindow(WidthFor(SmallestHeight), SmallestHeight, ConfigFlags.HiddenWindow | ConfigFlags.VSyncHint);
        var monitor = Raylib.GetCurrentMonitor();
        var room = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var height = Math.Max(SmallestHeight, (int)(room.Y * ShareOfMonitorHeight));
        var corner = Raylib.GetMonitorPosition(monitor) + (room - new Vector2(WidthFor(height), height)) / 2;
        Raylib.SetWindowMinSize(WidthFor(SmallestHeight), SmallestHeight);
        Raylib.SetWindowSize(WidthFor(height), height);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
        SetIcon(Art.Icon("app_icon").ToTexture(IconPixels, IconPixels));
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        return window;
    }

    /// <summary>Takes in what has happened to the window. Call it as often as you like, and at least once a frame.</summary>
    public void Poll()
    {
        mouse.NoteWaitingPresses();
        Raylib.PollInputEvents();
        mouse.NotePolled();
        Keyboard.Report();
        IsCloseRequested |= Raylib.WindowShouldClose();
    }

    /// <summary>Hands the engine the mouse for its next frame.</summary>
    public void ReportMouse() => mouse.Report();

    /// <summary>
    /// Draws the run as it stands, after showing the frame before if it is still waiting. A list of new pictures fills in
    /// one a frame, instead of stalling.
    /// </summary>
    /// <remarks>
    /// The frame shows at the next <see cref="Show"/> or Draw. Software OpenGL paints it on threads of its own meanwhile,
    /// so a game step taken in between costs the frame nothing.
    /// </remarks>
    public void Draw()
    {
        Show();
        Statistics = painter.Draw(Viewport.Within(PixelSize), mostStills: 1);
        isWaiting = true;
    }

    /// <summary>Puts the frame last drawn on the screen, if it is not there yet.</summary>
    public void Show()
    {
        if (!isWaiting) return;
        Raylib.SwapScreenBuffer();
        isWaiting = false;
        if (!hasShown) NoteFirstFrame();
    }

    /// <summary>Draws the run as it stands and gives the window's pixels.</summary>
    public PixelTexture Capture()
    {
        Show();
        // Twice, because pictures on things in the world show a frame late.
        painter.Draw(Viewport.Within(PixelSize), mostStills: int.MaxValue);
        Statistics = painter.Draw(Viewport.Within(PixelSize), mostStills: int.MaxValue);
        var picture = new PixelTexture(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        var pixels = Rlgl.ReadScreenPixels(picture.Width, picture.Height);
        new ReadOnlySpan<byte>(pixels, picture.Pixels.Length).CopyTo(picture.Pixels);
        Raylib.MemFree(pixels);
        return picture;
    }

    /// <summary>The pixels of a model's still or of a camera's texture, at full size.</summary>
    public PixelTexture Capture(Texture texture) => painter.Read(texture);

    public void Screenshot(string pngPath) => Capture().SavePng(pngPath);

    public void Dispose() => Raylib.CloseWindow();

    /// <summary>How long a start takes as a person sees it, from the command: "./play" hands its process to the game.</summary>
    void NoteFirstFrame()
    {
        hasShown = true;
        using var process = Process.GetCurrentProcess();
        var seconds = (DateTime.Now - process.StartTime).TotalSeconds;
        Log.Info(FormattableString.Invariant($"First frame shown {seconds:F3} s after the process started"));
    }

    static int WidthFor(int height) => (int)MathF.Round((float)height * Screen.Width / Screen.Height);

    static void SetIcon(PixelTexture icon)
    {
        fixed (byte* pixels = icon.Pixels)
        {
            Raylib.SetWindowIcon(new()
            {
                Data = pixels,
                Width = icon.Width,
                Height = icon.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }
}
