/*
 * Drives a SwipePager over a plain float in place of a scroll view. Pager binds the pager's getter
 * and setter to m_Position, collects its page reports in m_Reports and initialises it with five
 * pages. The tests then move m_Position by hand between BeginDrag and EndDrag, or call PageTo, and
 * step Update when the pager has to settle.
 */
using Numbrick.Meta.Home;

namespace Numbrick.Tests.Meta.Home;

public sealed class SwipePagerTests
{
    /// <summary>
    /// xUnit creates the class anew for each case, so the position starts at 0 and the reports
    /// start empty.
    /// </summary>
    private float m_Position;
    private readonly List<int> m_Reports = new();

    private SwipePager Pager(float sensitivity = 0f, int defaultPage = 0)
    {
        var pager = new SwipePager(() => m_Position, v => m_Position = v) { Sensitivity = sensitivity, DefaultPageIndex = defaultPage };
        // The handler has to be attached before Init, because Init already reports the default
        // page.
        pager.OnPageChanged += m_Reports.Add;
        pager.Init(5);
        return pager;
    }

    [Fact]
    public void FivePagesSitAtQuartersAndInitialisationJumpsToTheDefaultPage()
    {
        SwipePager pager = Pager(defaultPage: 2);
        Assert.Equal([0f, 0.25f, 0.5f, 0.75f, 1f], pager.PosList);
        Assert.Equal(0.5f, m_Position);
        Assert.Equal([2], m_Reports);
    }

    [Theory]
    [InlineData(0.375f, 0.375f, 0f, 1)] // halfway with no movement: the tie keeps the lower page
    [InlineData(0.5f, 0.55f, 3f, 3)]    // a fast swipe projects 0.55 + 0.05 × 3 = 0.7
    [InlineData(0.9f, 0.99f, 3f, 4)]    // the projection is clamped to the last page
    public void ADragEndSnapsToTheNearestProjectedPage(float start, float end, float sensitivity, int expected)
    {
        // In the last row the projection is 0.99 + 0.09 × 3 = 1.26, past the last page at 1.
        SwipePager pager = Pager(sensitivity);
        m_Position = start;
        pager.BeginDrag();
        m_Position = end;
        pager.EndDrag();
        Assert.Equal(expected, pager.CurrentPageIndex);
        Assert.Equal(pager.PosList[expected], pager.TargetHorizontal);
    }

    [Fact]
    public void SettlingRestsAfterAQuarterSecondAndRefusesTabTapsUntilThen()
    {
        SwipePager pager = Pager();
        m_Position = 0.3f;
        pager.BeginDrag();
        pager.EndDrag();
        Assert.False(pager.PageTo(3, false));
        // Fourteen frames make about 0.233 s, still short of the quarter second; the fifteenth
        // completes it, and the position rests on page 1 at 0.25.
        for (int i = 0; i < 14; i++) pager.Update(1f / 60f);
        Assert.False(pager.StopMove);
        pager.Update(1f / 60f);
        Assert.True(pager.StopMove);
        Assert.Equal(0.25f, m_Position, 4);
        Assert.True(pager.PageTo(3, false));
        Assert.Equal(0.75f, m_Position);
    }

    [Fact]
    public void ATabJumpRefusesFurtherTapsAndDragsUntilItsTweenEnds()
    {
        SwipePager pager = Pager();
        float? tweenTarget = null;
        pager.StartAnimatedMove = t => tweenTarget = t;
        Assert.True(pager.PageTo(3, true));
        Assert.Equal(0.75f, tweenTarget);
        Assert.Equal(3, pager.CurrentPageIndex);
        Assert.False(pager.PageTo(1, true));
        pager.BeginDrag();
        Assert.False(pager.IsDrag);
        pager.EndAnimatedMove();
        Assert.True(pager.PageTo(1, true));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(5)]
    public void AnOutOfRangePageIsIgnored(int page)
    {
        SwipePager pager = Pager();
        Assert.False(pager.PageTo(page, false));
        Assert.Equal(0, pager.CurrentPageIndex);
    }
}
