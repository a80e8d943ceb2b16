/*
 * Checks how a 1080 by 1920 design is fitted into a window: one scale for both axes, with the
 * space left over split evenly into bars. Each test makes its own transform and calls Resize
 * before reading the scale, offset or viewport, or mapping points and rectangles between design
 * and window.
 */
using System.Numerics;
using Numbrick.Engine.Rendering;

namespace Numbrick.Desktop.Tests;

public sealed class LetterboxTransformTests
{
    [Theory]
    // window w, h -> scale, offset x, offset y
    [InlineData(540, 960, 0.5f, 0f, 0f)]       // exact portrait fit
    [InlineData(1080, 1920, 1f, 0f, 0f)]
    [InlineData(1080, 960, 0.5f, 270f, 0f)]    // too wide: bars left and right
    [InlineData(540, 1920, 0.5f, 0f, 480f)]    // too tall: bars top and bottom
    [InlineData(1280, 1024, 0.53333336f, 352f, 0f)]
    public void FitsTheDesignCentredAtTheLargestScale(int width, int height, float scale, float offsetX, float offsetY)
    {
        var letterbox = new LetterboxTransform(1080, 1920);
        letterbox.Resize(width, height);

        Assert.Equal(scale, letterbox.Scale, 4);
        Assert.Equal(offsetX, letterbox.Offset.X, 2);
        Assert.Equal(offsetY, letterbox.Offset.Y, 2);
        // The design's corners land on the viewport's corners, inside the window.
        var bottomRight = letterbox.DesignToWindow(new Vector2(1080, 1920));
        Assert.InRange(bottomRight.X, 0f, width + 0.01f);
        Assert.InRange(bottomRight.Y, 0f, height + 0.01f);
        // The viewport and its two equal bars must fill the window exactly on each axis.
        Assert.Equal(width, letterbox.Viewport.Width + 2 * offsetX, 1);
        Assert.Equal(height, letterbox.Viewport.Height + 2 * offsetY, 1);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 1024)]
    [InlineData(333, 1777)]
    public void MousePositionsRoundTripThroughTheTransform(int width, int height)
    {
        var letterbox = new LetterboxTransform(1080, 1920);
        letterbox.Resize(width, height);
        foreach (var design in new[] { Vector2.Zero, new Vector2(540, 960), new Vector2(1079, 1919), new Vector2(12.5f, 1800) })
        {
            var back = letterbox.WindowToDesign(letterbox.DesignToWindow(design));
            Assert.Equal(design.X, back.X, 2);
            Assert.Equal(design.Y, back.Y, 2);
        }
    }

    [Fact]
    public void ClicksOnTheBarsAreOutsideTheDesign()
    {
        var letterbox = new LetterboxTransform(1080, 1920);
        letterbox.Resize(1080, 960);

        // The scale is 0.5 and the side bars are 270 wide, so x = 100 is on the left bar, while x
        // = 540 maps to (540 - 270) / 0.5 = 540.
        Assert.False(letterbox.IsInsideDesign(new Vector2(100, 480)));
        Assert.True(letterbox.IsInsideDesign(new Vector2(540, 480)));
        Assert.Equal(new Vector2(540, 960), letterbox.WindowToDesign(new Vector2(540, 480)));
    }

    [Fact]
    public void RectanglesScaleWithTheirPosition()
    {
        var letterbox = new LetterboxTransform(1080, 1920);
        letterbox.Resize(1080, 960);

        // The offset moves only the position; the size is just scaled, so 100 by 50 becomes 50 by
        // 25.
        Assert.Equal(new RectangleF(270 + 50, 100, 50, 25), letterbox.DesignToWindow(new RectangleF(100, 200, 100, 50)));
    }

    [Fact]
    public void AMinimisedWindowKeepsAUsableScale()
    {
        var letterbox = new LetterboxTransform(1080, 1920);
        // A plain fit to a zero-sized window would give scale 0, and mapping back to the design
        // divides by the scale.
        letterbox.Resize(0, 0);

        Assert.True(letterbox.Scale > 0f);
        Assert.True(float.IsFinite(letterbox.WindowToDesign(Vector2.Zero).X));
    }
}
