/*
 * Stacks the children downward in two passes: the first sums their heights so the block can be
 * aligned as a whole, the second places each child and finds the widest for the preferred size.
 */
using System.Numerics;
using Numbrick.Engine.Scenes;

namespace Numbrick.Engine.UI;

/// <summary>Children in a column from the top, <see cref="Spacing"/> apart.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    protected override void Arrange(List<RectTransform> children)
    {
        float column = 0f;
        // Spacing counts only between children: three of height 10 with Spacing 5 make 40, not 45.
        for (int i = 0; i < children.Count; i++) column += children[i].Size.Y + (i < children.Count - 1 ? Spacing : 0f);
        float y = Padding.Top + AlignmentOffset(1, column), widest = 0f;
        for (int i = 0; i < children.Count; i++)
        {
            Vector2 size = children[i].Size;
            Place(children[i], Padding.Left + AlignmentOffset(0, size.X), y, size);
            y += size.Y + (i < children.Count - 1 ? Spacing : 0f);
            widest = MathF.Max(widest, size.X);
        }
        PreferredSize = new Vector2(Padding.Left + widest + Padding.Right, Padding.Top + column + Padding.Bottom);
    }
}
