using Numbrick.Engine.Rendering;

namespace Numbrick.UI;

/// <summary>A renderer that draws with a list of materials, one per part of what it draws.</summary>
public abstract class MaterialRenderer : Renderer
{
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
}
