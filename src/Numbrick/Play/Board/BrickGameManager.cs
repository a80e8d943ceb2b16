using System.Numerics;
using Numbrick.Data;
using Numbrick.Engine.Diagnostics;
using Numbrick.Play.Bricks;
using Numbrick.Play.Launcher;
using Numbrick.Play.Records;

namespace Numbrick.Play.Board;

/// <summary>
/// The rules engine: the one face of the current match and the saved progress record that screens and board
/// entities reach. Its state lives in parts of one job each: the board (<see cref="BrickBoard"/>), the score
/// keeper, the map loader, the progress rewards, the match state and timers, and the mode rules (classic lines,
/// cannon clock). Its work is done by parts it owns and calls: the <see cref="MatchMapReader"/> and the
/// <see cref="MapBoardBuilder"/> lay a match out from its map file, the <see cref="TurnEndResolver"/> and the
/// <see cref="BoardCheck"/> follow each volley, the <see cref="PropEffectApplier"/> applies the props, and the
/// <see cref="MatchEnding"/> and the <see cref="MatchRestarter"/> end, revive, restart and leave a match. The
/// partial files keep the public members thin and sequence the rest. It takes the input gate's commands for the
/// launcher. One instance per game, built with its services so a test can run a whole match headless. Main
/// thread only.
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
    private readonly BrickBoard m_Board = new();
    private readonly MapLoader m_Maps;
    private readonly ScoreKeeper m_Scores = new();
    private readonly ProgressRewards m_Progress;
    private readonly MatchEndTimers m_EndTimers;
    private readonly BoardCheck m_BoardCheck;
    private readonly TurnEndResolver m_TurnEnds;
    private readonly PropEffectApplier m_PropEffects;
    private readonly MatchMapReader m_MatchMaps;
    private readonly MapBoardBuilder m_MapBoards;
    private readonly MatchEnding m_Ending;
    private readonly MatchRestarter m_Restarter;
    private readonly MatchState m_Match = new();
    private readonly ClassicLineRule m_Classic = new();
    private readonly ClassicSnapshot m_Snapshot;
    private readonly CannonCountdown m_Cannon;
    private readonly GameOverText m_GameOverText = new();
    private readonly PreviewBoard m_Previews = new();

    public BrickGameManager(PlayServices services)
    {
        Services = services ?? throw new ArgumentNullException(nameof(services));
        Config = services.Config;
        Sounds = services.Sounds;
        m_Store = new GameDataStore(services.Settings);
        m_Maps = new MapLoader(services.Resources, OnMapLoaded, OnMapFailed);
        m_MatchMaps = new MatchMapReader(this, m_Maps);
        m_MapBoards = new MapBoardBuilder(this, m_Board, m_Match);
        m_EndTimers = new MatchEndTimers(services.Timers, GameOver, StageWin, AfterBoardMove);
        m_BoardCheck = new BoardCheck(this, m_Board, m_Match, m_Scores, m_EndTimers);
        m_TurnEnds = new TurnEndResolver(this, m_Board, m_Match, m_Scores, m_Classic, m_EndTimers, m_BoardCheck);
        m_PropEffects = new PropEffectApplier(this, m_Board, m_Match, m_Scores);
        m_Ending = new MatchEnding(this, m_Board, m_Match, m_Scores, m_BoardCheck);
        m_Restarter = new MatchRestarter(this, m_Board, m_Match, m_Maps);
        m_Cannon = new CannonCountdown(services.Timers, CannonTurnEndCountdownStep);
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
        m_Snapshot = new ClassicSnapshot(GameData, SaveGameData);
        m_Progress = new ProgressRewards(GameData, Config, SaveGameData, (kind, payload) => Notify(kind, payload));
        if (cannonUnlocked) RequestUnlockAnnouncement(Play.Rewards.TabType.Cannon);
        RefreshNextStageId();
        RefreshNextCannonId();
        m_Progress.CheckConfig();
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

    public GameMode CurGameMode => m_Match.Mode;

    public int CurStage => m_Match.Stage;

    /// <summary>The game in play, by number: a new one for every start and every restart in place, the same through a revive.</summary>
    public int GameNumber => m_Match.GameNumber;

    /// <summary>The bricks on the board in order of showing (bricks add and remove themselves).</summary>
    public IReadOnlyList<BrickLogic> Bricks => m_Board.Shown;

    /// <summary>Bricks built from the map file that wait above the visible rows.</summary>
    public IReadOnlyList<BrickData> WaitingBricks => m_Board.Waiting;

    public int Score => m_Scores.Score;

    public int CurTurnBrickNum => m_Scores.Combo;

    public int LeftLine => m_Match.LeftLine;

    public int MaxBrickHP => m_Match.MaxBrickHP;

    public bool IsWin => m_Scores.IsWin;

    public bool IsShowWarning => m_Scores.IsShowWarning;

    public bool IsGameOver => m_Scores.IsGameOver;

    public bool IsLastTurnRevive
    {
        get => m_Scores.IsLastTurnRevive;
        set => m_Scores.IsLastTurnRevive = value;
    }

    /// <summary>The one advertisement revive of this match is used.</summary>
    public bool HasADRevive
    {
        get => m_Match.HasADRevive;
        set => m_Match.HasADRevive = value;
    }

    /// <summary>Revives paid with gems in this match.</summary>
    public int GemReviveNum
    {
        get => m_Match.GemReviveNum;
        set => m_Match.GemReviveNum = value;
    }

    /// <summary>Rows the board moved at the last turn end.</summary>
    public int DownLine => m_Match.DownLine;

    /// <summary>True once the current match has been won or lost; a second ending is refused.</summary>
    public bool IsMatchEnded => m_Match.Ended;

    public IMatchScreen? CurGameForm { get; private set; }

    public WallLogic? WallLogic { get; private set; }

    public PlayerLogic? PlayerLogic { get; private set; }

    public bool IsCannon => m_Match.Mode == GameMode.Cannon;

    public float CellSize => IsCannon ? CannonBrickSize : BrickSize;

    public Vector3 CellStart => IsCannon ? CannonBrickStartPos : BrickStartPos;

    /// <summary>Highest visible row: 9, or 13 in the cannon mode.</summary>
    public int TopVisibleRow => IsCannon ? 13 : 9;

    /// <summary>
    /// World y of the arena's inner top edge: the top of the highest visible row of the current mode's grid (5.91,
    /// or 7.18 in the cannon mode). The standard grid keeps its constant: the same edge computed in single precision
    /// lands a hair off it, and every proven level's flights would change.
    /// </summary>
    public float FrameTopY => IsCannon ? CannonBrickStartPos.Y + ((TopVisibleRow + 0.5f) * CannonBrickSize) : BoardTemplates.FrameTop;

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
        m_Match.LauncherMissLogged = false;
        player.StartGame();
    }

    public IBrickHpLabel? GetBrickHPText(int entityId) => CurGameForm?.GetBrickHPText(entityId);

    internal void OnBrickShow(BrickLogic brick)
    {
        m_Board.Add(brick);
        OnClassicBrickShow();
    }

    internal void OnBrickHide(BrickLogic brick)
    {
        CurGameForm?.RemoveBrickHPText(brick.Id);
        m_Board.Remove(brick);
    }

    /// <summary>Hides every shown brick, last shown first.</summary>
    public void HideAllBrick() => m_Board.HideAll(Services.Entities);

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

    internal void Notify(UIChangeEventType kind, object? payload = null) => Services.Notifier?.Notify(kind, payload);

    /// <summary>A yes/no change; the flag goes out as one of two shared boxes, so a volley's speed-up boxes nothing.</summary>
    internal void Notify(UIChangeEventType kind, bool flag) => Notify(kind, flag ? s_BoxedTrue : s_BoxedFalse);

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

    internal void CancelTimers()
    {
        m_EndTimers.CancelAll();
        StopCannonCountdown();
    }

    private void LogDebug(string message) => Log.Debug(message);
}
