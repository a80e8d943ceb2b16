using Numbrick.Core;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Framework.Pooling;
using Numbrick.Play.Bricks;
using Numbrick.Play.Props;
using Numbrick.Data.DataTables;

namespace Numbrick.Play.Board;

/// <summary>
/// The effects of the props the match screen fires, after it has paid for them. Each use reads its numbers from
/// the prop's table row; a prop without a row logs and does nothing, and answers false (0 for the timed ones).
/// </summary>
public sealed partial class BrickGameManager
{
    /// <summary>Rows of the laser prop: 1 to 9 (row 0 is the bottom line).</summary>
    private const int LaserTopRow = 9;

    private readonly List<BrickIndexData> m_LaserCells = new(81);
    private readonly List<BrickIndexData> m_LaserPicked = new(9);

    /// <summary>The prop rows by prop (the inventory's, or the table's); null leaves every prop without its row.</summary>
    public IPropRows? PropRows { get; set; }

    /// <summary>This turn's balls times the row's ball factor.</summary>
    public bool UseAddBallProp()
    {
        Analytics?.OnEvent("porpuse_plus");
        QZPropInfo? info = PropRow(PropId.AddBall);
        if (info == null) return false;
        PlayerLogic?.UseAddBallProp(info.EffectTime);
        return true;
    }

    /// <summary>The advertisement reward: this turn's extra balls become <paramref name="count"/>.</summary>
    public void AdAdBall(int count)
    {
        Analytics?.OnEvent("porpuse_plusball");
        PlayerLogic?.AdAdBall(count);
    }

    /// <summary>The aim preview reaches the row's length, reflects the row's number of times, and off bricks too.</summary>
    public bool UseAimLine()
    {
        QZPropInfo? info = PropRow(PropId.AimLine);
        if (info == null) return false;
        if (PlayerLogic == null) return true;
        PlayerLogic.MaxDistance = info.EffectTime;
        PlayerLogic.MaxReflectTimes = info.Damage;
        PlayerLogic.UseProp = true;
        return true;
    }

    /// <summary>
    /// Every active brick with points, last shown first, takes one hit of its points times the row's rate (at least
    /// 1); then the board is checked without ending the turn.
    /// </summary>
    public bool UseLightning(QZPropInfo? info)
    {
        if (info == null)
        {
            Log.Error("The lightning prop was fired without its prop row; nothing happens.");
            return false;
        }
        Analytics?.OnEvent("porpuse_thunder");
        // A hit can break a bomb, whose sweep walks the board too: walk a copy, appended past any outer walk.
        int start = m_BrickSnapshot.Count;
        m_BrickSnapshot.AddRange(m_Bricks);
        int end = m_BrickSnapshot.Count;
        try
        {
            for (int i = end - 1; i >= start; i--)
            {
                BrickLogic brick = m_BrickSnapshot[i];
                if (!brick.Available || !brick.SceneObject.ActiveSelf || brick.Data.HP <= 0) continue;
                brick.OnBallHit(GetLightningDamage(brick.Data.HP, info.EffectTime));
            }
        }
        finally
        {
            m_BrickSnapshot.RemoveRange(start, end - start);
        }
        CheckStageStatus(false, false);
        return true;
    }

    /// <summary>The lightning rule: the ceiling of <paramref name="hp"/> × <paramref name="rate"/>, never below 1.</summary>
    public static int GetLightningDamage(int hp, float rate)
    {
        // Single precision on purpose: 10 × 0.3 rounds to exactly 3 there, as the table's rates expect.
        float product = hp * rate;
        int damage = (int)MathF.Ceiling(product);
        return damage < 2 ? 1 : damage;
    }

    /// <summary>
    /// Undo of the current turn: the balls go back to the turn's start, the stage score loses the combo points the
    /// turn added, and every brick takes back the points it had at the turn start.
    /// </summary>
    public void TurnBack()
    {
        Analytics?.OnEvent("porpuse_undo");
        PlayerLogic?.UseTurnBackProp();
        if (m_CurGameMode == GameMode.Stage && m_CurTurnBrickNum > 0)
        {
            int n = m_CurTurnBrickNum;
            // 10 + 20 + ... + 10n: exactly the combo points of the turn.
            m_Score -= 5 * n * (n + 1);
            m_CurTurnBrickNum = 0;
        }
        Notify(PlayUIChange.RefreshScore);
        Notify(PlayUIChange.GameTurnBack);
        // The undo touches no brick list: walk it in order.
        for (int i = 0; i < m_Bricks.Count; i++) m_Bricks[i].OnTurnBack();
    }

    /// <summary>Places up to the row's number of laser bricks on free cells that share a row or a column with a brick with points.</summary>
    public bool UseAddMapLaser()
    {
        QZPropInfo? info = PropRow(PropId.AddMapLaser);
        if (info == null) return false;
        m_LaserPicked.Clear();
        for (int n = 0; n < info.Damage; n++)
        {
            if (!CollectLaserCells()) break;
            BrickIndexData cell = m_LaserCells[QZMath.RandomRange(0, m_LaserCells.Count)];
            BrickType type = cell.z switch
            {
                (int)BrickType.HLaser => BrickType.HLaser,
                (int)BrickType.VLaser => BrickType.VLaser,
                _ => QZMath.RandomRange(1, 101) % 2 == 1 ? BrickType.VLaser : BrickType.HLaser,
            };
            // A laser shows on a later update; until then the brick list cannot tell its cell is taken.
            m_LaserPicked.Add(new BrickIndexData(cell.x, cell.y, 0));
            ShowPropBrick(type, cell.x, cell.y, CellCentre(cell.x, cell.y), iron: false);
        }
        m_LaserCells.Clear();
        m_LaserPicked.Clear();
        return true;
    }

