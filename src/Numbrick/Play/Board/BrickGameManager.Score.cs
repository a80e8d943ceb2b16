using Numbrick.Play.Bricks;
using Numbrick.Shell;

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
        if ((m_CurGameMode is GameMode.Stage or GameMode.DailyStageChallenge) && data.GetDropGem > 0)
        {
            CurGameForm?.ShowAddGem(data.GetDropGem, brickLogic.Transform.Position);
            AddGem(data.GetDropGem);
            data.GetDropGem = 0;
            paidGems = true;
        }
        if (m_CurGameMode is GameMode.Classic or GameMode.DailyStageChallenge or GameMode.DailyClassicChallenge) return;

        int score;
        if (m_CurGameMode == GameMode.Cannon) score = 10 * data.YIndex;
        else
        {
            if (m_IsLastTurnRevive)
            {
                m_IsLastTurnRevive = false;
                m_CurTurnBrickNum = 0;
            }
            m_CurTurnBrickNum++;
            score = 10 * m_CurTurnBrickNum;
        }
        m_Score += score;
        if (!paidGems) CurGameForm?.ShowAddScore(score, brickLogic.Transform.Position);
        Notify(UIChangeEventType.RefreshScore);

        if (m_LeftLine <= 0 && !AnyLiveBrick()) m_IsWin = true;
        if (m_IsWin)
        {
            Notify(UIChangeEventType.GameWin);
            RecycleAllBall();
            if (m_CurGameMode == GameMode.Cannon)
            {
                ShowTeXiaoZi("COMPLETE");
                PlayerLogic?.DoCannonGameEnd();
                Services.Timers.Cancel(ref StageWinTimer);
                StageWinTimer = Services.Timers.After(1.2f, m_StageWinAction ??= StageWin);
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

    private Action? m_StageWinAction;

    private bool AnyLiveBrick()
    {
        for (int i = 0; i < m_Bricks.Count; i++)
        {
            if (m_Bricks[i].Data.HP > 0) return true;
        }
        return false;
    }

    /// <summary>
    /// Hits every active live brick the source reaches. A bomb (damage 0) deals each brick its own points; a laser
    /// the given damage. The walk runs over a copy of the board, because a hit can break a bomb whose own sweep
    /// runs inside this one, and breaking can hide bricks.
    /// </summary>
    private void Sweep(BrickLogic source, SweepKind kind, int damage)
    {
        int x = source.Data.XIndex;
        int y = source.Data.YIndex;
        int start = m_BrickSnapshot.Count;
        m_BrickSnapshot.AddRange(m_Bricks);
        int end = m_BrickSnapshot.Count;
        try
        {
            for (int i = start; i < end; i++)
            {
                BrickLogic brick = m_BrickSnapshot[i];
                if (!brick.Available || !brick.SceneObject.ActiveSelf || brick.Data.HP <= 0) continue;
                bool match = kind switch
                {
                    SweepKind.Row => brick.Rows.Contains(y),
                    SweepKind.Column => brick.Columns.Contains(x),
                    SweepKind.Cross => brick.Rows.Contains(y) || brick.Columns.Contains(x),
                    _ => Math.Abs(brick.Data.XIndex - x) <= 1 && Math.Abs(brick.Data.YIndex - y) <= 1,
                };
                if (match) brick.OnBallHit(damage > 0 ? damage : brick.Data.HP);
            }
        }
        finally
        {
            m_BrickSnapshot.RemoveRange(start, end - start);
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
