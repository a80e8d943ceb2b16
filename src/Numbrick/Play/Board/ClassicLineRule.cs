using Numbrick.Core;
using Numbrick.Play.Bricks;

namespace Numbrick.Play.Board;

/// <summary>
/// The classic modes' line rule: what the next generated line holds (5 or 6 bricks of the line's points, some of
/// them doubles every 4 or 5 lines, a laser every 4 or 5 lines, one add-ball brick; at most 8, so a column stays
/// free), the columns it takes, the obstacle countdown and cell, and the count of new bricks still to show before
/// the snapshot is saved.
/// </summary>
public sealed class ClassicLineRule
{
    public const int Columns = 9;

    private readonly List<int> m_FreeColumns = new(Columns);
    private readonly List<BrickType> m_Kinds = new(8);
    private readonly List<int> m_Points = new(8);
    private readonly List<BrickIndexData> m_FreeCells = new(54);

    /// <summary>Classic turns since the last obstacle.</summary>
    public int CountDownNum { get; set; }

    /// <summary>Cooldown of the double bricks.</summary>
    public int DoubleShowCD { get; set; }

    /// <summary>Cooldown of the lasers.</summary>
    public int LaserShowCD { get; set; }

    /// <summary>Bricks of the new line still to show; -1 while a snapshot is restored.</summary>
    public int PendingLineBricks { get; set; }

    /// <summary>New obstacle bricks still to show.</summary>
    public int PendingObstacles { get; set; }

    /// <summary>The kinds of the planned line, in the order they take columns.</summary>
    public IReadOnlyList<BrickType> Kinds => m_Kinds;

    /// <summary>The points of the planned line's bricks, by the same index.</summary>
    public IReadOnlyList<int> Points => m_Points;

    public void ResetCounters()
    {
        DoubleShowCD = 0;
        LaserShowCD = 0;
        CountDownNum = 0;
    }

    /// <summary>Plans the next line for the score <paramref name="score"/> (lines survived) and frees every column.</summary>
    public void PlanLine(int score)
    {
        int doubles = DoubleShowCD == 0 && score != 0 ? QZMath.RandomRange(1, 3) : 0;
        bool laser = LaserShowCD == 0 && score != 0;
        if (DoubleShowCD == 0) DoubleShowCD = QZMath.RandomRange(4, 6);
        DoubleShowCD--;
        if (LaserShowCD == 0) LaserShowCD = QZMath.RandomRange(4, 6);
        LaserShowCD--;

        int points = score + 1;
        int count = BrickGameManager.ClassicLineBrickCount(points);
        m_Kinds.Clear();
        m_Points.Clear();
        for (int i = 0; i < count - doubles; i++)
        {
            BrickType kind = QZMath.RandomFloatRange(0f, 1f) <= 0.67f ? BrickType.Noraml : (BrickType)QZMath.RandomRange(3, 7);
            Add(kind, points);
        }
        for (int i = 0; i < doubles; i++) Add(BrickType.Double, 2 * points);
        if (laser) Add((BrickType)QZMath.RandomRange(18, 21), 0);
        Add(BrickGameManager.ClassicAddKind(points), 0);
        PendingLineBricks = m_Kinds.Count;

        m_FreeColumns.Clear();
        for (int c = 0; c < Columns; c++) m_FreeColumns.Add(c);
    }

    /// <summary>A random column the planned line has not taken yet.</summary>
    public int TakeColumn()
    {
        int pick = QZMath.RandomRange(0, m_FreeColumns.Count);
        int column = m_FreeColumns[pick];
        m_FreeColumns.RemoveAt(pick);
        return column;
    }

    public void ClearLine()
    {
        m_Kinds.Clear();
        m_Points.Clear();
    }

    /// <summary>A random free cell of rows 4 to 9 for the obstacle; false when every cell there is taken.</summary>
    public bool TryPickObstacleCell(IReadOnlyList<BrickLogic> shown, out BrickIndexData cell)
    {
        m_FreeCells.Clear();
        for (int row = 4; row <= 9; row++)
        {
            for (int column = 0; column <= 8; column++) m_FreeCells.Add(new BrickIndexData(column, row, 0));
        }
        for (int i = 0; i < shown.Count; i++)
        {
            BrickData data = shown[i].Data;
            if (data.YIndex > 3) m_FreeCells.Remove(new BrickIndexData(data.XIndex, data.YIndex, 0));
        }
        if (m_FreeCells.Count == 0)
        {
            cell = default;
            return false;
        }
        cell = m_FreeCells[QZMath.RandomRange(0, m_FreeCells.Count)];
        return true;
    }

    private void Add(BrickType kind, int points)
    {
        m_Kinds.Add(kind);
        m_Points.Add(points);
    }
}
