using System.Numerics;
using Numbrick.Core;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Framework.Pooling;
using Numbrick.Play.Bricks;
using Numbrick.Play.Records;
using Numbrick.Data;

namespace Numbrick.Play.Board;

public sealed partial class BrickGameManager
{
    public const string StageMapPath = AssetUtility.Root + "Modules/Game/MapData/StageInfo/mapdata{0}.txt";
    public const string HundredBallMapPath = AssetUtility.Root + "Modules/Game/MapData/HundredBallInfo/mapdata100ball_{0}.txt";
    public const string DailyMapPath = AssetUtility.Root + "Modules/Game/MapData/DailyChallengeInfo/mapdataDaily_{0}.txt";
    public const string CannonMapPath = AssetUtility.Root + "Modules/Game/MapData/CannonInfo/mapData_N{0}.txt";
    private const int HundredBallMapCount = 30;
    private const int Columns = 9;
    private const int CannonColumns = 11;

    public void ReadStageData(int stageNum) => LoadMap(QZString.Format(StageMapPath, stageNum), GameMode.Stage);

    public void ReadHundredBallData()
    {
        SendEvent("M100balls_Play_times");
        int id = GameData.HundredBallInfoId;
        GameData.HundredBallInfoId = id >= HundredBallMapCount ? 1 : id + 1;
        SaveGameData();
        LoadMap(QZString.Format(HundredBallMapPath, id), GameMode.HundredBall);
    }

    public void ReadDailyStageChallengeData(int stageNum) => LoadMap(QZString.Format(DailyMapPath, stageNum), GameMode.DailyStageChallenge);

    public void ReadCannonData(int stageNum) => LoadMap(QZString.Format(CannonMapPath, stageNum), GameMode.Cannon);

    /// <summary>Builds the stage board from <see cref="CurStageInfo"/>.</summary>
    public void CreateStageBrick()
    {
        if (CurStageInfo != null) CreateGridBoard(CurStageInfo.TypeData, CurStageInfo.HpData, halvePoints: false, keepWaiting: true);
    }

    public void CreateDailyStageChallengeBrick()
    {
        if (CurDailyStageChallengeInfo != null)
            CreateGridBoard(CurDailyStageChallengeInfo.TypeData, CurDailyStageChallengeInfo.HpData, halvePoints: true, keepWaiting: true);
    }

    public void CreateHundredBallBrick()
    {
        if (CurHundredBallInfo != null) CreateGridBoard(CurHundredBallInfo.TypeData, CurHundredBallInfo.HpData, halvePoints: false, keepWaiting: false);
    }

    public void CreateCannonBrick()
    {
        HideAllBrick();
        m_Match.MaxBrickHP = 0;
        ClearWaiting();
        if (CurCannonInfo == null) return;
        int[] kinds = CurCannonInfo.BlockKindList ?? Array.Empty<int>();
        int[] points = CurCannonInfo.BlockHpList ?? Array.Empty<int>();
        WarnShortPoints(kinds.Length, points.Length);
        int c = 0, r = 1, top = 1;
        for (int i = kinds.Length - 1; i >= 0; i--)
        {
            if (IsBuilt(kinds[i]))
            {
                var type = (BrickType)kinds[i];
                int hp = MapCellList.At(points, i);
                BrickData data = BuildBrick(type, hp, hp > 0 && type != BrickType.Glass, c, r);
                if (r <= 9) m_Match.MaxBrickHP = Math.Max(m_Match.MaxBrickHP, data.HP);
                m_Board.Waiting.Add(data);
            }
            top = r;
            if (++c >= CannonColumns)
            {
                c = 0;
                r++;
            }
        }
        BrickData marker = BuildBrick(BrickType.CannonTopBarrier, 0, false, 5, top + 2);
        m_Board.Waiting.Add(marker);
        m_Match.LeftLine = Math.Max(0, top - 13);
        Notify(UIChangeEventType.RefreshLineText);
        ShowWaitingUpTo(13);
    }

