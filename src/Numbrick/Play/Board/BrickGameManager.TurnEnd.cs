using Numbrick.Core;
using Numbrick.Engine.Diagnostics;
using Numbrick.Play.Bricks;
using Numbrick.Data.DataTables;

namespace Numbrick.Play.Board;

public sealed partial class BrickGameManager
{
    private Action? m_GameOverAction;
    private Action? m_DelayedTurnAction;
    private float m_TurnRate = 1f;

    /// <summary>The praise word the last turn end chose, or null.</summary>
    public string? LastPraise { get; private set; }

    /// <summary>
    /// The last ball of a volley is back: rate the turn, move the board by the lowest live row, check it, bring
    /// waiting rows in and hand the next volley its multiplier.
    /// </summary>
    public void TurnEnd()
    {
        LogDebug("TurnEnd");
        string? praise = null;
        if (m_IsLastTurnRevive)
        {
            m_IsLastTurnRevive = false;
            m_CurTurnBrickNum = 0;
        }
        else praise = PraiseFor(m_CurTurnBrickNum);
        LastPraise = praise;
        m_CurTurnBrickNum = 0;

        int lowest = int.MaxValue;
        for (int i = 0; i < m_Bricks.Count; i++)
        {
            if (m_Bricks[i].Data.HP > 0 && m_Bricks[i].Data.YIndex < lowest) lowest = m_Bricks[i].Data.YIndex;
        }

        mDownLine = 1;
        m_TurnRate = 1f;
        bool stageLike = m_CurGameMode is GameMode.Stage or GameMode.DailyStageChallenge;
        if (stageLike)
        {
            (mDownLine, m_TurnRate) = lowest switch
            {
                <= 6 => (1, 1f),
                7 => (2, 2.6f),
                8 => (3, 3.4f),
                9 => (4, 4.2f),
                _ => (5, 5f),
            };
            m_LeftLine = Math.Max(0, m_LeftLine - mDownLine);
        }

        m_MaxBrickHP = 0;
        for (int i = 0; i < m_Bricks.Count; i++)
        {
            if (m_Bricks[i].Data.YIndex - mDownLine <= 9) m_MaxBrickHP = Math.Max(m_MaxBrickHP, m_Bricks[i].Data.HP);
        }
        for (int i = 0; i < brickDatas.Count; i++)
        {
            if (brickDatas[i].YIndex - mDownLine <= 9) m_MaxBrickHP = Math.Max(m_MaxBrickHP, brickDatas[i].HP);
        }
        if (m_CurGameMode is GameMode.Classic or GameMode.DailyClassicChallenge)
        {
            // The next classic line gets score + 2 points, its doubles twice that.
            int next = m_DoubleShowCD != 0 || m_Score == -1 ? m_Score + 2 : (2 * m_Score) + 4;
            m_MaxBrickHP = Math.Max(m_MaxBrickHP, next);
        }

        if (m_CurGameMode != GameMode.HundredBall)
        {
            // Bricks broken at 0 points hide themselves here: walk a copy.
            m_BrickSnapshot.Clear();
            m_BrickSnapshot.AddRange(m_Bricks);
            for (int i = m_BrickSnapshot.Count - 1; i >= 0; i--)
            {
                if (m_BrickSnapshot[i].Available) m_BrickSnapshot[i].OnTurnEnd(mDownLine);
            }
            m_BrickSnapshot.Clear();
        }

        CheckStageStatus(praise != null, true);
        if (praise != null && (!m_IsGameOver || m_CurGameMode == GameMode.HundredBall)) ShowTeXiaoZi(praise);

        if (praise != null && (!m_IsGameOver || m_CurGameMode == GameMode.HundredBall) && m_IsWin)
        {
            Services.Timers.Cancel(ref StageWinTimer);
            StageWinTimer = Services.Timers.After(1.2f, m_StageWinAction ??= StageWin);
        }

        if (stageLike || m_CurGameMode == GameMode.Cannon) CreateLineBrick(mDownLine);

        if (m_CurGameMode is GameMode.Classic or GameMode.DailyClassicChallenge) ClassicTurnEnd();

        if (stageLike && !m_IsWin && m_TurnRate != 1f) PlayerLogic?.DoubleBall(m_TurnRate);
    }

