using Numbrick.Engine.Scenes;
using Numbrick.Data;

namespace Numbrick.Play.Board;

/// <summary>
/// The cannon mode's real-time countdown: the cannon fires without turns, so every
/// <see cref="GameConfigData.CannonTurnEndCountdown"/> seconds of game time the board moves one row, is checked,
/// and the next waiting row comes on screen. It runs as a per-frame timer on game time, so a paused game (time
/// scale 0) holds it; its handle lets a restart, a match end or leaving the match stop it.
/// </summary>
public sealed partial class BrickGameManager
{
    /// <summary>Seconds left before the next cannon move; the cannon clock prop adds to it.</summary>
    public float CannonTurnEndCountdown
    {
        get => m_Cannon.SecondsLeft;
        set => m_Cannon.SecondsLeft = value;
    }

    /// <summary>The countdown is running.</summary>
    public bool IsCannonCountdownRunning => m_Cannon.IsRunning;

    /// <summary>
    /// Starts the countdown from the full interval (the first drag of a cannon match). A countdown still running
    /// is stopped first, so there is only ever one. <paramref name="host"/>, when set, ends it with its owner.
    /// </summary>
    public void StartCannonTurnEndCountdown(LifetimeOwner host = default)
    {
        m_Cannon.SecondsLeft = Config.CannonTurnEndCountdown;
        ResumeCannonCountdown(host);
    }

    /// <summary>Adds <paramref name="time"/> seconds before the next move.</summary>
    public void FreezeCannonCountdown(float time) => m_Cannon.SecondsLeft += time;

    public void StopCannonCountdown() => m_Cannon.Stop();

    /// <summary>Runs the countdown on from the seconds it has left.</summary>
    internal void ResumeCannonCountdown(LifetimeOwner host = default) => m_Cannon.Run(host);

    /// <summary>One frame of the countdown: ends with the match, else counts down and moves the board at 0.</summary>
    private void CannonTurnEndCountdownStep()
    {
        if (m_Scores.IsWin || m_Scores.IsGameOver || m_Match.Ended)
        {
            StopCannonCountdown();
            return;
        }
        m_Cannon.SecondsLeft -= Services.Loop.Time.DeltaTime;
        if (m_Cannon.SecondsLeft > 0f) return;

        m_Match.LeftLine = Math.Max(0, m_Match.LeftLine - 1);
        Notify(UIChangeEventType.RefreshLineText);
        m_Cannon.SecondsLeft = Config.CannonTurnEndCountdown;

        // Broken bricks hide themselves while moving.
        m_Board.ForEachLive(1, static (brick, rows) => brick.OnTurnEnd(rows));

        CheckStageStatus(false, false);
        if (m_Scores.IsGameOver) PlayerLogic?.DoCannonGameEnd();
        CreateLineBrick(1);
    }
}
