using Numbrick.Engine.Timers;

namespace Numbrick.Play.Board;

/// <summary>
/// The delayed steps of a turn end: the loss after the "no space" text, the win after the praise, and the rest
/// of the turn once the board's move animation is over. Each is pending at most once; leaving or restarting a
/// match cancels them all.
/// </summary>
public sealed class MatchEndTimers
{
    private readonly TimerRegistry m_Timers;
    private readonly Action m_GameOver;
    private readonly Action m_StageWin;
    private readonly Action m_AfterMove;
    private TimerHandle m_GameOverTimer;
    private TimerHandle m_StageWinTimer;
    private TimerHandle m_AfterMoveTimer;

    public MatchEndTimers(TimerRegistry timers, Action gameOver, Action stageWin, Action afterMove)
    {
        m_Timers = timers ?? throw new ArgumentNullException(nameof(timers));
        m_GameOver = gameOver;
        m_StageWin = stageWin;
        m_AfterMove = afterMove;
    }

    public void GameOverAfter(float seconds) => Restart(ref m_GameOverTimer, seconds, m_GameOver);

    public void StageWinAfter(float seconds) => Restart(ref m_StageWinTimer, seconds, m_StageWin);

    public void AfterMove(float seconds) => Restart(ref m_AfterMoveTimer, seconds, m_AfterMove);

    /// <summary>Drops a pending loss without running it.</summary>
    public void CancelGameOver() => m_Timers.Cancel(ref m_GameOverTimer);

    public void CancelAll()
    {
        m_Timers.Cancel(ref m_GameOverTimer);
        m_Timers.Cancel(ref m_StageWinTimer);
        m_Timers.Cancel(ref m_AfterMoveTimer);
    }

    private void Restart(ref TimerHandle handle, float seconds, Action step)
    {
        m_Timers.Cancel(ref handle);
        handle = m_Timers.After(seconds, step);
    }
}
