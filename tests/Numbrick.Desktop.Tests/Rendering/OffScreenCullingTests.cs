/*
 * Checks which drawing is worth doing for a 540×960 window when design coordinates are drawn at
 * half size. The first tests ask ClipArea whether a single area touches the window or a clip. The
 * later ones build a DrawList, let ShownRenderTargets.Find walk its commands and ask whether the
 * preview target's picture would be seen.
 */
using Numbrick.Desktop.Rendering;
using Numbrick.Engine.Rendering;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Numbrick.Desktop.Tests.Rendering;

public sealed class OffScreenCullingTests
{
    private static readonly XnaRectangle s_Window = new(0, 0, 540, 960);
    private static readonly DrawSpace s_HalfSize = new(System.Numerics.Vector2.Zero, 0.5f);
    private static readonly TextureId s_Preview = TextureId.ForRenderTarget("Preview");
    private static readonly TextureId s_Bricks = new("Assets/Bricks.png");

    /// <summary>
    /// Halved, centre 1099 spans x 539.5 to 559.5 and still touches the window's right edge at 540,
    /// while 1140 spans 560 to 580 and misses it. Turned by 0.7 radians, that same sprite reaches
    /// about 39.9 pixels left of its centre at 570, to about 530, and so counts again.
    /// </summary>
    [Theory]
    [InlineData(100f, 0f, true)]
    [InlineData(-300f, 0f, false)]
    [InlineData(1099f, 0f, true)]
    [InlineData(1140f, 0f, false)]
    [InlineData(1140f, 0.7f, true)]
    public void ASpriteReachesTheWindowWhenItOrItsTurnedCornersTouchIt(float centreX, float rotation, bool reaches)
    {
        // 40 × 200 design pixels, drawn at half size: turned, its ends swing out sideways by up to 40 window pixels.
        var area = s_HalfSize.Map(new RectangleF(centreX - 20f, 100f, 40f, 200f));

        Assert.Equal(reaches, ClipArea.Reaches(area, rotation, s_Window));
    }

    [Fact]
    public void NothingReachesAClipThatLeavesNoPixel()
    {
        // Maps to x -250 to -200, wholly left of the window, so the intersection holds no pixel.
        var nothing = ClipArea.Of(s_HalfSize, new RectangleF(-500, 0, 100, 100), s_Window);

        Assert.True(ClipArea.IsEmpty(nothing));
        Assert.False(ClipArea.Reaches(new RectangleF(0, 0, 540, 960), 0f, nothing));
    }

    [Fact]
    public void ATargetIsShownOnlyWhereTheWindowOrItsClipLetsItsPictureThrough()
    {
        // One instance serves all three lists, so each Find has to replace the previous answer:
        // the last check expects false after a true.
        var shown = new ShownRenderTargets();
        var list = ListShowingPreviewAt(new RectangleF(1200, 400, 290, 330), clip: null);

        shown.Find(list.Commands, s_HalfSize, s_Window);
        Assert.False(shown.Contains(s_Preview.AssetPath));

        // Starts at x 450 in the window and runs to 595, so part of it is visible; the first
        // list's 1200 became 600, past the edge.
        list = ListShowingPreviewAt(new RectangleF(900, 400, 290, 330), clip: null);
        shown.Find(list.Commands, s_HalfSize, s_Window);
        Assert.True(shown.Contains(s_Preview.AssetPath));

        // The clip ends at window x 300, left of the picture's start at 450.
        list = ListShowingPreviewAt(new RectangleF(900, 400, 290, 330), clip: new RectangleF(0, 0, 600, 1920));
        shown.Find(list.Commands, s_HalfSize, s_Window);
        Assert.False(shown.Contains(s_Preview.AssetPath));
    }

    [Fact]
    public void ATargetDrawnIntoAnotherTargetIsShownAllTheSame()
    {
        var list = new DrawList();
        list.BeginRenderTarget(TextureId.ForRenderTarget("Outer"), 100, 100, Color.Black);
        // This position lies far outside the window, but it is relative to the outer target, so it
        // must not rule the preview out.
        list.DrawSprite(s_Preview, default, new RectangleF(5000, 5000, 10, 10), Color.White);
        list.EndRenderTarget();
        var shown = new ShownRenderTargets();

        shown.Find(list.Commands, s_HalfSize, s_Window);

        Assert.True(shown.Contains(s_Preview.AssetPath));
    }

    private static DrawList ListShowingPreviewAt(RectangleF destination, RectangleF? clip)
    {
        var list = new DrawList();
        list.BeginRenderTarget(s_Preview, 290, 330, Color.Black);
        list.DrawSprite(s_Bricks, new PixelRect(0, 0, 64, 64), new RectangleF(10, 10, 64, 64), Color.White);
        list.EndRenderTarget();
        // The clip goes on after EndRenderTarget, so it limits only the sprite that shows the
        // target, not the drawing inside it.
        if (clip is { } area) list.PushClip(area);
        list.DrawSprite(s_Preview, default, destination, Color.White);
        if (clip is not null) list.PopClip();
        return list;
    }
}
