using System.Numerics;
using Numbrick.Engine.Scenes;

namespace Numbrick.Engine.UI;

/// <summary>
/// Children sized to <see cref="CellSize"/> in rows from the top left. <see cref="ColumnCount"/> fixes the columns;
/// 0 fits as many as the width allows (at least one).
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100f, 100f);

    public Vector2 Spacing { get; set; }

    public int ColumnCount { get; set; }

    protected override void Arrange(List<RectTransform> children)
    {
        int columns = ColumnCount;
        if (columns <= 0)
        {
            float width = RectTransform.Size.X - Padding.Left - Padding.Right;
            columns = Math.Max(1, (int)MathF.Floor((width + Spacing.X) / (CellSize.X + Spacing.X) + 1e-4f));
        }
        for (int i = 0; i < children.Count; i++)
        {
            int column = i % columns, row = i / columns;
            Place(children[i], Padding.Left + column * (CellSize.X + Spacing.X), Padding.Top + row * (CellSize.Y + Spacing.Y), CellSize);
        }
        int rows = (children.Count + columns - 1) / columns;
        int usedColumns = Math.Min(columns, children.Count);
        PreferredSize = new Vector2(
            Padding.Left + usedColumns * CellSize.X + Math.Max(0, usedColumns - 1) * Spacing.X + Padding.Right,
            Padding.Top + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y + Padding.Bottom);
    }
}