    private void CreateGridBoard(string typeText, string hpText, bool halvePoints, bool keepWaiting)
    {
        HideAllBrick();
        m_Match.MaxBrickHP = 0;
        ClearWaiting();
        int[] kinds = MapCellList.Parse(typeText);
        int[] points = MapCellList.Parse(hpText);
        WarnShortPoints(kinds.Length, points.Length);
        int c = 0, r = 1, top = 1;
        for (int i = kinds.Length - 1; i >= 0; i--)
        {
            if (IsBuilt(kinds[i]))
            {
                var type = (BrickType)kinds[i];
                int filePoints = MapCellList.At(points, i);
                if (halvePoints) filePoints /= 2;
                int hp = type == BrickType.Double ? filePoints * 2 : filePoints;
                BrickData data = BuildBrick(type, hp, filePoints > 0, c, r);
                if (r <= 9) m_Match.MaxBrickHP = Math.Max(m_Match.MaxBrickHP, data.HP);
                m_Board.Waiting.Add(data);
            }
            top = r;
            if (++c >= Columns)
            {
                c = 0;
                r++;
            }
        }

        if (!keepWaiting)
        {
            // Hundred-ball boards show every row at once, in the order built.
            for (int i = 0; i < m_Board.Waiting.Count; i++) this.ShowBrick(m_Board.Waiting[i]);
            m_Board.Waiting.Clear();
            return;
        }
        m_Match.LeftLine = Math.Max(0, top - 9);
        Notify(UIChangeEventType.RefreshLineText);
        ShowWaitingUpTo(9);
    }

    // A kind without an entity template (a barrier) would only fail to show, once per cell and row advance: its
    // cell stays empty instead. The cell still counts for the rows, so the board keeps its shape.
    private bool IsBuilt(int kind) =>
        kind != 0 && ShowEntityExtension.BrickAsset(Services.Tables, (BrickType)kind, IsCannon).Length > 0;

    private BrickData BuildBrick(BrickType type, int hp, bool showHp, int column, int row)
    {
        BrickData data = ReferencePool.Acquire<BrickData>();
        data.Fill(0);
        data.BrickType = type;
        data.HP = hp;
        data.IsShowHP = showHp;
        data.XIndex = column;
        data.YIndex = row;
        data.ShowDownLine = 0;
        data.Position = CellCentre(column, row);
        float turn = type switch
        {
            BrickType.Triangle2 => 90f,
            BrickType.Triangle3 => 180f,
            BrickType.Triangle4 => 270f,
            _ => 0f,
        };
        data.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn * MathF.PI / 180f);
        data.InitSprite = string.Empty;
        return data;
    }

    private void ShowWaitingUpTo(int topRow)
    {
        for (int i = m_Board.Waiting.Count - 1; i >= 0; i--)
        {
            if (m_Board.Waiting[i].YIndex > topRow) continue;
            BrickData data = m_Board.Waiting[i];
            m_Board.Waiting.RemoveAt(i);
            this.ShowBrick(data);
        }
    }

    private void ClearWaiting()
    {
        m_Board.ReleaseWaiting();
    }

    private static void WarnShortPoints(int kinds, int points)
    {
        if (points < kinds) Log.Warning($"A map file lists {kinds} cells but {points} points; the missing points read as 0.");
    }

    private void LoadMap(string path, GameMode mode) => m_Maps.Load(path, MapPurpose.Match, mode);

    private void OnMapLoaded(MapRequest request, object record)
    {
        if (request.Purpose == MapPurpose.Preview)
        {
            OnPreviewLoaded(request, record);
            return;
        }
        switch (record)
        {
            case StageInfo stage: CurStageInfo = stage; break;
            case HundredBallInfo hundred: CurHundredBallInfo = hundred; break;
            case DailyStageChallengeInfo daily: CurDailyStageChallengeInfo = daily; break;
            case CannonInfo cannon: CurCannonInfo = cannon; break;
        }
        OpenOrCreateGame();
    }

    private void OnMapFailed(MapRequest request, string assetName, string errorMessage)
    {
        if (request.Purpose == MapPurpose.Match) MapLoadFailed?.Invoke(assetName, errorMessage);
    }

    /// <summary>Raised when the current match's map file cannot be loaded or read; the match does not start.</summary>
    public event Action<string, string>? MapLoadFailed;
}
