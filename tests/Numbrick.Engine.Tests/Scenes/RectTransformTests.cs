/*
 * Checks the rectangle arithmetic of RectTransform: how anchors, pivot, offsets and size combine
 * with the parent's rectangle. The objects are built without a scene or a frame loop, and results
 * are read straight after the setters, so layout has to be current without a tick.
 */
using System.Numerics;
using Numbrick.Engine.Scenes;

namespace Numbrick.Engine.Tests.Scenes;

public class RectTransformTests
{
    /// <summary>
    /// The canvas is centred on the origin, so it spans -540 to 540 across and -960 to 960 up, with
    /// y pointing up. The expected numbers below rest on this.
    /// </summary>
    private static (RectTransform canvas, RectTransform child) Canvas()
    {
        var canvas = new SceneObject("Canvas", isRect: true).RectTransform!;
        canvas.SizeDelta = new Vector2(1080, 1920);
        var child = new SceneObject("Child", isRect: true);
        child.SetParent(canvas.SceneObject);
        return (canvas, child.RectTransform!);
    }

    [Fact]
    public void AnchoredToTopLeftCornerWithPivotAtItsOwnCorner()
    {
        var (_, child) = Canvas();
        child.AnchorMin = child.AnchorMax = new Vector2(0, 1);
        child.Pivot = new Vector2(0, 1);
        child.SizeDelta = new Vector2(200, 100);
        child.AnchoredPosition = new Vector2(20, -30);

        Span<Vector3> corners = stackalloc Vector3[4];
        child.GetWorldCorners(corners);
        Assert.Equal(new Vector3(-520, 930, 0), corners[1]); // upper-left: 20 in from the left, 30 down from the top
        // Index 3 is the lower-right corner: 200 right of and 100 below the upper-left one.
        Assert.Equal(new Vector3(-320, 830, 0), corners[3]);
    }

    [Fact]
    public void StretchedRectFollowsItsParentsSize()
    {
        var (canvas, child) = Canvas();
        child.StretchToParent();
        child.OffsetMin = new Vector2(10, 20);
        child.OffsetMax = new Vector2(-30, -40);
        // The offsets are insets from the parent's edges: 1080 - 10 - 30 = 1040 and 1920 - 20 - 40
        // = 1860.
        Assert.Equal(new Vector2(1040, 1860), child.Size);

        canvas.SizeDelta = new Vector2(1080, 2340);
        Assert.Equal(new Vector2(1040, 2280), child.Size);
        Assert.Equal(new Vector2(10, 20), child.OffsetMin);
    }

    [Fact]
    public void SetSizeWithCurrentAnchorsKeepsAnchors()
    {
        var (_, child) = Canvas();
        child.AnchorMin = new Vector2(0, 0.5f);
        child.AnchorMax = new Vector2(1, 0.5f);
        child.SetSizeWithCurrentAnchors(0, 500);
        child.SetSizeWithCurrentAnchors(1, 80);
        Assert.Equal(new Vector2(500, 80), child.Size);
        // SizeDelta is the size less the span between the anchors: 500 - 1080 = -580 across, while
        // the vertical anchors coincide and leave 80.
        Assert.Equal(new Vector2(-580, 80), child.SizeDelta);
    }

    [Fact]
    public void LocalPositionAndAnchoredPositionAgree()
    {
        var (_, child) = Canvas();
        child.AnchorMin = child.AnchorMax = new Vector2(1, 0);
        child.LocalPosition = new Vector3(500, -900, 0);
        // Measured from the anchor at the lower-right corner (540, -960): 500 - 540 = -40 and -900
        // + 960 = 60.
        Assert.Equal(new Vector2(-40, 60), child.AnchoredPosition);
        Assert.True(child.ContainsWorldPoint(new Vector2(510, -880)));
    }
}
