using Numbrick.Engine.Rendering;
using Numbrick.Engine.UI;

namespace Numbrick.UI;

/// <summary>An invisible graphic that catches pointer hits over its whole rect and draws nothing.</summary>
public class GraphicRect : Graphic
{
    protected override void Draw(DrawContext context, float groupAlpha)
    {
    }
}