    /// <summary>Fills the bottom line with iron bricks on the far side of the launcher.</summary>
    public bool UseAddIron()
    {
        if (PropRow(PropId.AddIron) == null) return false;
        if (PlayerLogic == null) return true;
        float s = BrickSize;
        float x = PlayerLogic.Transform.Position.X;
        float r = PlayerLogic.Data.ShootBallData?.BodySize ?? 0.15f;
        GetIronColumns(x, r, s, out int first, out int last);
        for (int column = first; column <= last; column++)
        {
            var position = new System.Numerics.Vector3((4f * s) - (s * column), BrickStartPos.Y, 0f);
            ShowPropBrick(BrickType.Noraml, column, 0, position, iron: true);
        }
        return true;
    }

    /// <summary>
    /// The iron columns for a launcher at world x <paramref name="x"/> with a ball of radius <paramref name="r"/>:
    /// the side away from the nearer edge. The middle column leans left by 1.0. An empty range has
    /// <paramref name="first"/> above <paramref name="last"/>.
    /// </summary>
    public static void GetIronColumns(float x, float r, float s, out int first, out int last)
    {
        float dl = MathF.Abs(x + (4f * s));
        float dr = MathF.Abs((4f * s) - x);
        int k = -1;
        for (int column = 0; column <= 8; column++)
        {
            float centre = (4f * s) - (s * column);
            if (x + r >= centre - (s / 2f) && x + r <= centre + (s / 2f))
            {
                k = column;
                break;
            }
        }
        if (k == 4) dr -= 1f;
        if (dl >= dr)
        {
            first = k < 0 ? 2 : k + 1;
            last = 8;
        }
        else
        {
            first = 0;
            last = k < 0 ? 6 : k - 1;
        }
    }

    /// <summary>Adds the row's seconds to the cannon countdown and answers them.</summary>
    public float UseCannonClock()
    {
        QZPropInfo? info = PropRow(PropId.CannonClock);
        if (info == null) return 0f;
        FreezeCannonCountdown(info.EffectTime);
        return info.EffectTime;
    }

    /// <summary>Starts the first damage boost; answers its seconds, after which the screen ends it.</summary>
    public float UseCannonAddDamage1() => StartCannonBoost(PropId.CannonAddDamage1);

    /// <summary>Starts the second damage boost; answers its seconds, after which the screen ends it.</summary>
    public float UseCannonAddDamage2() => StartCannonBoost(PropId.CannonAddDamage2);

    /// <summary>Hands a boost row to the launcher, or null to end the boost.</summary>
    public void UseCannonAddDamage(QZPropInfo? info) => PlayerLogic?.UseCannonAddDamage(info);

    private float StartCannonBoost(PropId id)
    {
        QZPropInfo? info = PropRow(id);
        if (info == null) return 0f;
        UseCannonAddDamage(info);
        return info.EffectTime;
    }

    private QZPropInfo? PropRow(PropId id)
    {
        QZPropInfo? info = PropRows?.GetPropInfo(id);
        if (info == null) Log.Error($"The prop table has no row for {id}; the prop does nothing.");
        return info;
    }

    /// <summary>
    /// The free cells of rows 1 to 9 that can take a laser, each with its kind in <see cref="BrickIndexData.z"/>
    /// (0 when either fits); false when none qualifies. Cells picked earlier in this use count as taken.
    /// </summary>
    private bool CollectLaserCells()
    {
        Span<bool> taken = stackalloc bool[9 * (LaserTopRow + 1)];
        Span<bool> rowHasHp = stackalloc bool[LaserTopRow + 1];
        Span<bool> columnHasHp = stackalloc bool[9];
        for (int i = 0; i < m_Bricks.Count; i++)
        {
            BrickData data = m_Bricks[i].Data;
            bool inGrid = data.XIndex is >= 0 and <= 8 && data.YIndex is >= 0 and <= LaserTopRow;
            if (inGrid) taken[(data.YIndex * 9) + data.XIndex] = true;
            if (!BrickKinds.HasHp(data.BrickType)) continue;
            if (data.YIndex is >= 0 and <= LaserTopRow) rowHasHp[data.YIndex] = true;
            if (data.XIndex is >= 0 and <= 8) columnHasHp[data.XIndex] = true;
        }
        for (int i = 0; i < m_LaserPicked.Count; i++) taken[(m_LaserPicked[i].y * 9) + m_LaserPicked[i].x] = true;

        m_LaserCells.Clear();
        for (int row = 1; row <= LaserTopRow; row++)
        {
            for (int column = 0; column <= 8; column++)
            {
                if (taken[(row * 9) + column]) continue;
                bool inRow = rowHasHp[row];
                bool inColumn = columnHasHp[column];
                if (!inRow && !inColumn) continue;
                int kind = inRow && inColumn ? 0 : inRow ? (int)BrickType.HLaser : (int)BrickType.VLaser;
                m_LaserCells.Add(new BrickIndexData(column, row, kind));
            }
        }
        return m_LaserCells.Count > 0;
    }

    private void ShowPropBrick(BrickType type, int column, int row, System.Numerics.Vector3 position, bool iron)
    {
        BrickData data = ReferencePool.Acquire<BrickData>();
        data.Fill(0);
        data.BrickType = type;
        data.HP = 0;
        data.IsShowHP = false;
        data.XIndex = column;
        data.YIndex = row;
        data.ShowDownLine = 0;
        data.IsIron = iron;
        data.Position = position;
        data.InitSprite = string.Empty;
        GetBrickInitSprite(data);
        this.ShowBrick(data);
    }
}
