using Numbrick.Engine.Scenes;

namespace Numbrick.Engine.Rendering;

/// <summary>
/// A component that draws in world space. Renderers and canvases are drawn together, ordered by sorting layer,
/// then <see cref="SortingOrder"/>, then their place in the hierarchy. Orders may change at any time; the next
/// drawn frame uses them. One renderer per object.
/// </summary>
public abstract class Renderer : Component
{
    private string m_SortingLayerName = SortingLayers.Default;
    private int m_SortingLayerValue;

    /// <summary>The sorting layer by name; an unknown name logs nothing and sorts as "Default".</summary>
    public string SortingLayerName
    {
        get => m_SortingLayerName;
        set
        {
            m_SortingLayerName = value ?? SortingLayers.Default;
            m_SortingLayerValue = Math.Max(0, SortingLayers.ValueOf(m_SortingLayerName));
        }
    }

    internal int SortingLayerValue => m_SortingLayerValue;

    public int SortingOrder { get; set; }

    /// <summary>Adds this renderer's commands to the frame, as seen by <see cref="DrawContext.Camera"/>.</summary>
    protected internal abstract void Draw(DrawContext context);
}
