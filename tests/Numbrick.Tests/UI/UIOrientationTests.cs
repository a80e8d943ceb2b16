/*
 * Checks that UIOrientation lays out live nodes by copying position and size from equally named
 * nodes in inactive template trees. The window's shape chooses the portrait or landscape template
 * when the component is enabled, and DoLeft or DoRight then applies the handed template nested
 * inside it. Each test builds the whole tree first and attaches it to the scene last, since
 * attaching is what triggers the first copy.
 */
using System.Numerics;
using Numbrick.Engine.Scenes;
using Numbrick.UI;

namespace Numbrick.Tests.UI;

public sealed class UIOrientationTests : IDisposable
{
    private readonly UIWorld m_World = new();

    public void Dispose() => m_World.Dispose();

    [Fact]
    public void ThePortraitTemplateIsCopiedOnEnableAndHandedNodesMoveTheirLiveNode()
    {
        SceneObject root = TemplateNodes.Node("Bar", null, new Vector2(1000f, 200f));
        SceneObject live = TemplateNodes.Node("Button", root, new Vector2(100f, 100f), new Vector2(-300f, 0f));
        SceneObject template = TemplateNodes.Node(UIOrientation.PORTRAIT, root, new Vector2(1000f, 200f));
        TemplateNodes.Node("Button", template, new Vector2(160f, 120f), new Vector2(200f, 10f));
        // The left-hand layout sits inside the portrait template, so it belongs to that
        // orientation only.
        SceneObject left = TemplateNodes.Node(UIOrientation.LEFT, template, new Vector2(1000f, 200f));
        TemplateNodes.Node("Button", left, new Vector2(160f, 120f), new Vector2(-400f, 10f));
        template.SetActive(false);
        var orientation = root.AddComponent(new UIOrientation());
        int switches = 0;
        orientation.SetCallBreak(() => switches++);
        // Joining the scene enables the component and copies the template: the button goes from
        // (-300, 0) at 100 by 100 to (200, 10) at 160 by 120.
        root.SetParent(m_World.Scene.Root);

        Assert.Equal(new Vector2(200f, 10f), live.RectTransform!.AnchoredPosition);
        Assert.Equal(new Vector2(160f, 120f), live.RectTransform.SizeDelta);
        orientation.DoLeft();
        Assert.Equal(new Vector2(-400f, 10f), live.RectTransform.AnchoredPosition);
        Assert.Equal(LeftRightHand.Left, orientation.GetLeftRightHand());
        // The callback was set before enabling, yet one call is expected in total across the
        // enabling and DoLeft.
        Assert.Equal(1, switches);
    }

    [Theory]
    [InlineData(1080, 1920, Orientation.PORTRAIT, 200f)]
    [InlineData(1920, 1080, Orientation.LANDSCAPE, -250f)]
    [InlineData(1000, 1000, Orientation.PORTRAIT, 200f)]
    public void TheWindowsShapeChoosesTheTemplateCopiedOnEnable(int width, int height, Orientation expected, float x)
    {
        // Must be set before the root joins the scene, because the shape is read when the
        // component is enabled.
        UIUtils.ScreenCapture = new SizedWindow(width, height);
        SceneObject root = TemplateNodes.Node("Bar", null, new Vector2(1000f, 200f));
        SceneObject live = TemplateNodes.Node("Button", root, new Vector2(100f, 100f), new Vector2(-300f, 0f));
        SceneObject portrait = TemplateNodes.Node(UIOrientation.PORTRAIT, root, new Vector2(1000f, 200f));
        TemplateNodes.Node("Button", portrait, new Vector2(160f, 120f), new Vector2(200f, 10f));
        SceneObject landscape = TemplateNodes.Node(UIOrientation.LANDSCAPE, root, new Vector2(1000f, 200f));
        TemplateNodes.Node("Button", landscape, new Vector2(300f, 80f), new Vector2(-250f, 10f));
        // Only the landscape template has a right-hand layout, so DoRight moves the button to 400
        // there and leaves it at 200 in portrait.
        SceneObject right = TemplateNodes.Node(UIOrientation.RIGHT, landscape, new Vector2(1000f, 200f));
        TemplateNodes.Node("Button", right, new Vector2(300f, 80f), new Vector2(400f, 10f));
        portrait.SetActive(false);
        landscape.SetActive(false);
        var orientation = root.AddComponent(new UIOrientation());
        root.SetParent(m_World.Scene.Root);

        Assert.Equal(expected, orientation.GetOrientation());
        Assert.Equal(new Vector2(x, 10f), live.RectTransform!.AnchoredPosition);
        orientation.DoRight();
        Assert.Equal(expected == Orientation.LANDSCAPE ? 400f : x, live.RectTransform.AnchoredPosition.X);
    }
}
