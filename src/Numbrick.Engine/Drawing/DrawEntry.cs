using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;

namespace Numbrick.Engine.Drawing;

/// <summary>One sorted unit of a frame: a renderer, or a canvas with its graphics.</summary>
internal struct DrawEntry : IComparable<DrawEntry>
{
    public int SortingLayer;
    public int Order;
    public int Sequence;
    public int Layer;
    public Renderer? Renderer;
    public Canvas? Canvas;

    public int CompareTo(DrawEntry other)
    {
        if (SortingLayer != other.SortingLayer) return SortingLayer < other.SortingLayer ? -1 : 1;
        if (Order != other.Order) return Order < other.Order ? -1 : 1;
        return Sequence.CompareTo(other.Sequence);
    }
}
