using Numbrick.Core;
using Numbrick.Data;
using Numbrick.Data.DataTables;

namespace Numbrick.Meta;

/// <summary>
/// The seven-day sign-in: one day signed per calendar day of the game clock, in order; missed calendar days only make
/// the next day wait. A completed cycle is replaced by a new one on the next calendar day, from the second cycle on
/// with the rewards of group 2. Saved under "SignUserData".
/// </summary>
public sealed class SignManager : QZInstance<SignManager>
{
    public const string SaveKey = "SignUserData";
    public const int MaxDay = 7;
    public const int MaxGroup = 2;
    private const long DayMillis = 86_400_000L;

    private IReadOnlyList<QZSignInfo> m_Rows = Array.Empty<QZSignInfo>();

    private SignManager()
    {
    }

    public SignUserData UserData { get; private set; } = new();

    /// <summary>The first unsigned day, or -1 when all seven are signed.</summary>
    public int SignDay { get; private set; } = -1;

    /// <summary>The day signed today, or -1.</summary>
    public int ToDaySign { get; private set; } = -1;

    /// <summary>The cells of the running cycle's reward group, in table order.</summary>
    public List<SignUIData> UIDatas { get; } = new();

    public override void InitData()
    {
        m_Rows = GameTables.GetAll<QZSignInfo>();
        long midnight = Midnight();
        SignUserData? saved = CommonDataManager.Instance.GetCustomData<SignUserData>(SaveKey);
        if (saved?.SignDays is null)
        {
            UserData = new SignUserData { SignDays = NewDays(midnight), CreateTime = midnight, UpdateTime = 0, Group = 1 };
            SaveData();
        }
        else
        {
            UserData = saved;
            if (Repair(saved)) SaveData();
            if (!HasWholeCycle(saved.SignDays))
            {
                // A damaged day list cannot be read day by day: the cycle starts again today in its group.
                QZDebug.Error($"SignManager: the saved cycle does not hold the days 1 to {MaxDay}; a new cycle starts today.");
                saved.SignDays = NewDays(midnight);
                if (saved.Group < 1) saved.Group = 1;
                SaveData();
            }
        }

        BuildUIDatas();
        UpDataSignDay();
    }

    /// <summary>Nothing: the start order's call exists to create the manager.</summary>
    public void StartData()
    {
    }

    private List<SignDayData> Days => UserData.SignDays!;

    public SignUIData? GetSignUIData(int day)
    {
        for (int i = 0; i < UIDatas.Count; i++)
            if (UIDatas[i].Day == day) return UIDatas[i];
        return null;
    }

    public SignDayData? GetSignDayData(int day)
    {
        List<SignDayData> days = Days;
        for (int i = 0; i < days.Count; i++)
            if (days[i].SignDay == day) return days[i];
        return null;
    }

    public QZSignInfo? GetSignInfo(int day)
    {
        for (int i = 0; i < m_Rows.Count; i++)
            if (m_Rows[i].Id == day) return m_Rows[i];
        return null;
    }

    /// <summary>Nothing can be signed now: all seven are signed, the next day is signed, or something was signed today.</summary>
    public bool CheckTodayIsSignIn()
    {
        SignDayData? day = GetSignDayData(ToDaySign != -1 ? ToDaySign : SignDay);
        return day is null || day.IsSign || IsSignedToday(day);
    }

    /// <summary>The cell the form highlights: the day signed today, or before today's sign-in the next day to sign.</summary>
    public bool CheckDayIsSignIn(SignDayData? day)
    {
        if (day is null) return false;
        if (day.UpdateTime != 0 || ToDaySign != -1) return IsSignedToday(day);
        return day.SignDay == SignDay;
    }

    /// <summary>
    /// Signs <paramref name="day"/> now and saves; grants nothing (the form shows and grants the rewards). A day that
    /// is not in the cycle is refused.
    /// </summary>
    public bool SignDayEvent(int day)
    {
        SignDayData? data = GetSignDayData(day);
        if (data is null)
        {
            QZDebug.Error($"SignManager: day {day} is not in the cycle; nothing is signed.");
            return false;
        }

        long now = QZTimeUtils.CurrentTimeMillis();
        data.IsSign = true;
        data.UpdateTime = now;
        UserData.UpdateTime = now;
        SaveData();
        UpDataSignDay();
        MetaServices.Fire(this, UIChangeEventType.RefrshSign);
        MetaServices.Fire(this, UIChangeEventType.ReloadSignRedPoint);
        return true;
    }

