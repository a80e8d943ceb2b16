using System.Numerics;
using Numbrick.Core;
using Numbrick.Engine.Framework.Pooling;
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
    public const float PreviewPlayerY = -5.6f;

    private const int PreviewTopRow = 9;


    /// <summary>The home background form that draws the preview labels, while it is open.</summary>
    public IHomePreviewLabels? CurBGForm { get; private set; }

    public ModelPlayerLogic? ModelPlayerLogic { get; private set; }

    /// <summary>The preview bricks shown now.</summary>
    public IReadOnlyList<ModelBrickLogic> ModelBricks => m_Previews.Shown;

    public void SetBGForm(IHomePreviewLabels form) => CurBGForm = form;

    public void ClearBGForm() => CurBGForm = null;

    /// <summary>The open top bar, registered by itself when it opens; null while closed.</summary>
    public IPlayerInfoForm? CurPlayerInfoForm { get; set; }

    public void ClearPlayerInfoForm() => CurPlayerInfoForm = null;

    /// <summary>Rebuilds the four previews from the record's daily slots and next hundred-ball map.</summary>
    public void LoadHomeModelBrick()
    {
        HideHomeModelBrick();
        ReadAndCreateDailyHomeBrick(GameData.DailyStageChallengeId1, 1);
        ReadAndCreateDailyHomeBrick(GameData.DailyStageChallengeId2, 2);
        ReadAndCreateDailyHomeBrick(GameData.DailyStageChallengeId3, 3);
        ReadAndCreateHundredHomeBrick(HundredBallPreviewSlot);
    }

    /// <summary>Hides every preview brick, last shown first; map files still loading will not show, so a rebuild never shows a preview twice.</summary>
    public void HideHomeModelBrick()
    {
        m_Maps.StartGeneration(MapPurpose.Preview);
        m_Previews.HideAll(Services.Entities);
    }

    public void ReadAndCreateDailyHomeBrick(int stageNum, int dailyIndex) =>
        m_Maps.Load(QZString.Format(DailyMapPath, stageNum), MapPurpose.Preview, GameMode.DailyStageChallenge, dailyIndex);

    public void ReadAndCreateHundredHomeBrick(int dailyIndex) =>
        m_Maps.Load(QZString.Format(HundredBallMapPath, GameData.HundredBallInfoId), MapPurpose.Preview, GameMode.HundredBall, dailyIndex);

    /// <summary>The hundred-ball preview launcher takes the newly selected skin.</summary>
    public void RefreshModelPlayerSkin()
    {
        if (ModelPlayerLogic == null) return;
        ModelPlayerLogic.Data.InitBallData(Services.Tables.BallSkin(GameData.SelectBallId), Config);
        ModelPlayerLogic.ReloadIcon();
    }

    internal void OnModelBrickShow(ModelBrickLogic brick) => m_Previews.Add(brick);

    internal void OnModelBrickHide(ModelBrickLogic brick)
    {
        CurBGForm?.HideHPText(brick.Id);
        m_Previews.Remove(brick);
    }

    internal void OnModelPlayerShow(ModelPlayerLogic player) => ModelPlayerLogic = player;

    private void OnPreviewLoaded(MapRequest request, object record)
    {
        if (record is HundredBallInfo hundred) BuildHundredPreview(hundred, request.Slot);
        else if (record is DailyStageChallengeInfo daily) BuildDailyPreview(daily, request.Slot);
    }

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
                m_Previews.Building.Add(PreviewBrick(type, hp, false, c, r, slot, -0.5f));
                m_Match.MaxBrickHP = Math.Max(m_Match.MaxBrickHP, hp);
            }
            if (++c >= MapBoardBuilder.Columns)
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
                m_Previews.Building.Add(PreviewBrick(type, hp, hp > 0, c, r, slot, 0f));
                if (r <= PreviewTopRow) m_Match.MaxBrickHP = Math.Max(m_Match.MaxBrickHP, hp);
            }
            if (++c >= MapBoardBuilder.Columns)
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
        BrickData data = m_MapBoards.BuildBrick(type, hp, showHp, column, row);
        data.Position = new Vector3(
            BrickStartPos.X - (BrickSize * column) + (PreviewSlotOffset * slot),
            (BrickSize * row) + BrickStartPos.Y + yShift,
            0f);
        return data;
    }

    /// <summary>Previews show at once, so a rebuild can never meet a preview still on its way in.</summary>
    private void ShowPreviewRecords()
    {
        for (int i = 0; i < m_Previews.Building.Count; i++)
        {
            BrickData data = m_Previews.Building[i];
            string asset = ShowEntityExtension.ModelBrickAsset(Services.Tables, data.BrickType);
            if (Services.Entities.ShowEntityNow(data.Id, typeof(ModelBrickLogic), ShowEntityExtension.Path(asset), ModelGroup, data) == null)
                ReferencePool.Release(data);
        }
        m_Previews.Building.Clear();
    }
}
