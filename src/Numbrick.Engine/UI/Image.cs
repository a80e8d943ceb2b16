using System.Numerics;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Imaging;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Tweening;

namespace Numbrick.Engine.UI;

/// <summary>
/// A sprite in a rect: stretched, nine-sliced or partly filled. Without a sprite it draws a solid rectangle of its
/// colour. <see cref="Gray"/> draws the desaturated look of the sprite (the host makes that copy once per texture).
/// With <see cref="AlphaHitTestMinimumThreshold"/> above 0, pointer hits on pixels fainter than it pass through;
/// the alpha comes from the scene's <see cref="IAlphaMaskSource"/>, read once per texture.
/// </summary>
public sealed class Image : Graphic, IFillTarget, ISpriteTarget
{
    /// <summary>Sprite pixels per canvas unit at pixels-per-unit 100, so a 100 ppu sprite's native size is its pixel size.</summary>
    public const float ReferencePixelsPerUnit = 100f;

    private float m_FillAmount = 1f;
    private AlphaMask? m_Mask;
    private TextureId m_MaskTexture;
    private int m_MaskMinAlpha = -1;
    private bool m_LoggedNoMask;

    private HeldSprite m_Sprite;
    private string? m_LateAtlasTag;
    private string? m_LateSpriteName;

    /// <summary>
    /// The sprite shown; a run-time texture's sprite is held while shown (<see cref="Sprite.SharedTexture"/>).
    /// Setting it ends a wait for a late-bound sprite.
    /// </summary>
    public Sprite? Sprite
    {
        get => m_Sprite.Value;
        set
        {
            m_LateAtlasTag = null;
            m_LateSpriteName = null;
            m_Sprite.Set(value, IsDestroyed);
        }
    }

    /// <summary>True while the image waits for the atlas of a late-bound sprite.</summary>
    public bool IsWaitingForAtlas => m_LateAtlasTag is not null;

