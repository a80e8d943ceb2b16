/*
 * Checks the game clock in QZTimeUtils, which shows UTC plus eight hours and counts on from a base
 * time, together with its period checks and text forms. The constructor sets a manual clock and an
 * empty string store before each test. Advance lets time pass, while SetUtc only changes the
 * device's date. The new-day, week, month and year checks remember the last period in the store,
 * so the order of calls within a test matters.
 */
using Numbrick.Core;
using Numbrick.Engine.Time;

namespace Numbrick.Tests.Core;

public class GameClockTests
{
    private readonly ManualClock m_Clock;

    public GameClockTests()
    {
        OwnContext.Ensure();
        // 15:59:59 UTC is 23:59:59 on the game clock.
        m_Clock = new ManualClock(new DateTime(2024, 3, 10, 15, 59, 59, DateTimeKind.Utc));
        QZTimeUtils.Use(m_Clock);
        QZTimeUtils.UseStore(new MemoryStringMap());
    }

    [Fact]
    public void GameClockShowsUtcPlusEightAndItsDayChangesAtSixteenUtc()
    {
        Assert.Equal(new DateTime(2024, 3, 10, 23, 59, 59), QZTimeUtils.CurrentNetTime);
        m_Clock.Advance(1);
        Assert.Equal(new DateTime(2024, 3, 11, 0, 0, 0), QZTimeUtils.CurrentNetTime);
    }

