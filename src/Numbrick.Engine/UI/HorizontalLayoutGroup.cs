using System.Numerics;
using Numbrick.Engine.Scenes;

namespace Numbrick.Engine.UI;

/// <summary>Children in a row from the left, <see cref="Spacing"/> apart.</summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    protected override void Arrange(List<RectTransform> children)
    {
        float x = Padding.Left, tallest = 0f;
        for (int i = 0; i < children.Count; i++)
        {
            Vector2 size = children[i].Size;
            Place(children[i], x, Padding.Top, size);
            x += size.X + (i < children.Count - 1 ? Spacing : 0f);
            tallest = MathF.Max(tallest, size.Y);
        }
        PreferredSize = new Vector2(x + Padding.Right, Padding.Top + tallest + Padding.Bottom);
    }
}
