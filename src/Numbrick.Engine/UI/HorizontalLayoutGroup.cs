/*
 * Lays out a row in two passes: the first sums the widths so that alignment can offset the whole
 * row, the second places each child at its own size.
 */
using System.Numerics;
using Numbrick.Engine.Scenes;

namespace Numbrick.Engine.UI;

/// <summary>Children in a row from the left, <see cref="Spacing"/> apart.</summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    protected override void Arrange(List<RectTransform> children)
    {
        float line = 0f;
        for (int i = 0; i < children.Count; i++) line += children[i].Size.X + (i < children.Count - 1 ? Spacing : 0f);
        float x = Padding.Left + AlignmentOffset(0, line), tallest = 0f;
        for (int i = 0; i < children.Count; i++)
        {
            Vector2 size = children[i].Size;
            Place(children[i], x, Padding.Top + AlignmentOffset(1, size.Y), size);
            x += size.X + (i < children.Count - 1 ? Spacing : 0f);
            tallest = MathF.Max(tallest, size.Y);
        }
        PreferredSize = new Vector2(Padding.Left + line + Padding.Right, Padding.Top + tallest + Padding.Bottom);
    }
}
