/*
 * Checks how TextFit breaks text into lines at a given size and how it picks a smaller size for a
 * box of limited height. The measurer's advances are fixed, so every expected break can be worked
 * out by hand.
 */
using Numbrick.Engine.Rendering;
using Numbrick.Engine.UI;
using Numbrick.App.Services;
using Numbrick.UI;

namespace Numbrick.Tests.Shell.Boot;

public class TextFitTests
{
    // Fixed advances: every character is half the size wide, a line 1.2 sizes high.
    private static readonly FixedAdvanceTextMeasurer s_Measurer = FixedAdvanceTextMeasurer.Instance;

    /// <summary>
    /// At size 20 a width of 60 holds six characters, so "verylongwordhere" is cut after each six
    /// and its rest, "here", still shares a line with "b".
    /// </summary>
    [Theory]
    [InlineData("short", 200f, "short")]
    [InlineData("one two three four", 100f, "one two\nthree four")] // 10 wide per character at size 20
    [InlineData("keep\nbreaks", 400f, "keep\nbreaks")]
    [InlineData("检测到新版本请更新后进行游戏", 60f, "检测到新版本\n请更新后进行\n游戏")] // no spaces: breaks between characters
    [InlineData("a verylongwordhere b", 60f, "a\nverylo\nngword\nhere b")]
    [InlineData("", 100f, "")]
    public void WrapKeepsEveryLineInsideTheWidth(string text, float width, string expected)
    {
        string wrapped = TextFit.Wrap(s_Measurer, FontId.Main, 20f, text, width);

        Assert.Equal(expected, wrapped);
        foreach (string line in wrapped.Split('\n')) Assert.True(s_Measurer.MeasureText(FontId.Main, 20f, line).X <= width, line);
    }

    [Fact]
    public void FitShrinksUntilTheLinesFitTheHeightAndStopsAtTheSmallestSize()
    {
        // At size 40 a line holds four words, so ten lines of 48 stand 480 high and have to
        // shrink.
        string text = string.Join(' ', Enumerable.Repeat("word", 40));

        (string fitted, float size) = TextFit.Fit(s_Measurer, FontId.Main, 40f, 10f, text, 400f, 200f);
        Assert.True(size < 40f);
        Assert.True(s_Measurer.MeasureText(FontId.Main, size, fitted).Y <= 200f);

        (_, float smallest) = TextFit.Fit(s_Measurer, FontId.Main, 40f, 30f, text, 400f, 10f);
        // One line at size 30 is already 36 high, so the lower limit wins over the height of 10.
        Assert.Equal(30f, smallest);
    }
}
