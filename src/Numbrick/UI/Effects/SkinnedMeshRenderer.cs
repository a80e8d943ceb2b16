using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;

namespace Numbrick.UI;

/// <summary>
/// A body part of a character model: a shared mesh bent by a skeleton of bones, drawn with its materials. The game
/// ships no models, so this renderer holds its parts for <see cref="MeshRendererUtils"/> to exchange and draws nothing.
/// </summary>
public sealed class SkinnedMeshRenderer : MaterialRenderer
{
    private Transform[] m_Bones = [];

    public Mesh? SharedMesh { get; set; }

    /// <summary>The transforms that bend the mesh, in the order the mesh's weights name them.</summary>
    public Transform[] Bones
    {
        get => m_Bones;
        set => m_Bones = value ?? throw new ArgumentNullException(nameof(value));
    }

    protected override void Draw(DrawContext context)
    {
    }
}
