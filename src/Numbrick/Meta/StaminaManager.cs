using Numbrick.Core;
using Numbrick.Engine.Timers;
using Numbrick.Data;
using Numbrick.Data.DataTables;
using Numbrick.UI;

namespace Numbrick.Meta;

/// <summary>
/// Stamina: the count that gates play, its regeneration of one point per period up to the maximum (also while the
/// game is closed) and its saved record "StaminaUserData". The countdown is a looping one-second timer on game time;
/// every tick and every start credits each whole period that passed, so time spent paused or away is not lost.
/// </summary>
public sealed class StaminaManager : QZInstance<StaminaManager>
{
    public const string SaveKey = "StaminaUserData";

    /// <summary>
    /// The most stamina kept: far above what refills reach in play, and what the top bar still shows whole. A stored
    /// count above it is read as it, and refills stop there.
    /// </summary>
    public const int MaxKeptStamina = 9999;

    private TimerHandle m_CountDown;
    private bool m_HasCountDown;

    private StaminaManager()
    {
    }

    /// <summary>The saved record.</summary>
    public StaminaNumData UserData { get; private set; } = new();

    /// <summary>The rules: the first stamina row, or null when the table holds none.</summary>
    public QZStaminaInfo? StaminaInfo { get; private set; }

    /// <summary>Points per period.</summary>
    public int AddStaminaNum { get; } = 1;

    /// <summary>A regeneration period is running.</summary>
    public bool IsSetAddStaminaTime { get; private set; }

    /// <summary>Game-clock wall time at which the running period ends.</summary>
    public DateTime AddStaminaDateTime { get; private set; }

    /// <summary>Seconds left in the running period.</summary>
    public double StaminaCountDownTS { get; private set; }

    public int StaminaNum => UserData.StaminaNum;

    public int MaxValue => StaminaInfo?.MaxValue ?? 0;

    /// <summary>Points one game needs and a lost game takes.</summary>
    public int AllCost => StaminaInfo?.AllCost ?? 0;

    /// <summary>Length of one regeneration period in milliseconds (the table's column counts seconds).</summary>
    private long PeriodMillis => (StaminaInfo?.AddStaminaMinutes ?? 0) * 1000L;

    public override void InitData()
    {
        IReadOnlyList<QZStaminaInfo> rows = GameTables.GetAll<QZStaminaInfo>();
        StaminaInfo = rows.Count > 0 ? rows[0] : null;
        if (StaminaInfo is null) QZDebug.Error("StaminaManager: the stamina table has no row; stamina neither regenerates nor gates play.");

        StaminaNumData? saved = CommonDataManager.Instance.GetCustomData<StaminaNumData>(SaveKey);
        if (saved is not null) Repair(saved, QZTimeUtils.CurrentTimeMillis());
        UserData = saved ?? new StaminaNumData { StaminaNum = StaminaInfo?.InitValue ?? 0, OffLineStaminaTime = 0 };

        long start = UserData.OffLineStaminaTime;
        if (start > 0)
        {
            CreditElapsedPeriods(QZTimeUtils.CurrentTimeMillis());
        }
        else if (start == 0 && UserData.StaminaNum < MaxValue)
        {
            UserData.StaminaNum = MaxValue;
        }

        SaveData();
    }

    /// <summary>Nothing: the start order's call exists to create the manager.</summary>
    public void StartData()
    {
    }

    public bool CheckEnoughStamina() => UserData.StaminaNum >= AllCost;

    public void CostStamina() => AddStamina(-AllCost);

    public void AddAdValue() => AddStamina(StaminaInfo?.AdValue ?? 0);

    public bool IsMaxStamina() => UserData.StaminaNum >= MaxValue;

    public void AddMaxStamina()
    {
        int missing = MaxValue - UserData.StaminaNum;
        if (missing > 0) AddStamina(missing);
    }

    /// <summary>
    /// Adds <paramref name="n"/> points (negative takes them), never below 0 nor above <see cref="MaxKeptStamina"/>. Dropping
    /// below the maximum starts a period unless one runs; reaching it stops regeneration. Fires
    /// <see cref="UIChangeEventType.RefreshStamina"/> and saves.
    /// </summary>
    public void AddStamina(int n)
    {
        long total = (long)UserData.StaminaNum + n;
        UserData.StaminaNum = (int)Math.Clamp(total, 0, MaxKeptStamina);
        if (UserData.StaminaNum < MaxValue)
        {
            if (!IsSetAddStaminaTime) StartPeriod(QZTimeUtils.CurrentTimeMillis());
        }
        else
        {
            StopRegeneration();
        }

        GameEntryBase.Event?.Fire(this, UIChangeEventArgs.Create(UIChangeEventType.RefreshStamina));
        SaveData();
    }

