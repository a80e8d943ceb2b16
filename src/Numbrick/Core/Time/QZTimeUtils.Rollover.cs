namespace Numbrick.Core;

public static partial class QZTimeUtils
{
    /// <summary>The key of the last-seen game-clock day.</summary>
    public const string DayTimeKey = "DayTime";

    private static IStringMap s_Store => GameEntryBase.Context.StringStore;

    /// <summary>Installs the persistent map the rollover checks keep their instants in (the boot's saved map; tests a fresh one), in the current game context.</summary>
    public static void UseStore(IStringMap store) => GameEntryBase.Context.StringStore = store ?? throw new ArgumentNullException(nameof(store));

    /// <summary>Whether the game-clock day changed since the stored day key; stores the current time when asked.</summary>
    public static bool IsNewDay(bool setDayTime) => IsNewDay(DayTimeKey, setDayTime);

    public static bool IsNewDay(string name, bool setDayTime)
    {
        string stored = s_Store.GetValue(name, "");
        bool isNew = stored.Length == 0 || !IsToday(GetConvertIntDateTime(stored));
        if (isNew && setDayTime) SetDayTime(name);
        return isNew;
    }

    public static void SetDayTime() => SetDayTime(DayTimeKey);

    public static void SetDayTime(string name) => StoreNow(name);

    /// <summary>Compares week numbers only; the same week number of another year reads as the same week.</summary>
    public static bool IsNewWeek(string name, bool setWeekTime)
        => IsNewPeriod(name, setWeekTime, GetWeekIndexByYear);

    public static void SetWeekTime(string name) => StoreNow(name);

    /// <summary>Compares month numbers only; the year plays no part.</summary>
    public static bool IsNewMonth(string name, bool setMonthTime) => IsNewPeriod(name, setMonthTime, t => t.Month);

    public static void SetMonthTime(string name) => StoreNow(name);

    public static bool IsNewYear(string name, bool setYearTime) => IsNewPeriod(name, setYearTime, t => t.Year);

    public static void SetYearTime(string name) => StoreNow(name);

    /// <summary>True while no day has been stored yet.</summary>
    public static bool IsFirstDay() => s_Store.GetValue(DayTimeKey, "").Length == 0;

    private static bool IsNewPeriod(string name, bool store, Func<DateTime, int> period)
    {
        string stored = s_Store.GetValue(name, "");
        int storedPeriod = stored.Length == 0 ? -1 : period(GetConvertIntDateTime(stored));
        bool isNew = storedPeriod != period(CurrentNetTime);
        if (isNew && store) StoreNow(name);
        return isNew;
    }

    private static void StoreNow(string name) => s_Store.SetValue(name, DayKey.Format(CurrentNetTime));
}
