namespace Numbrick.Meta;

/// <summary>The saved sign-in: the running cycle's seven days and the cycle number.</summary>
public sealed class SignUserData
{
    public List<SignDayData>? SignDays;

    /// <summary>Unix milliseconds of the midnight of the first cycle's first day; never changed.</summary>
    public long CreateTime;

    /// <summary>Unix milliseconds of the latest sign-in; 0 before the first.</summary>
    public long UpdateTime;

    /// <summary>The cycle number, from 1; the rewards come from group min(Group, 2).</summary>
    public int Group;
}
