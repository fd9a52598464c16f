namespace Device;

public interface IVideoPlayer
{
    bool IsPrepared { get; }
    bool IsLooping { get; set; }

    /// <summary>Shows the current frame, at the video's own size.</summary>
    Texture? Output { get; }

    /// <summary>Drops the video it held. Always answers: false when the new one cannot be fetched or read.</summary>
    Task<bool> PrepareAsync(string address);

    void Play();
}

/// <summary>The desktop's video player. Its videos are tall pictures: frames of 16:9, one below the other.</summary>
public sealed class FrameStripPlayer : Component, IVideoPlayer
{
    const int FramesPerSecond = 12;

    PixelTexture? strip, output;
    double? startTime;
    int shownFrame;

    public bool IsPrepared => output is not null;
    public bool IsLooping { get; set; }
    public Texture? Output => output;

    public async Task<bool> PrepareAsync(string address)
    {
        (output, startTime) = (null, null);
        strip = await Outside.Web.GetTextureAsync(address);
        var frameHeight = (strip?.Width ?? 0) * 9 / 16;
        if (strip is null || frameHeight == 0 || strip.Height < frameHeight) return false;
        output = new(strip.Width, frameHeight);
        Show(0);
        return true;
    }

    public void Play() => startTime ??= Clock.RealNow;

    protected override void OnFrame()
    {
        if (startTime is null || strip is null || output is null) return;
        var (elapsed, count) = ((int)((Clock.RealNow - startTime) * FramesPerSecond), strip.Height / output.Height);
        var frame = IsLooping ? elapsed % count : Math.Min(elapsed, count - 1);
        if (frame != shownFrame) Show(frame);
    }

    void Show(int frame)
    {
        var pixels = output!.Pixels;
        strip!.Pixels.AsSpan(frame * pixels.Length, pixels.Length).CopyTo(pixels);
        output.MarkChanged();
        shownFrame = frame;
    }
}
