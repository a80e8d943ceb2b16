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

    /// <summary>Height of a level button, standing in the middle of its row.</summary>
    public const float ButtonHeight = 160f;

    /// <summary>The band between a row's edge and its buttons.</summary>
    public const float ButtonInset = (RowHeight - ButtonHeight) / 2f;

    /// <summary>The record entry (0-based) of level <paramref name="j"/> of list row <paramref name="index"/>.</summary>
    public static int EntryIndex(int rows, int index, int j) => ((rows - 1 - index) * PerRow) + j;

    /// <summary>The button of the row that shows its <paramref name="j"/>-th level.</summary>
    public static int ButtonIndex(int index, int j, int buttons) => index % 2 == 1 ? buttons - 1 - j : j;

    /// <summary>The row (counted from the bottom) the list first scrolls to, so the next level is in view.</summary>
    public static int FirstScrollRow(int nextStageId) => Math.Max(0, (int)MathF.Truncate(nextStageId / (float)PerRow) - 1);

    /// <summary>
    /// The vertical normalised position (0 the bottom) that puts the bottom of <see cref="FirstScrollRow"/> on the
    /// view's lower edge: the content moves by whole rows, so the view's edges stay where its height puts them.
    /// </summary>
    public static float FirstScrollPosition(int nextStageId, float contentHeight, float viewHeight)
    {
        float range = contentHeight - viewHeight;
        return range <= 0f ? 0f : Math.Min(1f, FirstScrollRow(nextStageId) * RowHeight / range);
    }

    /// <summary>Side of the arrow that leads up from a row to the next.</summary>
    public const float UpArrowSize = 28f;

    /// <summary>How far above its row's top edge that arrow begins, in the band under the next row's buttons.</summary>
    public const float UpArrowLift = 5f;

    /// <summary>
    /// The tallest view of at most <paramref name="room"/> whose edges run through the gaps between a row's parts
    /// (its buttons, the arrow up into the row above) when the list rests on a row's edge at either end: a view so
    /// high shows whole buttons and arrows at its first scroll and at either end.
    /// </summary>
    public static float ViewHeight(float room)
    {
        float rest = room % RowHeight;
        // The parts of a row band, from its lower edge: the arrow up from the row below, the buttons, and (seen
        // from the band's upper edge) the arrow up from this row's band to the next. An edge inside one moves down
        // to its start.
        Span<float> starts = [UpArrowLift, ButtonInset, RowHeight - UpArrowLift - UpArrowSize];
        Span<float> ends = [UpArrowLift + UpArrowSize, RowHeight - ButtonInset, RowHeight - UpArrowLift];
        for (int i = 0; i < starts.Length; i++)
        {
            if (rest > starts[i] && rest < ends[i]) return room - rest + starts[i];
        }
        return room;
    }
}
