using System.Numerics;
using Numbrick.Data;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Framework.Pooling;
using Numbrick.Play.Bricks;
using Numbrick.Play.Records;

namespace Numbrick.Play.Board;

/// <summary>
/// Builds the match board from a loaded map record: which cells become bricks, with which kind and points, which
/// rows show at once and which wait above the board, and the end marker of a cannon level. Cells are read from the
/// end of the lists: the last cell is column 0 of row 1. Owned by the rules engine; main thread only.
/// </summary>
public sealed class MapBoardBuilder
{
    /// <summary>Columns of a map row in the normal modes.</summary>
    public const int Columns = 9;

    /// <summary>Columns of a map row in the cannon mode.</summary>
    public const int CannonColumns = 11;

    private readonly BrickGameManager m_Game;
    private readonly BrickBoard m_Board;
    private readonly MatchState m_Match;

    public MapBoardBuilder(BrickGameManager game, BrickBoard board, MatchState match)
    {
        m_Game = game;
        m_Board = board;
        m_Match = match;
    }

    /// <summary>The stage board; rows above row 9 wait. Nothing is built without a record.</summary>
    public void BuildStage(StageInfo? info)
    {
        if (info != null) BuildGrid(info.TypeData, info.HpData, CellPoints.AsFile, keepWaiting: true);
    }

    /// <summary>The daily stage board, with the file's points halved; rows above row 9 wait.</summary>
    public void BuildDaily(DailyStageChallengeInfo? info)
    {
        if (info != null) BuildGrid(info.TypeData, info.HpData, CellPoints.Halved, keepWaiting: true);
    }

    /// <summary>The hundred-ball board: every row shows at once.</summary>
    public void BuildHundredBall(HundredBallInfo? info)
    {
        if (info != null) BuildGrid(info.TypeData, info.HpData, CellPoints.AsFile, keepWaiting: false);
    }

    /// <summary>
    /// The cannon board on its 11 columns, with the top barrier two rows above the last map row; rows above row 13
    /// wait. The old board is cleared even without a record.
    /// </summary>
    public void BuildCannon(CannonInfo? info)
    {
        ClearBoard();
        if (info == null) return;
        int top = FillWaiting(info.BlockKindList ?? Array.Empty<int>(), info.BlockHpList ?? Array.Empty<int>(), CannonColumns, CellPoints.Cannon);
        m_Board.Waiting.Add(BuildBrick(BrickType.CannonTopBarrier, 0, false, 5, top + 2));
        ShowRowsUpTo(top, 13);
    }

    /// <summary>A pooled brick record for cell (<paramref name="column"/>, <paramref name="row"/>), placed at the cell's centre and turned by its kind.</summary>
    public BrickData BuildBrick(BrickType type, int hp, bool showHp, int column, int row)
    {
        BrickData data = ReferencePool.Acquire<BrickData>();
        data.Fill(0);
        data.BrickType = type;
        data.HP = hp;
        data.IsShowHP = showHp;
        data.XIndex = column;
        data.YIndex = row;
        data.ShowDownLine = 0;
        data.Position = m_Game.CellCentre(column, row);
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

    private void BuildGrid(string typeText, string hpText, CellPoints rule, bool keepWaiting)
    {
        ClearBoard();
        int top = FillWaiting(MapCellList.Parse(typeText), MapCellList.Parse(hpText), Columns, rule);
        if (!keepWaiting)
        {
            // Hundred-ball boards show every row at once, in the order built.
            List<BrickData> waiting = m_Board.Waiting;
            for (int i = 0; i < waiting.Count; i++) m_Game.ShowBrick(waiting[i]);
            waiting.Clear();
            return;
        }
        ShowRowsUpTo(top, 9);
    }

    private void ClearBoard()
    {
        m_Game.HideAllBrick();
        m_Match.MaxBrickHP = 0;
        m_Board.ReleaseWaiting();
    }

    /// <summary>
    /// Builds a waiting brick for every cell of a kind that shows, row by row from row 1, and answers the top row.
    /// The colour reference is the most points on the first nine rows.
    /// </summary>
    private int FillWaiting(int[] kinds, int[] points, int columns, CellPoints rule)
    {
        WarnShortPoints(kinds.Length, points.Length);
        int c = 0, r = 1, top = 1;
        for (int i = kinds.Length - 1; i >= 0; i--)
        {
            if (IsBuilt(kinds[i]))
            {
                var type = (BrickType)kinds[i];
                int filePoints = MapCellList.At(points, i);
                if (rule == CellPoints.Halved) filePoints /= 2;
                BrickData data = rule == CellPoints.Cannon
                    ? BuildBrick(type, filePoints, filePoints > 0 && type != BrickType.Glass, c, r)
                    : BuildBrick(type, type == BrickType.Double ? filePoints * 2 : filePoints, filePoints > 0, c, r);
                if (r <= 9) m_Match.MaxBrickHP = Math.Max(m_Match.MaxBrickHP, data.HP);
                m_Board.Waiting.Add(data);
            }
            top = r;
            if (++c >= columns)
            {
                c = 0;
                r++;
            }
        }
        return top;
    }

    /// <summary>Map rows up to <paramref name="mapTop"/> above the visible <paramref name="topRow"/> are still to come; the waiting bricks up to it show now.</summary>
    private void ShowRowsUpTo(int mapTop, int topRow)
    {
        m_Match.LeftLine = Math.Max(0, mapTop - topRow);
        m_Game.Notify(UIChangeEventType.RefreshLineText);
        List<BrickData> waiting = m_Board.Waiting;
        for (int i = waiting.Count - 1; i >= 0; i--)
        {
            if (waiting[i].YIndex > topRow) continue;
            BrickData data = waiting[i];
            waiting.RemoveAt(i);
            m_Game.ShowBrick(data);
        }
    }

    // A kind without an entity template (a barrier) would only fail to show, once per cell and row advance: its
    // cell stays empty instead. The cell still counts for the rows, so the board keeps its shape.
    private bool IsBuilt(int kind) =>
        kind != 0 && ShowEntityExtension.BrickAsset(m_Game.Services.Tables, (BrickType)kind, m_Game.IsCannon).Length > 0;

    private static void WarnShortPoints(int kinds, int points)
    {
        if (points < kinds) Log.Warning($"A map file lists {kinds} cells but {points} points; the missing points read as 0.");
    }

    /// <summary>How a map file's points become a brick's: as they stand (doubles twice), halved first, or the cannon's (as they stand).</summary>
    private enum CellPoints
    {
        AsFile,
        Halved,
        Cannon,
    }
}
