using System.Numerics;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;

namespace Numbrick.Engine.Tests.UI;

public class TextLayoutTests
{
    // The fixed-advance measurer at size 40: 20 units a character, lines 48 high.
    private readonly TextLayout m_Layout = new();

    private void Build(string text, float width, TextAlignment alignment = TextAlignment.TopLeft, bool wrap = true) =>
        m_Layout.Build(FixedAdvanceTextMeasurer.Instance, FontId.Main, 40f, 1f, alignment, new Rect(-width / 2, -100, width, 200), text, wrap);

    [Theory]
    [InlineData("one two three", 160f, "one two\nthree")]
    [InlineData("one two three", 140f, "one two\nthree")]
    [InlineData("one two three", 139f, "one\ntwo\nthree")]
    [InlineData("unbreakable word", 100f, "unbreakable\nword")] // a word wider than a line stays whole
    [InlineData("a\nb c", 40f, "a\nb\nc")]
    [InlineData("short", 1000f, "short")]
    public void LinesBreakAtTheLastSpaceThatFits(string text, float width, string shown)
    {
        Build(text, width);

        Assert.Equal(shown, m_Layout.Shown);
        Assert.Equal(text.Length, m_Layout.GlyphBoxes.Count);
    }

    [Fact]
    public void GlyphsSitOnTheirLinesEachAlignedInTheBlock()
    {
        // "one two" is 140 wide: centred in a 160 rect it starts at x = -70; two lines of 48 centred on y 0.
        Build("one two three", 160f, TextAlignment.MiddleCenter);

        Rect o = m_Layout.GlyphBoxes[0], t = m_Layout.GlyphBoxes[8];
        Assert.Equal(new Rect(-70, 0, 20, 48), o);
        Assert.Equal(new Rect(-50, -48, 20, 48), t);      // "three", 100 wide, is centred on its own line
        Assert.Equal(0f, m_Layout.GlyphBoxes[7].Width);   // the break
        Assert.Equal(2, m_Layout.LineCount);
    }

    [Fact]
    public void AWrappedTextDrawsItsBrokenLinesAndCountsThemInItsHeight()
    {
        var world = new UiWorld();
        var text = world.Add<Text>("Label", world.Canvas.SceneObject, Vector2.Zero, new Vector2(160, 200));
        text.Content = "one two three";
        text.Wrap = true;
        int version = text.Layout.Version;

        var drawn = world.Build();

        // The host lines a text's lines up at the left, so each line of a centred text goes on its own, centred.
        Assert.Equal(new[] { "one two", "three" }, new[] { drawn[1].Text, drawn[2].Text });
        Assert.Equal(TextAlignment.TopCenter, drawn[1].Alignment);
        Assert.Equal(drawn[1].Position.X, drawn[2].Position.X, 3);
        Assert.Equal(48f, drawn[2].Position.Y - drawn[1].Position.Y, 3);
        Assert.Equal("one two\nthree", text.Layout.Shown);
        Assert.Equal(96f, text.PreferredHeight, 3);
        Assert.Equal(version, text.Layout.Version); // nothing changed: not laid out again
        text.RectTransform.SizeDelta = new Vector2(400, 200);
        Assert.Equal("one two three", text.Layout.Shown);
    }

    // Fixed advance: a character is half the size wide, a line 1.2 sizes high.
    [Theory]
    [InlineData("abcdefghij", 100f, 200f, false, 0f, 20f, "abcdefghij")]             // too wide: shrinks to the width
    [InlineData("abcdefghij", 100f, 200f, false, 5f, 18f, "abcdefghij")]             // the outline's width on both sides counts
    [InlineData("ab\ncd\nef", 400f, 72f, false, 0f, 20f, "ab\ncd\nef")]            // too many lines: shrinks to the height
    [InlineData("one two three four", 160f, 100f, true, 0f, 30f, "one two\nthree four")] // wrapped lines rewrap as it shrinks
    [InlineData("one two", 400f, 200f, true, 0f, 40f, "one two")]                     // fits: keeps its size
    [InlineData("abcdefghij", 0f, 0f, false, 0f, 40f, "abcdefghij")]                 // no box to fit to
    public void BestFitShrinksTheSizeUntilTheBlockFitsItsRect(string text, float width, float height, bool wrap, float inset, float size, string shown)
    {
        m_Layout.Build(FixedAdvanceTextMeasurer.Instance, FontId.Main, 40f, 1f, TextAlignment.MiddleCenter, new Rect(-width / 2, -height / 2, width, height), text, wrap, bestFit: true, inset);

        Assert.Equal(size, m_Layout.FontSize);
        Assert.Equal(shown, m_Layout.Shown);
        if (width > 0f) Assert.True(m_Layout.BlockSize.X <= width - (2 * inset) && m_Layout.BlockSize.Y <= height - (2 * inset), $"block {m_Layout.BlockSize}");
        Assert.Equal(size * FixedAdvanceTextMeasurer.LineHeightPerSize, m_Layout.GlyphBoxes[0].Height, 3);
    }

    [Fact]
    public void ALabelDrawsAtItsFittedSizeUnlessBestFitIsOff()
    {
        var world = new UiWorld();
        var text = world.Add<Text>("Label", world.Canvas.SceneObject, Vector2.Zero, new Vector2(100, 200));
        text.Content = "abcdefghij";

        Assert.Equal(20f, world.Build()[1].FontSize, 3);
        text.BestFit = false;
        Assert.Equal(40f, world.Build()[1].FontSize, 3);
    }
}
