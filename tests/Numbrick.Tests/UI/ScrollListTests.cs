/*
 * Checks the recycling list's layout, scrolling and reuse of nodes with sizes small enough to work
 * out by hand. Make builds a list in a UI world and runs one frame, ScrollTo moves its content,
 * and the tests compare positions and index ranges with computed ones. The item factory and the
 * render hook feed m_Built and m_Rendered, which tell a node newly built from one rendered again.
 */
using System.Numerics;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.UI;

namespace Numbrick.Tests.UI;

public sealed class ScrollListTests : IDisposable
{
    private readonly UIWorld m_World = new();
    private readonly List<int> m_Rendered = new();
    private int m_Built;

    public void Dispose() => m_World.Dispose();

    /// <summary>
    /// Sizes are in the list's units and perLine is the number of entries across one line. The
    /// hooks and the count are set before the list joins the scene, so its first frame already sees
    /// them; a count set this early does not run the first-init hook.
    /// </summary>
    private (ScrollList List, RectTransform Content) Make(Vector2 view, Vector2 item, int perLine, Action<ScrollList>? configure = null, int count = 0)
    {
        SceneObject root = TemplateNodes.Node("List", null, view);
        SceneObject viewport = TemplateNodes.Stretched("Viewport", root);
        SceneObject content = TemplateNodes.Node("Content", viewport, Vector2.Zero);
        // Without limits or inertia the scroll rect neither pulls the content back nor lets it
        // glide, so a position set by a test stays put.
        root.AddComponent(new ScrollRect { Content = content.RectTransform, Viewport = viewport.RectTransform, MovementType = ScrollMovementType.Unrestricted, Inertia = false });
        var list = root.AddComponent(new ScrollList
        {
            maxPerLine = perLine,
            item = () =>
            {
                m_Built++;
                return TemplateNodes.Node("Item", null, item);
            },
            onItemRender = (index, _) => m_Rendered.Add(index),
        });
        configure?.Invoke(list);
        list.ChildCount = count;
        root.SetParent(m_World.Scene.Root);
        m_World.Frame();
        return (list, content.RectTransform!);
    }

    /// <summary>
    /// Calls the change handler directly instead of waiting for an event. The argument is default,
    /// so the list has to read its position from the content.
    /// </summary>
    private static void ScrollTo(ScrollList list, RectTransform content, Vector2 position)
    {
        content.AnchoredPosition = position;
        list.OnValueChanged(default);
    }

    [Fact]
    public void OnlyOneLineMoreThanFitsIsBuiltAndScrollingRecyclesThoseNodes()
    {
        var (list, content) = Make(new Vector2(600f, 1000f), new Vector2(200f, 200f), 3, l => l.rowSpace = 20f, count: 100);

        // Lines are 220 apart (200 plus the gap of 20), so a view of 1000 can touch six at once:
        // four whole and two in part. Six lines of three make 18 nodes.
        Assert.Equal(6, list.TotalCount);
        Assert.Equal(18, list.Items.Count);
        Assert.Equal(18, m_Built);
        Assert.Equal(Enumerable.Range(0, 18), m_Rendered.Distinct());
        // 100 entries at three per line need 34 lines, with 33 gaps between them.
        Assert.Equal(new Vector2(600f, 200f * 34 + 20f * 33), content.Size);

        m_Rendered.Clear();
        ScrollTo(list, content, new Vector2(0f, 2 * 220f + 10f));
        Assert.Equal((6, 24), (list.StartIndex, list.EndIndex));
        Assert.Equal(Enumerable.Range(18, 6), m_Rendered);
        Assert.Equal(18, m_Built);
        SceneObject node18 = list.Items.First(n => list.IndexOf(n) == 18);
        Assert.Equal("18", node18.Name);
        Assert.Equal(new Vector2(0f, -6 * 220f), node18.RectTransform!.AnchoredPosition);
        Assert.DoesNotContain(list.Items, n => n.ActiveSelf && list.IndexOf(n) < 6);
    }

    [Fact]
    public void TheFirstInitHookRunsWhenTheCountLeavesZeroButNotForACountSetBeforeTheFirstFrame()
    {
        int firsts = 0;
        var (list, _) = Make(new Vector2(600f, 1000f), new Vector2(600f, 200f), 1, l => l.onFirstInitScrollList = () => firsts++, count: 4);
        Assert.Equal(0, firsts);

        var (empty, _) = Make(new Vector2(600f, 1000f), new Vector2(600f, 200f), 1, l => l.onFirstInitScrollList = () => firsts++);
        empty.ChildCount = 5;
        empty.ChildCount = 0;
        empty.ChildCount = 5;
        // Two of the three changes leave zero (0 to 5, twice), and each runs the hook.
        Assert.Equal(2, firsts);
        list.ChildCount = -3;
        Assert.Equal(0, list.ChildCount);
    }

    [Fact]
    public void ZeroPerLineBehavesAsOneAndAnEmptyListJumpsNowhere()
    {
        var (list, content) = Make(new Vector2(600f, 1000f), new Vector2(600f, 200f), 0);
        Assert.Equal(1, list.MaxPerLine);
        list.JumpToViewItem(3, ani: false);
        Assert.Equal(Vector2.Zero, content.AnchoredPosition);
        list.ChildCount = 3;
        Assert.Equal(3, list.Items.Count(n => n.ActiveSelf));
    }

