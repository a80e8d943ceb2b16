using System.Numerics;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;

namespace Numbrick.UI;

/// <summary>
/// Draws a mesh with its materials. The only mesh here is a quad of <see cref="Size"/> world units centred on the
/// object, drawn with the main texture ("_MainTex") of the first material; a renderer without one draws nothing.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The materials of the mesh's parts, in order; shared with whoever else holds them.</summary>
    public List<Material> SharedMaterials { get; } = new();

    /// <summary>The first material; setting it replaces the first entry (or adds one to an empty list).</summary>
    public Material? Material
    {
        get => SharedMaterials.Count > 0 ? SharedMaterials[0] : null;
        set
        {
            if (value is null)
            {
                if (SharedMaterials.Count > 0) SharedMaterials.RemoveAt(0);
            }
            else if (SharedMaterials.Count > 0)
            {
                SharedMaterials[0] = value;
            }
            else
            {
                SharedMaterials.Add(value);
            }
        }
    }

    protected override void Draw(DrawContext context)
    {
        if (Material is not { } material) return;
        TextureId texture = material.GetTexture(UIUtils.MainTexProperty);
        if (texture.IsNone) return;
        context.DrawQuad(Transform.LocalToWorld, new Rect(-Size * 0.5f, Size), texture, default, Color.White);
    }
}