    public ImageType Type { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>Horizontal: 0 fills from the left, 1 from the right. Vertical: 0 from the bottom, 1 from the top. Radial: a <see cref="RadialOrigin"/>.</summary>
    public int FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;

    public float FillAmount
    {
        get => m_FillAmount;
        set => m_FillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public bool Gray { get; set; }

    /// <summary>A band of light drawn over a simple image's sprite, in its colour times the band's (a flow-light sweep sets it each frame); null for none.</summary>
    public FlowLightBand? FlowLight { get; set; }

    /// <summary>Mirrors a simple image inside its rect (sliced and filled images are drawn unmirrored).</summary>
    public SpriteFlip Flip { get; set; }

    /// <summary>
    /// The least alpha (0..1) of the sprite's pixel under the pointer for a hit to count; 0 (the default) takes every
    /// hit in the rect, above 1 none.
    /// </summary>
    public float AlphaHitTestMinimumThreshold { get; set; }

    public override bool IsRaycastLocationValid(Vector2 screenPosition, Vector3 worldPosition)
    {
        float threshold = AlphaHitTestMinimumThreshold;
        if (threshold <= 0f) return true;
        if (threshold > 1f) return false;
        Sprite? sprite = Sprite;
        if (sprite is null) return true;
        AlphaMask? mask = MaskOf(sprite.Texture, AlphaMask.MinAlphaFor(threshold));
        if (mask is null) return true;
        RectTransform rt = RectTransform;
        Vector3 local = rt.InverseTransformPoint(worldPosition);
        (int x, int y) = SpritePixelMap.PixelAt(sprite, rt.Rect, new Vector2(local.X, local.Y), Type == ImageType.Sliced, Flip);
        return mask.IsSolid(x, y);
    }

    /// <summary>The mask of the sprite's texture, kept until the texture or threshold changes; null when unreadable.</summary>
    private AlphaMask? MaskOf(TextureId texture, byte minAlpha)
    {
        if (m_MaskTexture == texture && m_MaskMinAlpha == minAlpha) return m_Mask;
        m_Mask = Scene?.GetService<IAlphaMaskSource>()?.GetMask(texture, minAlpha);
        m_MaskTexture = texture;
        m_MaskMinAlpha = minAlpha;
        if (m_Mask is null && !m_LoggedNoMask)
        {
            // Without the pixels the whole rect takes hits, as it would without a threshold.
            m_LoggedNoMask = true;
            Log.Warning($"Image on \"{SceneObject.GetPath()}\": the alpha of \"{texture.AssetPath}\" cannot be read; its whole rect takes hits.");
        }
        return m_Mask;
    }

    /// <summary>Sizes the rect to the sprite's pixels (scaled by its pixels per unit).</summary>
    public void SetNativeSize()
    {
        Sprite? sprite = Sprite;
        if (sprite == null) return;
        float scale = ReferencePixelsPerUnit / sprite.PixelsPerUnit;
        RectTransform rect = RectTransform;
        rect.AnchorMax = rect.AnchorMin;
        rect.SizeDelta = new Vector2(sprite.Rect.Width * scale, sprite.Rect.Height * scale);
    }

    protected internal override void Draw(DrawContext context, float groupAlpha)
    {
        Color color = DrawColor(groupAlpha);
        if (color.A == 0) return;
        RectTransform rt = RectTransform;
        Rect rect = rt.Rect;
        Matrix4x4 m = rt.LocalToWorld;
        Sprite? sprite = Sprite;
        TextureId texture = sprite?.Texture ?? default;
        PixelRect source = sprite?.Rect ?? default;
        switch (Type)
        {
            case ImageType.Sliced when sprite is { HasBorder: true }:
                SlicedQuads.Draw(context, m, rect, sprite, 1f / (sprite.PixelsPerUnit / ReferencePixelsPerUnit), color, Gray);
                break;
            case ImageType.Filled:
                DrawFilled(context, m, rect, sprite, texture, source, color);
                break;
            default:
                context.DrawQuad(m, rect, texture, source, color, Flip, Gray);
                break;
        }
        // Sliced and filled images keep their own shapes; the band follows the plain stretched sprite only.
        if (Type == ImageType.Simple && FlowLight is { } band && band.TryGetSpan(rect, out float left, out float right))
        {
            context.List.PushClip(context.ToDrawBounds(m, new Rect(left, rect.YMin, right - left, rect.Height)));
            context.DrawQuad(m, rect, texture, source, band.Color.WithAlpha(band.Color.A / 255f * color.A / 255f), Flip, Gray);
            context.List.PopClip();
        }
    }

    private void DrawFilled(DrawContext context, in Matrix4x4 m, Rect rect, Sprite? sprite, TextureId texture, PixelRect source, Color color)
    {
        float amount = m_FillAmount;
        if (amount <= 0f) return;
        if (FillMethod == FillMethod.Radial360)
        {
            context.DrawRadialQuad(m, rect, texture, source, color, amount, (RadialOrigin)Math.Clamp(FillOrigin, 0, 3), FillClockwise, Gray);
            return;
        }
        bool fromFar = FillOrigin == 1;
        Rect part = FilledPart(rect, amount, fromFar);
        if (sprite is { HasBorder: true })
        {
            // A bordered sprite (a rounded bar) keeps its ends: the filled part is a shorter nine-sliced bar, where
            // cropping would stretch the whole sprite over the rect and round it into an ellipse.
            SlicedQuads.Draw(context, m, part, sprite, ReferencePixelsPerUnit / sprite.PixelsPerUnit, color, Gray);
            return;
        }
        PixelRect partSource = source;
        if (!source.IsEmpty)
        {
            if (FillMethod == FillMethod.Horizontal)
            {
                int pixels = (int)MathF.Round(source.Width * amount);
                if (pixels <= 0) return;
                partSource = new PixelRect(fromFar ? source.X + source.Width - pixels : source.X, source.Y, pixels, source.Height);
            }
            else
            {
                int pixels = (int)MathF.Round(source.Height * amount);
                if (pixels <= 0) return;
                // Texture rows run top-down: filling from the bottom keeps the last rows.
                partSource = new PixelRect(source.X, fromFar ? source.Y : source.Y + source.Height - pixels, source.Width, pixels);
            }
        }
        context.DrawQuad(m, part, texture, partSource, color, SpriteFlip.None, Gray);
    }

    private Rect FilledPart(Rect rect, float amount, bool fromFar)
    {
        if (FillMethod == FillMethod.Horizontal)
        {
            float width = rect.Width * amount;
            return new Rect(fromFar ? rect.XMax - width : rect.XMin, rect.YMin, width, rect.Height);
        }
        float height = rect.Height * amount;
        return new Rect(rect.XMin, fromFar ? rect.YMax - height : rect.YMin, rect.Width, height);
    }

    /// <summary>
    /// Names the sprite by its atlas tag and sprite name instead of holding it: the image shows nothing until the
    /// atlas arrives. It asks the scene's <see cref="AtlasRequests"/> for the atlas whenever it is enabled (at once
    /// when it runs already), until one answers.
    /// </summary>
    public void SetLateBoundSprite(string atlasTag, string spriteName)
    {
        ArgumentException.ThrowIfNullOrEmpty(atlasTag);
        ArgumentNullException.ThrowIfNull(spriteName);
        Sprite = null;
        m_LateAtlasTag = atlasTag;
        m_LateSpriteName = spriteName;
        if (IsActiveAndEnabled) RequestLateAtlas();
    }

    protected internal override void OnEnable()
    {
        if (m_LateAtlasTag is not null) RequestLateAtlas();
    }

    private void RequestLateAtlas()
    {
        if (Scene is not { } scene) return;
        string tag = m_LateAtlasTag!;
        string spriteName = m_LateSpriteName!;
        // The answer may come after a load, when this image may wait for another sprite or be gone.
        AtlasRequests.Of(scene).Request(tag, atlas =>
        {
            if (IsDestroyed || m_LateAtlasTag != tag || m_LateSpriteName != spriteName) return;
            m_LateAtlasTag = null;
            m_LateSpriteName = null;
            Sprite = atlas.GetSprite(spriteName);
        });
    }

    private protected override void OnDestroyed() => m_Sprite.LetGo();
}
