using Numbrick.Play.Bricks;

namespace Numbrick.Bake.Levels;

/// <summary>A level board being generated: kinds and points per cell, row 0 the top row, column 0 the left cell.</summary>
public sealed class BoardGrid
{
    public BoardGrid(int columns, int rows)
    {
        Columns = columns;
        Rows = rows;
        Kinds = new int[columns * rows];
        Points = new int[columns * rows];
    }

    public int Columns { get; }

    public int Rows { get; }

    /// <summary>Cells in file order: the top row left to right, then the next row down.</summary>
    public int[] Kinds { get; }

    public int[] Points { get; }

    /// <summary>
    /// The same board over <paramref name="emptyRows"/> more empty rows at the bottom. A file's last row is the row
    /// just above the death line, so without room below, the first turn end would push the bricks over it.
    /// </summary>
    public BoardGrid WithEmptyRowsBelow(int emptyRows)
    {
        var padded = new BoardGrid(Columns, Rows + Math.Max(0, emptyRows));
        Array.Copy(Kinds, padded.Kinds, Kinds.Length);
        Array.Copy(Points, padded.Points, Points.Length);
        return padded;
    }

    public bool InBounds(int column, int row) => column >= 0 && column < Columns && row >= 0 && row < Rows;

    public bool IsEmpty(int column, int row) => Kinds[row * Columns + column] == 0;

    public void Set(int column, int row, BrickType kind, int points)
    {
        Kinds[row * Columns + column] = (int)kind;
        Points[row * Columns + column] = points;
    }

    public BrickType KindAt(int column, int row) => (BrickType)Kinds[row * Columns + column];

    public int PointsAt(int column, int row) => Points[row * Columns + column];

    /// <summary>Bricks that carry points and so must break to clear the board.</summary>
    public int CountPointBricks()
    {
        int n = 0;
        for (int i = 0; i < Kinds.Length; i++)
        {
            if (Kinds[i] != 0 && Points[i] > 0 && HasPoints((BrickType)Kinds[i]))
                n++;
        }

        return n;
    }

    public static bool HasPoints(BrickType kind) => kind switch
    {
        BrickType.HLaser or BrickType.VLaser or BrickType.CrossLaser or BrickType.Add1 or BrickType.Add2 or BrickType.Add3
            or BrickType.Rise or BrickType.Barrier or BrickType.CannonTopBarrier or BrickType.None => false,
        _ => true,
    };

    public string JoinKinds() => string.Join(",", Kinds);

    public string JoinPoints() => string.Join(",", Points);
}
