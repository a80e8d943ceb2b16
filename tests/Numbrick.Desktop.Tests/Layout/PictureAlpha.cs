using System.Numerics;
using Numbrick.Engine.Imaging;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;

namespace Numbrick.Desktop.Tests.Layout;

/// <summary>
/// Where a picture is solid: its sprite's pixels from the atlas files, stretched over its rect as a simple image
/// draws them. A picture without a sprite (a flat colour) or a nine-sliced one counts as solid all over its rect.
/// Areas are sampled every two design units.
/// </summary>
public sealed class PictureAlpha(string assetsRoot)
{
    // Art, not the soft edge of a glow or a shadow.
    private const byte Solid = 250;
    private const float Step = 2f;

    private readonly Dictionary<string, RgbaPixels> m_Atlases = new(StringComparer.Ordinal);

    /// <summary>True when some solid pixel of <paramref name="image"/> lies inside <paramref name="local"/>, a rect in the space of <paramref name="owner"/> (a letter's box in its label's rect).</summary>
    public bool CoversAny(Image image, RectTransform owner, Rect local)
    {
        Matrix4x4 toWorld = owner.LocalToWorld;
        if (!Geometry.WorldRect(image.RectTransform).Overlaps(Geometry.ToWorld(local, toWorld))) return false;
        return Any(local, toWorld, world => SolidAt(image, world));
    }

    /// <summary>True when the two pictures have solid pixels in one place.</summary>
    public bool Overlap(Image a, Image b)
    {
        if (!Geometry.WorldRect(a.RectTransform).Overlaps(Geometry.WorldRect(b.RectTransform))) return false;
        return Any(a.RectTransform.Rect, a.RectTransform.LocalToWorld, world => SolidAt(a, world) && SolidAt(b, world));
    }

    private static bool Any(Rect local, Matrix4x4 toWorld, Func<Vector3, bool> test)
    {
        for (float y = local.YMin + (Step / 2f); y < local.YMax; y += Step)
            for (float x = local.XMin + (Step / 2f); x < local.XMax; x += Step)
                if (test(Vector3.Transform(new Vector3(x, y, 0f), toWorld))) return true;
        return false;
    }

    private bool SolidAt(Image image, Vector3 world)
    {
        RectTransform rt = image.RectTransform;
        Rect rect = rt.Rect;
        Matrix4x4.Invert(rt.LocalToWorld, out Matrix4x4 toPicture);
        Vector3 at = Vector3.Transform(world, toPicture);
        float u = (at.X - rect.XMin) / rect.Width, v = (rect.YMax - at.Y) / rect.Height;
        if (u < 0f || u >= 1f || v < 0f || v >= 1f) return false;
        Sprite? sprite = image.Type == ImageType.Sliced ? null : image.Sprite;
        if (sprite == null) return true;
        RgbaPixels atlas = Pixels(sprite.Texture);
        int px = sprite.Rect.X + (int)(u * sprite.Rect.Width), py = sprite.Rect.Y + (int)(v * sprite.Rect.Height);
        return atlas.Data[(((py * atlas.Width) + px) * 4) + 3] >= Solid;
    }

    private RgbaPixels Pixels(TextureId texture)
    {
        if (m_Atlases.TryGetValue(texture.AssetPath, out RgbaPixels? pixels)) return pixels;
        string relative = texture.AssetPath.StartsWith("Assets/", StringComparison.Ordinal) ? texture.AssetPath["Assets/".Length..] : texture.AssetPath;
        string file = Path.Combine(assetsRoot, relative);
        if (!File.Exists(file)) throw new FileNotFoundException($"No picture file for \"{texture.AssetPath}\".", file);
        if (!PngDecoder.TryDecode(File.ReadAllBytes(file), out pixels, out string error) || pixels == null) throw new InvalidDataException($"\"{file}\" does not decode: {error}");
        m_Atlases[texture.AssetPath] = pixels;
        return pixels;
    }
}
