/*
 * Exercises the seven-day sign-in cycle: which day is on offer, how a day closes, how cycles
 * follow one another and how a damaged save is repaired. The tests move the scope's clock and then
 * call NewDayInit, because a new day takes effect through that call. State is read from the shared
 * SignManager instance and from the JSON saved under its key. Tests of stored data write the
 * settings first and let the next access to Sign load them.
 */
using Numbrick.Core;
using Numbrick.Meta;
using Numbrick.Tests.Core;

namespace Numbrick.Tests.Meta;

public sealed class SignManagerTests : IDisposable
{
    /// <summary>
    /// Declared above the scope because field initialisers run in textual order: the context is in
    /// place before MetaScope is built.
    /// </summary>
    private readonly GameContext m_OwnContext = OwnContext.Ensure();

    private readonly MetaScope m_Scope = new();

    public SignManagerTests()
    {
        m_Scope.LoadShipped("ItemInfo");
        m_Scope.LoadShipped("SignInfo");
    }

    public void Dispose() => m_Scope.Dispose();

    private static SignManager Sign => SignManager.Instance;

    // The start is 12:00 on the game clock; a day later is the same hour of the next calendar day.
    private void NextDay(int days = 1)
    {
        // The clock has to move before NewDayInit runs, so that the manager compares against the
        // new date.
        m_Scope.Away(days * 86400);
        Sign.NewDayInit(true);
    }

    /// <summary>
    /// Signs whichever day is on offer, and first checks that today is still open, so a missing
    /// NextDay call fails here and not in a later assertion.
    /// </summary>
    private static void SignToday()
    {
        Assert.False(Sign.CheckTodayIsSignIn());
        Assert.True(Sign.SignDayEvent(Sign.SignDay));
    }

    [Fact]
    public void AFirstRunOffersDayOneAndASignInClosesTheDay()
    {
        Assert.Equal((1, 1, -1, false), (Sign.UserData.Group, Sign.SignDay, Sign.ToDaySign, Sign.CheckTodayIsSignIn()));
        Assert.Equal(7, Sign.UIDatas.Count);
        // CheckDayIsSignIn is already true for the day on offer, before it is signed, and false
        // for the days after it.
        Assert.True(Sign.CheckDayIsSignIn(Sign.GetSignDayData(1)));
        Assert.False(Sign.CheckDayIsSignIn(Sign.GetSignDayData(2)));

        SignToday();

        // SignDay moves on to 2 at once, but day 2 stays closed until the date changes, as the
        // check below shows.
        Assert.Equal((2, 1, true), (Sign.SignDay, Sign.ToDaySign, Sign.CheckTodayIsSignIn()));
        Assert.True(Sign.CheckDayIsSignIn(Sign.GetSignDayData(1)));
        Assert.False(Sign.CheckDayIsSignIn(Sign.GetSignDayData(2)));
        Assert.Contains("\"IsSign\":true", m_Scope.Saved(SignManager.SaveKey));

        NextDay();
        Assert.Equal((2, -1, false), (Sign.SignDay, Sign.ToDaySign, Sign.CheckTodayIsSignIn()));
        Assert.True(Sign.CheckDayIsSignIn(Sign.GetSignDayData(2)));
    }

    [Fact]
    public void MissedDaysOnlyMakeTheNextDayWait()
    {
        SignToday();
        NextDay();
        SignToday();

        // Three dates pass after day 2 was signed, yet day 3 is offered, not day 5: absence skips
        // no reward.
        NextDay(3);

        Assert.Equal((3, -1, false), (Sign.SignDay, Sign.ToDaySign, Sign.CheckTodayIsSignIn()));
        Assert.Equal(1, Sign.UserData.Group);
    }

    [Fact]
    public void DaySevenLeadsToTheSecondGroupOnTheNextDayAndLaterCyclesKeepIt()
    {
        for (int day = 1; day <= 7; day++)
        {
            SignToday();
            // No new day after the seventh sign-in, so the finished cycle can be inspected on its
            // own date; SignDay is then -1.
            if (day < 7) NextDay();
        }
        Assert.Equal((-1, 7, true), (Sign.SignDay, Sign.ToDaySign, Sign.CheckTodayIsSignIn()));

        NextDay();
        Assert.Equal((2, 1, -1), (Sign.UserData.Group, Sign.SignDay, Sign.ToDaySign));
        // Rows 1 to 7 belong to the first group, so the second group's first row has id 8.
        Assert.Equal(8, Sign.UIDatas[0].Id);
        Assert.All(Sign.UserData.SignDays!, static d => Assert.False(d.IsSign));

        for (int day = 1; day <= 7; day++)
        {
            SignToday();
            NextDay();
        }
        // The cycle number goes on to 3 while the rows still start at id 8: later cycles reuse the
        // second group.
        Assert.Equal(3, Sign.UserData.Group);
        Assert.Equal(8, Sign.UIDatas[0].Id);
    }

    [Fact]
    public void ARestartOnTheSameDayKeepsACompleteCycle()
    {
        for (int day = 1; day <= 7; day++)
        {
            SignToday();
            if (day < 7) NextDay();
        }

        // Dropping the instance forces a reload from the save; the completed cycle must not roll
        // over to group 2 while the date is unchanged.
        SignManager.ResetInstance();
        Sign.NewDayInit(false);

        Assert.Equal((1, -1, 7, true), (Sign.UserData.Group, Sign.SignDay, Sign.ToDaySign, Sign.CheckTodayIsSignIn()));
    }

    [Fact]
    public void ASavedCycleWithoutSevenDaysStartsANewCycleInItsGroup()
    {
        // One day instead of seven: the days are rebuilt and the claim on day 1 is lost, but group
        // 2 survives.
        var broken = new SignUserData { Group = 2, CreateTime = 5, SignDays = [new SignDayData { SignDay = 1, IsSign = true, UpdateTime = 1 }] };
        m_Scope.Shell.Settings.SetString(SignManager.SaveKey, JsonMapper.ToJson(broken));

        Assert.Equal(7, Sign.UserData.SignDays!.Count);
        Assert.Equal((2, 1, false), (Sign.UserData.Group, Sign.SignDay, Sign.CheckTodayIsSignIn()));
        Assert.Equal(8, Sign.UIDatas[0].Id);
        Assert.Contains("\"SignDay\":7", m_Scope.Saved(SignManager.SaveKey));
    }

    [Fact]
    public void TheDaysOfANewCycleStartAtTodaysMidnightOneDayApart()
    {
        long midnight = QZTimeUtils.DateTime2SJC(QZTimeUtils.CurrentNetTime.Date);
        Assert.Equal(midnight, Sign.UserData.CreateTime);
        // Day n starts n - 1 days after midnight, so day 7 lies 6 x 86,400,000 ms later.
        Assert.Equal(midnight + 6 * 86_400_000L, Sign.GetSignDayData(7)!.CreateTime);
    }

    [Fact]
    public void AStoredCycleNumberBelowOneStartsAtOne()
    {
        // Starts from a valid cycle and spoils only the number, so the repair to 1 is tested apart
        // from the repair of the day list.
        SignUserData stored = Sign.UserData;
        stored.Group = -3;
        m_Scope.Shell.Settings.SetString(SignManager.SaveKey, JsonMapper.ToJson(stored));
        SignManager.ResetInstance();

        Assert.Equal(1, Sign.UserData.Group);
        Assert.Equal(7, Sign.UIDatas.Count);
        Assert.Contains("\"Group\":1", m_Scope.Saved(SignManager.SaveKey));
    }
}
