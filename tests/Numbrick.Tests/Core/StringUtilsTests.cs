/*
 * Pins down the text helpers of StringUtils with literal inputs and results: sizes, versions,
 * countdowns, Base64, compression, numbers and name checks. The countdown tests first install a
 * ManualClock through QZTimeUtils.Use, since GetSurplusTime reads the game clock. The constructor
 * calls OwnContext.Ensure before each case, because xUnit builds a new instance for every one.
 */
using System.Text;
using Numbrick.Core;
using Numbrick.Engine.Time;

namespace Numbrick.Tests.Core;

public class StringUtilsTests
{
    public StringUtilsTests() => OwnContext.Ensure();

    [Theory]
    [InlineData(1023L, "1023 B")]
    [InlineData(1024L, "1.00 KB")]
    [InlineData(1_048_576L, "1.00 MB")]
    [InlineData(3L * 1024 * 1024 * 1024, "3.00 GB")]
    public void LengthTexts(long length, string expected)
    {
        // The decimal separator depends on the culture; under a German one, for example, 1024
        // could read "1,00 KB".
        using var culture = new CultureScope("en-US");
        Assert.Equal(expected, StringUtils.GetLengthString(length));
    }

    /// <summary>
    /// True means that the first version is at least as new as the second. Parts compare as
    /// numbers, so 1.10 beats 1.9, and a missing part does not make 2.0 older than 2.0.0.
    /// </summary>
    [Theory]
    [InlineData("1.10", "1.9", true)]
    [InlineData("1.9", "1.10", false)]
    [InlineData("2.0", "2.0.0", true)]
    [InlineData("2.0.1", "2.0", true)]
    [InlineData("1.2.3", "1.2.4", false)]
    public void CompareVersionComparesNumbers(string a, string b, bool expected)
        => Assert.Equal(expected, StringUtils.CompareVersion(a, b));

    /// <summary>
    /// The game clock runs eight hours ahead of UTC, so 16:00 UTC on 10 March is already midnight
    /// of the 11th. Without showDay the days are folded into the hours: 7 * 24 + 12 gives 180.
    /// </summary>
    [Theory]
    [InlineData(16, 0, 0, 1, false, "24:00:00")]      // 00:00:00 game clock: a whole day left
    [InlineData(15, 59, 59, 1, false, "00:00:01")]    // 23:59:59
    [InlineData(4, 0, 0, 1, false, "12:00:00")]       // 12:00:00
    [InlineData(4, 0, 0, 3, true, "21天 12:00:00")]  // 10 March 2024: 21 days left in the month
    [InlineData(4, 0, 0, 2, false, "180:00:00")]      // a Sunday: 7 days and half a day
    public void SurplusTimeCountsToTheEndOfTheGameClockDay(int utcHour, int minute, int second, int type, bool showDay, string expected)
    {
        QZTimeUtils.Use(new ManualClock(new DateTime(2024, 3, 10, utcHour, minute, second, DateTimeKind.Utc)));
        Assert.Equal(expected, StringUtils.GetSurplusTime(type, showDay));
    }

    [Fact]
    public void SurplusTimeToAnInstant()
    {
        var clock = new ManualClock(new DateTime(2024, 3, 10, 0, 0, 0, DateTimeKind.Utc));
        QZTimeUtils.Use(clock);
        long now = QZTimeUtils.CurrentTimeMillis();
        // Here the first argument is an instant in milliseconds, not a type number. 3,601,500 ms
        // is one hour and 1.5 seconds, and the half second is dropped; with no time left the text
        // is empty.
        Assert.Equal("01:00:01", StringUtils.GetSurplusTime(now + 3_601_500, false));
        Assert.Equal("", StringUtils.GetSurplusTime(now, false));
    }

    /// <summary>
    /// Failures differ by kind: text that cannot be encoded, or bytes that are not UTF-8 (0xFF,
    /// 0xFE), give null, while malformed Base64 throws.
    /// </summary>
    [Fact]
    public void Base64ReportsFailureInsteadOfReturningItsInput()
    {
        Assert.Equal("5aSp", StringUtils.Base64Encode("天"));
        Assert.Equal("天", StringUtils.Base64Decode("5aSp"));
        Assert.Null(StringUtils.Base64Encode("\uD800 lone surrogate"));
        Assert.Throws<FormatException>(() => StringUtils.Base64Decode("not base64!"));
        Assert.Null(StringUtils.Base64Decode(Convert.ToBase64String(new byte[] { 0xFF, 0xFE })));
    }

    [Fact]
    public void CompressionRoundTripsAndInflationIsCapped()
    {
        // Inflates to 10,018 bytes, far over the cap of 1000 used below, although the repeated
        // letter packs very small. The cap therefore has to count inflated bytes.
        string text = "{\"mData\":\"天天\"}" + new string('a', 10_000);
        string packed = StringUtils.CompressString(text);
        Assert.Equal(text, StringUtils.DecompressString(packed));
        Assert.Throws<InvalidDataException>(() => StringUtils.DecompressString(packed, maxBytes: 1000));
        Assert.ThrowsAny<Exception>(() => StringUtils.DecompressString(Convert.ToBase64String(Encoding.UTF8.GetBytes("plain"))));
    }

    /// <summary>
    /// Digits are joined across the letters between them, and a leading minus counts even when a
    /// letter separates it from the first digit.
    /// </summary>
    [Theory]
    [InlineData("-a1b2", -12)]
    [InlineData("lv 42", 42)]
    public void NumbersOfAText(string text, int expected) => Assert.Equal(expected, StringUtils.GetNumbers(text));

    [Fact]
    public void NameChecksAndExtensions()
    {
        Assert.True(StringUtils.IsLegalName("玩家abc9"));
        Assert.False(StringUtils.IsLegalName("a b"));
        Assert.False(StringUtils.IsLegalName(""));
        // The escapes written out as text become real characters, while the ideographic space that
        // is already real at the end is kept.
        Assert.Equal("a\nb\u3000c\u3000", StringUtils.SpecialCharacters("a\\nb\\u3000c\u3000"));
        Assert.Equal("abc", " a\tb\nc ".RemoveWhitespace());
        Assert.Equal(new[] { 0, 2 }, "a,a".AllIndexOf('a'));
        Assert.True(((string?)null).IsNullOrEmpty());
    }
}
