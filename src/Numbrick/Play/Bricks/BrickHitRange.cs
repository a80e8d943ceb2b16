/*
 * Translates a brick kind and its anchor cell into the columns and rows the brick spans. The two
 * lists are independent, so together they describe a full rectangle even for Z, T and cross
 * shapes, whose outline does not fill it. The anchor comes first in both lists, and rows only
 * extend upward from it.
 */
namespace Numbrick.Play.Bricks;

/// <summary>The columns and rows a brick covers, relative to its anchor cell (column X - 1 lies to its right).</summary>
public static class BrickHitRange
{
    /// <summary>Fills the two lists for a brick of <paramref name="type"/> anchored at (x, y).</summary>
    public static void Fill(BrickType type, int x, int y, List<int> columns, List<int> rows)
    {
        // The caller owns and reuses the lists, so old entries must go before the new ones are
        // added.
        columns.Clear();
        rows.Clear();
        switch (type)
        {
            case BrickType.Brick2x2: Add(columns, x, x - 1); Add(rows, y, y + 1); break;
            case BrickType.Brick1x3: Add(columns, x, x - 1, x - 2); rows.Add(y); break;
            case BrickType.Brick1x4: Add(columns, x, x - 1, x - 2, x - 3); rows.Add(y); break;
            case BrickType.Brick3x1: columns.Add(x); Add(rows, y, y + 1, y + 2); break;
            case BrickType.BrickZ1 or BrickType.BrickT2: Add(columns, x, x - 1); Add(rows, y, y + 1, y + 2); break;
            case BrickType.BrickZ2 or BrickType.BrickT1: Add(columns, x, x + 1, x - 1); Add(rows, y, y + 1); break;
            case BrickType.BrickZ3 or BrickType.BrickT4: Add(columns, x, x + 1); Add(rows, y, y + 1, y + 2); break;
            case BrickType.BrickZ4 or BrickType.BrickT3: Add(columns, x, x - 1, x - 2); Add(rows, y, y + 1); break;
            // Anchored at (4, 2) this gives columns 4, 5, 3 and rows 2, 3, 4.
            case BrickType.BrickCross: Add(columns, x, x + 1, x - 1); Add(rows, y, y + 1, y + 2); break;
            default: columns.Add(x); rows.Add(y); break;
        }
    }

    private static void Add(List<int> list, int a, int b) { list.Add(a); list.Add(b); }

    private static void Add(List<int> list, int a, int b, int c) { list.Add(a); list.Add(b); list.Add(c); }

    private static void Add(List<int> list, int a, int b, int c, int d) { list.Add(a); list.Add(b); list.Add(c); list.Add(d); }
}
