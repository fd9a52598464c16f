/*
 * Loads a picture file into a RawImage and resizes that image to the picture's proportions, within
 * the size it had at first.
 */
namespace Corvaly;

/// <summary>Shows a picture file, as large as fits its square without being distorted.</summary>
public sealed class ThumbnailView : Component
{
    internal RawImage thumbnail = null!;

    /// <summary>
    /// Measured once, before the first resize, since later sizes are already fitted. From 200x200,
    /// a 400x100 picture gives 200x50; measuring again would then fit a 100x400 picture into 200x50
    /// and give 50x50 instead of 50x200.
    /// </summary>
    Vector2? fullSize;

    public UiRect ThumbnailRectTransform => thumbnail.UiRect;

    public async Task SetThumbnail(string path, CancellationToken cancellation = default)
    {
        var bytes = await File.ReadAllBytesAsync(path, cancellation);
        // Stops a cancelled load before it touches the image.
        cancellation.ThrowIfCancellationRequested();
        var picture = PictureFiles.Decode(bytes) ?? throw new InvalidDataException($"{path} is no picture.");
        thumbnail.Texture = picture;
        fullSize ??= ThumbnailRectTransform.Size;
        ThumbnailRectTransform.Size =
            fullSize.Value * new Vector2(picture.Width, picture.Height) / Math.Max(picture.Width, picture.Height);
    }
}
