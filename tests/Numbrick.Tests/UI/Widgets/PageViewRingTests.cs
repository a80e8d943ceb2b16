/*
 * Tests a pager that shows many pages through a few views arranged in a ring. Drags and buttons
 * shift the views, one that leaves on the left is moved to the right end and rendered with a new
 * page, and the view nearest the middle sets the page index. Releases and buttons start a motion
 * that runs over later frames, so tests step the scene before reading the result. MakeView builds
 * the usual pager, 600 wide.
 */
using System.Numerics;
using Numbrick.Engine.Scenes;
using Numbrick.UI;

namespace Numbrick.Tests.UI.Widgets;

public sealed class PageViewRingTests
{
    private const float Width = 600f;

    [Theory]
    [InlineData(0, 40f, 0)]   // first page, dragging right: stopped
    [InlineData(0, 0f, 0)]    // first page, pointer on its start point: stopped
    [InlineData(3, -40f, 3)]  // last page, dragging left: stopped
    [InlineData(3, 0f, 3)]    // last page, pointer on its start point: stopped
    public void DragsStopAtTheEnds(int page, float pointerOffset, int expectedPage)
    {
        QZPageView view = MakeView(out _, pages: 4, items: 3);
        view.PageIndex = page;
        float before = view.Items[0].AnchoredPosition.X;

        view.BeginDrag(new Vector2(500, 0));
        view.Drag(new Vector2(500 + pointerOffset, 0), pointerOffset);

        Assert.Equal(expectedPage, view.PageIndex);
        Assert.Equal(before, view.Items[0].AnchoredPosition.X);
    }

    [Fact]
    public void AViewLeavingLeftWrapsBehindTheRightmostAndIsRenderedAtOnce()
    {
        var rendered = new List<(int Page, RectTransform View)>();
        QZPageView view = MakeView(out _, pages: 5, items: 3, rendered);

        // A shift of -720 puts slot 0 more than a full width to the left, so it is moved on by
        // three widths: -720 + 1800 = 1080. Slot 1 lands at -120, within 300 of the middle, and
        // becomes the page.
        view.MoveItem(-Width * 1.2f);

        RectTransform first = view.Items[0];
        Assert.Equal(1, view.LeftPageId);
        Assert.Equal(1, view.LeftPageIndex);
        Assert.Equal(3 * Width - Width * 1.2f, first.AnchoredPosition.X, 2);
        // Rendered within the move, with the page the ring formula names for slot 0.
        Assert.Contains(rendered, r => ReferenceEquals(r.View, first) && r.Page == 2);
        // The view that came within half a width of the middle became the page at once.
        Assert.Equal(1, view.PageIndex);
        Assert.Equal(1, view.CenterPageId);
    }

    [Fact]
    public void UpPageOnTheLastPageGoesOnToTheFirstAndSettlesCentred()
    {
        QZPageView view = MakeView(out WidgetScene scene, pages: 3, items: 3);
        // OnUpPage raises the index: 0, 1, 2 and then round to 0. The 60 frames after each call
        // let the motion finish before the next.
        view.OnUpPage();
        scene.Frames(60);
        view.OnUpPage();
        scene.Frames(60);
        Assert.Equal(2, view.PageIndex);

        view.OnUpPage();
        scene.Frames(60);

        Assert.Equal(0, view.PageIndex);
        Assert.False(view.AutoMoving);
        Assert.Equal(0f, view.Items[view.CenterPageId].AnchoredPosition.X, 2);
    }

    [Fact]
    public void ACentredReleaseFinishesAtOnceAndAPressStopsAMotion()
    {
        QZPageView view = MakeView(out WidgetScene scene, pages: 4, items: 3);
        view.PointerUp();
        Assert.False(view.AutoMoving);

        view.BeginDrag(new Vector2(500, 0));
        view.Drag(new Vector2(300, 0), -200f);
        view.EndDrag();
        Assert.True(view.AutoMoving);
        // Three frames are too few to reach the centre. The press then stops the view, and the 30
        // frames after it show that it stays off centre.
        scene.Frames(3);
        view.PointerDown();
        scene.Frames(30);
        float stoppedAt = view.Items[view.CenterPageId].AnchoredPosition.X;

        Assert.False(view.AutoMoving);
        Assert.NotEqual(0f, stoppedAt);
    }

    [Fact]
    public void ADeafViewIgnoresTouchesButPagesWithButtons()
    {
        // Drags move the view while DisableDrag is true, the default in MakeView; with false they
        // are ignored.
        QZPageView view = MakeView(out WidgetScene scene, pages: 4, items: 3, disableDrag: false);

        view.BeginDrag(new Vector2(500, 0));
        view.Drag(new Vector2(300, 0), -200f);
        Assert.Equal(0f, view.Items[0].AnchoredPosition.X);
        view.OnUpPage();
        scene.Frames(60);

        Assert.Equal(1, view.PageIndex);
    }

    /// <summary>
    /// The plain difference is wrapped into -total / 2 up to just below total / 2. From 0 to 3 of
    /// 4, 3 becomes -1; from 3 to 0, -3 becomes 1. Two pages apart is a tie and goes backwards, -2.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 4, -2)]
    [InlineData(0, 1, 4, 1)]
    [InlineData(3, 0, 4, 1)]
    [InlineData(0, 3, 4, -1)]
    public void LoopDiffTakesTheShorterWay(int center, int target, int total, int expected) =>
        Assert.Equal(expected, QZPageView.LoopDiff(center, target, total));

    [Fact]
    public void AViewWithoutPagesOrWidthMovesNothing()
    {
        QZPageView view = MakeView(out _, pages: 0, items: 3);
        view.MoveItem(-5000f);
        view.StartToCenter(0f);
        Assert.False(view.AutoMoving);

        var world = new WidgetScene();
        // This view has pages but neither width nor items, so the button must leave the index at
        // 0.
        SceneObject flat = world.Rect("Flat", size: Vector2.Zero);
        var empty = flat.AddComponent<QZPageView>();
        empty.TotalPageNum = 3;
        empty.SetUp();
        empty.OnUpPage();
        Assert.Equal(0, empty.PageIndex);
    }

    private static QZPageView MakeView(out WidgetScene scene, int pages, int items, List<(int, RectTransform)>? rendered = null, bool disableDrag = true)
    {
        scene = new WidgetScene();
        SceneObject root = scene.Rect("Pager", size: new Vector2(Width, 300));
        var view = root.AddComponent<QZPageView>();
        view.TotalPageNum = pages;
        view.DisableDrag = disableDrag;
        for (int i = 0; i < items; i++) view.Items.Add(scene.Rect("item" + i, root, new Vector2(Width, 300)).RectTransform!);
        // The items and the render callback are set before SetUp, so pages rendered during set-up
        // are recorded too.
        if (rendered is not null) view.OnItemRender = (page, item) => rendered.Add((page, item));
        view.SetUp();
        return view;
    }
}
