namespace Numbrick.Play.Daily;

/// <summary>The 12-hour cycle of the daily challenges, in ticks of the game clock.</summary>
public static class DailyRollover
{
    public static readonly long PeriodTicks = TimeSpan.FromHours(12).Ticks;

    /// <summary>
    /// The next rollover instant after <paramref name="now"/>: <paramref name="refresh"/> advanced by whole periods
    /// when it is due, pulled back to one period from now when a clock set back left it further away, else unchanged.
    /// </summary>
    public static long NextRefresh(long refresh, long now)
    {
        if (now >= refresh) return refresh + (((now - refresh) / PeriodTicks) + 1) * PeriodTicks;
        if (refresh - now > PeriodTicks) return now + PeriodTicks;
        return refresh;
    }

    /// <summary>
    /// A slot's map id moved on by <paramref name="step"/>, wrapped into 1 to <paramref name="maxId"/>. With no map
    /// at all (<paramref name="maxId"/> below 1) the id stays.
    /// </summary>
    public static int AdvanceSlot(int id, int step, int maxId)
    {
        if (maxId < 1) return id;
        int next = id + step;
        if (next > maxId) next -= maxId;
        // Only a maximum below the slot count (refused at start) or a damaged stored id needs more than one lowering.
        if (next < 1 || next > maxId) next = (((next - 1) % maxId) + maxId) % maxId + 1;
        return next;
    }
}
