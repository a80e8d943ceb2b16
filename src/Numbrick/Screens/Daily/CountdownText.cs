using Numbrick.Core;

namespace Numbrick.Screens.Daily;

/// <summary>The countdown texts of the daily forms: "mm:ss", or "hh:mm:ss" once the wait is an hour or more.</summary>
public static class CountdownText
{
    public static string Format(long seconds) =>
        seconds >= 3600 ? QZString.GetHourAndMinAndSec(seconds) : QZString.GetMinAndSec(seconds);
}