    /// <summary>Checks the board for loss, warning and win (<paramref name="needCheckEnd"/>: a real turn end).</summary>
    public void CheckStageStatus(bool isShowTeXiaoZi, bool needCheckEnd)
    {
        m_IsWin = (m_CurGameMode is GameMode.Stage or GameMode.DailyStageChallenge or GameMode.Cannon) && brickDatas.Count == 0;
        m_IsShowWarning = false;
        m_IsGameOver = m_CurGameMode == GameMode.HundredBall;
        bool earlyWarning = false;
        for (int i = 0; i < m_Bricks.Count; i++)
        {
            BrickData data = m_Bricks[i].Data;
            if (data.HP <= 0 || data.IsIron) continue;
            m_IsWin = false;
            if (data.YIndex == 1) m_IsShowWarning = true;
            if (data.YIndex <= 0) m_IsGameOver = true;
            if (data.YIndex <= Config.ShowTipsWarn) earlyWarning = true;
        }

        if (earlyWarning) WallLogic?.ShowTipsWarning();
        else WallLogic?.HideTipsWarning();
        CurGameForm?.ShowTipsWarning(earlyWarning);
        if (m_IsShowWarning) WallLogic?.ShowWarning();
        else WallLogic?.HideWarning();

        if (m_IsGameOver)
        {
            LogDebug("GameOver");
            Services.Timers.Cancel(ref GameOverTimer);
            if (m_CurGameMode != GameMode.HundredBall) ShowTeXiaoZi(Effects.SkeletonAnimLogic.NoSpace);
            if (m_CurGameMode == GameMode.HundredBall && !isShowTeXiaoZi) GameOver();
            else GameOverTimer = Services.Timers.After(1.2f, m_GameOverAction ??= GameOver);
        }
        else if (m_IsWin || !needCheckEnd)
        {
            NotifyStatus();
        }
        else
        {
            m_BrickSnapshot.Clear();
            m_BrickSnapshot.AddRange(m_Bricks);
            for (int i = m_BrickSnapshot.Count - 1; i >= 0; i--)
            {
                BrickLogic brick = m_BrickSnapshot[i];
                if (brick.Data.GetDropGem > 0)
                {
                    brick.Data.GetDropGem = 0;
                    brick.HideSkeletonAnimLogic(true);
                }
                if (brick.Data.IsIron)
                {
                    brick.Data.IsIron = false;
                    brick.OnHideNow();
                }
            }
            m_BrickSnapshot.Clear();
            Services.Timers.Cancel(ref GoDownAnimTimer);
            GoDownAnimTimer = Services.Timers.After(GoDownAnimTime, m_DelayedTurnAction ??= DelayedTurnBody);
        }

        if (m_IsWin && !isShowTeXiaoZi) StageWin();
    }

    /// <summary>Brings waiting bricks on screen after a move of <paramref name="createLineNum"/> rows.</summary>
    public void CreateLineBrick(int createLineNum)
    {
        if (!(m_CurGameMode is GameMode.Stage or GameMode.DailyStageChallenge or GameMode.Cannon)) return;
        int threshold = TopVisibleRow;
        for (int i = brickDatas.Count - 1; i >= 0; i--)
        {
            BrickData data = brickDatas[i];
            if (data.YIndex - createLineNum <= threshold)
            {
                data.Position = CellCentre(data.XIndex, data.YIndex);
                data.ShowDownLine = createLineNum;
                brickDatas.RemoveAt(i);
                this.ShowBrick(data);
            }
            else data.YIndex -= createLineNum;
        }
    }

    /// <summary>The gem row for a move of <paramref name="line"/> rows: the first matching, else the first; null for an empty table.</summary>
    public QZDropLineGemInfo? GetDropLineGemInfo(int line)
    {
        IReadOnlyList<QZDropLineGemInfo> rows = Services.Tables.DropLineGems;
        for (int i = 0; i < rows.Count; i++)
        {
            if (rows[i].DropLine == line) return rows[i];
        }
        return rows.Count > 0 ? rows[0] : null;
    }

    /// <summary><paramref name="count"/> distinct integers from [min, max) in random order, into <paramref name="results"/>.</summary>
    public static void GetRandomNumber(int count, int min, int max, List<int> results)
    {
        results.Clear();
        for (int v = min; v < max; v++) results.Add(v);
        int take = Math.Min(count, results.Count);
        for (int i = 0; i < take; i++)
        {
            int j = QZMath.RandomRange(i, results.Count);
            (results[i], results[j]) = (results[j], results[i]);
        }
        results.RemoveRange(take, results.Count - take);
    }

    public static string? PraiseFor(int broken) => broken switch
    {
        >= 11 => "Unbelievable",
        >= 9 => "Amazing",
        >= 6 => "Excellent",
        >= 4 => "Great",
        3 => "Good",
        _ => null,
    };

    private void DelayedTurnBody()
    {
        if (m_CurGameMode is GameMode.Stage or GameMode.DailyStageChallenge && mDownLine >= 2) DropGems();
        if (m_CurGameMode is GameMode.Classic or GameMode.DailyClassicChallenge) RunObstacleCountdown();
        NotifyStatus();
    }

    /// <summary>Random plain bricks become gem carriers; a table with no usable row skips the drop.</summary>
    private void DropGems()
    {
        QZDropLineGemInfo? row = GetDropLineGemInfo(mDownLine);
        if (row == null || row.Gem.Count < 2)
        {
            Log.Warning("The gem table has no row for this move; no gems are dropped.");
            return;
        }
        m_BrickSnapshot.Clear();
        for (int i = 0; i < m_Bricks.Count; i++)
        {
            if (m_Bricks[i].Data.BrickType == BrickType.Noraml && m_Bricks[i].Data.HP > 0) m_BrickSnapshot.Add(m_Bricks[i]);
        }
        GetRandomNumber(row.RewardCount, 0, m_BrickSnapshot.Count, m_RandomPick);
        int low = Math.Min(row.Gem[0], row.Gem[1]);
        int high = Math.Max(row.Gem[0], row.Gem[1]);
        for (int i = 0; i < m_RandomPick.Count; i++)
        {
            BrickLogic brick = m_BrickSnapshot[m_RandomPick[i]];
            brick.Data.GetDropGem = QZMath.RandomRange(low, high + 1);
            brick.OnRandomGem();
        }
        m_BrickSnapshot.Clear();
    }

    private void NotifyStatus()
    {
        if (Services.Notifier == null) return;
        Notify(PlayUIChange.GameStatus, new GameTurnEndStatusData
        {
            IsShowWarning = m_IsShowWarning,
            IsGameOver = m_IsGameOver,
            IsWin = m_IsWin,
            IsTurnEnd = true,
        });
    }
}
