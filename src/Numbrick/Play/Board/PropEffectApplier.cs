using System.Numerics;
using Numbrick.Core;
using Numbrick.Data;
using Numbrick.Data.DataTables;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Framework.Pooling;
using Numbrick.Play.Bricks;
using Numbrick.Play.Launcher;
using Numbrick.Play.Props;

namespace Numbrick.Play.Board;

/// <summary>
/// Applies the props the match screen fires, after it has paid for them. Each use reads its numbers from the
/// prop's table row; a prop without a row logs and does nothing, and answers false (0 for the timed ones). Owned
/// by the rules engine; main thread only.
/// </summary>
public sealed class PropEffectApplier
{
    private readonly BrickGameManager m_Game;
    private readonly BrickBoard m_Board;
    private readonly MatchState m_Match;
    private readonly ScoreKeeper m_Scores;

    public PropEffectApplier(BrickGameManager game, BrickBoard board, MatchState match, ScoreKeeper scores)
    {
        m_Game = game;
        m_Board = board;
        m_Match = match;
        m_Scores = scores;
    }

    /// <summary>The prop rows by prop (the inventory's, or the table's); null leaves every prop without its row.</summary>
    public IPropRows? Rows { get; set; }

    /// <summary>This turn's balls times the row's ball factor.</summary>
    public bool UseAddBallProp()
    {
        m_Game.Analytics?.OnEvent("porpuse_plus");
        QZPropInfo? info = PropRow(PropId.AddBall);
        if (info == null) return false;
        m_Game.PlayerLogic?.UseAddBallProp(info.EffectTime);
        return true;
    }

    /// <summary>The advertisement reward: this turn's extra balls become <paramref name="count"/>.</summary>
    public void AdAdBall(int count)
    {
        m_Game.Analytics?.OnEvent("porpuse_plusball");
        m_Game.PlayerLogic?.AdAdBall(count);
    }

    /// <summary>The aim preview reaches the row's length, reflects the row's number of times, and off bricks too.</summary>
    public bool UseAimLine()
    {
        QZPropInfo? info = PropRow(PropId.AimLine);
        if (info == null) return false;
        PlayerLogic? player = m_Game.PlayerLogic;
        if (player == null) return true;
        player.MaxDistance = info.EffectTime;
        player.MaxReflectTimes = info.Damage;
        player.UseProp = true;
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
        m_Game.Analytics?.OnEvent("porpuse_thunder");
        m_Board.ForEachLive(info.EffectTime, static (brick, rate) =>
        {
            if (brick.SceneObject.ActiveSelf && brick.Data.HP > 0) brick.OnBallHit(LightningDamage(brick.Data.HP, rate));
        });
        m_Game.CheckStageStatus(false, false);
        return true;
    }

    /// <summary>The lightning rule: the ceiling of <paramref name="hp"/> × <paramref name="rate"/>, never below 1.</summary>
    public static int LightningDamage(int hp, float rate)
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
        m_Game.Analytics?.OnEvent("porpuse_undo");
        m_Game.PlayerLogic?.UseTurnBackProp();
        if (m_Match.Mode == GameMode.Stage && m_Scores.Combo > 0) m_Scores.UndoCombo();
        m_Game.Notify(UIChangeEventType.RefreshScore);
        m_Game.Notify(UIChangeEventType.GameTurnBack);
        // The undo touches no brick list: walk it in order.
        IReadOnlyList<BrickLogic> shown = m_Board.Shown;
        for (int i = 0; i < shown.Count; i++) shown[i].OnTurnBack();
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
            ShowPropBrick(type, cell.x, cell.y, m_Game.CellCentre(cell.x, cell.y), iron: false);
        }
        m_Board.LaserCells.Begin();
        return true;
    }

    /// <summary>Fills the bottom line with iron bricks on the far side of the launcher.</summary>
    public bool UseAddIron()
    {
        if (PropRow(PropId.AddIron) == null) return false;
        PlayerLogic? player = m_Game.PlayerLogic;
        if (player == null) return true;
        float s = m_Game.BrickSize;
        float x = player.Transform.Position.X;
        float r = player.Data.ShootBallData?.BodySize ?? 0.15f;
        IronColumns(x, r, s, out int first, out int last);
        for (int column = first; column <= last; column++)
        {
            var position = new Vector3((4f * s) - (s * column), m_Game.BrickStartPos.Y, 0f);
            ShowPropBrick(BrickType.Noraml, column, 0, position, iron: true);
        }
        return true;
    }

    /// <summary>
    /// The iron columns for a launcher at world x <paramref name="x"/> with a ball of radius <paramref name="r"/>:
    /// the side away from the nearer edge. The middle column leans left by 1.0. An empty range has
    /// <paramref name="first"/> above <paramref name="last"/>.
    /// </summary>
    public static void IronColumns(float x, float r, float s, out int first, out int last)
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
        m_Game.FreezeCannonCountdown(info.EffectTime);
        return info.EffectTime;
    }

    /// <summary>Starts a damage boost; answers its seconds, after which the screen ends it.</summary>
    public float StartCannonBoost(PropId id)
    {
        QZPropInfo? info = PropRow(id);
        if (info == null) return 0f;
        UseCannonAddDamage(info);
        return info.EffectTime;
    }

    /// <summary>Hands a boost row to the launcher, or null to end the boost.</summary>
    public void UseCannonAddDamage(QZPropInfo? info) => m_Game.PlayerLogic?.UseCannonAddDamage(info);

    private QZPropInfo? PropRow(PropId id)
    {
        QZPropInfo? info = Rows?.GetPropInfo(id);
        if (info == null) Log.Error($"The prop table has no row for {id}; the prop does nothing.");
        return info;
    }

    private void ShowPropBrick(BrickType type, int column, int row, Vector3 position, bool iron)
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
        m_Game.GetBrickInitSprite(data);
        m_Game.ShowBrick(data);
    }
}
