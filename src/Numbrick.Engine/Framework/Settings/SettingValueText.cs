/*
 * Converts setting values to and from culture-independent text; the bool and int readers each fall
 * back to the other's form, so text written as one type still reads as the other.
 */
using System.Globalization;

namespace Numbrick.Engine.Framework.Settings;

/// <summary>The invariant text form of typed setting values, shared by the back-ends that store text.</summary>
public static class SettingValueText
{
    public static string FromBool(bool value) => value ? "true" : "false";

    public static string FromInt(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Shortest text that reads back as the same float.</summary>
    public static string FromFloat(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    public static bool TryBool(string text, out bool value)
    {
        if (bool.TryParse(text, out value)) return true;
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number))
        {
            // Every nonzero integer reads as true: "2" and "-1" give true, "0" gives false.
            value = number != 0;
            return true;
        }

        return false;
    }

    public static bool TryInt(string text, out int value)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value)) return true;
        if (bool.TryParse(text, out bool flag))
        {
            value = flag ? 1 : 0;
            return true;
        }

        // The failed int parse left value at 0, also for out-of-range text such as "3000000000".
        return false;
    }

    /// <summary>
    /// Group separators are not accepted, so "1,5" fails rather than reading as 15; "true" fails
    /// too.
    /// </summary>
    public static bool TryFloat(string text, out float value)
        => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);
}
