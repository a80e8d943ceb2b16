using System.Numerics;
using System.Text.Json;
using Numbrick.Core;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Framework.Pooling;
using Numbrick.Engine.Framework.Resources;
using Numbrick.Play.Bricks;
using Numbrick.Play.Launcher;
using Numbrick.Play.Previews;
using Numbrick.Play.Records;

namespace Numbrick.Play.Board;

/// <summary>
/// The home screen's live previews: the three daily stages and the next hundred-ball map, built from their map
/// files far to the right of the play field, where the preview cameras look.
/// </summary>
public sealed partial class BrickGameManager
{
    /// <summary>World units between the play field and preview slot 1, and between two slots.</summary>
    public const float PreviewSlotOffset = 20f;

    public const int HundredBallPreviewSlot = 4;

    /// <summary>Launch line of the preview launcher.</summary>
    public const float PreviewPlayerY = -3.98f;

    private const int PreviewTopRow = 9;

    private readonly List<ModelBrickLogic> m_ModelBricks = new();
    private readonly List<BrickData> m_PreviewRecords = new();
    private LoadAssetCallbacks? m_PreviewCallbacks;

    // Every build and every tear-down starts a new generation: a map file that arrives for an older one is dropped,
    // so a rebuild never shows a preview twice.
    private int m_PreviewBuild;

    /// <summary>The home background form that draws the preview labels, while it is open.</summary>
    public IHomePreviewLabels? CurBGForm { get; private set; }

    public ModelPlayerLogic? ModelPlayerLogic { get; private set; }

    /// <summary>The preview bricks shown now.</summary>
    public IReadOnlyList<ModelBrickLogic> ModelBricks => m_ModelBricks;

    public void SetBGForm(IHomePreviewLabels form) => CurBGForm = form;

    public void ClearBGForm() => CurBGForm = null;

    /// <summary>Rebuilds the four previews from the record's daily slots and next hundred-ball map.</summary>
    public void LoadHomeModelBrick()
    {
        HideHomeModelBrick();
        ReadAndCreateDailyHomeBrick(GameData.DailyStageChallengeId1, 1);
        ReadAndCreateDailyHomeBrick(GameData.DailyStageChallengeId2, 2);
        ReadAndCreateDailyHomeBrick(GameData.DailyStageChallengeId3, 3);
        ReadAndCreateHundredHomeBrick(HundredBallPreviewSlot);
    }

    /// <summary>Hides every preview brick, last shown first; map files still loading will not show.</summary>
    public void HideHomeModelBrick()
    {
        m_PreviewBuild++;
        for (int i = m_ModelBricks.Count - 1; i >= 0; i--)
        {
            if (i < m_ModelBricks.Count) Services.Entities.HideEntity(m_ModelBricks[i].Id);
        }
        m_ModelBricks.Clear();
    }

    public void ReadAndCreateDailyHomeBrick(int stageNum, int dailyIndex) =>
        LoadPreview(QZString.Format(DailyMapPath, stageNum), dailyIndex, hundredBall: false);

    public void ReadAndCreateHundredHomeBrick(int dailyIndex) =>
        LoadPreview(QZString.Format(HundredBallMapPath, GameData.HundredBallInfoId), dailyIndex, hundredBall: true);

    /// <summary>The hundred-ball preview launcher takes the newly selected skin.</summary>
    public void RefreshModelPlayerSkin()
    {
        if (ModelPlayerLogic == null) return;
        ModelPlayerLogic.Data.InitBallData(Services.Tables.BallSkin(GameData.SelectBallId), Config);
        ModelPlayerLogic.ReloadIcon();
    }

    internal void OnModelBrickShow(ModelBrickLogic brick) => m_ModelBricks.Add(brick);

    internal void OnModelBrickHide(ModelBrickLogic brick)
    {
        CurBGForm?.HideHPText(brick.Id);
        m_ModelBricks.Remove(brick);
    }

    internal void OnModelPlayerShow(ModelPlayerLogic player) => ModelPlayerLogic = player;

    private void LoadPreview(string path, int dailyIndex, bool hundredBall)
    {
        m_PreviewCallbacks ??= new LoadAssetCallbacks(OnPreviewLoaded, OnPreviewFailed);
        Services.Resources.LoadAsset<string>(path, m_PreviewCallbacks, new PreviewRequest(m_PreviewBuild, dailyIndex, hundredBall));
    }

    private void OnPreviewLoaded(string assetName, object asset, object? userData)
    {
        if (userData is not PreviewRequest request || request.Build != m_PreviewBuild)
        {
            Log.Info($"The preview map '{assetName}' arrived after the previews were rebuilt and is dropped.");
            return;
        }
        string text = asset as string ?? string.Empty;
        string? fault;
        try
        {
            fault = request.HundredBall
                ? Keep(Parse<HundredBallInfo>(text), MapFileRules.FindFault, info => BuildHundredPreview(info, request.Slot))
                : Keep(Parse<DailyStageChallengeInfo>(text), MapFileRules.FindFault, info => BuildDailyPreview(info, request.Slot));
        }
        catch (JsonException e)
        {
            fault = "the file is not a map record: " + e.Message;
        }
        if (fault != null) OnPreviewFailed(assetName, assetName, fault, userData);
    }

