using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Numbrick.Engine.Diagnostics;

namespace Numbrick.Core;

/// <summary>Text utilities: sizes, versions, remaining times, name checks, Base64 and compressed texts.</summary>
public static partial class StringUtils
{
    private static readonly Regex s_LegalName = new("^[一-龥a-zA-Z0-9]+$", RegexOptions.Compiled);

    /// <summary>A byte count as "n B", "n.nn KB", "n.nn MB" or "n.nn GB" (display culture).</summary>
    public static string GetLengthString(long length)
    {
        if (length < 1024) return length.ToString(CultureInfo.CurrentCulture) + " B";
        if (length < 1024 * 1024) return QZString.Format("{0:F2} KB", length / 1024f);
        if (length < 1024 * 1024 * 1024) return QZString.Format("{0:F2} MB", length / (1024f * 1024f));
        return QZString.Format("{0:F2} GB", length / (1024f * 1024f * 1024f));
    }

    /// <summary>Every digit and '-' of the text, in order, read as an integer ("-a1b2" gives -12).</summary>
    public static int GetNumbers(string eName)
    {
        var builder = new StringBuilder(eName.Length);
        foreach (char c in eName)
            if (char.IsDigit(c) || c == '-') builder.Append(c);
        return int.Parse(builder.ToString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
    }

    public static string GetHourAndMinAndSec(int second) => QZString.GetHourAndMinAndSec(second);

    public static string GetMinAndSec(int second) => QZString.GetMinAndSec(second);

    public static string GetDayAndHourAndMinAndSec(int second) => QZString.GetDayAndHourAndMinAndSec(second);

    /// <summary>The time left until a Unix-millisecond instant; "" when it has passed.</summary>
    public static string GetSurplusTime(long endMillis, bool showDay)
    {
        long seconds = (endMillis - QZTimeUtils.CurrentTimeMillis()) / 1000;
        if (seconds <= 0) return "";
        return showDay ? QZString.GetDayAndHourAndMinAndSec(seconds) : QZString.GetHourAndMinAndSec(seconds);
    }

    /// <summary>
    /// The game-clock time left to the end of the day (any type but 2 and 3), the week (2) or the month (3).
    /// The day part is 86,400 less the second of the game-clock day, so 23:59:59 leaves 1 second.
    /// </summary>
    public static string GetSurplusTime(int type, bool showDay)
    {
        DateTime now = QZTimeUtils.CurrentNetTime;
        long seconds = 86400 - (now.Hour * 3600 + now.Minute * 60 + now.Second);
        int days = type switch
        {
            2 => 7 - (int)now.DayOfWeek,
            3 => DateTime.DaysInMonth(now.Year, now.Month) - now.Day,
            _ => 0,
        };
        if (days >= 1 && showDay) return days.ToString(CultureInfo.CurrentCulture) + "天 " + QZString.GetHourAndMinAndSec(seconds);
        return QZString.GetHourAndMinAndSec(days * 86400L + seconds);
    }

    public static string Wrap(string str) => str.ToWrap();

    public static string SpecialCharacters(string str) => str.ToWrap().ToBlank();

    /// <summary>
    /// Whether the first version is at or above the second, comparing the dot-separated parts as numbers
    /// (1.10 is above 1.9); a missing part counts as 0, a part that is no number is compared as text.
    /// </summary>
    public static bool CompareVersion(string softVersion1, string softVersion2)
    {
        string[] a = softVersion1.Trim().Split('.');
        string[] b = softVersion2.Trim().Split('.');
        int count = Math.Max(a.Length, b.Length);
        for (int i = 0; i < count; i++)
        {
            string left = i < a.Length ? a[i] : "0";
            string right = i < b.Length ? b[i] : "0";
            int order = ComparePart(left, right);
            if (order != 0) return order > 0;
        }

        return true;
    }

    private static int ComparePart(string left, string right)
    {
        bool leftIsNumber = long.TryParse(left, NumberStyles.None, CultureInfo.InvariantCulture, out long l);
        bool rightIsNumber = long.TryParse(right, NumberStyles.None, CultureInfo.InvariantCulture, out long r);
        if (leftIsNumber && rightIsNumber) return l.CompareTo(r);
        return string.CompareOrdinal(left, right);
    }

    /// <summary>Whether the text is one or more CJK ideographs, Latin letters or digits.</summary>
    public static bool IsLegalName(string input) => s_LegalName.IsMatch(input);

    public static T[]? GetArray<T>(string? str, char separator) => QZString.ToArray<T>(str, separator);

    public static Dictionary<T, int> GetDictionary<T>(string? str, char separator) where T : notnull
        => QZString.ToDictionary<T>(str, separator);

    public static List<KeyValuePair<TKey, TValue>> GetKeyValArray<TKey, TValue>(string str)
        => QZString.ToKeyValArray<TKey, TValue>(str);

    public static bool TryGetKeyVal<TKey, TValue>(string str, out KeyValuePair<TKey, TValue> keyValue)
        => QZString.TryGetKeyVal(str, out keyValue, "StringUtils.GetArray.keyValue.count is error");
}
