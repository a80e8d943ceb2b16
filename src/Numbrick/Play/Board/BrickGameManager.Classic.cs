using Numbrick.Core;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Framework.Pooling;
using Numbrick.Play.Bricks;

namespace Numbrick.Play.Board;

public sealed partial class BrickGameManager
{
    private readonly List<BrickIndexData> m_FreeCells = new(54);
    private int m_CountDownNum;
    private int m_DoubleShowCD;
    private int m_LaserShowCD;

    /// <summary>Classic turns since the last obstacle.</summary>
    public int CountDownNum
    {
        get => m_CountDownNum;
        set => m_CountDownNum = value;
    }

    /// <summary>Cooldown of the classic line rule's double bricks.</summary>
    public int DoubleShowCD
    {
        get => m_DoubleShowCD;
        set => m_DoubleShowCD = value;
    }

    /// <summary>Cooldown of the classic line rule's lasers.</summary>
    public int LaserShowCD
    {
        get => m_LaserShowCD;
        set => m_LaserShowCD = value;
    }

    /// <summary>The obstacle of the board, or null.</summary>
    public BrickLogic? HadCountDownBrick()
    {
        for (int i = 0; i < m_Board.Shown.Count; i++)
        {
            if (m_Board.Shown[i].Data.IsObstacle) return m_Board.Shown[i];
        }
        return null;
    }

    /// <summary>The lowest points among shown bricks that have points; 1 when there is none.</summary>
    public int GetMinBrickHP()
    {
        int min = 10000;
        bool any = false;
        for (int i = 0; i < m_Board.Shown.Count; i++)
        {
            BrickData data = m_Board.Shown[i].Data;
            if (!BrickKinds.HasHp(data.BrickType)) continue;
            any = true;
            min = Math.Min(min, data.HP);
        }
        return any ? min : 1;
    }

    /// <summary>A random free cell of rows 4 to 9 for the obstacle; false when every cell there is taken.</summary>
    public bool GetDorpLineInRandomVector(out BrickIndexData cell)
    {
        m_FreeCells.Clear();
        for (int row = 4; row <= 9; row++)
        {
            for (int column = 0; column <= 8; column++) m_FreeCells.Add(new BrickIndexData(column, row, 0));
        }
        for (int i = 0; i < m_Board.Shown.Count; i++)
        {
            BrickData data = m_Board.Shown[i].Data;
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

    /// <summary>The classic obstacle countdown of the delayed turn body.</summary>
    private void RunObstacleCountdown()
    {
        BrickLogic? obstacle = HadCountDownBrick();
        if (obstacle != null)
        {
            obstacle.ChangeNoraml(GetMinBrickHP());
            if (m_CountDownNum == Config.CountDownNum) m_CountDownNum = 0;
        }
        else
        {
            m_CountDownNum++;
            if (m_Match.Mode == GameMode.Classic) SaveClassicGame();
        }
        m_ClassicAddCountDownBrickNum = 0;

        if (m_CountDownNum == Config.CountDownNum)
        {
            // A full obstacle area has no room: the obstacle waits for a later turn.
            if (!GetDorpLineInRandomVector(out BrickIndexData cell))
            {
                Log.Info("No free cell for the obstacle this turn.");
                m_CountDownNum--;
                return;
            }
            BrickData data = ReferencePool.Acquire<BrickData>();
            data.Fill(0);
            data.BrickType = BrickType.Noraml;
            data.HP = 1;
            data.IsShowHP = false;
            data.IsObstacle = true;
            data.XIndex = cell.x;
            data.YIndex = cell.y;
            data.ShowDownLine = 0;
            data.Position = CellCentre(cell.x, cell.y);
            m_ClassicAddCountDownBrickNum = 1;
            this.ShowBrick(data);
        }
    }

    private void ResetClassicCounters()
    {
        m_DoubleShowCD = 0;
        m_LaserShowCD = 0;
        m_CountDownNum = 0;
    }
}
