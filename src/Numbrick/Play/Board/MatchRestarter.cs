using Numbrick.Data;
using Numbrick.Play.Launcher;

namespace Numbrick.Play.Board;

/// <summary>
/// Leaves the current board behind: rebuilt in place for a restart of the same match, or given up for the home
/// screen. Either way nothing pending of the old board may run afterwards: its timers are cancelled and a map file
/// still loading for it is dropped. Owned by the rules engine; main thread only.
/// </summary>
public sealed class MatchRestarter
{
    private readonly BrickGameManager m_Game;
    private readonly BrickBoard m_Board;
    private readonly MatchState m_Match;
    private readonly MapLoader m_Maps;

    public MatchRestarter(BrickGameManager game, BrickBoard board, MatchState match, MapLoader maps)
    {
        m_Game = game;
        m_Board = board;
        m_Match = match;
        m_Maps = maps;
    }

    /// <summary>Raised when a restart or leaving the match must hide the "NoSpace" text if it still shows.</summary>
    public event Action? HideGameOverEffect;

    /// <summary>Rebuilds the same match in place: the mode's own ball count (start extras are gone), launcher back to its start.</summary>
    public void Restart()
    {
        DropBoard();
        m_Match.GameNumber++;
        m_Match.Ended = false;
        int balls;
        switch (m_Match.Mode)
        {
            case GameMode.Stage:
                m_Game.InitStage();
                balls = m_Game.CurStageInfo?.Ball ?? 1;
                break;
            case GameMode.Classic:
                m_Game.ClearClassicData();
                m_Game.InitClassic();
                balls = 1;
                break;
            case GameMode.HundredBall:
                // The next map lays the match out again when it arrives.
                m_Game.ReadHundredBallData();
                balls = 100;
                break;
            case GameMode.DailyStageChallenge:
                m_Game.InitDailyStageChallenge();
                balls = m_Game.CurDailyStageChallengeInfo?.Ball ?? 1;
                break;
            case GameMode.DailyClassicChallenge:
                m_Game.InitDailyClassicChallenge();
                balls = 1;
                break;
            default:
                m_Game.StopCannonCountdown();
                m_Game.InitCannon();
                balls = m_Game.CurCannonInfo?.BallCount ?? 1;
                break;
        }
        m_Game.ReportRestart();

        if (m_Game.WallLogic is { } wall) m_Game.RestartWall(wall);

        PlayerLogic? player = m_Game.PlayerLogic;
        if (player != null)
        {
            if (m_Match.Mode != GameMode.HundredBall)
            {
                player.Data.PlayerStartPos = m_Game.PlayerStartPos;
                player.Data.CurBallCount = Math.Max(1, balls);
                if (m_Game.IsCannon) player.UseCannonAddDamage(null);
            }
            player.ResetGame();
        }

        m_Game.Notify(UIChangeEventType.RestoreGame);
        m_Game.Notify(UIChangeEventType.RefreshScore);
    }

    /// <summary>
    /// Leaves the match for the home screen. The classic snapshot stays, so a classic match left here is resumed by
    /// the next start.
    /// </summary>
    public void Quit()
    {
        DropBoard();
        m_Game.WallLogic?.QuitGame();
        m_Game.PlayerLogic?.QuitGame();
        m_Board.ReleaseWaiting();
        IPlayForms? forms = m_Game.Forms;
        forms?.CloseGameForm();
        m_Game.ClearGameForm();
        forms?.OpenHomeForm();
    }

    private void DropBoard()
    {
        m_Game.CancelTimers();
        m_Maps.StartGeneration(MapPurpose.Match);
        HideGameOverEffect?.Invoke();
        m_Game.HideAllBrick();
    }
}
