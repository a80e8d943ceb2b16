using Numbrick.Engine.Scenes;
using Numbrick.Engine.Timers;
using Numbrick.Play.Bricks;
using Numbrick.Shell;

namespace Numbrick.Play.Board;

/// <summary>
/// The cannon mode's real-time countdown: the cannon fires without turns, so every
/// <see cref="GameConfigData.CannonTurnEndCountdown"/> seconds of game time the board moves one row, is checked,
/// and the next waiting row comes on screen. It runs as a per-frame timer on game time, so a paused game (time
/// scale 0) holds it; its handle lets a restart, a match end or leaving the match stop it.
/// </summary>
public sealed partial class BrickGameManager
{
    private TimerHandle m_CannonCountdownRoutine;
    private Action? m_CannonCountdownStep;
    private float m_CannonTurnEndCountdown;

    /// <summary>Seconds left before the next cannon move; the cannon clock prop adds to it.</summary>
    public float CannonTurnEndCountdown
    {
        get => m_CannonTurnEndCountdown;
        set => m_CannonTurnEndCountdown = value;
    }

    /// <summary>The countdown is running.</summary>
    public bool IsCannonCountdownRunning => Services.Timers.IsActive(m_CannonCountdownRoutine);

    /// <summary>
    /// Starts the countdown from the full interval (the first drag of a cannon match). A countdown still running
    /// is stopped first, so there is only ever one. <paramref name="host"/>, when set, ends it with its owner.
    /// </summary>
    public void StartCannonTurnEndCountdown(LifetimeOwner host = default)
    {
        m_CannonTurnEndCountdown = Config.CannonTurnEndCountdown;
        ResumeCannonCountdown(host);
    }

    /// <summary>Adds <paramref name="time"/> seconds before the next move.</summary>
    public void FreezeCannonCountdown(float time) => m_CannonTurnEndCountdown += time;

    public void StopCannonCountdown() => Services.Timers.Cancel(ref m_CannonCountdownRoutine);

    /// <summary>Runs the countdown on from the seconds it has left.</summary>
    private void ResumeCannonCountdown(LifetimeOwner host = default)
    {
        StopCannonCountdown();
        m_CannonCountdownRoutine = Services.Timers.Every(0f, m_CannonCountdownStep ??= CannonTurnEndCountdownStep, TimerClock.Game, host);
    }

    /// <summary>One frame of the countdown: ends with the match, else counts down and moves the board at 0.</summary>
    private void CannonTurnEndCountdownStep()
    {
        if (m_Scores.IsWin || m_Scores.IsGameOver || m_Match.Ended)
        {
            StopCannonCountdown();
            return;
        }
        m_CannonTurnEndCountdown -= Services.Loop.Time.DeltaTime;
        if (m_CannonTurnEndCountdown > 0f) return;

        m_Match.LeftLine = Math.Max(0, m_Match.LeftLine - 1);
        Notify(UIChangeEventType.RefreshLineText);
        m_CannonTurnEndCountdown = Config.CannonTurnEndCountdown;

        // Broken bricks hide themselves while moving.
        m_Board.ForEachLive(1, static (brick, rows) => brick.OnTurnEnd(rows));

        CheckStageStatus(false, false);
        if (m_Scores.IsGameOver) PlayerLogic?.DoCannonGameEnd();
        CreateLineBrick(1);
    }
}
