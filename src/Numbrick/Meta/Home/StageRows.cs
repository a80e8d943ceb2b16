namespace Numbrick.Meta.Home;

/// <summary>
/// The stage map's zig-zag: row 0 of the list holds the highest levels and the last row levels 1 to 5; odd rows run
/// backward, so consecutive rows join at alternating ends.
/// </summary>
public static class StageRows
{
    public const int PerRow = 5;

    /// <summary>Content height of one row; the first scroll assumes it.</summary>
    public const float RowHeight = 236f;

    /// <summary>The record entry (0-based) of level <paramref name="j"/> of list row <paramref name="index"/>.</summary>
    public static int EntryIndex(int rows, int index, int j) => ((rows - 1 - index) * PerRow) + j;

    /// <summary>The button of the row that shows its <paramref name="j"/>-th level.</summary>
    public static int ButtonIndex(int index, int j, int buttons) => index % 2 == 1 ? buttons - 1 - j : j;

    /// <summary>The row (counted from the bottom) the list first scrolls to, so the next level is in view.</summary>
    public static int FirstScrollRow(int nextStageId) => Math.Max(0, (int)MathF.Truncate(nextStageId / (float)PerRow) - 1);

    /// <summary>The vertical normalised position (0 the bottom) that shows <see cref="FirstScrollRow"/>.</summary>
    public static float FirstScrollPosition(int nextStageId, float contentHeight) =>
        contentHeight <= 0f ? 0f : FirstScrollRow(nextStageId) * RowHeight / contentHeight;
}
