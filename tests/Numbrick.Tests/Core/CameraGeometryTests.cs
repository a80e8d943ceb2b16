/*
 * Tests the conversions between screen, world and UI coordinates, along with rectangle overlap and
 * line-plane intersection. The constructor builds a scene with one camera and publishes it as
 * GameEntryBase.MainCamera, which the helpers that take no camera argument depend on. xUnit
 * creates a new instance for each test case, so each starts with a fresh scene, but the published
 * camera is static and is replaced each time.
 */
using System.Numerics;
using Numbrick.Core;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Tests.UI.Widgets;

namespace Numbrick.Tests.Core;

public sealed class CameraGeometryTests
{
    private readonly WidgetScene m_World = new();
    private readonly Camera m_Camera;

    public CameraGeometryTests()
    {
        SceneObject eye = m_World.Scene.Create("Main Camera");
        // The camera stands away from the origin, so a helper that ignored its position would give
        // wrong results here.
        eye.Transform.Position = new Vector3(3f, 1f, -10f);
        m_Camera = eye.AddComponent<Camera>();
        GameEntryBase.MainCamera = m_Camera;
    }

    /// <summary>
    /// With the camera at y = 1, a point 9.6 units up is still in view and one 9.7 units up is not.
    /// </summary>
    [Theory]
    [InlineData(3f, 1f, 0f, true)]
    [InlineData(3f, 10.6f, 0f, true)] // the top edge counts
    [InlineData(3f, 10.7f, 0f, false)]
    [InlineData(3f, 1f, -10f, true)] // on the camera's own plane
    [InlineData(3f, 1f, -11f, false)] // behind the camera, though on screen
    public void APointIsInViewOnTheScreenAndNotBehindTheCamera(float x, float y, float z, bool expected)
    {
        Assert.Equal(expected, VQCameraUtils.IsInView(new Vector3(x, y, z)));
    }

    [Fact]
    public void TheWorldPositionOfAScreenPointLiesOnTheBoardPlaneUnderIt()
    {
        Vector2 centre = m_Camera.PixelRect.Center;

        Assert.Equal(new Vector3(3f, 1f, 0f), QZMath.GetWorldPos(centre));
        // Moving right by PixelsPerUnit pixels must move the world point by exactly one unit, from
        // x = 3 to x = 4.
        Assert.Equal(new Vector3(4f, 1f, 0f), QZMath.GetWorldPos(centre + new Vector2(m_Camera.PixelsPerUnit, 0f)));
    }

    [Fact]
    public void AScreenPointComesBackInTheLocalSpaceOfAUIRectangle()
    {
        SceneObject panel = m_World.Rect("Panel", size: new Vector2(4f, 4f));
        panel.Transform.Position = new Vector3(5f, 2f, 0f);
        // The world point (6, 1.5) minus the panel's position (5, 2) gives the local point (1,
        // -0.5) expected below.
        Vector2 screen = VectorUtils.WorldPointToScreenPoint(m_Camera, new Vector3(6f, 1.5f, 0f));

        Assert.Equal(new Vector2(1f, -0.5f), VectorUtils.ScreenPointToUILocalPoint(m_Camera, panel.RectTransform!, screen));
        Assert.Equal(new Vector3(6f, 1.5f, 0f), VectorUtils.ScreenPointToUIPoint(m_Camera, panel.RectTransform!, screen));
    }

    [Theory]
    [InlineData(3.9f, true)]
    [InlineData(4f, false)] // sharing an edge is no overlap
    public void UIRectanglesOverlapOnlyWhenTheyReachIntoEachOther(float offset, bool expected)
    {
        // Both are 4 wide, so an offset of 3.9 leaves an overlap of 0.1 and an offset of 4 leaves
        // none. The shift of 1 in y keeps them overlapping vertically, so x alone decides.
        SceneObject a = m_World.Rect("A", size: new Vector2(4f, 2f));
        SceneObject b = m_World.Rect("B", size: new Vector2(4f, 2f));
        b.Transform.Position = new Vector3(offset, 1f, 0f);

        Assert.Equal(expected, VectorUtils.IsRectTransformOverlap(a.RectTransform!, b.RectTransform!));
    }

    [Fact]
    public void ALineMeetsAPlaneWhereItCrossesItAndAParallelOneNowhere()
    {
        Vector3 down = new(1f, 0f, -1f);

        // Without a point argument the plane passes through the origin, and its normal need not
        // have length 1. From z = 5 the line takes five steps of (1, 0, -1) to reach z = 0, at x =
        // 5.
        Assert.Equal(new Vector3(5f, 0f, 0f), VectorUtils.LineOnPlane(new Vector3(0f, 0f, 5f), down, Vector3.UnitZ * 3f));
        // This plane lies at z = 2, so three steps are enough and x is 3; the point's x and y of 9
        // have no influence.
        Assert.Equal(new Vector3(3f, 0f, 2f), VectorUtils.LineOnPlane(new Vector3(0f, 0f, 5f), down, new Vector3(9f, 9f, 2f), Vector3.UnitZ));
        // A parallel line is reported through NaN rather than an exception, so callers have to
        // test for it.
        Assert.True(float.IsNaN(VectorUtils.LineOnPlane(Vector3.Zero, Vector3.UnitX, Vector3.UnitZ).X));
    }
}
