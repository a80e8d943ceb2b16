using Numbrick.Core;
using Numbrick.Play.Bricks;

namespace Numbrick.Play.Board;

/// <summary>
/// Picks the cells of the add-laser prop: free cells of rows 1 to 9 that share a row or a column with a brick with
/// points. A laser shows on a later update, so until then the brick list cannot tell its cell is taken: the cells
/// picked in one use are remembered until the next <see cref="Begin"/>.
/// </summary>
public sealed class LaserCellPicker
{
    private const int LaserTopRow = 9;

    private readonly List<BrickIndexData> m_Cells = new(81);
    private readonly List<BrickIndexData> m_Picked = new(9);

    /// <summary>Starts (or ends) one use of the prop.</summary>
    public void Begin()
    {
        m_Cells.Clear();
        m_Picked.Clear();
    }

    /// <summary>A random qualifying cell with its laser kind in <see cref="BrickIndexData.z"/> (0 when either fits); false when none is left.</summary>
    public bool TryPick(IReadOnlyList<BrickLogic> shown, out BrickIndexData cell)
    {
        if (!Collect(shown))
        {
            cell = default;
            return false;
        }
        cell = m_Cells[QZMath.RandomRange(0, m_Cells.Count)];
        m_Picked.Add(new BrickIndexData(cell.x, cell.y, 0));
        return true;
    }

    /// <summary>
    /// The free cells of rows 1 to 9 that can take a laser, each with its kind in <see cref="BrickIndexData.z"/>
    /// (0 when either fits); false when none qualifies. Cells picked earlier in this use count as taken.
    /// </summary>
    private bool Collect(IReadOnlyList<BrickLogic> shown)
    {
        Span<bool> taken = stackalloc bool[9 * (LaserTopRow + 1)];
        Span<bool> rowHasHp = stackalloc bool[LaserTopRow + 1];
        Span<bool> columnHasHp = stackalloc bool[9];
        for (int i = 0; i < shown.Count; i++)
        {
            BrickData data = shown[i].Data;
            bool inGrid = data.XIndex is >= 0 and <= 8 && data.YIndex is >= 0 and <= LaserTopRow;
            if (inGrid) taken[(data.YIndex * 9) + data.XIndex] = true;
            if (!BrickKinds.HasHp(data.BrickType)) continue;
            if (data.YIndex is >= 0 and <= LaserTopRow) rowHasHp[data.YIndex] = true;
            if (data.XIndex is >= 0 and <= 8) columnHasHp[data.XIndex] = true;
        }
        for (int i = 0; i < m_Picked.Count; i++) taken[(m_Picked[i].y * 9) + m_Picked[i].x] = true;

        m_Cells.Clear();
        for (int row = 1; row <= LaserTopRow; row++)
        {
            for (int column = 0; column <= 8; column++)
            {
                if (taken[(row * 9) + column]) continue;
                bool inRow = rowHasHp[row];
                bool inColumn = columnHasHp[column];
                if (!inRow && !inColumn) continue;
                int kind = inRow && inColumn ? 0 : inRow ? (int)BrickType.HLaser : (int)BrickType.VLaser;
                m_Cells.Add(new BrickIndexData(column, row, kind));
            }
        }
        return m_Cells.Count > 0;
    }
}
