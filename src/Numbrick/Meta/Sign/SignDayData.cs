namespace Numbrick.Meta;

/// <summary>One day of the running sign-in cycle.</summary>
public sealed class SignDayData
{
    /// <summary>Day number 1 to 7.</summary>
    public int SignDay;

    /// <summary>Unix milliseconds of the day's midnight (game clock) in the cycle's calendar.</summary>
    public long CreateTime;

    /// <summary>Unix milliseconds of the sign-in; 0 while unsigned.</summary>
    public long UpdateTime;

    public bool IsSign;
}
