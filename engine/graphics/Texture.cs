using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine;

/// <summary>A picture to draw with. Colours are premultiplied by alpha; v runs from 0 at the top to 1 at the bottom.</summary>
public abstract class Texture(int width, int height)
{
    public int Width { get; } = width;
    public int Height { get; } = height;
}

/// <summary>A picture held in memory as RGBA bytes, top row first.</summary>
public sealed class PixelTexture(int width, int height) : Texture(width, height)
{
    public byte[] Pixels => field ??= new byte[Width * Height * 4];

    /// <summary>Tiles instead of clamping at the edges.</summary>
    public bool Repeats { get; init; }

    /// <summary>Grows with each change, so that the renderer knows to upload the pixels again.</summary>
    public int Version { get; private set; }

    internal SKImageInfo Layout => new(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);

    /// <summary>A picture whose every pixel is given by its column and row.</summary>
    public static PixelTexture Painted(int width, int height, Func<int, int, Colour> colourAt, bool repeats = false)
    {
        var texture = new PixelTexture(width, height) { Repeats = repeats };
        var pixels = MemoryMarshal.Cast<byte, uint>(texture.Pixels.AsSpan());
        for (var i = 0; i < pixels.Length; i++) pixels[i] = colourAt(i % width, i / width).Premultiplied.Packed;
        return texture;
    }

    public void MarkChanged() => Version++;
}

/// <summary>A picture that a <see cref="Camera"/> draws into.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height)
{
    public bool IsReleased { get; private set; }

    /// <summary>Gives the picture's memory back. It draws as nothing afterwards.</summary>
    public void Release() => IsReleased = true;
}

/// <summary>
/// A still of a model on a clear ground, framed to fill the picture. The renderer takes it when it is first drawn,
/// from a sleeping tree that <paramref name="subject"/> builds for the purpose. A tree with a <see cref="Camera"/> in it
/// is seen through that instead, under its sky.
/// </summary>
public sealed class ModelPicture(int size, Func<SceneObject> subject) : Texture(size, size)
{
    public Func<SceneObject> Subject { get; } = subject;

    /// <summary>The camera's Euler angles. The default sees the front, from a little above and aside.</summary>
    public Vector3 View { get; init; } = new(18, 215, 0);

    /// <summary>The part of the subject to frame. None: all of it.</summary>
    public Bounds? Focus { get; init; }
}
