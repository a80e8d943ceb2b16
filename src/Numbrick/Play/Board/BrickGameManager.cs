using System.Numerics;
using Numbrick.Data;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Timers;
using Numbrick.Play.Bricks;
using Numbrick.Play.Launcher;
using Numbrick.Play.Records;

namespace Numbrick.Play.Board;

/// <summary>
/// The rules engine: owns the current match (mode, level, score, the bricks on the board and the rows waiting
/// above it, the win, warning and game-over flags) and the saved progress record. Screens and board entities reach
/// the match through it; it forwards input to the launcher. One instance per game, built with its services so a
/// test can run a whole match headless. Main thread only.
/// </summary>
public sealed partial class BrickGameManager
{
    public const int BrickLayer = 8;
    public const int WallLayer = 9;
    public const int MapPropLayer = 10;
    public const int BallLayer = 11;
    public const string GameGroup = "Game";
    public const string EffectGroup = "Effect";
    public const string ModelGroup = "Model";

    private static readonly object s_BoxedTrue = true;
    private static readonly object s_BoxedFalse = false;

    private readonly GameDataStore m_Store;
    private readonly List<BrickLogic> m_Bricks = new();
    private readonly List<BrickData> brickDatas = new();
    private readonly List<BrickLogic> m_BrickSnapshot = new();
    private readonly List<int> m_RandomPick = new();

    private GameMode m_CurGameMode;
    private int m_CurStage;
    private int mStartAddBallCount;
    private int m_Score;
    private int m_CurTurnBrickNum;
    private int m_LeftLine;
    private int m_MaxBrickHP;
    private bool m_IsWin;
    private bool m_IsShowWarning;
    private bool m_IsGameOver;
    private bool m_IsLastTurnRevive;
    private bool m_HasADRevive;
    private int m_GemReviveNum;
    private int mDownLine;
    private int m_MatchSerial;
    private bool m_MatchEnded;
    private TimerHandle GameOverTimer;
    private TimerHandle StageWinTimer;
    private TimerHandle GoDownAnimTimer;

    public BrickGameManager(PlayServices services)
    {
        Services = services ?? throw new ArgumentNullException(nameof(services));
        Config = services.Config;
        m_Store = new GameDataStore(services.Settings);
        BrickSize = Config.BrickSize;
        CannonBrickSize = Config.CannonBrickSize;
        GoDownAnimTime = Config.GoDownAnimTime;
        BrickStartPos = new Vector3(4 * BrickSize, 0.6f - (5 * BrickSize), 0f);
        CannonBrickStartPos = new Vector3(5 * CannonBrickSize, 0.6f - (6.5f * CannonBrickSize), 0f);
        MaxStageNum = Config.MaxStage;
        MaxCannonNum = Config.MaxCannon;

        var layers = services.Physics.Layers;
        if (layers.IndexOf("Brick") < 0) layers.Define(BrickLayer, "Brick");
        if (layers.IndexOf("Wall") < 0) layers.Define(WallLayer, "Wall");
        if (layers.IndexOf("MapProp") < 0) layers.Define(MapPropLayer, "MapProp");
        if (layers.IndexOf("Ball") < 0) layers.Define(BallLayer, "Ball");
        layers.SetCollision(BallLayer, BallLayer, false);
        services.Physics.CastsHitTriggers = false;

        services.Entities.AddEntityGroup(GameGroup);
        services.Entities.AddEntityGroup(EffectGroup);
        services.Entities.AddEntityGroup(ModelGroup);
        BoardTemplates.Register(this);
        AttachBoardEffects();

        GameData = m_Store.Load(MaxStageNum, MaxCannonNum, Config.UnlockCannon, out bool cannonUnlocked);
        if (cannonUnlocked) RequestUnlockAnnouncement(Play.Rewards.TabType.Cannon);
        RefreshNextStageId();
        RefreshNextCannonId();
        CheckRewardConfig();
        ReportClearedLevels();
    }

    public PlayServices Services { get; }

    public GameConfigData Config { get; }

    public GameData GameData { get; }

    public float BrickSize { get; }

    public float CannonBrickSize { get; }

    public float GoDownAnimTime { get; }

    public Vector3 BrickStartPos { get; }

    public Vector3 CannonBrickStartPos { get; }

    public Vector3 PlayerStartPos { get; } = new(0f, -5.6f, 0f);

    public Vector3 WallPos { get; } = new(0f, 0.6f, 0f);

    /// <summary>Launch x of the next hundred-ball match; NaN while unset.</summary>
    public float HundredBallPlayerStartPosX { get; set; } = float.NaN;

    public int MaxStageNum { get; }

    public int MaxCannonNum { get; }

    public int NextStageId { get; private set; }

    public int NextCannonId { get; private set; }

    public GameMode CurGameMode => m_CurGameMode;

    public int CurStage => m_CurStage;

    public StageInfo? CurStageInfo { get; private set; }

    public HundredBallInfo? CurHundredBallInfo { get; private set; }

    public DailyStageChallengeInfo? CurDailyStageChallengeInfo { get; private set; }

    public CannonInfo? CurCannonInfo { get; private set; }

    /// <summary>The bricks on the board in order of showing (bricks add and remove themselves).</summary>
    public IReadOnlyList<BrickLogic> Bricks => m_Bricks;

