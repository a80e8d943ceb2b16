/*
 * Scales each atlas down to fit a fixed cell, frames it and writes the finished grid to disk as a
 * PNG, replacing a file already there.
 */
using SkiaSharp;

namespace Numbrick.Bake.Atlases;

/// <summary>All atlases on one dark ground (the colour of the board), three to a row, for a look at the whole set.</summary>
public static class ContactSheet
{
    private const int Tile = 1024;
    private const int Pad = 24;
    private const int PerRow = 3;

    public static void Write(string path, IReadOnlyList<(string Name, SKBitmap Bitmap)> atlases)
    {
        // Rounds up, so a part-filled last row still counts: 7 atlases give (7 + 2) / 3 = 3 rows.
        int rows = (atlases.Count + PerRow - 1) / PerRow;
        int width = PerRow * (Tile + Pad) + Pad, height = rows * (Tile + Pad) + Pad;
        using var sheet = new SKBitmap(width, height);
        using (var canvas = new SKCanvas(sheet))
        {
            canvas.Clear(Palette.BoardTop);
            using var frame = new SKPaint { Color = new SKColor(255, 255, 255, 40), Style = SKPaintStyle.Stroke, StrokeWidth = 2 };
            for (int i = 0; i < atlases.Count; i++)
            {
                var b = atlases[i].Bitmap;
                // The longer side decides and the cap of 1 prevents enlarging: 2048 x 1024 is
                // drawn at 1024 x 512, while 512 x 512 keeps its size.
                float scale = Math.Min(1f, (float)Tile / Math.Max(b.Width, b.Height));
                float x = Pad + (i % PerRow) * (Tile + Pad), y = Pad + (i / PerRow) * (Tile + Pad);
                var dest = new SKRect(x, y, x + b.Width * scale, y + b.Height * scale);
                using var img = SKImage.FromBitmap(b);
                canvas.DrawImage(img, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
                canvas.DrawRect(dest, frame);
            }
        }

        // The path is made absolute first because a bare file name has no directory part, and
        // CreateDirectory throws on an empty one.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var image = SKImage.FromBitmap(sheet);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }
}