    /// <summary>A missed day of the cycle: unsigned, already begun, and not the next day to sign.</summary>
    public bool CheckIsRetroactive(SignDayData day) =>
        !day.IsSign && day.CreateTime < QZTimeUtils.CurrentTimeMillis() && day.SignDay != SignDay;

    public SignDayData? GetRetroactiveData()
    {
        List<SignDayData> days = Days;
        for (int i = 0; i < days.Count; i++)
            if (CheckIsRetroactive(days[i])) return days[i];
        return null;
    }

    public bool HadRetroactive() => GetRetroactiveData() != null;

    /// <summary>On a new calendar day a completed cycle is replaced by the next one; otherwise the day is re-read.</summary>
    public void NewDayInit(bool isNewDay)
    {
        if (!isNewDay) return;
        if (!AllSigned())
        {
            UpDataSignDay();
            MetaServices.Fire(this, UIChangeEventType.ReloadSignRedPoint);
            return;
        }

        UserData.SignDays = NewDays(Midnight());
        UserData.Group++;
        SaveData();
        BuildUIDatas();
        UpDataSignDay();
        MetaServices.Fire(this, UIChangeEventType.ReloadSignRedPoint);
    }

    /// <summary>
    /// Puts a stored cycle back into what play produces: a cycle number from 1 and no instant before 1970 (one
    /// ahead of the clock is left: the clock may have been set back). True when anything was put back.
    /// </summary>
    private static bool Repair(SignUserData saved)
    {
        var repair = new RecordRepair(SaveKey);
        saved.Group = repair.Clamp("Group", saved.Group, 1, int.MaxValue);
        saved.CreateTime = repair.Clamp("CreateTime", saved.CreateTime, 0, long.MaxValue);
        saved.UpdateTime = repair.Clamp("UpdateTime", saved.UpdateTime, 0, long.MaxValue);
        List<SignDayData> days = saved.SignDays!;
        for (int i = 0; i < days.Count; i++)
        {
            if (days[i] is not { } day) continue;
            day.CreateTime = repair.Clamp($"SignDays[{i}].CreateTime", day.CreateTime, 0, long.MaxValue);
            day.UpdateTime = repair.Clamp($"SignDays[{i}].UpdateTime", day.UpdateTime, 0, long.MaxValue);
        }

        repair.Finish();
        return repair.Count > 0;
    }

    private void UpDataSignDay()
    {
        SignDay = -1;
        ToDaySign = -1;
        List<SignDayData> days = Days;
        for (int i = 0; i < days.Count; i++)
        {
            if (!days[i].IsSign)
            {
                SignDay = days[i].SignDay;
                return;
            }
            if (IsSignedToday(days[i])) ToDaySign = days[i].SignDay;
        }
    }

    private void BuildUIDatas()
    {
        UIDatas.Clear();
        int group = Math.Min(UserData.Group, MaxGroup);
        for (int i = 0; i < m_Rows.Count; i++)
        {
            QZSignInfo row = m_Rows[i];
            if (row.Group != group) continue;
            UIDatas.Add(new SignUIData
            {
                Day = row.Day,
                Id = row.Id,
                RewardDatas = ItemDataManager.Instance.GetRewards(row.Reward),
                SignDayData = GetSignDayData(row.Day),
            });
        }
    }

    private bool AllSigned()
    {
        List<SignDayData> days = Days;
        for (int i = 0; i < days.Count; i++)
            if (!days[i].IsSign) return false;
        return true;
    }

    private static bool IsSignedToday(SignDayData day) => day.UpdateTime != 0 && QZTimeUtils.IsToday(QZTimeUtils.GetDateTimeM(day.UpdateTime));

    // Exactly the days 1 to 7 in order, none missing.
    private static bool HasWholeCycle(List<SignDayData> days)
    {
        if (days.Count != MaxDay) return false;
        for (int i = 0; i < days.Count; i++)
            if (days[i] is null || days[i].SignDay != i + 1) return false;
        return true;
    }

    private static List<SignDayData> NewDays(long midnight)
    {
        var days = new List<SignDayData>(MaxDay);
        for (int i = 1; i <= MaxDay; i++)
            days.Add(new SignDayData { SignDay = i, CreateTime = midnight + (i - 1) * DayMillis });
        return days;
    }

    private static long Midnight() => QZTimeUtils.DateTime2SJC(QZTimeUtils.CurrentNetTime.Date);

    private void SaveData() => CommonDataManager.Instance.SaveCustomData(SaveKey, UserData);
}
