using Numbrick.Play.Bricks;

namespace Numbrick.Bake.Levels;

/// <summary>
/// Builds an 11-column cannon board: plain bricks in bands, and from the early levels on the multi-cell shapes,
/// whose anchor cell holds the kind while the other covered cells stay empty.
/// </summary>
public static class CannonBoardGenerator
{
    public const int Columns = 11;

    /// <summary>Covered cells of each shape relative to its anchor: column offsets (minus is rightwards on screen,
    /// since a lower column index lies further right) and row offsets upwards.</summary>
    private static readonly (BrickType Kind, int[] Cols, int Up)[] s_Shapes =
    [
        (BrickType.Brick2x2, [0, -1], 1),
        (BrickType.Brick1x3, [0, -1, -2], 0),
        (BrickType.Brick1x4, [0, -1, -2, -3], 0),
        (BrickType.Brick3x1, [0], 2),
        (BrickType.BrickZ1, [0, -1], 2), (BrickType.BrickT2, [0, -1], 2),
        (BrickType.BrickZ2, [1, 0, -1], 1), (BrickType.BrickT1, [1, 0, -1], 1),
        (BrickType.BrickZ3, [1, 0], 2), (BrickType.BrickT4, [1, 0], 2),
        (BrickType.BrickZ4, [0, -1, -2], 1), (BrickType.BrickT3, [0, -1, -2], 1),
        (BrickType.BrickCross, [1, 0, -1], 2),
    ];

    /// <param name="startRows">how many of the board's bottom rows are on screen when the level starts</param>
    public static BoardGrid Build(BakeRandom random, int level, int rows, int maxPoints, int startRows)
    {
        var grid = new BoardGrid(Columns, rows);
        bool[] taken = new bool[Columns * rows];
        int shapeKinds = level < 3 ? 0 : Math.Min(s_Shapes.Length, 2 + level / 4);
        int shapeCount = level < 3 ? 0 : Math.Min(12, 1 + level / 4);

        for (int i = 0; i < shapeCount; i++)
            TryPlaceShape(grid, taken, random, s_Shapes[random.Range(0, shapeKinds)], maxPoints, rows - startRows);

        double fill = Math.Min(0.7, 0.4 + level * 0.006);
        for (int row = 0; row < rows; row++)
        {
            bool gapRow = row % 4 == 3;
            for (int col = 0; col < Columns; col++)
            {
                if (taken[row * Columns + col] || gapRow || !random.Chance(fill))
                    continue;
                taken[row * Columns + col] = true;
                grid.Set(col, row, PickSingleKind(random, level), PointsFor(random, row, rows, maxPoints));
            }
        }

        for (int i = 0; i < grid.Kinds.Length; i++)
        {
            if (!BoardGrid.HasPoints((BrickType)grid.Kinds[i]))
                grid.Points[i] = 0;
        }

        return grid;
    }

    private static BrickType PickSingleKind(BakeRandom random, int level)
    {
        double r = random.NextDouble();
        if (level >= 4 && r < 0.06) return BrickType.Glass;
        if (level >= 6 && r < 0.09) return (BrickType)((int)BrickType.HBomb + random.Range(0, 4));
        if (level >= 8 && r < 0.11) return (BrickType)((int)BrickType.HLaser + random.Range(0, 3));
        if (level >= 2 && r < 0.14) return (BrickType)((int)BrickType.Add1 + random.Range(0, 2));
        if (level >= 5 && r < 0.2) return (BrickType)((int)BrickType.Triangle1 + random.Range(0, 4));
        return BrickType.Noraml;
    }

    private static int PointsFor(BakeRandom random, int row, int rows, int maxPoints)
    {
        double height = 1.0 - (double)row / Math.Max(1, rows);
        int low = Math.Max(1, (int)(maxPoints * (0.3 + 0.4 * height)));
        return random.Range(low, maxPoints + 1);
    }

    /// <summary>Places a shape where its whole footprint is free; the grid row index grows downwards, so "up"
    /// rows are smaller indexes, and a board column offset d maps to grid column (Columns - 1 - anchor) - d. A
    /// shape comes on screen with its anchor, so none may start on screen (grid row <paramref name="firstShownRow"/>
    /// or below) with its upper cells still above the board's top row.</summary>
    private static void TryPlaceShape(BoardGrid grid, bool[] taken, BakeRandom random, (BrickType Kind, int[] Cols, int Up) shape, int maxPoints, int firstShownRow)
    {
        for (int attempt = 0; attempt < 30; attempt++)
        {
            int anchorBoardCol = random.Range(0, Columns);
            int anchorRow = random.Range(shape.Up, grid.Rows);
            bool fits = anchorRow < firstShownRow || anchorRow - shape.Up >= firstShownRow;
            foreach (int d in shape.Cols)
            {
                int gridCol = Columns - 1 - (anchorBoardCol + d);
                for (int u = 0; u <= shape.Up && fits; u++)
                    fits = grid.InBounds(gridCol, anchorRow - u) && !taken[(anchorRow - u) * Columns + gridCol];
                if (!fits) break;
            }

            if (!fits)
                continue;
            foreach (int d in shape.Cols)
            {
                int gridCol = Columns - 1 - (anchorBoardCol + d);
                for (int u = 0; u <= shape.Up; u++)
                    taken[(anchorRow - u) * Columns + gridCol] = true;
            }

            grid.Set(Columns - 1 - anchorBoardCol, anchorRow, shape.Kind, PointsFor(random, anchorRow, grid.Rows, maxPoints) * 3);
            return;
        }
    }
}
