using Numbrick.Play.Bricks;

namespace Numbrick.Bake.Levels;

/// <summary>
/// Builds a 9-column board for a stage, daily or hundred-ball map: a left-right mirrored shape whose rows and
/// fill grow with the difficulty, plain bricks with points that rise towards the top, and the special kinds
/// unlocked by the stage sprinkled in.
/// </summary>
public static class ClassicBoardGenerator
{
    public const int Columns = 9;

    /// <param name="stage">difficulty in stage numbers (decides rows, fill and unlocked kinds)</param>
    /// <param name="maxPoints">points of the strongest bricks</param>
    public static BoardGrid Build(BakeRandom random, int stage, int rows, int maxPoints)
    {
        var grid = new BoardGrid(Columns, rows);
        // The first stages teach: a sparse board; the fill then grows steadily.
        double fill = stage <= 5 ? 0.12 + stage * 0.03 : Math.Min(0.8, 0.35 + stage * 0.0045);
        int pattern = stage <= 3 ? 0 : random.Range(0, 5);

        for (int row = 0; row < rows; row++)
        {
            for (int col = 0; col <= Columns / 2; col++)
            {
                if (!PatternHas(pattern, random, col, row, rows, fill))
                    continue;
                // Higher rows (smaller index) are reached later, so they carry more points.
                double height = 1.0 - (double)row / Math.Max(1, rows);
                int low = Math.Max(1, (int)(maxPoints * (0.25 + 0.35 * height)));
                int points = Math.Max(1, Math.Min(maxPoints, random.Range(low, maxPoints + 1)));
                grid.Set(col, row, BrickType.Noraml, points);
                grid.Set(Columns - 1 - col, row, BrickType.Noraml, points);
            }
        }

        EnsureSomeBricks(grid, random, maxPoints);
        AddSpecials(grid, random, stage);
        return grid;
    }

    private static bool PatternHas(int pattern, BakeRandom random, int col, int row, int rows, double fill) => pattern switch
    {
        0 => row % 2 == 0 ? random.Chance(fill + 0.2) : random.Chance(fill * 0.4),
        1 => (col + row) % 2 == 0 || random.Chance(fill * 0.3),
        2 => Math.Abs(4 - col) <= (row % 5) + 1 && random.Chance(fill + 0.25),
        3 => row % 3 != 2 && random.Chance(fill + 0.1),
        _ => random.Chance(fill),
    };

    private static void EnsureSomeBricks(BoardGrid grid, BakeRandom random, int maxPoints)
    {
        if (grid.CountPointBricks() >= 3)
            return;
        int row = grid.Rows - 1;
        for (int col = 2; col <= 6; col++)
            grid.Set(col, row, BrickType.Noraml, Math.Max(1, random.Range(1, maxPoints + 1)));
    }

    private static void AddSpecials(BoardGrid grid, BakeRandom random, int stage)
    {
        foreach (var (kind, unlock) in KindUnlockStages.Specials)
        {
            if (stage < unlock)
                continue;
            // The unlocking stage shows the kind twice (each triangle turn once); later stages use it now and then.
            int count = stage == unlock ? (IsTriangle(kind) ? 1 : 2) : random.Chance(0.35 + stage * 0.003) ? 1 + random.Range(0, 2) : 0;
            if (IsTriangle(kind) && stage > unlock)
                count = random.Range(0, 3);
            for (int i = 0; i < count; i++)
                Place(grid, random, kind, stage == unlock);
        }
    }

    private static void Place(BoardGrid grid, BakeRandom random, BrickType kind, bool low)
    {
        for (int attempt = 0; attempt < 40; attempt++)
        {
            int col = random.Range(0, Columns);
            // On the unlocking stage the new kind sits on the lower rows, where the first shots reach.
            int minRow = low ? Math.Max(0, grid.Rows - 4) : 0;
            int row = random.Range(minRow, grid.Rows);
            BrickType current = grid.KindAt(col, row);
            if (current != BrickType.Noraml && current != BrickType.None)
                continue;
            int points = grid.PointsAt(col, row);
            if (points <= 0)
                points = RowMaxPoints(grid, col, row);
            if (IsPointless(kind))
                points = 0;
            else if (kind == BrickType.Double)
                points = Math.Max(1, points / 2);
            grid.Set(col, row, kind, points);
            return;
        }
    }

    private static int RowMaxPoints(BoardGrid grid, int col, int row)
    {
        int best = 1;
        for (int c = 0; c < grid.Columns; c++)
            best = Math.Max(best, grid.PointsAt(c, row));
        return best;
    }

    private static bool IsTriangle(BrickType kind) => kind is >= BrickType.Triangle1 and <= BrickType.Triangle4;

    private static bool IsPointless(BrickType kind) => !BoardGrid.HasPoints(kind);
}