    [Fact]
    public void DeviceTimeChangeDoesNotMoveTheRunningClock()
    {
        m_Clock.SetUtc(new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        m_Clock.Advance(10);
        // 23:59:59 plus 10 seconds is 00:00:09 on the next day; the jump to 2030 leaves no trace.
        Assert.Equal(new DateTime(2024, 3, 11, 0, 0, 9), QZTimeUtils.CurrentNetTime);
    }

    [Fact]
    public void MillisAndDateTimeAgree()
    {
        m_Clock.Advance(0.25);
        long expected = new DateTimeOffset(2024, 3, 10, 15, 59, 59, 250, TimeSpan.Zero).ToUnixTimeMilliseconds();
        Assert.Equal(expected, QZTimeUtils.CurrentTimeMillis());
        // The game time is eight hours ahead of UTC, so the conversion has to take those hours off
        // again to reach the same number.
        Assert.Equal(expected, QZTimeUtils.DateTimeToMillis(QZTimeUtils.CurrentNetTime));
        Assert.Equal(QZTimeUtils.CurrentNetTime, QZTimeUtils.GetDateTimeM(expected));
    }

    [Fact]
    public void ServerTimeBecomesTheBase()
    {
        // Zero milliseconds is 08:00:00 on 1 January 1970 on the game clock, and two seconds later
        // the count is 2000.
        QZTimeUtils.SetNetTime(0);
        m_Clock.Advance(2);
        Assert.Equal(new DateTime(1970, 1, 1, 8, 0, 2), QZTimeUtils.CurrentNetTime);
        Assert.Equal(2000, QZTimeUtils.CurrentTimeMillis());
    }

    [Fact]
    public void NewDayIsSeenOncePerGameClockDay()
    {
        // Asked before the first IsNewDay(true), while the store is still empty.
        Assert.True(QZTimeUtils.IsFirstDay());
        Assert.True(QZTimeUtils.IsNewDay(true));
        // The call above recorded the day because of its true argument, so the same day is no
        // longer new.
        Assert.False(QZTimeUtils.IsNewDay(true));
        m_Clock.Advance(1);
        Assert.True(QZTimeUtils.IsNewDay(true));
        Assert.False(QZTimeUtils.IsNewDay(true));
    }

    [Fact]
    public void NewDayUnderCommaDecimalCultureStillMatchesItsOwnKey()
    {
        using var culture = new CultureScope("de-DE");
        Assert.True(QZTimeUtils.IsNewDay(true));
        m_Clock.Advance(0.5);
        Assert.False(QZTimeUtils.IsNewDay(true));
    }

    [Fact]
    public void NewWeekMonthAndYearCompareTheirOwnNumbers()
    {
        Assert.True(QZTimeUtils.IsNewWeek("w", true));
        Assert.True(QZTimeUtils.IsNewMonth("m", true));
        Assert.True(QZTimeUtils.IsNewYear("y", true));
        // 10 March 2024 is a Sunday, so one second starts a new week but neither a new month nor a
        // new year.
        m_Clock.Advance(1); // Monday 11 March on the game clock
        Assert.True(QZTimeUtils.IsNewWeek("w", false));
        Assert.False(QZTimeUtils.IsNewMonth("m", false));
        Assert.False(QZTimeUtils.IsNewYear("y", false));
    }

    /// <summary>
    /// Text that does not match the stored form falls back to the clock's zero time, 08:00 because
    /// of the eight-hour offset. Trailing milliseconds are accepted and dropped.
    /// </summary>
    [Theory]
    [InlineData("", "1970-01-01 08:00:00")]
    [InlineData("not a time", "1970-01-01 08:00:00")]
    [InlineData("1970-01-01 08:00:00", "1970-01-01 08:00:00")]
    [InlineData("2024-03-10 12:34:56 789", "2024-03-10 12:34:56")]
    [InlineData("03/10/2024 12:34:56", "1970-01-01 08:00:00")]
    public void StoredTimesReadBackToWholeSeconds(string text, string expected)
        => Assert.Equal(DayKey.Format(QZTimeUtils.GetConvertIntDateTime(text)), expected);

    [Fact]
    public void ConsecutiveDayMeansLessThanFortyEightHours()
    {
        // These times are 26 hours apart and pass although a whole calendar day lies between them;
        // exactly 48 hours no longer passes.
        Assert.True(QZTimeUtils.IsConsecutiveDay(new DateTime(2024, 1, 1, 23, 0, 0), new DateTime(2024, 1, 3, 1, 0, 0)));
        Assert.False(QZTimeUtils.IsConsecutiveDay(new DateTime(2024, 1, 1, 0, 0, 0), new DateTime(2024, 1, 3, 0, 0, 0)));
    }

    /// <summary>
    /// 7 January 2024 is a Sunday and stays in week 1 at both hours, while Monday the 8th at 13:00
    /// is in week 2.
    /// </summary>
    [Theory]
    [InlineData(7, 8, 1)]
    [InlineData(7, 13, 1)]
    [InlineData(8, 13, 2)]
    public void WeekIndexCountsTheAfternoonAsOneDayMore(int day, int hour, int expected)
        => Assert.Equal(expected, QZTimeUtils.GetWeekIndexByYear(new DateTime(2024, 1, day, hour, 0, 0)));

    [Fact]
    public void SameWeekEndsAtTheResetHour()
    {
        var sunday = new DateTime(2024, 1, 7, 23, 0, 0);
        // Ninety minutes after Sunday 23:00 is Monday 00:30, past the reset at Monday 0:00. Five
        // days before that Sunday is Tuesday, in the same week.
        Assert.False(QZTimeUtils.IsSameWeek(sunday, sunday.AddMinutes(90), DayOfWeek.Monday, 0));
        Assert.True(QZTimeUtils.IsSameWeek(sunday.AddDays(-5), sunday, DayOfWeek.Monday, 0));
    }

    [Fact]
    public void TextsUseTheExactInvariantForms()
    {
        using var culture = new CultureScope("de-DE");
        m_Clock.Advance(0.125);
        Assert.Equal("2024-03-10 23:59:59 125", QZTimeUtils.CurrentTime(true));
        Assert.Equal("2024-03-10 23:59:59", QZTimeUtils.CurrentTime(false));
        // The number is in seconds and means 15:59:59 UTC on 10 March, so the game date is still
        // the 10th. Form 1 does not pad the month, and form 2 gives empty text.
        Assert.Equal("2024.3.10", QZTimeUtils.GetShowTime(1710086399, 1));
        Assert.Equal("", QZTimeUtils.GetShowTime(1710086399, 2));
    }

    /// <summary>
    /// Thai and Saudi cultures use other calendars by default; the Thai one would write 2024 as
    /// 2567. A key written that way would not match after a change of language.
    /// </summary>
    [Theory]
    [InlineData("de-DE")]
    [InlineData("th-TH")]
    [InlineData("ar-SA")]
    public void DayKeysIgnoreTheDevicesCultureAndCalendar(string cultureName)
    {
        using var culture = new CultureScope(cultureName);
        var time = new DateTime(2024, 3, 10, 23, 5, 9);
        Assert.Equal("2024-03-10 23:05:09", DayKey.Format(time));
        Assert.True(DayKey.TryParse("2024-03-10 23:05:09", out DateTime back));
        Assert.Equal(time, back);
        // The dotted date is rejected even under de-DE, where it is the usual form.
        Assert.False(DayKey.TryParse("10.03.2024 23:05:09", out _));
    }
}
