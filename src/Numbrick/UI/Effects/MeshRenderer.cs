using System.Numerics;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;

namespace Numbrick.UI;

/// <summary>
/// Draws a mesh with its materials. The only mesh here is a quad of <see cref="Size"/> world units centred on the
/// object, drawn with the main texture ("_MainTex") of the first material; a renderer without one draws nothing.
/// </summary>
public sealed class MeshRenderer : MaterialRenderer
{
    public Vector2 Size { get; set; } = Vector2.One;

    protected override void Draw(DrawContext context)
    {
        if (Material is not { } material) return;
        TextureId texture = material.GetTexture(UIUtils.MainTexProperty);
        if (texture.IsNone) return;
        context.DrawQuad(Transform.LocalToWorld, new Rect(-Size * 0.5f, Size), texture, default, Color.White);
    }
}