    /// <summary>Starts the one-second countdown when a period runs and no countdown does.</summary>
    public void StaminaCountDown()
    {
        if (!IsSetAddStaminaTime || m_HasCountDown) return;
        StaminaCountDownTS = SecondsLeft();
        TimerRegistry? timers = GameEntryBase.Context.Timers;
        if (timers is null)
        {
            QZDebug.Error("StaminaManager: no timer registry; the countdown waits for the next start.");
            return;
        }

        m_CountDown = timers.Every(1f, OnStaminaCountDown);
        m_HasCountDown = true;
    }

    /// <summary>
    /// One countdown tick: the seconds left, and at the period's end the points of every whole period that has
    /// passed (one after a plain second, more after a pause or a suspension).
    /// </summary>
    public void OnStaminaCountDown()
    {
        StaminaCountDownTS = SecondsLeft();
        if (StaminaCountDownTS > 1) return;

        long now = QZTimeUtils.CurrentTimeMillis();
        long period = PeriodMillis;
        long start = UserData.OffLineStaminaTime;
        // The tick may come up to a second early; the period that ends within that second counts.
        long periods = period > 0 ? Math.Max(1, (now + 1000 - start) / period) : 1;
        long total = (long)UserData.StaminaNum + periods * AddStaminaNum;
        UserData.StaminaNum = total > MaxValue ? Math.Max(MaxValue, UserData.StaminaNum) : (int)total;
        if (UserData.StaminaNum < MaxValue)
        {
            UserData.OffLineStaminaTime = start + periods * period;
            AddStaminaDateTime = QZTimeUtils.MillisToDateTime(UserData.OffLineStaminaTime + period);
            StaminaCountDownTS = SecondsLeft();
        }
        else
        {
            StopRegeneration();
        }

        GameEntryBase.Event?.Fire(this, UIChangeEventArgs.Create(UIChangeEventType.RefreshStamina));
        SaveData();
    }

    public void SaveData() => CommonDataManager.Instance.SaveCustomData(SaveKey, UserData);

    /// <summary>The start-up credit: whole periods since the stored start, counted on that start's grid.</summary>
    private void CreditElapsedPeriods(long now)
    {
        if (UserData.StaminaNum >= MaxValue) return;
        long period = PeriodMillis;
        long start = UserData.OffLineStaminaTime;
        // A clock that went backwards gives a negative span and credits nothing.
        long periods = period > 0 && now > start ? (now - start) / period : 0;
        long total = UserData.StaminaNum + periods * AddStaminaNum;
        if (total < MaxValue)
        {
            UserData.StaminaNum = (int)total;
            UserData.OffLineStaminaTime = start + periods * period;
            IsSetAddStaminaTime = true;
            AddStaminaDateTime = QZTimeUtils.MillisToDateTime(UserData.OffLineStaminaTime + period);
            StaminaCountDown();
        }
        else
        {
            UserData.StaminaNum = MaxValue;
            UserData.OffLineStaminaTime = -1;
        }
    }

    /// <summary>
    /// Puts a stored record back into what play produces: a count from 0 to <see cref="MaxKeptStamina"/>, and a
    /// period that began no later than one period from now (so a clock set back a little keeps its period, and a
    /// start years ahead does not stop regeneration for years).
    /// </summary>
    private void Repair(StaminaNumData saved, long now)
    {
        var repair = new RecordRepair(SaveKey);
        saved.StaminaNum = repair.Clamp("StaminaNum", saved.StaminaNum, 0, MaxKeptStamina);
        saved.OffLineStaminaTime = repair.Clamp("OffLineStaminaTime", saved.OffLineStaminaTime, -1, now + PeriodMillis);
        repair.Finish();
    }

    private void StartPeriod(long now)
    {
        IsSetAddStaminaTime = true;
        UserData.OffLineStaminaTime = now;
        AddStaminaDateTime = QZTimeUtils.MillisToDateTime(now + PeriodMillis);
        StaminaCountDown();
    }

    private void StopRegeneration()
    {
        IsSetAddStaminaTime = false;
        UserData.OffLineStaminaTime = -1;
        StaminaCountDownTS = 0;
        if (!m_HasCountDown) return;
        GameEntryBase.Context.Timers?.Cancel(ref m_CountDown);
        m_HasCountDown = false;
    }

    private double SecondsLeft() => (AddStaminaDateTime - QZTimeUtils.CurrentNetTime).TotalSeconds;
}
