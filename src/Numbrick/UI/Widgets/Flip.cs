using System.Numerics;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;

namespace Numbrick.UI;

/// <summary>Mirrors the image on its object about its rect's centre, horizontally, vertically or both.</summary>
public sealed class Flip : Component
{
    private EFlipType m_FlipType = EFlipType.Horizontal;

    public EFlipType FlipType
    {
        get => m_FlipType;
        set
        {
            m_FlipType = value;
            if (Enabled) Apply();
        }
    }

    /// <summary>The mirroring the toolkit's image draws with for a kind.</summary>
    public static SpriteFlip ToSpriteFlip(EFlipType type) => type switch
    {
        EFlipType.Horizontal => SpriteFlip.Horizontal,
        EFlipType.Vertical => SpriteFlip.Vertical,
        EFlipType.HorizontalAndVertical => SpriteFlip.Horizontal | SpriteFlip.Vertical,
        _ => SpriteFlip.None,
    };

    /// <summary>Mirrors the positions in place about <paramref name="point"/>; other vertex data stays.</summary>
    public static void ApplyFlip(Span<UIVertex> vertices, Vector2 point, EFlipType type)
    {
        bool x = type is EFlipType.Horizontal or EFlipType.HorizontalAndVertical;
        bool y = type is EFlipType.Vertical or EFlipType.HorizontalAndVertical;
        for (int i = 0; i < vertices.Length; i++)
        {
            Vector3 p = vertices[i].Position;
            vertices[i].Position = new Vector3(x ? 2f * point.X - p.X : p.X, y ? 2f * point.Y - p.Y : p.Y, p.Z);
        }
    }

    protected override void OnEnable() => Apply();

    protected override void OnDisable()
    {
        if (GetComponent<Image>() is { } image) image.Flip = SpriteFlip.None;
    }

    private void Apply()
    {
        if (GetComponent<Image>() is { } image) image.Flip = ToSpriteFlip(m_FlipType);
    }
}
