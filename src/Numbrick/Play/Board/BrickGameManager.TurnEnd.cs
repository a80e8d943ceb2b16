using Numbrick.Core;
using Numbrick.Data;
using Numbrick.Engine.Diagnostics;
using Numbrick.Play.Bricks;
using Numbrick.Data.DataTables;

namespace Numbrick.Play.Board;

public sealed partial class BrickGameManager
{

    /// <summary>The praise word the last turn end chose, or null.</summary>
    public string? LastPraise { get; private set; }

    /// <summary>
    /// The last ball of a volley is back: rate the turn, move the board by the lowest live row, check it, bring
    /// waiting rows in and hand the next volley its multiplier.
    /// </summary>
    public void TurnEnd()
    {
        LogDebug("TurnEnd");
        int broken = m_Scores.EndTurnCombo();
        string? praise = broken < 0 ? null : PraiseFor(broken);
        LastPraise = praise;

        int lowest = m_Board.LowestLiveRow();

        m_Match.DownLine = 1;
        m_Match.TurnRate = 1f;
        bool stageLike = m_Match.Mode is GameMode.Stage or GameMode.DailyStageChallenge;
        if (stageLike)
        {
            (m_Match.DownLine, m_Match.TurnRate) = lowest switch
            {
                <= 6 => (1, 1f),
                7 => (2, 2.6f),
                8 => (3, 3.4f),
                9 => (4, 4.2f),
                _ => (5, 5f),
            };
            m_Match.LeftLine = Math.Max(0, m_Match.LeftLine - m_Match.DownLine);
        }

        m_Match.MaxBrickHP = m_Board.MaxHpAfterMove(m_Match.DownLine, 9);
        if (m_Match.Mode is GameMode.Classic or GameMode.DailyClassicChallenge)
        {
            // The next classic line gets score + 2 points, its doubles twice that.
            int next = m_Classic.DoubleShowCD != 0 || m_Scores.Score == -1 ? m_Scores.Score + 2 : (2 * m_Scores.Score) + 4;
            m_Match.MaxBrickHP = Math.Max(m_Match.MaxBrickHP, next);
        }

        if (m_Match.Mode != GameMode.HundredBall)
        {
            // Bricks broken at 0 points hide themselves here.
            m_Board.ForEachLive(m_Match.DownLine, static (brick, rows) => brick.OnTurnEnd(rows));
        }

        CheckStageStatus(praise != null, true);
        if (praise != null && (!m_Scores.IsGameOver || m_Match.Mode == GameMode.HundredBall)) ShowTeXiaoZi(praise);

        if (praise != null && (!m_Scores.IsGameOver || m_Match.Mode == GameMode.HundredBall) && m_Scores.IsWin)
        {
            m_EndTimers.StageWinAfter(1.2f);
        }

        if (stageLike || m_Match.Mode == GameMode.Cannon) CreateLineBrick(m_Match.DownLine);

        if (m_Match.Mode is GameMode.Classic or GameMode.DailyClassicChallenge) ClassicTurnEnd();

        if (stageLike && !m_Scores.IsWin && m_Match.TurnRate != 1f) PlayerLogic?.DoubleBall(m_Match.TurnRate);
    }

    /// <summary>Checks the board for loss, warning and win (<paramref name="needCheckEnd"/>: a real turn end).</summary>
    public void CheckStageStatus(bool isShowTeXiaoZi, bool needCheckEnd)
    {
        bool earlyWarning = m_Scores.CheckBoard(m_Match.Mode, m_Board, Config.ShowTipsWarn);

        if (earlyWarning) WallLogic?.ShowTipsWarning();
        else WallLogic?.HideTipsWarning();
        CurGameForm?.ShowTipsWarning(earlyWarning);
        if (m_Scores.IsShowWarning) WallLogic?.ShowWarning();
        else WallLogic?.HideWarning();

        if (m_Scores.IsGameOver)
        {
            LogDebug("GameOver");
            m_EndTimers.CancelGameOver();
            if (m_Match.Mode != GameMode.HundredBall) ShowTeXiaoZi(Effects.SkeletonAnimLogic.NoSpace);
            if (m_Match.Mode == GameMode.HundredBall && !isShowTeXiaoZi) GameOver();
            else m_EndTimers.GameOverAfter(1.2f);
        }
        else if (m_Scores.IsWin || !needCheckEnd)
        {
            NotifyStatus();
        }
        else
        {
            m_Board.ForEachLive(0, static (brick, _) => EndTurnMarks(brick));
            m_EndTimers.AfterMove(GoDownAnimTime);
        }

        if (m_Scores.IsWin && !isShowTeXiaoZi) StageWin();
    }

    /// <summary>Brings waiting bricks on screen after a move of <paramref name="createLineNum"/> rows.</summary>
    public void CreateLineBrick(int createLineNum)
    {
        if (!(m_Match.Mode is GameMode.Stage or GameMode.DailyStageChallenge or GameMode.Cannon)) return;
        int threshold = TopVisibleRow;
        for (int i = m_Board.Waiting.Count - 1; i >= 0; i--)
        {
            BrickData data = m_Board.Waiting[i];
            if (data.YIndex - createLineNum <= threshold)
            {
                data.Position = CellCentre(data.XIndex, data.YIndex);
                data.ShowDownLine = createLineNum;
                m_Board.Waiting.RemoveAt(i);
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
        if (m_Match.Mode is GameMode.Stage or GameMode.DailyStageChallenge && m_Match.DownLine >= 2) DropGems();
        if (m_Match.Mode is GameMode.Classic or GameMode.DailyClassicChallenge) RunObstacleCountdown();
        NotifyStatus();
    }

    /// <summary>Random plain bricks become gem carriers; a table with no usable row skips the drop.</summary>
    private void DropGems()
    {
        QZDropLineGemInfo? row = GetDropLineGemInfo(m_Match.DownLine);
        if (row == null || row.Gem.Count < 2)
        {
            Log.Warning("The gem table has no row for this move; no gems are dropped.");
            return;
        }
        m_Board.ForRandom(row.RewardCount, static data => data.BrickType == BrickType.Noraml && data.HP > 0,
            (Low: Math.Min(row.Gem[0], row.Gem[1]), High: Math.Max(row.Gem[0], row.Gem[1])), static (brick, gems) =>
            {
                brick.Data.GetDropGem = QZMath.RandomRange(gems.Low, gems.High + 1);
                brick.OnRandomGem();
            });
    }

    private void NotifyStatus()
    {
        if (Services.Notifier == null) return;
        Notify(UIChangeEventType.GameStatus, new GameTurnEndStatusData
        {
            IsShowWarning = m_Scores.IsShowWarning,
            IsGameOver = m_Scores.IsGameOver,
            IsWin = m_Scores.IsWin,
            IsTurnEnd = true,
        });
    }

    /// <summary>A turn that moves on drops the gems nobody collected and breaks the iron of the last volley.</summary>
    private static void EndTurnMarks(BrickLogic brick)
    {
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
}