    private void OnPreviewFailed(string assetName, string path, string errorMessage, object? userData) =>
        Log.Error(QZString.Format("Can not load stageInfo '{0}' from '{1}' with error message '{2}'.", assetName, path, errorMessage));

    /// <summary>Daily boards show rows 1 to 9 with halved points and no labels.</summary>
    private void BuildDailyPreview(DailyStageChallengeInfo info, int slot)
    {
        int[] kinds = MapCellList.Parse(info.TypeData);
        int[] points = MapCellList.Parse(info.HpData);
        int c = 0, r = 1;
        for (int i = kinds.Length - 1; i >= 0 && r <= PreviewTopRow; i--)
        {
            if (kinds[i] != 0)
            {
                var type = (BrickType)kinds[i];
                int filePoints = MapCellList.At(points, i) / 2;
                int hp = type == BrickType.Double ? filePoints * 2 : filePoints;
                m_PreviewRecords.Add(PreviewBrick(type, hp, false, c, r, slot, -0.5f));
                m_MaxBrickHP = Math.Max(m_MaxBrickHP, hp);
            }
            if (++c >= Columns)
            {
                c = 0;
                r++;
            }
        }
        ShowPreviewRecords();
    }

    /// <summary>Hundred-ball boards show every row with full points, then place the shared launcher.</summary>
    private void BuildHundredPreview(HundredBallInfo info, int slot)
    {
        int[] kinds = MapCellList.Parse(info.TypeData);
        int[] points = MapCellList.Parse(info.HpData);
        int c = 0, r = 1;
        for (int i = kinds.Length - 1; i >= 0; i--)
        {
            if (kinds[i] != 0)
            {
                var type = (BrickType)kinds[i];
                int filePoints = MapCellList.At(points, i);
                int hp = type == BrickType.Double ? filePoints * 2 : filePoints;
                m_PreviewRecords.Add(PreviewBrick(type, hp, hp > 0, c, r, slot, 0f));
                if (r <= PreviewTopRow) m_MaxBrickHP = Math.Max(m_MaxBrickHP, hp);
            }
            if (++c >= Columns)
            {
                c = 0;
                r++;
            }
        }
        ShowPreviewRecords();

        if (float.IsNaN(HundredBallPlayerStartPosX)) HundredBallPlayerStartPosX = QZMath.RandomFloatRange(-4.5f, 4.5f);
        var position = new Vector3(HundredBallPlayerStartPosX + (PreviewSlotOffset * slot), PreviewPlayerY, PlayerStartPos.Z);
        if (ModelPlayerLogic == null)
        {
            PlayerData data = ReferencePool.Acquire<PlayerData>();
            data.Fill(Services.Tables.EntityId(PlayTables.PlayerRow));
            data.CurBallCount = 100;
            data.AddBallCount = 0;
            data.PlayerStartPos = position;
            data.Position = position;
            data.GameMode = GameMode.HundredBall;
            data.InitBallData(Services.Tables.BallSkin(GameData.SelectBallId), Config);
            Services.Entities.ShowEntityNow(data.Id, typeof(ModelPlayerLogic),
                ShowEntityExtension.Path(Services.Tables.EntityAsset(PlayTables.PlayerRow)), ModelGroup, data);
        }
        else
        {
            ModelPlayerLogic.Data.InitBallData(Services.Tables.BallSkin(GameData.SelectBallId), Config);
            ModelPlayerLogic.Data.PlayerStartPos = position;
            ModelPlayerLogic.MoveTo(position);
        }
    }

    private BrickData PreviewBrick(BrickType type, int hp, bool showHp, int column, int row, int slot, float yShift)
    {
        BrickData data = BuildBrick(type, hp, showHp, column, row);
        data.Position = new Vector3(
            BrickStartPos.X - (BrickSize * column) + (PreviewSlotOffset * slot),
            (BrickSize * row) + BrickStartPos.Y + yShift,
            0f);
        return data;
    }

    /// <summary>Previews show at once, so a rebuild can never meet a preview still on its way in.</summary>
    private void ShowPreviewRecords()
    {
        for (int i = 0; i < m_PreviewRecords.Count; i++)
        {
            BrickData data = m_PreviewRecords[i];
            string asset = ShowEntityExtension.ModelBrickAsset(Services.Tables, data.BrickType);
            if (Services.Entities.ShowEntityNow(data.Id, typeof(ModelBrickLogic), ShowEntityExtension.Path(asset), ModelGroup, data) == null)
                ReferencePool.Release(data);
        }
        m_PreviewRecords.Clear();
    }

    private sealed record PreviewRequest(int Build, int Slot, bool HundredBall);
}