    [Fact]
    public void ShorteningAListScrolledToItsEndPullsTheContentBackUnlessItNoLongerFills()
    {
        var (list, content) = Make(new Vector2(600f, 1000f), new Vector2(600f, 200f), 1, count: 20);
        list.BackBottom();
        // 20 entries are 4000 long, less the view of 1000. Ten entries give 2000 and so an end at
        // 1000, but three are only 600 long, and the content then stays where it was.
        Assert.Equal(new Vector2(0f, 3000f), content.AnchoredPosition);

        list.ChildCount = 10;
        Assert.Equal(new Vector2(0f, 1000f), content.AnchoredPosition);
        list.ChildCount = 3;
        Assert.Equal(new Vector2(0f, 1000f), content.AnchoredPosition);
    }

    [Fact]
    public void SortedListsPutRecycledNodesInIndexOrder()
    {
        var (list, content) = Make(new Vector2(600f, 1000f), new Vector2(600f, 200f), 1, l => l.mIsSort = true, count: 30);
        ScrollTo(list, content, new Vector2(0f, 1000f));
        SceneObject last = content.SceneObject.GetChild(content.SceneObject.ChildCount - 1);
        // At offset 1000 the nodes hold entries 5 to 11. Going back to 600 reuses nodes from the
        // end for entries 3 and 4, which must become the first children.
        Assert.Equal(11, list.IndexOf(last));

        ScrollTo(list, content, new Vector2(0f, 600f));
        Assert.Equal(3, list.IndexOf(content.SceneObject.GetChild(0)));
        Assert.Equal(4, list.IndexOf(content.SceneObject.GetChild(1)));
    }

    [Fact]
    public void BackBottomOnAListShorterThanTheViewRendersNothingNew()
    {
        var (list, _) = Make(new Vector2(600f, 1000f), new Vector2(600f, 200f), 1, count: 2);
        m_Rendered.Clear();
        list.BackBottom();
        Assert.Empty(m_Rendered);
    }

    [Fact]
    public void AShortHorizontalListCentredInTheMiddleSitsInTheMiddleOfTheView()
    {
        var (list, _) = Make(new Vector2(1000f, 400f), new Vector2(200f, 200f), 1, l =>
        {
            l.arrangement = Arrangement.Horizontal;
            l.verticalAlign = VerticalAlign.Middle;
            l.mHorizontalCenter = true;
        }, count: 2);

        // Two entries take 400 of the width of 1000, leaving 300 on each side. Vertically, half of
        // 400 less 200 gives 100.
        Assert.Equal(new Vector2(300f, -100f), list.Items[0].RectTransform!.AnchoredPosition);
        Assert.Equal(new Vector2(500f, -100f), list.Items[1].RectTransform!.AnchoredPosition);
    }

    [Fact]
    public void AutoLayoutSpreadsTheSpareWidthIntoTheGapsAndKeepsIt()
    {
        var (list, _) = Make(new Vector2(1000f, 1000f), new Vector2(200f, 200f), 4, count: 8);
        // Four entries take 800 of 1000, and the spare 200 is shared by three gaps. The result is
        // written to columuSpace, so a rebuild must not spread it a second time.
        Assert.Equal(200f / 3f, list.columuSpace, 3);
        Assert.Equal(new Vector2(3 * (200f + 200f / 3f), 0f), list.Items[3].RectTransform!.AnchoredPosition);

        list.ReBuild();
        Assert.Equal(200f / 3f, list.columuSpace, 3);
    }

    [Fact]
    public void JumpingAlignsTheItemsLineWithTheViewsTopOrBottomEdge()
    {
        var (list, content) = Make(new Vector2(600f, 1000f), new Vector2(600f, 200f), 1, count: 20);
        list.JumpToViewItem(10, 0f);
        Assert.Equal(new Vector2(0f, 2000f), content.AnchoredPosition);
        list.JumpToViewItem(10, 1f);
        Assert.Equal(new Vector2(0f, 1200f), content.AnchoredPosition);
        list.JumpToViewItem(19, 0f);
        Assert.Equal(new Vector2(0f, 3000f), content.AnchoredPosition);
        Assert.Equal(15, list.StartIndex);
    }

    [Fact]
    public void ScrollingBackAndForthAllocatesNothingOnceWarm()
    {
        var (list, content) = Make(new Vector2(600f, 1000f), new Vector2(600f, 200f), 1, count: 200);
        // The warm-up visits the same offsets as the measured run, so one-time work is done before
        // measuring.
        for (int y = 0; y <= 30000; y += 100) ScrollTo(list, content, new Vector2(0f, y));
        ScrollTo(list, content, Vector2.Zero);
        int built = m_Built;
        // Room for each recorded index up front, so growth of the test's own list is not measured
        // as an allocation.
        m_Rendered.Capacity = 100000;

        long allocated = SteadyAllocation.Measure(() =>
        {
            for (int y = 0; y <= 30000; y += 100) ScrollTo(list, content, new Vector2(0f, y));
            for (int y = 30000; y >= 0; y -= 100) ScrollTo(list, content, new Vector2(0f, y));
        });

        Assert.Equal(0, allocated);
        Assert.Equal(built, m_Built);
    }
}
