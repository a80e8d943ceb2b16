/*
 * Splits error messages and stack texts into named parts with regular expressions.
 * ParseStackTraceString picks one pattern by testing a single probe line, then passes every line
 * through ParseFrameString with that pattern and drops the lines that do not fit.
 */
using System.Text.RegularExpressions;

namespace Numbrick.Core;

public static partial class QZString
{
    public const string FrameArgsRegex = @"\s?\(.*\)";
    /// <summary>
    /// The class part is greedy, so the last dot before the arguments divides the names:
    /// "Game.Board.Drop (Int32 x)" gives class "Game.Board" and method "Drop".
    /// </summary>
    public const string FrameRegexWithoutFileInfo = @"(?<class>[^\s]+)\.(?<method>[^\s\.]+)" + FrameArgsRegex;
    /// <summary>
    /// The file starts after the last slash, bar or backslash that still lets the rest match: " in
    /// C:\src\Board.cs:42" gives "Board.cs" and "42".
    /// </summary>
    public const string FrameRegexWithFileInfo = FrameRegexWithoutFileInfo + @" .*[/|\\](?<file>.+):(?<line>\d+)";
    public const string UnknownFileMarker = "<filename unknown>";

    private static readonly string[] s_StringDelimiters = { Environment.NewLine, "\n" };
    private static readonly Regex s_WithFileInfo = new(FrameRegexWithFileInfo, RegexOptions.Compiled);
    private static readonly Regex s_WithoutFileInfo = new(FrameRegexWithoutFileInfo, RegexOptions.Compiled);

    /// <summary>The message split at its first ':' and trimmed; without a ':' the parts "Exception" and the message.</summary>
    public static string[] GetMessageParts(string message)
    {
        // Only the first colon splits, so "IOException: path: missing" gives "IOException" and
        // "path: missing".
        int colon = message.IndexOf(':');
        if (colon < 0) return new[] { "Exception", message };
        return new[] { message[..colon].Trim(), message[(colon + 1)..].Trim() };
    }

    /// <summary>The frames of a stack text as maps of "class", "method", "file" and "line"; none when no pattern fits.</summary>
    public static Dictionary<string, string>[] ParseStackTraceString(string stackTraceString)
    {
        string[] lines = stackTraceString.Split(s_StringDelimiters, StringSplitOptions.None);
        if (lines.Length == 0) return Array.Empty<Dictionary<string, string>>();

        // With three or more lines the second is probed, so a leading message line does not decide
        // the pattern. A single frame ending in a newline splits into two lines, the second empty,
        // so the first is probed.
        string probe = lines.Length < 3 ? lines[0] : lines[1];
        // The stricter pattern goes first, since a line with file details also matches the looser
        // one, which would lose the file and line number.
        Regex? chosen = s_WithFileInfo.Matches(probe).Count == 1 ? s_WithFileInfo
            : s_WithoutFileInfo.Matches(probe).Count == 1 ? s_WithoutFileInfo
            : null;
        if (chosen == null) return Array.Empty<Dictionary<string, string>>();

        var frames = new List<Dictionary<string, string>>(lines.Length);
        foreach (string line in lines)
        {
            Dictionary<string, string>? frame = ParseFrameString(chosen, line);
            if (frame != null) frames.Add(frame);
        }

        return frames.ToArray();
    }

    /// <summary>One frame, or nothing when the line does not match or lacks a class or method.</summary>
    public static Dictionary<string, string>? ParseFrameString(Regex regex, string frameString)
    {
        Match match = regex.Match(frameString);
        if (!match.Success) return null;
        Group classGroup = match.Groups["class"];
        Group methodGroup = match.Groups["method"];
        if (!classGroup.Success || !methodGroup.Success) return null;

        Group fileGroup = match.Groups["file"];
        Group lineGroup = match.Groups["line"];
        // Without file details the class name stands in for the file and the line is "0", so all
        // four keys are present in every frame returned.
        string file = fileGroup.Success ? fileGroup.Value : classGroup.Value;
        string line = lineGroup.Success ? lineGroup.Value : "0";
        if (file == UnknownFileMarker)
        {
            file = classGroup.Value;
            line = "0";
        }

        return new Dictionary<string, string>
        {
            ["class"] = classGroup.Value,
            ["method"] = methodGroup.Value,
            ["file"] = file,
            ["line"] = line,
        };
    }
}
