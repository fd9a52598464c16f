using Raylib_cs;

namespace Desktop;

/// <summary>The window that shows the current run. A process has one at a time, on the game's thread.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    const string Title = "Brumble";

    readonly FramePainter painter;

    public GameWindow(int width, int height)
    {
        NativeLog.Listen();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, Title);
        painter = new();
    }

    /// <summary>Of the last frame drawn.</summary>
    public FrameStatistics Statistics { get; private set; }

    static Vector2 PixelSize => new(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>Draws the run as it stands and shows it.</summary>
    public void Draw()
    {
        Statistics = painter.Draw(Viewport.Within(PixelSize));
        Raylib.SwapScreenBuffer();
    }

    /// <summary>Draws the run as it stands and gives the window's pixels.</summary>
    public PixelTexture Capture()
    {
        Statistics = painter.Draw(Viewport.Within(PixelSize));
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
}
