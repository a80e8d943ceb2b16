using Numbrick.Play.Bricks;
using Numbrick.Play.Records;
using Numbrick.Data;

namespace Numbrick.Play.Board;

/// <summary>
/// The classic modes' board: one generated line per turn end, the snapshot that lets a classic match be left and
/// resumed, and the classic score records.
/// </summary>
public sealed partial class BrickGameManager
{
    internal const int ClassicLineRow = 10;

    /// <summary>A classic snapshot is saved (it holds at least one brick).</summary>
    public bool HasClassicSnapshot => m_Snapshot.Exists;

    /// <summary>Builds the classic board: the saved snapshot when there is one, else a fresh first line.</summary>
    public void InitClassic()
    {
        ClearData();
        ResetClassicCounters();
        HideAllBrick();
        if (HasClassicSnapshot)
        {
            m_Scores.Score = GameData.ClassicCurScore;
            m_Match.HasADRevive = GameData.ClassicHasRevive;
            m_Classic.DoubleShowCD = GameData.ClassicDoubleCD;
            m_Classic.LaserShowCD = GameData.ClassicLaserCD;
            m_Classic.CountDownNum = GameData.CountDownNum;
            CreateClassicSaveBrick();
        }
        else
        {
            m_Match.MaxBrickHP = 0;
            CreateClassicBrick();
        }
        Notify(UIChangeEventType.StartGame);
        SendBoardStep(GameMode.Classic);
    }

    /// <summary>Builds a daily classic board: always a fresh line, counted for the current daily challenge.</summary>
    public void InitDailyClassicChallenge()
    {
        ClearData();
        ResetClassicCounters();
        HideAllBrick();
        m_Match.DailyClassicGameId = GameData.DailyClassicGameId;
        m_Match.MaxBrickHP = 0;
        CreateClassicBrick();
        Notify(UIChangeEventType.StartGame);
        SendBoardStep(GameMode.DailyClassicChallenge);
    }

    /// <summary>The ball count a classic match starts with: the snapshot's, else 1.</summary>
    public int ClassicStartBallCount() => m_Snapshot.StartBallCount;

    /// <summary>
    /// Generates one new line above the board: 5 or 6 bricks of the line's points (some of them doubles every 4
    /// or 5 lines), a laser every 4 or 5 lines, and one add-ball brick. At most 8 bricks, so a column stays free.
    /// </summary>
    public void CreateClassicBrick()
    {
        m_Classic.PlanLine(m_Scores.Score);
        IReadOnlyList<BrickType> kinds = m_Classic.Kinds;
        IReadOnlyList<int> points = m_Classic.Points;
        for (int i = 0; i < kinds.Count; i++)
        {
            int hp = points[i];
            BrickData data = m_MapBoards.BuildBrick(kinds[i], hp, hp > 0, m_Classic.TakeColumn(), ClassicLineRow);
            data.ShowDownLine = 1;
            m_Match.MaxBrickHP = Math.Max(m_Match.MaxBrickHP, hp);
            this.ShowBrick(data);
        }
        m_Classic.ClearLine();
    }

    /// <summary>The same rule as <see cref="CreateClassicBrick"/>.</summary>
    public void CreateDailyClassicChallengeBrick() => CreateClassicBrick();

    /// <summary>Bricks with points in a line of <paramref name="points"/>: 6 on every fifth line up to 80, then on every fourth; else 5.</summary>
    public static int ClassicLineBrickCount(int points) =>
        (points <= 80 && points % 5 == 0) || (points > 80 && points % 4 == 0) ? 6 : 5;

    /// <summary>The add-ball brick of a line: three balls every 50 lines, two every 10, else one.</summary>
    public static BrickType ClassicAddKind(int points) =>
        points % 50 == 0 ? BrickType.Add3 : points % 10 == 0 ? BrickType.Add2 : BrickType.Add1;

