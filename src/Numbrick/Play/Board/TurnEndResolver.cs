using Numbrick.Core;
using Numbrick.Data.DataTables;
using Numbrick.Engine.Diagnostics;
using Numbrick.Play.Bricks;

namespace Numbrick.Play.Board;

/// <summary>
/// Resolves the end of a volley: rates the turn with a praise word, moves the board by its lowest live row, has it
/// checked (<see cref="BoardCheck"/>), brings waiting rows in and hands the next volley its multiplier. Once the
/// bricks have slid, the delayed turn body hands out gem carriers or runs the classic obstacle countdown. Owned by
/// the rules engine; main thread only.
/// </summary>
public sealed class TurnEndResolver
{
    private readonly BrickGameManager m_Game;
    private readonly BrickBoard m_Board;
    private readonly MatchState m_Match;
    private readonly ScoreKeeper m_Scores;
    private readonly ClassicLineRule m_Classic;
    private readonly MatchEndTimers m_EndTimers;
    private readonly BoardCheck m_BoardCheck;

    public TurnEndResolver(BrickGameManager game, BrickBoard board, MatchState match, ScoreKeeper scores, ClassicLineRule classic, MatchEndTimers endTimers, BoardCheck boardCheck)
    {
        m_Game = game;
        m_Board = board;
        m_Match = match;
        m_Scores = scores;
        m_Classic = classic;
        m_EndTimers = endTimers;
        m_BoardCheck = boardCheck;
    }

    /// <summary>The praise word the last turn end chose, or null.</summary>
    public string? LastPraise { get; private set; }

    /// <summary>The last ball of a volley is back.</summary>
    public void TurnEnd()
    {
        Log.Debug("TurnEnd");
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

        m_BoardCheck.Check(praise != null, true);
        if (praise != null && (!m_Scores.IsGameOver || m_Match.Mode == GameMode.HundredBall)) m_Game.ShowTeXiaoZi(praise);

        if (praise != null && (!m_Scores.IsGameOver || m_Match.Mode == GameMode.HundredBall) && m_Scores.IsWin)
        {
            m_EndTimers.StageWinAfter(1.2f);
        }

        if (stageLike || m_Match.Mode == GameMode.Cannon) CreateLineBrick(m_Match.DownLine);

        if (m_Match.Mode is GameMode.Classic or GameMode.DailyClassicChallenge) m_Game.ClassicTurnEnd();

        if (stageLike && !m_Scores.IsWin && m_Match.TurnRate != 1f) m_Game.PlayerLogic?.DoubleBall(m_Match.TurnRate);
    }

    /// <summary>Brings waiting bricks on screen after a move of <paramref name="createLineNum"/> rows.</summary>
    public void CreateLineBrick(int createLineNum)
    {
        if (!(m_Match.Mode is GameMode.Stage or GameMode.DailyStageChallenge or GameMode.Cannon)) return;
        int threshold = m_Game.TopVisibleRow;
        List<BrickData> waiting = m_Board.Waiting;
        for (int i = waiting.Count - 1; i >= 0; i--)
        {
            BrickData data = waiting[i];
            if (data.YIndex - createLineNum <= threshold)
            {
                data.Position = m_Game.CellCentre(data.XIndex, data.YIndex);
                data.ShowDownLine = createLineNum;
                waiting.RemoveAt(i);
                m_Game.ShowBrick(data);
            }
            else data.YIndex -= createLineNum;
        }
    }

    /// <summary>The rest of a turn once the board's move is over: gem carriers, the obstacle countdown, the status.</summary>
    public void AfterMove()
    {
        if (m_Match.Mode is GameMode.Stage or GameMode.DailyStageChallenge && m_Match.DownLine >= 2) DropGems();
        if (m_Match.Mode is GameMode.Classic or GameMode.DailyClassicChallenge) m_Game.RunObstacleCountdown();
        m_BoardCheck.NotifyStatus();
    }

    /// <summary>The gem row for a move of <paramref name="line"/> rows: the first matching, else the first; null for an empty table.</summary>
    public QZDropLineGemInfo? GetDropLineGemInfo(int line)
    {
        IReadOnlyList<QZDropLineGemInfo> rows = m_Game.Services.Tables.DropLineGems;
        for (int i = 0; i < rows.Count; i++)
        {
            if (rows[i].DropLine == line) return rows[i];
        }
        return rows.Count > 0 ? rows[0] : null;
    }

    /// <summary>The praise word of a turn that broke <paramref name="broken"/> bricks, or null below three.</summary>
    public static string? PraiseFor(int broken) => broken switch
    {
        >= 11 => "Unbelievable",
        >= 9 => "Amazing",
        >= 6 => "Excellent",
        >= 4 => "Great",
        3 => "Good",
        _ => null,
    };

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
}
