using System.Numerics;
using Numbrick.Engine.Diagnostics;
using Numbrick.Play.Bricks;

namespace Numbrick.Play.Board;

/// <summary>
/// The one ending of a match: the loss, the win per mode, and the revive that takes a lost match back. The first
/// win or loss cancels every pending timer of the match, and a second one is refused until a revive or a new
/// board. Owned by the rules engine; main thread only.
/// </summary>
public sealed class MatchEnding
{
    /// <summary>Highest row a revive clears.</summary>
    public const int ReviveTopRow = 2;

    private readonly BrickGameManager m_Game;
    private readonly BrickBoard m_Board;
    private readonly MatchState m_Match;
    private readonly ScoreKeeper m_Scores;
    private readonly BoardCheck m_BoardCheck;

    public MatchEnding(BrickGameManager game, BrickBoard board, MatchState match, ScoreKeeper scores, BoardCheck boardCheck)
    {
        m_Game = game;
        m_Board = board;
        m_Match = match;
        m_Scores = scores;
        m_BoardCheck = boardCheck;
    }

    /// <summary>Raised once per match, with true for a win, when the match ends.</summary>
    public event Action<bool>? Ended;

    /// <summary>Raised for each revive blast with the centre of the row it clears; the board effects show it.</summary>
    public event Action<Vector3>? ReviveBlast;

    /// <summary>The board is lost: the revive popup while the advertisement revive is left, else the result screen.</summary>
    public void GameOver()
    {
        if (!BeginEnding()) return;
        IPlayForms? forms = m_Game.Forms;
        if (m_Match.Mode == GameMode.HundredBall || m_Match.HasADRevive) forms?.OpenResultForm(false);
        else forms?.OpenReviveForm();
        Ended?.Invoke(false);
    }

    /// <summary>The board is won: the mode's records and the result screen.</summary>
    public void StageWin()
    {
        if (!BeginEnding()) return;
        Log.Debug("胜利");
        IPlayForms? forms = m_Game.Forms;
        switch (m_Match.Mode)
        {
            case GameMode.Stage:
                bool canReceived = m_Game.Rewards?.CanGetStageReward(m_Match.Stage) ?? false;
                m_Game.Rewards?.RefreshStageData(canReceived);
                m_Game.RefreshNextStageId();
                m_Game.ReportClearedLevels();
                forms?.OpenResultForm(m_Scores.IsWin);
                // Asked for after the result, so the popup opens above the screen that earned it.
                if (canReceived) forms?.QueueStageRewardForm(m_Match.Stage);
                break;
            case GameMode.DailyStageChallenge:
                forms?.OpenResultForm(m_Scores.IsWin);
                break;
            case GameMode.DailyClassicChallenge:
                forms?.OpenResultForm(true);
                break;
            case GameMode.Cannon:
                m_Game.Rewards?.RefreshCannonData(false);
                m_Game.RefreshNextCannonId();
                m_Game.ReportClearedLevels();
                forms?.OpenResultForm(m_Scores.IsWin);
                break;
        }
        Ended?.Invoke(true);
    }

    /// <summary>
    /// Continues a lost match: every live brick (or glass) on rows 0 to 2 breaks and scores, then the board is
    /// checked again without a turn end. A revived cannon match gets its countdown back, since the match screen
    /// starts it only at the first drag of a match.
    /// </summary>
    public void Revive(bool isAD)
    {
        m_Match.Ended = false;
        m_Scores.IsLastTurnRevive = true;
        if (isAD) m_Match.HasADRevive = true;
        else m_Match.GemReviveNum++;

        m_Board.ForEachLive(0, static (brick, _) => ReviveHit(brick));

        if (m_Match.Mode == GameMode.Classic) m_Game.SaveClassicGame();
        for (int row = 0; row <= ReviveTopRow; row++) ReviveBlast?.Invoke(new Vector3(0f, m_Game.BrickStartPos.Y + (row * m_Game.BrickSize), 0f));
        m_BoardCheck.Check(false, false);
        if (m_Game.IsCannon && !m_Scores.IsGameOver && !m_Scores.IsWin && !m_Match.Ended) m_Game.ResumeCannonCountdown();
    }

    /// <summary>Starts the one ending of a match; false when it has already ended.</summary>
    private bool BeginEnding()
    {
        if (m_Match.Ended) return false;
        m_Match.Ended = true;
        m_Game.CancelTimers();
        if (m_Game.IsCannon) m_Game.PlayerLogic?.DoCannonGameEnd();
        m_BoardCheck.NotifyStatus();
        return true;
    }

    /// <summary>A revive breaks the brick if it sits in the lower rows and takes damage.</summary>
    private static void ReviveHit(BrickLogic brick)
    {
        BrickData data = brick.Data;
        // Obstacles and iron take no damage; marking them would drop them from the snapshot. A brick already at no
        // points is broken: hitting it again would sweep a bomb a second time.
        if (data.YIndex > ReviveTopRow || data.IsObstacle || data.IsIron || data.HP <= 0) return;
        if (!BrickKinds.HasHp(data.BrickType) && data.BrickType != BrickType.Glass) return;
        brick.IsReviveHit = true;
        brick.OnBallHit(data.HP);
    }
}
