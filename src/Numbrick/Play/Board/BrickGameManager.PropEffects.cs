using Numbrick.Core;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Framework.Pooling;
using Numbrick.Play.Bricks;
using Numbrick.Play.Props;
using Numbrick.Data.DataTables;
using Numbrick.Data;

namespace Numbrick.Play.Board;

/// <summary>
/// The effects of the props the match screen fires, after it has paid for them. Each use reads its numbers from
/// the prop's table row; a prop without a row logs and does nothing, and answers false (0 for the timed ones).
/// </summary>
public sealed partial class BrickGameManager
{
    /// <summary>Rows of the laser prop: 1 to 9 (row 0 is the bottom line).</summary>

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
        m_Board.ForEachLive(info.EffectTime, static (brick, rate) =>
        {
            if (brick.SceneObject.ActiveSelf && brick.Data.HP > 0) brick.OnBallHit(GetLightningDamage(brick.Data.HP, rate));
        });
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
        if (m_Match.Mode == GameMode.Stage && m_Scores.Combo > 0) m_Scores.UndoCombo();
        Notify(UIChangeEventType.RefreshScore);
        Notify(UIChangeEventType.GameTurnBack);
        // The undo touches no brick list: walk it in order.
        for (int i = 0; i < m_Board.Shown.Count; i++) m_Board.Shown[i].OnTurnBack();
    }

    /// <summary>Places up to the row's number of laser bricks on free cells that share a row or a column with a brick with points.</summary>
    public bool UseAddMapLaser()
    {
        QZPropInfo? info = PropRow(PropId.AddMapLaser);
        if (info == null) return false;
        m_Board.LaserCells.Begin();
        for (int n = 0; n < info.Damage; n++)
        {
            if (!m_Board.LaserCells.TryPick(m_Board.Shown, out BrickIndexData cell)) break;
            BrickType type = cell.z switch
            {
                (int)BrickType.HLaser => BrickType.HLaser,
                (int)BrickType.VLaser => BrickType.VLaser,
                _ => QZMath.RandomRange(1, 101) % 2 == 1 ? BrickType.VLaser : BrickType.HLaser,
            };
            ShowPropBrick(type, cell.x, cell.y, CellCentre(cell.x, cell.y), iron: false);
        }
        m_Board.LaserCells.Begin();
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