    /// <summary>Bricks built from the map file that wait above the visible rows.</summary>
    public IReadOnlyList<BrickData> WaitingBricks => brickDatas;

    public int Score => m_Score;

    public int CurTurnBrickNum => m_CurTurnBrickNum;

    public int LeftLine => m_LeftLine;

    public int MaxBrickHP => m_MaxBrickHP;

    public bool IsWin => m_IsWin;

    public bool IsShowWarning => m_IsShowWarning;

    public bool IsGameOver => m_IsGameOver;

    public bool IsLastTurnRevive
    {
        get => m_IsLastTurnRevive;
        set => m_IsLastTurnRevive = value;
    }

    /// <summary>The one advertisement revive of this match is used.</summary>
    public bool HasADRevive
    {
        get => m_HasADRevive;
        set => m_HasADRevive = value;
    }

    /// <summary>Revives paid with gems in this match.</summary>
    public int GemReviveNum
    {
        get => m_GemReviveNum;
        set => m_GemReviveNum = value;
    }

    /// <summary>Rows the board moved at the last turn end.</summary>
    public int DownLine => mDownLine;

    /// <summary>True once the current match has been won or lost; a second ending is refused.</summary>
    public bool IsMatchEnded => m_MatchEnded;

    /// <summary>Raised once per match, with true for a win, when the match ends.</summary>
    public event Action<bool>? MatchEnded;

    public IMatchScreen? CurGameForm { get; private set; }

    public WallLogic? WallLogic { get; private set; }

    public PlayerLogic? PlayerLogic { get; private set; }

    public bool IsCannon => m_CurGameMode == GameMode.Cannon;

    public float CellSize => IsCannon ? CannonBrickSize : BrickSize;

    public Vector3 CellStart => IsCannon ? CannonBrickStartPos : BrickStartPos;

    /// <summary>Highest visible row: 9, or 13 in the cannon mode.</summary>
    public int TopVisibleRow => IsCannon ? 13 : 9;

    /// <summary>The centre of cell (column, row) in the current mode's grid.</summary>
    public Vector3 CellCentre(int column, int row)
    {
        Vector3 start = CellStart;
        float size = CellSize;
        return new Vector3(start.X - (size * column), start.Y + (size * row), 0f);
    }

    public void SetGameForm(IMatchScreen gameForm)
    {
        CurGameForm = gameForm;
        CreateGame();
    }

    public void ClearGameForm() => CurGameForm = null;

    public void SetWallLogic(WallLogic wall) => WallLogic = wall;

    public void SetPlayerLogic(PlayerLogic player)
    {
        PlayerLogic = player;
        player.StartGame();
    }

    public IBrickHpLabel? GetBrickHPText(int entityId) => CurGameForm?.GetBrickHPText(entityId);

    internal void OnBrickShow(BrickLogic brick)
    {
        m_Bricks.Add(brick);
        OnClassicBrickShow();
    }

    internal void OnBrickHide(BrickLogic brick)
    {
        CurGameForm?.RemoveBrickHPText(brick.Id);
        m_Bricks.Remove(brick);
    }

    /// <summary>Hides every shown brick, last shown first.</summary>
    public void HideAllBrick()
    {
        for (int i = m_Bricks.Count - 1; i >= 0; i--)
        {
            if (i < m_Bricks.Count) Services.Entities.HideEntity(m_Bricks[i].Id);
        }
        m_Bricks.Clear();
    }

    public void SaveGameData() => m_Store.Save(GameData);

    public void SaveData() => SaveGameData();

    /// <summary>The first guided match is over: later starts go to the home screen.</summary>
    public void CompleteFirstGuide()
    {
        GameData.FirstGuide = true;
        SaveGameData();
    }

    /// <summary>Selects a ball skin (a shop item id) for the next matches and the home preview launcher.</summary>
    public void SelectBallSkin(int id)
    {
        GameData.SelectBallId = id;
        RefreshModelPlayerSkin();
        SaveGameData();
    }

    public StageData? GetStageData(int id) => Find(GameData.StageDatas, id);

    public StageData? GetCannonData(int id) => Find(GameData.CannonDatas, id);

    public void RefreshNextStageId() => NextStageId = NextId(GameData.StageDatas, NextStageId);

    public void RefreshNextCannonId() => NextCannonId = NextId(GameData.CannonDatas, NextCannonId);

    internal void Notify(PlayUIChange kind, object? payload = null) => Services.Notifier?.Notify(kind, payload);

    /// <summary>A yes/no change; the flag goes out as one of two shared boxes, so a volley's speed-up boxes nothing.</summary>
    internal void Notify(PlayUIChange kind, bool flag) => Notify(kind, flag ? s_BoxedTrue : s_BoxedFalse);

    private static StageData? Find(List<StageData> list, int id)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].StageId == id) return list[i];
        }
        return null;
    }

    private static int NextId(List<StageData> list, int current)
    {
        int next = current;
        bool stopped = false;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].HighestScore <= 0)
            {
                stopped = true;
                break;
            }
            next = list[i].StageId + 1;
        }
        if (stopped && next == 0) next = 1;
        return next;
    }

    private void CancelTimers()
    {
        Services.Timers.Cancel(ref GameOverTimer);
        Services.Timers.Cancel(ref StageWinTimer);
        Services.Timers.Cancel(ref GoDownAnimTimer);
        StopCannonCountdown();
    }

    private void LogDebug(string message) => Log.Debug(message);
}
