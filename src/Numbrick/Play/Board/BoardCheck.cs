using Numbrick.Data;
using Numbrick.Engine.Diagnostics;
using Numbrick.Play.Bricks;

namespace Numbrick.Play.Board;

/// <summary>
/// The board check that follows every move of the board (a turn end, a cannon move) and a revive or the lightning
/// prop: the loss, warning and win flags, the warnings shown, and what follows them: the loss after the "NoSpace"
/// text, the win, or on a real turn end the delayed turn body once the bricks have slid. Owned by the rules engine;
/// main thread only.
/// </summary>
public sealed class BoardCheck
{
    private readonly BrickGameManager m_Game;
    private readonly BrickBoard m_Board;
    private readonly MatchState m_Match;
    private readonly ScoreKeeper m_Scores;
    private readonly MatchEndTimers m_EndTimers;

    public BoardCheck(BrickGameManager game, BrickBoard board, MatchState match, ScoreKeeper scores, MatchEndTimers endTimers)
    {
        m_Game = game;
        m_Board = board;
        m_Match = match;
        m_Scores = scores;
        m_EndTimers = endTimers;
    }

    /// <summary>Checks the board for loss, warning and win (<paramref name="needCheckEnd"/>: a real turn end).</summary>
    public void Check(bool isShowTeXiaoZi, bool needCheckEnd)
    {
        bool earlyWarning = m_Scores.CheckBoard(m_Match.Mode, m_Board, m_Game.Config.ShowTipsWarn, needCheckEnd);

        if (earlyWarning) m_Game.WallLogic?.ShowTipsWarning();
        else m_Game.WallLogic?.HideTipsWarning();
        m_Game.CurGameForm?.ShowTipsWarning(earlyWarning);
        if (m_Scores.IsShowWarning) m_Game.WallLogic?.ShowWarning();
        else m_Game.WallLogic?.HideWarning();

        if (m_Scores.IsGameOver)
        {
            Log.Debug("GameOver");
            m_EndTimers.CancelGameOver();
            if (m_Match.Mode != GameMode.HundredBall) m_Game.ShowTeXiaoZi(Effects.SkeletonAnimLogic.NoSpace);
            if (m_Match.Mode == GameMode.HundredBall && !isShowTeXiaoZi) m_Game.GameOver();
            else m_EndTimers.GameOverAfter(1.2f);
        }
        else if (m_Scores.IsWin || !needCheckEnd)
        {
            NotifyStatus();
        }
        else
        {
            m_Board.ForEachLive(0, static (brick, _) => EndTurnMarks(brick));
            m_EndTimers.AfterMove(m_Game.GoDownAnimTime);
        }

        if (m_Scores.IsWin && !isShowTeXiaoZi) m_Game.StageWin();
    }

    /// <summary>Tells the match screen the board's outcome flags at the end of a turn or of a match.</summary>
    public void NotifyStatus()
    {
        if (m_Game.Services.Notifier == null) return;
        m_Game.Notify(UIChangeEventType.GameStatus, new GameTurnEndStatusData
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
