using System.Numerics;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Tweening;

namespace Numbrick.Engine.Rendering;

/// <summary>Draws a sprite in world space at the object's transform, tinted by <see cref="Color"/>.</summary>
public sealed class SpriteRenderer : Renderer, IAlphaTarget, ISpriteTarget, ISizeTarget
{
    private Vector2? m_Size;

    private HeldSprite m_Sprite;

    /// <summary>The sprite shown; a run-time texture's sprite is held while shown (<see cref="Sprite.SharedTexture"/>).</summary>
    public Sprite? Sprite
    {
        get => m_Sprite.Value;
        set => m_Sprite.Set(value, IsDestroyed);
    }

    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A / 255f;
        set => Color = Color.WithAlpha(value);
    }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>Draw the gray look of the sprite.</summary>
    public bool Gray { get; set; }

    public SpriteDrawMode DrawMode { get; set; }

    /// <summary>The drawn size in world units (before the transform's scale); the sprite's own size unless set.</summary>
    public Vector2 Size
    {
        get => m_Size ?? Sprite?.WorldSize ?? Vector2.Zero;
        set => m_Size = value;
    }

    /// <summary>Forgets a set <see cref="Size"/>, so the sprite's own size is drawn again.</summary>
    public void ResetSize() => m_Size = null;

    protected internal override void Draw(DrawContext context)
    {
        Sprite? sprite = Sprite;
        if (sprite == null) return;
        Vector2 size = Size;
        var local = new Rect(-sprite.Pivot * size, size);
        Matrix4x4 m = Transform.LocalToWorld;
        var flip = (FlipX ? SpriteFlip.Horizontal : SpriteFlip.None) | (FlipY ? SpriteFlip.Vertical : SpriteFlip.None);
        if (DrawMode == SpriteDrawMode.Sliced && sprite.HasBorder)
            SlicedQuads.Draw(context, m, local, sprite, 1f / sprite.PixelsPerUnit, Color, Gray);
        else
            context.DrawQuad(m, local, sprite.Texture, sprite.Rect, Color, flip, Gray);
    }

    private protected override void OnDestroyed() => m_Sprite.LetGo();
}
