/*
 * Bakes an atlas in three steps: AtlasPacker chooses the size and rectangles, each sprite paints
 * itself into its rectangle, and a manifest records the same rectangles. The manifest is validated
 * before anything is encoded, so a bad atlas throws instead of giving output. Rectangles and
 * sprites are matched by index throughout.
 */
using System.Text;
using System.Text.Json;
using Numbrick.Engine.Assets;
using SkiaSharp;

namespace Numbrick.Bake.Atlases;

/// <summary>Draws an atlas into one picture and writes it with its sprite list.</summary>
public static class AtlasBaker
{
    /// <summary>
    /// The bitmap is returned undisposed, so the caller owns it and must release it.
    /// </summary>
    public static (byte[] Png, byte[] Json, SKBitmap Bitmap, AtlasManifest Manifest) Bake(AtlasSpec atlas)
    {
        var (width, height, rects) = AtlasPacker.Pack(atlas.Sprites);
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            for (int i = 0; i < atlas.Sprites.Count; i++)
            {
                var spec = atlas.Sprites[i];
                var r = rects[i];
                canvas.Save();
                // Clip before translating, because the rectangle is in atlas coordinates. The clip
                // stops a painter's blur or overshoot from reaching its neighbours, and Restore
                // undoes both for the next sprite.
                canvas.ClipRect(new SKRect(r.Left, r.Top, r.Right, r.Bottom));
                canvas.Translate(r.Left, r.Top);
                spec.Draw(canvas, spec.Width, spec.Height);
                canvas.Restore();
            }
        }

        var manifest = new AtlasManifest { Name = atlas.Name, Image = atlas.Name + ".png", Width = width, Height = height };
        for (int i = 0; i < atlas.Sprites.Count; i++)
        {
            var spec = atlas.Sprites[i];
            manifest.Sprites.Add(new AtlasSprite
            {
                Name = spec.Name, X = rects[i].Left, Y = rects[i].Top, W = spec.Width, H = spec.Height,
                PixelsPerUnit = spec.PixelsPerUnit, Border = spec.Border,
            });
        }

        string problem = AtlasManifestReader.Validate(manifest);
        if (problem.Length > 0)
            throw new InvalidOperationException(problem);

        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        // Line endings are forced to a single newline so the bytes do not vary with the platform.
        string json = JsonSerializer.Serialize(manifest, AtlasManifestReader.Options).Replace("\r\n", "\n") + "\n";
        return (data.ToArray(), Encoding.UTF8.GetBytes(json), bitmap, manifest);
    }
}
