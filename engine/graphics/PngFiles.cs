/*
 * Copies a picture's premultiplied RGBA bytes into an image, encodes that as PNG in memory, and
 * writes the result in one go, replacing an existing file.
 */
using SkiaSharp;

namespace Engine;

/// <summary>Writes pictures as PNG files.</summary>
public static class PngFiles
{
    public static void SavePng(this PixelTexture picture, string path)
    {
        var layout = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var image = SKImage.FromPixelCopy(layout, picture.Pixels);
        using var png = image.Encode();
        File.WriteAllBytes(path, png.AsSpan());
    }
}
