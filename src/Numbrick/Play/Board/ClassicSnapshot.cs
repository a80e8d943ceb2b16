using System.Numerics;
using Numbrick.Engine.Diagnostics;
using Numbrick.Play.Bricks;
using Numbrick.Play.Records;

namespace Numbrick.Play.Board;

/// <summary>
/// The saved classic match in the progress record, so a classic match can be left and resumed: its counters, its
/// ball count and the bricks on the board. Broken bricks (by a revive, or hit down to 0 points and not yet removed)
/// are left out: restored, they would come back solid and never leave the board.
/// </summary>
public sealed class ClassicSnapshot
{
    private readonly GameData m_Data;
    private readonly Action m_Save;
    private readonly List<BrickData> m_Spare = new();

    public ClassicSnapshot(GameData data, Action save)
    {
        m_Data = data ?? throw new ArgumentNullException(nameof(data));
        m_Save = save ?? throw new ArgumentNullException(nameof(save));
        DropUnplayableBricks();
    }

    /// <summary>A snapshot is saved (it holds at least one brick).</summary>
    public bool Exists => m_Data.ClassicSaveDatas.Count > 0;

    /// <summary>The saved brick records.</summary>
    public IReadOnlyList<BrickData> Bricks => m_Data.ClassicSaveDatas;

    /// <summary>The ball count a classic match starts with: the snapshot's, else 1.</summary>
    public int StartBallCount => Exists ? Math.Max(1, m_Data.ClassicBallNum) : 1;

    /// <summary>Writes a snapshot and saves the progress record.</summary>
    public void Write(int curScore, int doubleCD, int laserCD, int countDownNum, bool hasRevive, int ballNum, IReadOnlyList<BrickLogic> brickLogics)
    {
        m_Data.ClassicCurScore = curScore;
        m_Data.ClassicDoubleCD = doubleCD;
        m_Data.ClassicLaserCD = laserCD;
        m_Data.CountDownNum = countDownNum;
        m_Data.ClassicHasRevive = hasRevive;
        m_Data.ClassicBallNum = ballNum;
        List<BrickData> saved = m_Data.ClassicSaveDatas;
        int count = 0;
        for (int i = 0; i < brickLogics.Count; i++)
        {
            BrickLogic brick = brickLogics[i];
            if (!brick.Available || IsBroken(brick)) continue;
            if (count == saved.Count) saved.Add(m_Spare.Count > 0 ? TakeSpare() : new BrickData());
            CopyInto(saved[count++], brick.Data);
        }
        // Records of a fuller board wait for the next one, so a turn end writes into records it already has.
        for (int i = saved.Count - 1; i >= count; i--) m_Spare.Add(saved[i]);
        saved.RemoveRange(count, saved.Count - count);
        m_Save();
    }

    /// <summary>Forgets the snapshot.</summary>
    public void Clear()
    {
        m_Spare.AddRange(m_Data.ClassicSaveDatas);
        m_Data.ClassicSaveDatas.Clear();
        m_Save();
    }

    /// <summary>
    /// Leaves out stored bricks no classic match can hold: of no known kind, or in a cell off the board (above the
    /// row new lines enter at, or outside the columns). Each is logged.
    /// </summary>
    private void DropUnplayableBricks()
    {
        List<BrickData> saved = m_Data.ClassicSaveDatas;
        for (int i = saved.Count - 1; i >= 0; i--)
        {
            BrickData? brick = saved[i];
            if (brick is not null && Enum.IsDefined(brick.BrickType) && brick.BrickType != BrickType.None
                && brick.XIndex >= 0 && brick.XIndex < MapBoardBuilder.Columns && brick.YIndex >= 0 && brick.YIndex <= BrickGameManager.ClassicLineRow)
                continue;
            Log.Warning(brick is null
                ? $"The stored classic match holds an empty brick {i}; it is left out."
                : $"The stored classic match holds brick {i} of kind {(int)brick.BrickType} in cell ({brick.XIndex}, {brick.YIndex}), which no match can hold; it is left out.");
            saved.RemoveAt(i);
        }
    }

    /// <summary>Every field the snapshot keeps, and the others as a fresh record has them, so the saved text is the same.</summary>
    private static void CopyInto(BrickData record, BrickData data)
    {
        record.Clear();
        record.InfoId = 0;
        record.Rotation = Quaternion.Identity;
        record.BrickType = data.BrickType;
        record.HP = data.HP;
        record.InitSprite = data.InitSprite;
        record.IsShowHP = data.IsShowHP;
        record.XIndex = data.XIndex;
        record.YIndex = data.YIndex;
        record.GetDropGem = data.GetDropGem;
        record.IsObstacle = data.IsObstacle;
        record.IsIron = data.IsIron;
    }

    private BrickData TakeSpare()
    {
        BrickData record = m_Spare[^1];
        m_Spare.RemoveAt(m_Spare.Count - 1);
        return record;
    }

    /// <summary>Broken by a revive, or hit down to no points and waiting to be removed.</summary>
    private static bool IsBroken(BrickLogic brick) => brick.IsReviveHit || (brick.IsHit && brick.Data.HP <= 0);
}
