using System.Globalization;
using Numbrick.Play.Bricks;

namespace Numbrick.Play.Records;

/// <summary>
/// The value ranges of a level map file, shared by the game (which refuses a file outside them when it loads it)
/// and the level bake (which writes only files inside them). A cell element that is no number at all still reads as
/// 0; a number outside its range makes the whole file unreadable.
/// </summary>
public static class MapFileRules
{
    /// <summary>Points of one cell as the file writes them (a <see cref="BrickType.Double"/> brick gets twice this).</summary>
    public const int MaxPoints = 999_999;

    public const int MinBalls = 1;

    /// <summary>Balls a map may start with; the ball counter shows up to this many.</summary>
    public const int MaxBalls = 999;

    public const int MaxStarScore = 100_000_000;

    /// <summary>Null when every value lies inside its range; otherwise the first fault, naming the field and value.</summary>
    public static string? FindFault(StageInfo map) =>
        Balls("Ball", map.Ball) ?? Stars(map.OneStar, map.TwoStar, map.ThreeStar) ?? Cells(map.TypeData, map.HpData);

    public static string? FindFault(HundredBallInfo map) => Cells(map.TypeData, map.HpData);

    public static string? FindFault(DailyStageChallengeInfo map) => Balls("Ball", map.Ball) ?? Cells(map.TypeData, map.HpData);

    public static string? FindFault(CannonInfo map) =>
        Balls("ballCount", map.BallCount) ?? Stars(map.OneStar, map.TwoStar, map.ThreeStar)
        ?? KindList("blockKindList", map.BlockKindList ?? []) ?? PointList("blockHpList", map.BlockHpList ?? []);

    /// <summary>True for the brick kinds a map cell may hold (0, the empty cell, is not one).</summary>
    public static bool IsKnownKind(int kind) => kind != 0 && Enum.IsDefined((BrickType)kind);

    private static string? Balls(string field, int value) =>
        value is < MinBalls or > MaxBalls ? Fault(field, value.ToString(CultureInfo.InvariantCulture), $"balls run from {MinBalls} to {MaxBalls}") : null;

    private static string? Stars(int one, int two, int three) =>
        Star("OneStar", one) ?? Star("TwoStar", two) ?? Star("ThreeStar", three);

    private static string? Star(string field, int value) =>
        value is < 0 or > MaxStarScore ? Fault(field, value.ToString(CultureInfo.InvariantCulture), $"star scores run from 0 to {MaxStarScore}") : null;

    private static string? Cells(string? typeText, string? hpText) =>
        TextList("TypeData", typeText, kinds: true) ?? TextList("HpData", hpText, kinds: false);

    private static string? TextList(string field, string? text, bool kinds)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        int index = 0;
        foreach (Range range in text.AsSpan().Split(','))
        {
            ReadOnlySpan<char> element = text.AsSpan(range).Trim();
            if (int.TryParse(element, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value))
            {
                string? fault = kinds ? Kind(field, index, value) : Points(field, index, value);
                if (fault != null) return fault;
            }
            else if (IsWholeNumber(element))
            {
                return Fault($"{field}[{index}]", element.ToString(), "the number is past the integer range");
            }
            index++;
        }
        return null;
    }

    private static string? KindList(string field, int[] kinds)
    {
        for (int i = 0; i < kinds.Length; i++)
        {
            string? fault = Kind(field, i, kinds[i]);
            if (fault != null) return fault;
        }
        return null;
    }

    private static string? PointList(string field, int[] points)
    {
        for (int i = 0; i < points.Length; i++)
        {
            string? fault = Points(field, i, points[i]);
            if (fault != null) return fault;
        }
        return null;
    }

    private static string? Kind(string field, int index, int value) =>
        value == 0 || IsKnownKind(value) ? null : Fault($"{field}[{index}]", value.ToString(CultureInfo.InvariantCulture), "no brick type has this code");

    private static string? Points(string field, int index, int value) =>
        value is < 0 or > MaxPoints ? Fault($"{field}[{index}]", value.ToString(CultureInfo.InvariantCulture), $"points run from 0 to {MaxPoints}") : null;

    private static bool IsWholeNumber(ReadOnlySpan<char> element)
    {
        if (element.Length > 0 && (element[0] == '-' || element[0] == '+')) element = element[1..];
        if (element.IsEmpty) return false;
        foreach (char c in element)
        {
            if (!char.IsAsciiDigit(c)) return false;
        }
        return true;
    }

    private static string Fault(string field, string value, string rule) => $"{field} is {value}: {rule}";
}
