/*
 * Pins the text helpers: durations, stack traces split into named parts, error messages split into
 * name and reason, and delimited lists turned into pairs, arrays and dictionaries. The expected
 * texts include details that callers may rely on, such as trailing spaces and fallback names.
 * Malformed input is handled differently per helper: some skip it, some report false or null, and
 * a repeated dictionary key throws.
 */
using Numbrick.Core;

namespace Numbrick.Tests.Core;

public class QZStringTests
{
    /// <summary>
    /// Hours are not wrapped into days, so 90000 seconds is 25 hours. The short form drops the
    /// hours, which leaves 00:00 for the same input. Negative durations show as zero.
    /// </summary>
    [Theory]
    [InlineData(3725, "01:02:05", "02:05")]
    [InlineData(90000, "25:00:00", "00:00")]
    [InlineData(59, "00:00:59", "00:59")]
    [InlineData(0, "00:00:00", "00:00")]
    [InlineData(-5, "00:00:00", "00:00")]
    public void DurationTexts(int seconds, string hours, string minutes)
    {
        Assert.Equal(hours, QZString.GetHourAndMinAndSec(seconds));
        Assert.Equal(minutes, QZString.GetMinAndSec(seconds));
    }

    [Fact]
    public void DayDurationCarriesTheUnitAndASpace()
    {
        // 90061 = 86400 + 3600 + 60 + 1. Without a unit argument the day unit is 天.
        Assert.Equal("1天 01:01:01", QZString.GetDayAndHourAndMinAndSec(90061));
        Assert.Equal("0d 00:00:00", QZString.GetDayAndHourAndMinAndSec(-1, "d"));
        // The trailing space stays even when no time follows.
        Assert.Equal("2d ", QZString.GetDay(2 * 86400 + 5, "d"));
    }

    [Fact]
    public void StackFrameWithFileInfoParses()
    {
        Dictionary<string, string>[] frames = QZString.ParseStackTraceString("Foo.Bar () (at Assets/Scripts/Foo.cs:12)");
        Dictionary<string, string> frame = Assert.Single(frames);
        Assert.Equal("Foo", frame["class"]);
        Assert.Equal("Bar", frame["method"]);
        // The folder is stripped and the bare file name kept.
        Assert.Equal("Foo.cs", frame["file"]);
        Assert.Equal("12", frame["line"]);
    }

    [Fact]
    public void UnknownFileGivesTheClassAndLineZero()
    {
        Dictionary<string, string> frame = Assert.Single(QZString.ParseStackTraceString("Game.Main.Run () (at /x/<filename unknown>:0)"));
        // With no usable file name, the class name stands in for it.
        Assert.Equal("Game.Main", frame["file"]);
        Assert.Equal("0", frame["line"]);
    }

    [Fact]
    public void StackWithoutFileInfoUsesTheSecondLineAsProbe()
    {
        // The first line is a header, so the second decides whether the text holds frames. Text
        // with no frame gives an empty array.
        var frames = QZString.ParseStackTraceString("header line\nA.B ()\nC.D (int x)\n");
        Assert.Equal(new[] { "B", "D" }, frames.Select(f => f["method"]));
        Assert.Empty(QZString.ParseStackTraceString("nothing to see here"));
    }

    /// <summary>
    /// Both parts are trimmed. Without a colon the name falls back to Exception and the whole text
    /// is the reason.
    /// </summary>
    [Theory]
    [InlineData("NullReference: object is null ", "NullReference", "object is null")]
    [InlineData("no colon here", "Exception", "no colon here")]
    public void MessagePartsSplitAtTheFirstColon(string message, string name, string reason)
        => Assert.Equal(new[] { name, reason }, QZString.GetMessageParts(message));

    [Fact]
    public void KeyValueTextsNeedExactlyTwoParts()
    {
        Assert.True(QZString.TryGetKeyVal("3|1.5", out KeyValuePair<int, float> pair));
        Assert.Equal(new KeyValuePair<int, float>(3, 1.5f), pair);
        Assert.False(QZString.TryGetKeyVal("1|2|3", out KeyValuePair<int, int> bad));
        // On failure the out pair is left at default values.
        Assert.Equal(new KeyValuePair<int, int>(0, 0), bad);
        // & separates pairs and | separates key from value; the malformed x is skipped without
        // failing the rest.
        Assert.Equal(new[] { 1, 5 }, QZString.ToKeyValArray<int, int>("1|2&x&5|6").Select(p => p.Key));
    }

    [Fact]
    public void DelimitedTextParsers()
    {
        Assert.Null(QZString.ToArray<int>("", ','));
        Assert.Equal(new[] { 1, 2, 3 }, QZString.ToArray<int>("1,2,3", ','));
        // Values are positions counted from 1, and the empty piece between the commas counts as a
        // key, so b gets 3.
        Assert.Equal(new Dictionary<string, int> { ["a"] = 1, [""] = 2, ["b"] = 3 }, QZString.ToDictionary<string>("a,,b", ','));
        Assert.Throws<ArgumentException>(() => QZString.ToDictionary<int>("1,1", ','));
    }
}
