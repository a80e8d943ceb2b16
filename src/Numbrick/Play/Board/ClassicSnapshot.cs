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
        saved.Clear();
        for (int i = 0; i < brickLogics.Count; i++)
        {
            BrickLogic brick = brickLogics[i];
            if (!brick.Available || IsBroken(brick)) continue;
            BrickData data = brick.Data;
            saved.Add(new BrickData
            {
                BrickType = data.BrickType,
                HP = data.HP,
                InitSprite = data.InitSprite,
                IsShowHP = data.IsShowHP,
                XIndex = data.XIndex,
                YIndex = data.YIndex,
                GetDropGem = data.GetDropGem,
                IsObstacle = data.IsObstacle,
                IsIron = data.IsIron,
            });
        }
        m_Save();
    }

    /// <summary>Forgets the snapshot.</summary>
    public void Clear()
    {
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

    /// <summary>Broken by a revive, or hit down to no points and waiting to be removed.</summary>
    private static bool IsBroken(BrickLogic brick) => brick.IsReviveHit || (brick.IsHit && brick.Data.HP <= 0);
}
