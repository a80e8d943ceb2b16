/*
 * Checks how a ScrollRect moves its content by position, drag, fling and wheel, how nested scroll
 * views share input, and how content is clipped. The constructor builds one vertical list that
 * several tests use, while tests that need nesting or a bare view build their own world. Input
 * goes through the world's pointer helpers and frames must run for it, and for any coasting, to
 * take effect. Results are read from the content's AnchoredPosition, where a larger y means
 * scrolled further down.
 */
using System.Numerics;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Tests.Rendering;
using Numbrick.Engine.UI;

namespace Numbrick.Engine.Tests.UI;

public class ScrollRectTests
{
    private readonly UiWorld m_World = new();
    private readonly ScrollRect m_Scroll;
    private readonly RectTransform m_Content;

    public ScrollRectTests()
    {
        // A 600×800 view at the screen centre over a 2000-high list whose top starts at the view's top.
        SceneObject view = m_World.Rect("Scroll View", m_World.Canvas.SceneObject, Vector2.Zero, new Vector2(600, 800));
        // Gives the view a graphic of its own that the pointer can hit.
        view.AddComponent<Image>().Color = new Color(10, 10, 10);
        view.AddComponent<RectMask>();
        m_Scroll = view.AddComponent<ScrollRect>();
        m_Scroll.Horizontal = false;
        SceneObject content = m_World.Rect("Content", view, Vector2.Zero, Vector2.Zero);
        m_Content = content.RectTransform!;
        m_Content.AnchorMin = new Vector2(0, 1);
        m_Content.AnchorMax = new Vector2(1, 1);
        // Pivot and anchors at the top make AnchoredPosition.Y zero at the start of the list and
        // 2000 − 800 = 1200 at its end.
        m_Content.Pivot = new Vector2(0.5f, 1);
        m_Content.SizeDelta = new Vector2(0, 2000);
        m_Scroll.Content = m_Content;
        for (int i = 0; i < 10; i++)
        {
            var row = m_World.Add<Image>("Row" + i, content, Vector2.Zero, new Vector2(600, 200));
            RectTransform rt = row.RectTransform;
            rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 1);
            rt.Pivot = new Vector2(0.5f, 1);
            rt.AnchoredPosition = new Vector2(0, -200 * i);
        }
        // One frame settles the view before a test reads or moves it.
        m_World.Frame();
    }

    /// <summary>
    /// 1 is the top and 0 the bottom, so y = (1 − n) × 1200; for 0.25 that is 900.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 1200f)]
    [InlineData(0.25f, 900f)]
    public void NormalisedPositionMapsTheContentRange(float normalised, float contentY)
    {
        Assert.Equal(1f, m_Scroll.VerticalNormalizedPosition, 4);
        m_Scroll.VerticalNormalizedPosition = normalised;
        Assert.Equal(contentY, m_Content.AnchoredPosition.Y, 2);
        Assert.Equal(normalised, m_Scroll.VerticalNormalizedPosition, 4);
    }

    [Fact]
    public void ADragAcrossAListThatOnlyScrollsDownMovesThePagerItSitsOn()
    {
        var world = new UiWorld();
        RectTransform View(string name, SceneObject parent, Vector2 size, bool sideways)
        {
            SceneObject view = world.Rect(name, parent, Vector2.Zero, new Vector2(600, 800));
            view.AddComponent<Image>().Color = new Color(10, 10, 10);
            ScrollRect scroll = view.AddComponent<ScrollRect>();
            scroll.Horizontal = sideways;
            scroll.Vertical = !sideways;
            // Without coasting the content stays where the finger left it, so exact positions can
            // be compared.
            scroll.Inertia = false;
            scroll.Content = world.Rect(name + "Content", view, Vector2.Zero, size).RectTransform!;
            return scroll.Content;
        }
        RectTransform strip = View("Pager", world.Canvas.SceneObject, new Vector2(1800, 800), sideways: true);
        RectTransform content = View("List", strip.SceneObject, new Vector2(600, 2000), sideways: false);
        world.Frame();

        // The drag counts from where it set out, one step past the press.
        world.Drag(UiWorld.Screen(100, 0), UiWorld.Screen(-200, 10), steps: 6);
        // Six steps of 50 make 300, of which the first only starts the drag, leaving 250. The list
        // hands the drag on because the movement is mainly sideways.
        Assert.Equal(-250f, strip.AnchoredPosition.X, 1);
        Assert.Equal(0f, content.AnchoredPosition.Y, 1);

        // The pager has carried the list 250 to the left, so it now spans −550 to 50 and the
        // finger at 0 to 10 is still on it.
        world.Drag(UiWorld.Screen(0, 0), UiWorld.Screen(10, -300), steps: 6);
        Assert.Equal(-250f, strip.AnchoredPosition.X, 1);
        Assert.Equal(-250f, content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void TheWheelOverASidewaysStripInAVerticalListScrollsTheListAndAloneItScrollsTheStrip()
    {
        var world = new UiWorld();
        SceneObject listView = world.Rect("List", world.Canvas.SceneObject, Vector2.Zero, new Vector2(600, 800));
        ScrollRect list = listView.AddComponent(new ScrollRect { Horizontal = false, Inertia = false });
        list.Content = world.Rect("ListContent", listView, Vector2.Zero, new Vector2(600, 2000)).RectTransform!;
        SceneObject stripView = world.Rect("Strip", list.Content.SceneObject, Vector2.Zero, new Vector2(600, 200));
        ScrollRect strip = stripView.AddComponent(new ScrollRect { Vertical = false, Inertia = false });
        strip.Content = world.Rect("StripContent", stripView, Vector2.Zero, new Vector2(1800, 200)).RectTransform!;
        world.Frame();

        world.Events.Wheel(-1f, UiWorld.Screen(0, 0));
        world.Frame();
        // The strip lies on top under the pointer, yet the list two levels up takes the wheel, as
        // the strip cannot scroll vertically.
        Assert.Equal(ScrollRect.WheelStep, list.Content.AnchoredPosition.Y, 2);
        Assert.Equal(0f, strip.Content.AnchoredPosition.X, 2);

        // With the list out of play the same wheel turn moves the strip sideways instead.
        list.Enabled = false;
        world.Events.Wheel(-1f, UiWorld.Screen(0, ScrollRect.WheelStep)); // the strip rode up with the list
        world.Frame();
        Assert.Equal(-ScrollRect.WheelStep, strip.Content.AnchoredPosition.X, 2);
    }

    [Fact]
    public void PulledPastTheTopItSpringsBackAfterRelease()
    {
        var changes = new List<Vector2>();
        m_Scroll.OnValueChanged.AddListener(changes.Add);
        m_World.Drag(UiWorld.Screen(0, 0), UiWorld.Screen(0, -300), steps: 6);
        float pulled = m_Content.AnchoredPosition.Y;
        // The drag asks for 250 units past the top; the wide range leaves the strength of the
        // resistance open. Negative y means the content hangs below the view's top.
        Assert.InRange(pulled, -299f, -20f); // follows the finger, but ever more stiffly

        for (int i = 0; i < 60; i++) m_World.Frame();

        Assert.Equal(0f, m_Content.AnchoredPosition.Y, 1);
        // Compared exactly: the spring must come to a full stop, not just become slow.
        Assert.Equal(Vector2.Zero, m_Scroll.Velocity);
        Assert.NotEmpty(changes);
    }

    [Fact]
    public void AFlingCoastsSlowingDownAndStopsWithinTheEdges()
    {
        m_World.Drag(UiWorld.Screen(0, -300), UiWorld.Screen(0, 100), steps: 4);
        float released = m_Content.AnchoredPosition.Y;
        // The content moved up with the finger, so the speed is positive. Inertia is left at its
        // default in this view.
        Assert.True(m_Scroll.Velocity.Y > 0f, "a fling keeps its speed");
        m_World.Frame();
        // Taken after one frame of coasting, as the mark that the speed 30 frames later must lie
        // below.
        float speedAfterOne = m_Scroll.Velocity.Y;
        for (int i = 0; i < 30; i++) m_World.Frame();
        Assert.True(m_Content.AnchoredPosition.Y > released);
        Assert.True(m_Scroll.Velocity.Y < speedAfterOne);

        for (int i = 0; i < 600; i++) m_World.Frame();
        // The content ends at 1200; the extra half unit is tolerance.
        Assert.InRange(m_Content.AnchoredPosition.Y, 0f, 1200.5f);
        Assert.Equal(Vector2.Zero, m_Scroll.Velocity);
    }

    [Fact]
    public void TheWheelScrollsTheViewUnderThePointerUnlessScrollingIsOff()
    {
        m_Scroll.VerticalNormalizedPosition = 0.5f;
        m_World.Events.Wheel(1f, UiWorld.Screen(0, 0));
        m_World.Frame();
        // Half of 1200 is 600, and a positive wheel turn goes back towards the top.
        Assert.Equal(600f - ScrollRect.WheelStep, m_Content.AnchoredPosition.Y, 2);

        m_Scroll.Enabled = false;
        m_World.Events.Wheel(-1f, UiWorld.Screen(0, 0));
        // With the component disabled, neither this drag nor the wheel turn before it may move the
        // content.
        m_World.Drag(UiWorld.Screen(0, 0), UiWorld.Screen(0, 300));
        Assert.Equal(600f - ScrollRect.WheelStep, m_Content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void AViewWithoutAPictureOfItsOwnTakesTheWheelAndDragsOverItsEntriesAndTheGapsBetweenThem()
    {
        // A panel that takes touches behind a bare view whose rows let the pointer through, 40 units apart.
        var world = new UiWorld();
        // This panel is what the pointer really hits: the view has no graphic and its rows are not
        // raycast targets. The view must still get the input, although the panel is not its
        // parent.
        world.Add<Image>("Panel", world.Canvas.SceneObject, Vector2.Zero, new Vector2(900, 1200));
        SceneObject view = world.Rect("List", world.Canvas.SceneObject, Vector2.Zero, new Vector2(600, 800));
        SceneObject viewport = world.Rect("Viewport", view, Vector2.Zero, new Vector2(600, 800));
        viewport.AddComponent<RectMask>();
        var scroll = view.AddComponent(new ScrollRect { Horizontal = false, Inertia = false, Viewport = viewport.RectTransform });
        SceneObject content = world.Rect("Content", viewport, Vector2.Zero, Vector2.Zero);
        RectTransform rect = content.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(600, 2400);
        scroll.Content = rect;
        for (int i = 0; i < 10; i++)
        {
            var row = world.Add<Image>("Row" + i, content, new Vector2(0, -120 - (240 * i)), new Vector2(600, 200));
            row.RaycastTarget = false;
        }
        world.Frame();

        world.Events.Wheel(-1f, UiWorld.Screen(0, 300)); // over row 1
        world.Events.Wheel(-1f, UiWorld.Screen(0, 260)); // in the gap under it
        world.Frame();
        // Both wheel turns came before a single frame, and both have to count.
        Assert.Equal(2 * ScrollRect.WheelStep, rect.AnchoredPosition.Y, 2);

        world.Drag(UiWorld.Screen(200, -200), UiWorld.Screen(200, 100), steps: 6);
        for (int i = 0; i < 30; i++) world.Frame();
        // The drag is worth 250 after its first step; 200 leaves some room.
        Assert.True(rect.AnchoredPosition.Y > (2 * ScrollRect.WheelStep) + 200f, $"the drag moved the list to {rect.AnchoredPosition.Y}");
    }

    [Fact]
    public void ContentIsClippedToTheViewportForDrawingAndHits()
    {
        DrawList list = m_World.Build();
        var kinds = list.Commands.ToArray().Select(c => c.Kind).ToArray();
        int push = Array.IndexOf(kinds, DrawCommandKind.PushClip);
        Assert.Equal(DrawCommandKind.PopClip, kinds[^1]);
        // Ten rows are submitted although only four fit in the view: the clip cuts them, they are
        // not left out. The view's own image is not among them, so it is drawn before the clip
        // starts.
        Assert.Equal(10, kinds.Skip(push + 1).Count(k => k == DrawCommandKind.Sprite));
        // The view is centred: (1080 − 600) / 2 = 240 and (1920 − 800) / 2 = 560.
        DrawAssert.Near(new RectangleF(240, 560, 600, 800), list[push].Destination);

        // Row 5 sits below the view: a press there reaches nothing of the list.
        var journal = new List<string>();
        m_Content.SceneObject.Find("Row5")!.AddComponent(new Recorder { Journal = journal });
        m_World.Press(UiWorld.Screen(0, -500));
        Assert.Empty(journal);
    }
}
