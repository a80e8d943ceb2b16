using Numbrick.Core;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Timers;

namespace Numbrick.App.Services;

/// <summary>
/// Notices the change of the game-clock day (UTC+8) while the game runs and tells the daily systems, and writes
/// the player-data counters when they changed: every 5 s of game time, and — since that timer stands still while
/// the game is frozen — also when the window loses the focus and when the game ends.
/// </summary>
public sealed class TimeManager
{
    public const float StepSeconds = 5f;

    private readonly IReadOnlyList<Action<bool>> m_DailySystems;
    private readonly Action m_SaveCounters;
    private DateTime m_DateTime;

    /// <param name="dailySystems">
    /// The daily systems' day hooks, told in this order (sign-in, free gems, daily tasks) with true on the first start
    /// of a game-clock day and at midnight during play, false otherwise.
    /// </param>
    /// <param name="saveCounters">Writes the counters if they changed since the last write.</param>
    public TimeManager(TimerRegistry timers, IReadOnlyList<Action<bool>> dailySystems, Action saveCounters)
    {
        ArgumentNullException.ThrowIfNull(timers);
        m_DailySystems = dailySystems ?? throw new ArgumentNullException(nameof(dailySystems));
        m_SaveCounters = saveCounters ?? throw new ArgumentNullException(nameof(saveCounters));
        m_DateTime = QZTimeUtils.CurrentNetTime;
        IsNewDay();
        timers.Every(StepSeconds, PeriodicStep);
    }

    /// <summary>Does nothing: creating the manager is its start.</summary>
    public void StartData() { }

    /// <summary>Writes the changed counters now (focus lost, game ending).</summary>
    public void SaveNow() => SaveCounters();

    private void IsNewDay()
    {
        bool isNew = QZTimeUtils.IsNewDay(true);
        for (int i = 0; i < m_DailySystems.Count; i++)
        {
            try
            {
                m_DailySystems[i](isNew);
            }
            catch (Exception exception)
            {
                Log.Error($"A daily system's NewDayInit({isNew}) failed: {exception}");
            }
        }
    }

    private void PeriodicStep()
    {
        DateTime now = QZTimeUtils.CurrentNetTime;
        if (!QZTimeUtils.IsSameDay(m_DateTime, now))
        {
            IsNewDay();
            m_DateTime = now;
        }

        SaveCounters();
    }

    private void SaveCounters()
    {
        try
        {
            m_SaveCounters();
        }
        catch (Exception exception)
        {
            Log.Error($"The player-data counters could not be saved: {exception}");
        }
    }
}
