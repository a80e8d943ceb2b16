using System.Numerics;

namespace Numbrick.Engine.Rendering;

/// <summary>
/// A picture cut from a texture: the pixel rectangle (origin top left), the pivot as a fraction of the rectangle
/// (origin bottom left, as positions are), the pixels per world unit, and nine-slice borders in pixels. Sprites
/// are shared and not changed after creation. A sprite of a texture decoded at run time names its
/// <see cref="Imaging.SharedTexture"/>, which the widgets showing the sprite hold.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, TextureId texture, PixelRect rect, Vector2? pivot = null, float pixelsPerUnit = 100f, SpriteBorder border = default)
    {
        if (rect.IsEmpty) throw new ArgumentException($"Sprite \"{name}\": the rectangle {rect} is empty.", nameof(rect));
        if (!(pixelsPerUnit > 0f)) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), pixelsPerUnit, $"Sprite \"{name}\": pixels per unit must be positive.");
        Name = name;
        Texture = texture;
        Rect = rect;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
    }

    public string Name { get; }

    public TextureId Texture { get; }

    public PixelRect Rect { get; }

    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    public SpriteBorder Border { get; }

    /// <summary>The run-time texture this sprite cuts, counted by the widgets that show it; null for atlas and file textures.</summary>
    public Imaging.SharedTexture? SharedTexture { get; init; }

    public bool HasBorder => Border.Left > 0 || Border.Right > 0 || Border.Top > 0 || Border.Bottom > 0;

    /// <summary>The size in world units when drawn by a sprite renderer at scale 1.</summary>
    public Vector2 WorldSize => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    /// <summary>A sprite showing all of a texture of the given size, with a centred pivot.</summary>
    public static Sprite FromTexture(TextureId texture, int width, int height, float pixelsPerUnit = 100f) =>
        new(texture.AssetPath, texture, new PixelRect(0, 0, width, height), null, pixelsPerUnit);

    public override string ToString() => Name;
}
