using Numbrick.Engine.Rendering;

namespace Numbrick.Engine.UI;

/// <summary>A whole texture, or a camera's render target, stretched over the rect.</summary>
public sealed class RawImage : Graphic
{
    public TextureId Texture { get; set; }

    /// <summary>Shows what <paramref name="target"/>'s camera drew this frame.</summary>
    public void Show(RenderTexture target) => Texture = target.Id;

    protected internal override void Draw(DrawContext context, float groupAlpha)
    {
        if (Texture.IsNone) return;
        Scenes.RectTransform rt = RectTransform;
        context.DrawQuad(rt.LocalToWorld, rt.Rect, Texture, default, DrawColor(groupAlpha));
    }
}
