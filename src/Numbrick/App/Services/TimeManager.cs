using System.Text;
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
    private readonly List<DateTime> m_StepTimeList = new();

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

    /// <summary>Starts timing steps: forgets the steps timed before and notes this instant as the first.</summary>
    public void StartLogTime()
    {
        m_StepTimeList.Clear();
        m_StepTimeList.Add(QZTimeUtils.CurrentNetTime);
    }

    /// <summary>Notes this instant as the end of a step.</summary>
    public void AddLogStep() => m_StepTimeList.Add(QZTimeUtils.CurrentNetTime);

    /// <summary>
    /// Notes the end of the last step and, with at least two instants noted, writes the time of every step and the
    /// total as one debug line; answers that text (none with fewer than two instants).
    /// </summary>
    public string? EndLogTime()
    {
        m_StepTimeList.Add(QZTimeUtils.CurrentNetTime);
        if (m_StepTimeList.Count < 2) return null;
        var text = new StringBuilder("\n 运行耗时计算:\n");
        double total = 0;
        for (int i = 0; i + 1 < m_StepTimeList.Count; i++)
        {
            TimeSpan step = m_StepTimeList[i + 1] - m_StepTimeList[i];
            total += step.TotalSeconds;
            text.Append(QZString.Format("步骤:{0}==步骤:{1} 总秒数:{2} 总毫秒数:{3}\n", i, i + 1, step.TotalSeconds, step.TotalMilliseconds));
        }
        text.Append(QZString.Format("\n总耗时:{0}秒", total));
        string report = text.ToString();
        QZDebug.LogError(report);
        return report;
    }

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
