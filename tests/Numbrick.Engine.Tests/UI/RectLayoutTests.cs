/*
 * Checks that UI coordinates, world positions and drawn pixels agree. The first test compares
 * canvas corners and a placed image with the two cameras of a UiWorld; the second builds a draw
 * list and reads where anchored rects end up on the 1080 × 1920 screen. UI positions count y
 * upwards, draw destinations count it down from the top.
 */
using System.Numerics;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Tests.Rendering;
using Numbrick.Engine.UI;

namespace Numbrick.Engine.Tests.UI;

public class RectLayoutTests
{
    [Fact]
    public void ScreenCanvasCoversTheCameraViewSoCanvasPixelsAreScreenPixels()
    {
        var world = new UiWorld();
        Span<Vector3> corners = stackalloc Vector3[4];
        world.Canvas.RectTransform.GetWorldCorners(corners);
        // A hundred canvas units make one world unit: 1080 / 2 / 100 = 5.4 and 1920 / 2 / 100 =
        // 9.6. Index 0 is the bottom left corner and index 2 the top right.
        AssertNear(new Vector3(-5.4f, -9.6f, 0), corners[0]);
        AssertNear(new Vector3(5.4f, 9.6f, 0), corners[2]);

        // A graphic placed at a brick's world position lands on the brick.
        var image = world.Add<Image>("Label", world.Canvas.SceneObject, new Vector2(100, 200), new Vector2(10, 10));
        Assert.Equal(world.MainCamera.WorldToScreenPoint(new Vector3(1f, 2f, 0f)).X,
            world.UiCamera.WorldToScreenPoint(image.Transform.Position).X, 3);
        AssertNear(new Vector3(1f, 2f, 0f), image.Transform.Position);
        // The way back, from a screen point to the world, has to meet the same position.
        Vector3 back = world.UiCamera.ScreenToWorldPoint(new Vector3(UiWorld.Screen(100, 200), 0f));
        AssertNear(new Vector3(1f, 2f, 0f), back);
    }

    [Fact]
    public void AnchoredAndStretchedRectsDrawWhereTheirAnchorsPutThem()
    {
        var world = new UiWorld();
        var canvas = world.Canvas.SceneObject;
        // A 200×100 bar anchored to the top left, 20 in and 30 down.
        var corner = world.Add<Image>("Corner", canvas, Vector2.Zero, new Vector2(200, 100));
        var rt = corner.RectTransform;
        // With anchors and pivot all in the top left corner, AnchoredPosition is the offset
        // between the two corners.
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0, 1);
        rt.AnchoredPosition = new Vector2(20, -30);
        // A footer stretched across the bottom, 150 high, with 40 margins at the sides.
        var footer = world.Add<Image>("Footer", canvas, Vector2.Zero, Vector2.Zero);
        var frt = footer.RectTransform;
        frt.AnchorMin = new Vector2(0, 0);
        frt.AnchorMax = new Vector2(1, 0);
        frt.Pivot = new Vector2(0.5f, 0);
        // Between anchors that lie apart, SizeDelta adds to the stretched width: 1080 − 80 = 1000,
        // with 40 left at either side.
        frt.SizeDelta = new Vector2(-80, 150);

        DrawList list = world.Build();

        DrawAssert.Near(new RectangleF(20, 30, 200, 100), list[0 + 1].Destination); // [0] is the main camera's clear
        // The top edge is 1920 − 150 = 1770.
        DrawAssert.Near(new RectangleF(40, 1770, 1000, 150), list[2].Destination);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
