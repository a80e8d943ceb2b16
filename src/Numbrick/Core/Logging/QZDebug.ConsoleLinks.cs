using System.Globalization;

namespace Numbrick.Core;

public static partial class QZDebug
{
    private const string AtMarker = "(at ";

    /// <summary>
    /// Rewrites the location of a stack line "... (at path:line)" into an editor-console link
    /// "... (at &lt;a href="path" line="line"&gt;path:line&lt;/a&gt;)"; a line without a location comes back unchanged.
    /// </summary>
    public static string GetRealFileName(string text)
    {
        int at = text.IndexOf(AtMarker, StringComparison.Ordinal);
        int digits = ParseFileLineStartIndex(text);
        if (at < 0 || digits <= at + AtMarker.Length) return text;

        int pathEnd = digits - 1;
        string path = text[(at + AtMarker.Length)..pathEnd];
        int line = LogFileNameToFileLine(text);
        return string.Format(CultureInfo.InvariantCulture, "{0}<a href=\"{1}\" line=\"{2}\">{1}:{2}</a>)", text[..(at + AtMarker.Length)], path, line);
    }

    /// <summary>The index of the first digit of the last run of digits, trailing non-digits skipped; -1 without digits.</summary>
    public static int ParseFileLineStartIndex(string text)
    {
        int end = text.Length - 1;
        while (end >= 0 && !IsNumber(text[end])) end--;
        if (end < 0) return -1;
        int start = end;
        while (start > 0 && IsNumber(text[start - 1])) start--;
        return start;
    }

    /// <summary>The last run of digits as a number; 0 without digits.</summary>
    public static int LogFileNameToFileLine(string text)
    {
        int start = ParseFileLineStartIndex(text);
        if (start < 0) return 0;
        int end = start;
        while (end < text.Length && IsNumber(text[end])) end++;
        return int.TryParse(text.AsSpan(start, end - start), NumberStyles.None, CultureInfo.InvariantCulture, out int line) ? line : 0;
    }

    public static bool IsNumber(char character) => character is >= '0' and <= '9';
}
