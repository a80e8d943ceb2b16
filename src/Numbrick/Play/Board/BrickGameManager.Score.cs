using Numbrick.Play.Bricks;
using Numbrick.Data;

namespace Numbrick.Play.Board;

public sealed partial class BrickGameManager
{
    /// <summary>
    /// Scores a brick that just broke: gems of a gem carrier, the mode's score with the turn's combo, the floating
    /// text, and the cleared-board check. A gem carrier still counts in the combo (the score is added, only its
    /// text is replaced by the gem text).
    /// </summary>
    public void AddScore(BrickLogic brickLogic)
    {
        bool paidGems = false;
        BrickData data = brickLogic.Data;
        if ((m_Match.Mode is GameMode.Stage or GameMode.DailyStageChallenge) && data.GetDropGem > 0)
        {
            CurGameForm?.ShowAddGem(data.GetDropGem, brickLogic.Transform.Position);
            AddGem(data.GetDropGem);
            data.GetDropGem = 0;
            paidGems = true;
        }
        if (m_Match.Mode is GameMode.Classic or GameMode.DailyStageChallenge or GameMode.DailyClassicChallenge) return;

        int score = m_Scores.ScoreBreak(m_Match.Mode, data.YIndex);
        if (!paidGems) CurGameForm?.ShowAddScore(score, brickLogic.Transform.Position);
        Notify(UIChangeEventType.RefreshScore);

        if (m_Match.LeftLine <= 0 && !m_Board.AnyLive()) m_Scores.IsWin = true;
        if (m_Scores.IsWin)
        {
            Notify(UIChangeEventType.GameWin);
            RecycleAllBall();
            if (m_Match.Mode == GameMode.Cannon)
            {
                ShowTeXiaoZi("COMPLETE");
                PlayerLogic?.DoCannonGameEnd();
                m_EndTimers.StageWinAfter(1.2f);
            }
        }
    }

    /// <summary>Adds gems to the progress record and saves it.</summary>
    public void AddGem(int num) => AddGem(num, false);

    public void HBomb(BrickLogic bomb) => Sweep(bomb, SweepKind.Row, 0);

    public void VBomb(BrickLogic bomb) => Sweep(bomb, SweepKind.Column, 0);

    public void CrossBomb(BrickLogic bomb) => Sweep(bomb, SweepKind.Cross, 0);

    public void AreaBomb(BrickLogic bomb) => Sweep(bomb, SweepKind.Area, 0);

    public void HLaser(BrickLogic laser, int damage) => Sweep(laser, SweepKind.Row, damage * 2);

    public void VLaser(BrickLogic laser, int damage) => Sweep(laser, SweepKind.Column, damage * 2);

    public void CrossLaser(BrickLogic laser, int damage) => Sweep(laser, SweepKind.Cross, damage * 2);

    /// <summary>
    /// Hits every active live brick the source reaches, first shown first. A bomb (damage 0) deals each brick its
    /// own points; a laser the given damage.
    /// </summary>
    private void Sweep(BrickLogic source, SweepKind kind, int damage) =>
        m_Board.ForEachLive(new SweepHit(kind, source.Data.XIndex, source.Data.YIndex, damage), static (brick, hit) => hit.Apply(brick), lastShownFirst: false);

    private readonly record struct SweepHit(SweepKind Kind, int X, int Y, int Damage)
    {
        public void Apply(BrickLogic brick)
        {
            if (!brick.SceneObject.ActiveSelf || brick.Data.HP <= 0) return;
            bool match = Kind switch
            {
                SweepKind.Row => brick.Rows.Contains(Y),
                SweepKind.Column => brick.Columns.Contains(X),
                SweepKind.Cross => brick.Rows.Contains(Y) || brick.Columns.Contains(X),
                _ => Math.Abs(brick.Data.XIndex - X) <= 1 && Math.Abs(brick.Data.YIndex - Y) <= 1,
            };
            if (match) brick.OnBallHit(Damage > 0 ? Damage : brick.Data.HP);
        }
    }

    private enum SweepKind
    {
        Row,
        Column,
        Cross,
        Area,
    }
}
