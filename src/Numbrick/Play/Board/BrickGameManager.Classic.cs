using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Framework.Pooling;
using Numbrick.Play.Bricks;

namespace Numbrick.Play.Board;

public sealed partial class BrickGameManager
{
    /// <summary>Classic turns since the last obstacle.</summary>
    public int CountDownNum
    {
        get => m_Classic.CountDownNum;
        set => m_Classic.CountDownNum = value;
    }

    /// <summary>Cooldown of the classic line rule's double bricks.</summary>
    public int DoubleShowCD
    {
        get => m_Classic.DoubleShowCD;
        set => m_Classic.DoubleShowCD = value;
    }

    /// <summary>Cooldown of the classic line rule's lasers.</summary>
    public int LaserShowCD
    {
        get => m_Classic.LaserShowCD;
        set => m_Classic.LaserShowCD = value;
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
    public bool GetDorpLineInRandomVector(out BrickIndexData cell) => m_Classic.TryPickObstacleCell(m_Board.Shown, out cell);

    /// <summary>The classic obstacle countdown of the delayed turn body.</summary>
    internal void RunObstacleCountdown()
    {
        BrickLogic? obstacle = HadCountDownBrick();
        if (obstacle != null)
        {
            obstacle.ChangeNoraml(GetMinBrickHP());
            if (m_Classic.CountDownNum == Config.CountDownNum) m_Classic.CountDownNum = 0;
        }
        else
        {
            m_Classic.CountDownNum++;
            if (m_Match.Mode == GameMode.Classic) SaveClassicGame();
        }
        m_Classic.PendingObstacles = 0;

        if (m_Classic.CountDownNum == Config.CountDownNum)
        {
            // A full obstacle area has no room: the obstacle waits for a later turn.
            if (!GetDorpLineInRandomVector(out BrickIndexData cell))
            {
                Log.Info("No free cell for the obstacle this turn.");
                m_Classic.CountDownNum--;
                (CurGameForm as IClassicCountDownLabel)?.ReloadClassicCountDown(Config.CountDownNum - m_Classic.CountDownNum);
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
            m_Classic.PendingObstacles = 1;
            this.ShowBrick(data);
        }
        (CurGameForm as IClassicCountDownLabel)?.ReloadClassicCountDown(m_Classic.PendingObstacles == 1 ? 0 : Config.CountDownNum - m_Classic.CountDownNum);
    }

    private void ResetClassicCounters() => m_Classic.ResetCounters();
}