    /// <summary>Saves the snapshot of the current classic match.</summary>
    public void SaveClassicGame() =>
        SaveClassicData(m_Scores.Score, m_Classic.DoubleShowCD, m_Classic.LaserShowCD, m_Classic.CountDownNum, m_Match.HasADRevive, GetCurBallCount(), m_Board.Shown);

    /// <inheritdoc cref="ClassicSnapshot.Write"/>
    public void SaveClassicData(int curScore, int doubleCD, int laserCD, int countDownNum, bool hasRevive, int ballNum, IReadOnlyList<BrickLogic> brickLogics) =>
        m_Snapshot.Write(curScore, doubleCD, laserCD, countDownNum, hasRevive, ballNum, brickLogics);

    /// <summary>Forgets the classic snapshot.</summary>
    public void ClearClassicData() => m_Snapshot.Clear();

    /// <summary>Shows the bricks of the snapshot in their cells; the colour reference is their highest points.</summary>
    public void CreateClassicSaveBrick()
    {
        m_Classic.PendingLineBricks = -1;
        m_Classic.PendingObstacles = 0;
        IReadOnlyList<BrickData> saved = m_Snapshot.Bricks;
        int max = 0;
        for (int i = 0; i < saved.Count; i++) max = Math.Max(max, saved[i].HP);
        m_Match.MaxBrickHP = max;
        for (int i = 0; i < saved.Count; i++)
        {
            BrickData record = saved[i];
            BrickData data = m_MapBoards.BuildBrick(record.BrickType, record.HP, record.IsShowHP, record.XIndex, record.YIndex);
            data.InitSprite = record.InitSprite;
            data.GetDropGem = record.GetDropGem;
            data.IsObstacle = record.IsObstacle;
            data.IsIron = record.IsIron;
            this.ShowBrick(data);
        }
    }

    /// <summary>The last and best classic score, from the lines survived.</summary>
    public void RefreshClassicScore()
    {
        GameData.ClassicLastScore = m_Scores.Score;
        GameData.ClassicHighestScore = Math.Max(GameData.ClassicHighestScore, m_Scores.Score);
        SaveGameData();
    }

    /// <summary>
    /// The classic part of a turn end: one more line survived, the score records, the daily tiers (the third wins
    /// the daily match), then the next line.
    /// </summary>
    internal void ClassicTurnEnd()
    {
        m_Scores.Score++;
        RefreshClassicScore();
        bool dailyWon = false;
        if (m_Match.Mode == GameMode.DailyClassicChallenge)
        {
            RefreshDailyClassicScore();
            dailyWon = PayDailyClassicTier() == 3;
        }
        Notify(UIChangeEventType.RefreshScore);
        ReportClassicScore();
        if (dailyWon) StageWin();
        CreateClassicBrick();
    }

    /// <summary>Pays the first daily classic tier that can be paid; answers its number, or 0.</summary>
    private int PayDailyClassicTier()
    {
        IMatchRewards? rewards = Rewards;
        if (rewards == null) return 0;
        for (int tier = 1; tier <= 3; tier++)
        {
            if (!rewards.CanGetDailyClassicReward(tier)) continue;
            rewards.GetDailyClassicReward(tier);
            return tier;
        }
        return 0;
    }

    /// <summary>Every shown brick reports here; in <see cref="GameMode.Classic"/> the last brick of a new line or a new obstacle saves the snapshot.</summary>
    private void OnClassicBrickShow()
    {
        if (m_Match.Mode != GameMode.Classic) return;
        bool over = m_Scores.IsGameOver || m_Match.Ended;
        if (m_Classic.PendingObstacles > 0)
        {
            m_Classic.PendingObstacles--;
            if (m_Classic.PendingObstacles == 0 && !over) SaveClassicGame();
            return;
        }
        if (over || m_Classic.PendingLineBricks <= 0) return;
        m_Classic.PendingLineBricks--;
        if (m_Classic.PendingLineBricks == 0) SaveClassicGame();
    }
}
