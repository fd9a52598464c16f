/*
 * Draws each exhibit as a cell, with its views side by side over a caption, and places the cells
 * in a grid on white sheets. Of makes the cells first and then yields the sheets one by one. Cell
 * and Of both place pictures through Paste, which scales and blends straight into the target's
 * pixels, and WidthAt gives the one rule for scaled widths that Cell and Paste share.
 */
using System.Runtime.InteropServices;
using Content;
using Desktop;

namespace Playtest;

/// <summary>Lays exhibits out in rows, on as many sheets as they need.</summary>
static class ContactSheets
{
    // In pixels.
    const int Width = 2000, TallestSheet = 1700, Gap = 8, CaptionHeight = 26, CaptionSize = 17;

    /// <summary>Dull and of middle brightness, so that white, black and every paint stand out against it.</summary>
    static readonly Colour backdrop = Colour.Hex(0xA9BFD9);

    /// <summary>The first exhibit decides the size of all cells.</summary>
    public static IEnumerable<PixelTexture> Of(IEnumerable<Exhibit> exhibits, GameWindow window)
    {
        // ToList captures each exhibit before the next is asked for. A source may destroy its
        // model as it moves on, as the wings album does, so the exhibits must not be gathered
        // first and drawn later.
        var cells = exhibits.Select(exhibit => Cell(exhibit, window)).ToList();
        var (stepX, stepY) = (cells[0].Width + Gap, cells[0].Height + Gap);
        var columns = Math.Min(cells.Count, (Width - Gap) / stepX);
        // A cell of 392 by 226 pixels has steps of 400 and 234, which gives 1992 / 400 = 4 columns
        // and 1692 / 234 = 7 rows, so 28 cells a sheet.
        foreach (var page in cells.Chunk(columns * ((TallestSheet - Gap) / stepY)))
        {
            // Rounds up, so 9 cells in 4 columns take 3 rows, and a last sheet is no taller than
            // its cells need.
            var rows = (page.Length + columns - 1) / columns;
            var sheet = PixelTexture.Painted(columns * stepX + Gap, rows * stepY + Gap, (_, _) => Palette.White);
            foreach (var (i, cell) in page.Index())
            {
                Paste(cell, sheet, left: Gap + i % columns * stepX, top: Gap + i / columns * stepY, cell.Height);
            }
            yield return sheet;
        }
    }

    static PixelTexture Cell(Exhibit exhibit, GameWindow window)
    {
        var width = exhibit.Views.Sum(view => WidthAt(exhibit.Height, view));
        var cell = PixelTexture.Painted(width, exhibit.Height + CaptionHeight, (_, _) => backdrop);
        var left = 0;
        foreach (var view in exhibit.Views)
        {
            Paste(window.Capture(view), cell, left, 0, exhibit.Height);
            left += WidthAt(exhibit.Height, view);
        }
        var caption = Drawings.Lettering(new(width, CaptionHeight), () => exhibit.Caption, CaptionSize, Palette.Ink);
        Paste(caption.ToTexture(width, CaptionHeight), cell, 0, exhibit.Height, CaptionHeight);
        return cell;
    }

    /// <summary>
    /// Keeps the proportions and rounds down: 300 by 200 at height 128 is 192 wide. Cell must
    /// measure with this too, or views would overlap or leave gaps.
    /// </summary>
    static int WidthAt(int height, Texture picture) => picture.Width * height / picture.Height;

    /// <summary>Scales the picture to the height; each pixel becomes the mean of those that it covers.</summary>
    static void Paste(PixelTexture picture, PixelTexture onto, int left, int top, int height)
    {
        var from = MemoryMarshal.Cast<byte, uint>(picture.Pixels.AsSpan());
        var to = MemoryMarshal.Cast<byte, uint>(onto.Pixels.AsSpan());
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < WidthAt(height, picture); x++)
            {
                var (column, row) = (Covered(x), Covered(y));
                var sum = Vector4.Zero;
                for (var i = 0; i < column.Count * row.Count; i++)
                {
                    sum += Channels(from[(row.First + i / column.Count) * picture.Width + column.First + i % column.Count]);
                }
                var mean = sum / (column.Count * row.Count);
                ref var pixel = ref to[(top + y) * onto.Width + left + x];
                // Lays the picture over what is there, taking its colours as already multiplied by
                // alpha: alpha 1 replaces the pixel, alpha 0 with black leaves it as it was.
                var blend = mean + Channels(pixel) * (1 - mean.W);
                pixel = new Colour(blend.X, blend.Y, blend.Z, blend.W).Packed;
            }
        }

        (int First, int Count) Covered(int pixel)
        {
            // Halving 400 to 200, pixel 3 covers source pixels 6 and 7. Doubling 100 to 200, pixel
            // 2 would cover none, so the count is raised to 1 and source pixel 1 is used again.
            var first = pixel * picture.Height / height;
            return (first, Math.Max(1, (pixel + 1) * picture.Height / height - first));
        }
    }

    static Vector4 Channels(uint packed)
    {
        var (red, green, blue, alpha) = Colour.Unpacked(packed);
        return new(red, green, blue, alpha);
    }
}
