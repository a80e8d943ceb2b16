namespace Numbrick.Core;

public static partial class QZTimeUtils
{
    public static bool IsSameDay(DateTime a, DateTime b) => a.Year == b.Year && a.Month == b.Month && a.Day == b.Day;

    public static bool IsToday(DateTime time) => IsSameDay(time, CurrentNetTime);

    public static bool IsSameMonth(DateTime a, DateTime b) => a.Year == b.Year && a.Month == b.Month;

    /// <summary>Whether the two instants lie less than 48 hours apart; calendar days play no part.</summary>
    public static bool IsConsecutiveDay(DateTime a, DateTime b)
    {
        long wholeDays = (long)(a - b).TotalDays;
        return wholeDays >= -1 && wholeDays <= 1;
    }

    /// <summary>
    /// Whether two instants fall in the same week, a week starting on <paramref name="resetDay"/> at
    /// <paramref name="resetHour"/> o'clock.
    /// </summary>
    public static bool IsSameWeek(DateTime date1, DateTime date2, DayOfWeek resetDay, int resetHour)
    {
        DateTime early = date1 < date2 ? date1 : date2;
        DateTime late = date1 < date2 ? date2 : date1;
        DateTime boundary = early.Date.AddHours(((int)resetDay - (int)early.DayOfWeek) * 24 + resetHour);
        if (early > boundary) boundary = boundary.AddDays(7);
        return boundary > late;
    }

    /// <summary>The week number within the year; the afternoon counts one day more than the date.</summary>
    public static int GetWeekIndexByYear(DateTime time)
    {
        var januaryFirst = new DateTime(time.Year, 1, 1);
        int days = (int)Math.Round((time - januaryFirst).TotalDays, MidpointRounding.AwayFromZero);
        int firstWeekday = (int)januaryFirst.DayOfWeek;
        int weekday = time.DayOfWeek == DayOfWeek.Sunday ? 7 : (int)time.DayOfWeek;
        return (days + (firstWeekday == 0 ? 0 : firstWeekday - 7) - weekday + 14) / 7;
    }
}
