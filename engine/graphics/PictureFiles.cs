using System.Text;
using SkiaSharp;

namespace Engine;

/// <summary>Reads PNG, JPEG and SVG files, and writes PNG files.</summary>
public static class PictureFiles
{
    const int LongestSide = 8192;

    /// <summary>None for what is no picture, or one of an absurd size. An SVG gets a pixel for each unit of its view box.</summary>
    public static PixelTexture? Decode(byte[] bytes) => bytes is [(byte)'<', ..] ? DecodeSvg(bytes) : DecodePixels(bytes);

    public static void SavePng(this PixelTexture picture, string path)
    {
        using var image = SKImage.FromPixelCopy(picture.Layout, picture.Pixels);
        using var png = image.Encode();
        File.WriteAllBytes(path, png.AsSpan());
    }

    static PixelTexture? DecodePixels(byte[] bytes)
    {
        using var codec = SKCodec.Create(new SKMemoryStream(bytes));
        if (codec is null || !IsSane(codec.Info.Width, codec.Info.Height)) return null;
        var picture = new PixelTexture(codec.Info.Width, codec.Info.Height);
        return codec.GetPixels(picture.Layout, picture.Pixels) == SKCodecResult.Success ? picture : null;
    }

    static PixelTexture? DecodeSvg(byte[] bytes)
    {
        try
        {
            var drawing = Drawings.FromSvg("picture", Encoding.UTF8.GetString(bytes));
            var (width, height) = ((int)drawing.Size.X, (int)drawing.Size.Y);
            return IsSane(width, height) ? drawing.ToTexture(width, height) : null;
        }
        catch (Exception error) when (error is AssetException or FormatException)
        {
            return null;
        }
    }

    static bool IsSane(int width, int height) => width is > 0 and <= LongestSide && height is > 0 and <= LongestSide;
}
