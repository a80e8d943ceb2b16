using System.Numerics;
using Numbrick.Play.Bricks;
using Numbrick.Data;

namespace Numbrick.Play.Board;

/// <summary>
/// How a match ends and what can follow: the loss, the win per mode, the revive that clears the bottom rows, the
/// restart in place and leaving for the home screen. A match ends once: the first win or loss cancels every
/// pending timer of the match, and a second one is refused until a revive or a new board.
/// </summary>
public sealed partial class BrickGameManager
{
    /// <summary>Highest row a revive clears.</summary>
    public const int ReviveTopRow = 2;

    /// <summary>The screens a match end opens; null opens nothing.</summary>
    public IPlayForms? Forms { get; set; }

    /// <summary>
    /// Where a match end pays and records its rewards: the manager's own records unless a test sets
    /// another. Setting null restores the manager's own.
    /// </summary>
    public IMatchRewards? Rewards
    {
        get => field ?? this;
        set;
    }

    /// <summary>Raised for each revive blast with the centre of the row it clears; the board effects show it.</summary>
    public event Action<Vector3>? ReviveBlast;

    /// <summary>Raised when a restart or leaving the match must hide the "NoSpace" text if it still shows.</summary>
    public event Action? HideGameOverEffect;

    /// <summary>The board is lost: the revive popup while the advertisement revive is left, else the result screen.</summary>
    public void GameOver()
    {
        if (!BeginEnding()) return;
        if (m_Match.Mode == GameMode.HundredBall || m_Match.HasADRevive) Forms?.OpenResultForm(false);
        else Forms?.OpenReviveForm();
        MatchEnded?.Invoke(false);
    }

    /// <summary>The board is won: the mode's records and the result screen.</summary>
    public void StageWin()
    {
        if (!BeginEnding()) return;
        LogDebug("胜利");
        switch (m_Match.Mode)
        {
            case GameMode.Stage:
                bool canReceived = Rewards?.CanGetStageReward(m_Match.Stage) ?? false;
                if (canReceived) Forms?.QueueStageRewardForm(m_Match.Stage);
                Rewards?.RefreshStageData(canReceived);
                RefreshNextStageId();
                Forms?.OpenResultForm(m_Scores.IsWin);
                break;
            case GameMode.DailyStageChallenge:
                Forms?.OpenResultForm(m_Scores.IsWin);
                break;
            case GameMode.DailyClassicChallenge:
                Forms?.OpenResultForm(true);
                break;
            case GameMode.Cannon:
                Rewards?.RefreshCannonData(false);
                RefreshNextCannonId();
                Forms?.OpenResultForm(m_Scores.IsWin);
                break;
        }
        MatchEnded?.Invoke(true);
    }

    /// <summary>
    /// Continues a lost match: every live brick (or glass) on rows 0 to 2 breaks and scores, then the board is
    /// checked again without a turn end. A revived cannon match gets its countdown back, since the match screen
    /// starts it only at the first drag of a match.
    /// </summary>
    public void ReviveGame(bool isAD)
    {
        m_Match.Ended = false;
        m_Scores.IsLastTurnRevive = true;
        if (isAD) m_Match.HasADRevive = true;
        else m_Match.GemReviveNum++;

        m_Board.ForEachLive(0, static (brick, _) => ReviveHit(brick));

        if (m_Match.Mode == GameMode.Classic) SaveClassicGame();
        for (int row = 0; row <= ReviveTopRow; row++) ReviveBlast?.Invoke(new Vector3(0f, BrickStartPos.Y + (row * BrickSize), 0f));
        CheckStageStatus(false, false);
        if (IsCannon && !m_Scores.IsGameOver && !m_Scores.IsWin && !m_Match.Ended) ResumeCannonCountdown();
    }

    /// <summary>Rebuilds the same match in place: the mode's own ball count (start extras are gone), launcher back to its start.</summary>
    public void ReStartGame()
    {
        CancelTimers();
        m_Maps.StartGeneration(MapPurpose.Match);
        HideGameOverEffect?.Invoke();
        HideAllBrick();
        m_Match.Ended = false;
        int balls;
        switch (m_Match.Mode)
        {
            case GameMode.Stage:
                InitStage();
                balls = CurStageInfo?.Ball ?? 1;
                break;
            case GameMode.Classic:
                ClearClassicData();
                InitClassic();
                balls = 1;
                break;
            case GameMode.HundredBall:
                // The next map lays the match out again when it arrives.
                ReadHundredBallData();
                balls = 100;
                break;
            case GameMode.DailyStageChallenge:
                InitDailyStageChallenge();
                balls = CurDailyStageChallengeInfo?.Ball ?? 1;
                break;
            case GameMode.DailyClassicChallenge:
                InitDailyClassicChallenge();
                balls = 1;
                break;
            default:
                StopCannonCountdown();
                InitCannon();
                balls = CurCannonInfo?.BallCount ?? 1;
                break;
        }
        ReportRestart();

        if (WallLogic != null)
        {
            WallLogic.StartGame();
            WallLogic.HideWarning();
            WallLogic.HideTipsWarning();
            CurGameForm?.ShowTipsWarning(false);
        }

        if (PlayerLogic != null)
        {
            if (m_Match.Mode != GameMode.HundredBall)
            {
                PlayerLogic.Data.PlayerStartPos = PlayerStartPos;
                PlayerLogic.Data.CurBallCount = Math.Max(1, balls);
                if (IsCannon) PlayerLogic.UseCannonAddDamage(null);
            }
            PlayerLogic.ResetGame();
        }

        Notify(UIChangeEventType.RestoreGame);
        Notify(UIChangeEventType.RefreshScore);
    }

    /// <summary>
    /// Leaves the match for the home screen: nothing pending of it may run afterwards (a map file still loading is
    /// dropped too). The classic snapshot stays, so a classic match left here is resumed by the next start.
    /// </summary>
    public void QuitGame()
    {
        CancelTimers();
        m_Maps.StartGeneration(MapPurpose.Match);
        HideGameOverEffect?.Invoke();
        HideAllBrick();
        WallLogic?.QuitGame();
        PlayerLogic?.QuitGame();
        m_Board.ReleaseWaiting();
        Forms?.CloseGameForm();
        ClearGameForm();
        Forms?.OpenHomeForm();
    }

    /// <summary>Starts the one ending of a match; false when it has already ended.</summary>
    private bool BeginEnding()
    {
        if (m_Match.Ended) return false;
        m_Match.Ended = true;
        CancelTimers();
        if (IsCannon) PlayerLogic?.DoCannonGameEnd();
        NotifyStatus();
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
