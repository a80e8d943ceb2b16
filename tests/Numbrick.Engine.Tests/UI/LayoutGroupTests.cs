/*
 * Checks where the vertical, horizontal and grid layout groups put their children and what size
 * they report as preferred. Group builds a 500 × 500 parent with equal children, the test adds a
 * layout component and sets it up, and TopLeft turns the resulting positions into distances from
 * the parent's top-left corner. Most tests call ApplyLayout themselves; the first lets a frame do
 * it.
 */
using System.Numerics;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;

namespace Numbrick.Engine.Tests.UI;

public class LayoutGroupTests
{
    private readonly UiWorld m_World = new();

    private (SceneObject Group, RectTransform[] Children) Group(int count, Vector2 childSize)
    {
        SceneObject group = m_World.Rect("Group", m_World.Canvas.SceneObject, Vector2.Zero, new Vector2(500, 500));
        var children = new RectTransform[count];
        for (int i = 0; i < count; i++)
            children[i] = m_World.Rect("C" + i, group, Vector2.Zero, childSize).RectTransform!;
        return (group, children);
    }

    /// <summary>A child's top-left corner measured from the group's top-left, x right and y down.</summary>
    private static Vector2 TopLeft(RectTransform child)
    {
        // 250 is half of the group's 500, so this holds only for a group of that size with its
        // pivot in the centre. A child with XMin −50 and YMax 20 at local (−190, 210) gives (10,
        // 20).
        Rect r = child.Rect;
        Vector3 local = child.LocalPosition;
        return new Vector2(local.X + r.XMin + 250, -(local.Y + r.YMax - 250));
    }

    [Fact]
    public void VerticalGroupStacksFromTheTopInsideThePaddingSkippingInactiveChildren()
    {
        var (group, children) = Group(3, new Vector2(100, 40));
        children[1].SceneObject.SetActive(false);
        var layout = group.AddComponent<VerticalLayoutGroup>();
        layout.Padding = new LayoutPadding(10, 0, 20, 5);
        layout.Spacing = 8;
        // No ApplyLayout here: a frame has to bring the layout up to date by itself.
        m_World.Frame();

        Assert.Equal(new Vector2(10, 20), TopLeft(children[0]));
        // 20 + 40 + 8 = 68: the inactive child takes neither height nor spacing. The preferred
        // height is 20 + 40 + 8 + 40 + 5 = 113 and the width 10 + 100.
        Assert.Equal(new Vector2(10, 68), TopLeft(children[2]));
        Assert.Equal(new Vector2(110, 113), layout.PreferredSize);
    }

    [Fact]
    public void HorizontalGroupLinesUpFromTheLeft()
    {
        var (group, children) = Group(3, new Vector2(100, 40));
        var layout = group.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 15;
        layout.ApplyLayout();

        Assert.Equal(new Vector2(0, 0), TopLeft(children[0]));
        // Two steps of 100 + 15. The preferred width has spacing only between children: 3 × 100 +
        // 2 × 15 = 330.
        Assert.Equal(new Vector2(230, 0), TopLeft(children[2]));
        Assert.Equal(new Vector2(330, 40), layout.PreferredSize);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 40f)]
    [InlineData(0.5f, 0.5f, 200f, 220f)] // 360 free below the insets: half above; the wider top inset moves it 15 down from the middle
    [InlineData(1f, 1f, 400f, 400f)]
    public void VerticalGroupAlignsItsColumnInTheSpaceThePaddingLeaves(float x, float y, float left, float top)
    {
        var (group, children) = Group(2, new Vector2(100, 40));
        var layout = group.AddComponent<VerticalLayoutGroup>();
        layout.Padding = new LayoutPadding(0, 0, 40, 10);
        layout.Spacing = 10;
        layout.ChildAlignment = new Vector2(x, y);
        layout.ApplyLayout();

        // The column is 40 + 10 + 40 = 90 high in the 450 that the padding leaves. At y = 1 the
        // top is 40 + 360 = 400; across, 400 are free, so x = 0.5 gives 200.
        Assert.Equal(new Vector2(left, top), TopLeft(children[0]));
        Assert.Equal(new Vector2(left, top + 50), TopLeft(children[1]));
        // Padding plus column, 40 + 90 + 10, the same for all three alignments.
        Assert.Equal(new Vector2(100, 140), layout.PreferredSize);
    }

    [Fact]
    public void HorizontalGroupCentresItsRow()
    {
        var (group, children) = Group(2, new Vector2(100, 40));
        var layout = group.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 20;
        layout.ChildAlignment = new Vector2(0.5f, 0.5f);
        layout.ApplyLayout();

        // The row is 220 wide, so (500 − 220) / 2 = 140 and the next child starts 120 further on;
        // down, (500 − 40) / 2 = 230.
        Assert.Equal(new Vector2(140, 230), TopLeft(children[0]));
        Assert.Equal(new Vector2(260, 230), TopLeft(children[1]));
    }

    /// <summary>
    /// A column count of 0 means fitting to the width: four columns need 460, five would need 580.
    /// With two columns the sixth child is second in row 3, at y = 2 × 115.
    /// </summary>
    [Theory]
    [InlineData(0, 460f, 120f, 115f)] // as many 100 + 20 columns as fit in 500: four, so the sixth child is second in row 2
    [InlineData(2, 220f, 120f, 230f)]
    public void GridGroupSizesChildrenToTheCellAndWraps(int columns, float width, float sixthX, float sixthY)
    {
        var (group, children) = Group(6, new Vector2(10, 10));
        var layout = group.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(100, 100);
        layout.Spacing = new Vector2(20, 15);
        layout.ColumnCount = columns;
        layout.ApplyLayout();

        // The children start at 10 × 10, so the grid sets their size as well as their place.
        Assert.Equal(new Vector2(100, 100), children[5].Size);
        Assert.Equal(new Vector2(sixthX, sixthY), TopLeft(children[5]));
        Assert.Equal(width, layout.PreferredSize.X);
    }
}
