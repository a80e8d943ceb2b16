using System.Numerics;
using Numbrick.Core;
using Numbrick.Engine.Framework.Pooling;
using Numbrick.Play.Launcher;
using Numbrick.Data;

namespace Numbrick.Play.Board;

public sealed partial class BrickGameManager
{
    /// <summary>
    /// Starts a match: the map-file modes load their file first and are laid out when it arrives; the classic modes
    /// are laid out at once. <paramref name="addBall"/> extra balls count for the first layout only. The home
    /// screen's selected page is remembered, so the match returns to it.
    /// </summary>
    public void StartGame(int stage, GameMode gameMode, int addBall)
    {
        BottomTabType = CurHomeForm is { } home ? (BottomTabType)home.SelectIndex : BottomTabType.StageType;
        m_Match.Mode = gameMode;
        m_Match.Stage = stage;
        m_Match.StartAddBallCount = Math.Max(0, addBall);
        int startScore = StartScoreToReport();
        m_Maps.StartGeneration(MapPurpose.Match);
        CancelTimers();
        switch (gameMode)
        {
            case GameMode.Stage: ReadStageData(stage); break;
            case GameMode.HundredBall: ReadHundredBallData(); break;
            case GameMode.DailyStageChallenge: ReadDailyStageChallengeData(stage); break;
            case GameMode.Cannon: ReadCannonData(stage); break;
            default: OpenOrCreateGame(); break;
        }
        ReportGameStart(stage, gameMode, startScore);
    }

    /// <summary>Starts the current match again from its file, with the extra balls it was started with.</summary>
    public void RetryMatch() => StartGame(m_Match.Stage, m_Match.Mode, m_Match.StartAddBallCount);

    /// <summary>Lays the current match out: the mode's board, the arena frame and the launcher.</summary>
    public void CreateGame()
    {
        m_Match.GameNumber++;
        m_Match.Ended = false;
        CancelTimers();
        HideGameOverSkeletonAnim();
        float launchX = PlayerStartPos.X;
        int balls;
        switch (m_Match.Mode)
        {
            case GameMode.Stage:
                balls = CurStageInfo?.Ball ?? 1;
                InitStage();
                break;
            case GameMode.HundredBall:
                if (float.IsNaN(HundredBallPlayerStartPosX)) HundredBallPlayerStartPosX = QZMath.RandomFloatRange(-4.5f, 4.5f);
                launchX = HundredBallPlayerStartPosX;
                InitHundredBall();
                HundredBallPlayerStartPosX = float.NaN;
                balls = 100;
                break;
            case GameMode.DailyStageChallenge:
                balls = CurDailyStageChallengeInfo?.Ball ?? 1;
                InitDailyStageChallenge();
                break;
            case GameMode.Cannon:
                balls = CurCannonInfo?.BallCount ?? 1;
                InitCannon();
                break;
            case GameMode.Classic:
                balls = ClassicStartBallCount();
                InitClassic();
                break;
            default:
                InitDailyClassicChallenge();
                balls = 1;
                break;
        }

        ShowBgOnce();
        if (WallLogic == null) this.ShowWall(WallPos);
        else RestartWall(WallLogic);

        if (m_Match.StartAddBallCount > 0)
        {
            balls += m_Match.StartAddBallCount;
            m_Match.StartAddBallCount = 0;
        }
        // Every mode starts with a ball: a volley of none would never end.
        balls = Math.Max(1, balls);

        var launchPoint = new Vector3(launchX, PlayerStartPos.Y, 0f);
        if (PlayerLogic == null)
        {
            PlayerData data = ReferencePool.Acquire<PlayerData>();
            data.Fill(Services.Tables.EntityId(PlayTables.PlayerRow));
            FillPlayerData(data, launchPoint, balls);
            this.ShowPlayer(data);
        }
        else
        {
            FillPlayerData(PlayerLogic.Data, launchPoint, balls);
            PlayerLogic.StartGame();
        }
    }

    /// <summary>Resets the match state; waiting bricks go back to the pool.</summary>
    public void ClearData()
    {
        m_Match.GemReviveNum = 0;
        m_Scores.Reset();
        m_Match.LeftLine = 0;
        m_Match.HasADRevive = false;
        m_Board.ReleaseWaiting();
    }

    public void InitStage()
    {
        ClearData();
        CreateStageBrick();
        Notify(UIChangeEventType.StartGame);
        SendBoardStep(GameMode.Stage);
    }

    public void InitHundredBall()
    {
        ClearData();
        CreateHundredBallBrick();
        Notify(UIChangeEventType.StartGame);
        SendBoardStep(GameMode.HundredBall);
    }

    public void InitDailyStageChallenge()
    {
        ClearData();
        CreateDailyStageChallengeBrick();
        Notify(UIChangeEventType.StartGame);
        SendBoardStep(GameMode.DailyStageChallenge);
    }

    public void InitCannon()
    {
        ClearData();
        CreateCannonBrick();
        Notify(UIChangeEventType.StartGame);
        SendBoardStep(GameMode.Cannon);
    }

    /// <summary>The arena frame starts over with no warning showing, on the board or on the match screen.</summary>
    internal void RestartWall(WallLogic wall)
    {
        wall.StartGame();
        wall.HideWarning();
        wall.HideTipsWarning();
        CurGameForm?.ShowTipsWarning(false);
    }

    private void FillPlayerData(PlayerData data, Vector3 launchPoint, int balls)
    {
        data.PlayerStartPos = launchPoint;
        data.CurBallCount = balls;
        data.AddBallCount = 0;
        data.GameMode = m_Match.Mode;
        data.InitBallData(Services.Tables.BallSkin(GameData.SelectBallId), Config);
        data.MinAngle = IsCannon ? Config.CannonMinAngle : Config.MinAngle;
        data.MaxAngle = IsCannon ? Config.CannonMaxAngle : Config.MaxAngle;
    }

    private void OpenOrCreateGame()
    {
        if (CurGameForm == null && Services.OpenGameForm != null) Services.OpenGameForm();
        else CreateGame();
    }
}
