using System.Numerics;
using Numbrick.Engine.Scenes;

namespace Numbrick.Engine.UI;

/// <summary>Children in a column from the top, <see cref="Spacing"/> apart.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    protected override void Arrange(List<RectTransform> children)
    {
        float y = Padding.Top, widest = 0f;
        for (int i = 0; i < children.Count; i++)
        {
            Vector2 size = children[i].Size;
            Place(children[i], Padding.Left, y, size);
            y += size.Y + (i < children.Count - 1 ? Spacing : 0f);
            widest = MathF.Max(widest, size.X);
        }
        PreferredSize = new Vector2(Padding.Left + widest + Padding.Right, y + Padding.Bottom);
    }
}
