/*
 * Exercises a mixed set of widgets, each through a small scene and the values it leaves behind:
 * scrolling grids, chain lightning, camera shake, mesh flipping, masks with holes, screenshots, a
 * snapping pager and two lookup components. Layout and geometry tests compare against positions
 * worked out by hand. Time-driven ones step WidgetScene.Frames and read the state between frames.
 * Refused input is checked through the lines captured by LogLines.
 */
using Numbrick.Tests.Core;
using System.Numerics;
using Numbrick.Core;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Time;
using Numbrick.Engine.UI;
using Numbrick.UI;

namespace Numbrick.Tests.UI.Widgets;

public sealed class FurtherWidgetTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the context is ensured before every one
    /// of them.
    /// </summary>
    public FurtherWidgetTests() => OwnContext.Ensure();

    [Fact]
    public void VerticalGridPlacesScrollsAndRecyclesItsItems()
    {
        var world = new WidgetScene();
        SceneObject root = world.Rect("List", size: new Vector2(330, 300));
        SceneObject content = world.Rect("Content", root);
        var grid = root.AddComponent<UIVertical>();
        grid.Content = content.RectTransform;
        grid.ItemFactory = () => world.Rect("item", size: new Vector2(100, 50));
        // Cells of 100 × 50, 3 to a row with 4 rows. The offset of (10, 20) set next makes the
        // steps 110 across and 70 down.
        grid.Init(100, 50, 3, 4);
        grid.SetOffset(10, 20);
        var filled = new Dictionary<int, SceneObject>();

        grid.InitList(40, (item, index) => filled[index] = item);

        // 18 items are 3 × (4 + 2), so two rows more than the 4 asked for are built and then
        // reused.
        Assert.Equal(18, grid.CreateCount);
        // Index 7 is row 2, column 1: x = 1 × 110 and y = -2 × 70.
        Assert.Equal(new Vector3(110, -140, 0), grid.GetPos(7));
        // 40 items need 14 rows: 14 × 50 plus 13 gaps of 20 is 960, with no gap after the last
        // row.
        Assert.Equal(960f, content.RectTransform!.SizeDelta.Y);
        Assert.Equal(18, filled.Count);
        // 211 is just past three row steps (210), so row 3 is the first in view and its first
        // index is 3 × 3 = 9.
        Assert.Equal(9, grid.GetStartIndex(211f, 300f));

        content.RectTransform.AnchoredPosition = new Vector2(0, 211);
        grid.OnValueChange();
        Assert.Equal(9, grid.WindowStart);
        // The window of 18 now covers 9 to 26, so 26 is its last index and 0 has lost its item.
        Assert.NotNull(grid.ItemOf(26));
        Assert.Null(grid.ItemOf(0));
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 130f)]
    [InlineData(2, 260f)]
    public void HorizontalGridPlacesColumnsByItemWidth(int column, float x)
    {
        var world = new WidgetScene();
        SceneObject root = world.Rect("List", size: new Vector2(300, 300));
        var grid = root.AddComponent<UIHorizontal>();
        grid.Init(120, 40, 5, 2);
        grid.SetOffset(10, 5);

        // Indices run down a column before moving to the next, so column × RowCount is a column's
        // top item, with y 0. The x step is the width 120 plus the offset 10.
        Assert.Equal(new Vector3(x, 0, 0), grid.GetPos(column * grid.RowCount));
    }

    [Fact]
    public void AGridOfNoItemsIsRefused()
    {
        var world = new WidgetScene();
        var grid = world.Rect("List").AddComponent<UIVertical>();
        using var log = new LogLines();

        // A zero and a negative count are passed together; the grid creates nothing and logs the
        // refusal instead of throwing.
        grid.Init(100, 50, 0, -2);

        Assert.Equal(0, grid.CreateCount);
        Assert.Contains(log.Lines, l => l.Contains("横纵不能为0", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each split doubles the segments, so 17 points are four splits and 9 are three: doubling the
    /// detail saves one. A shrinking shift never gets below a detail of zero or less, so those rows
    /// must give just the two ends.
    /// </summary>
    [Theory]
    [InlineData(1f, 17)]
    [InlineData(2f, 9)]
    [InlineData(0f, 2)]
    [InlineData(-1f, 2)]
    public void ChainLightningSplitsUntilTheShiftIsBelowTheDetail(float detail, int points)
    {
        QZMath.Use(new SeededRandom(5));
        var world = new WidgetScene();
        var bolt = world.Rect("Bolt").AddComponent<UVChainLightning>();
        bolt.Detail = detail;

        bolt.Build(Vector3.Zero, new Vector3(100, 0, 0));

        Assert.Equal(points, bolt.Points.Count);
        Assert.Equal(new Vector3(100, 0, 0), bolt.Points[^1]);
    }

    [Fact]
    public void ChainLightningHandsEachFramesPointsToItsLineAndKeepsThemWhilePaused()
    {
        QZMath.Use(new SeededRandom(5));
        var world = new WidgetScene();
        SceneObject obj = world.Scene.Create("Bolt");
        var line = obj.AddComponent<Engine.Rendering.LineRenderer>();
        var bolt = obj.AddComponent<UVChainLightning>();
        bolt.StartObject = world.Scene.Create("From");
        bolt.TargetObject = world.Scene.Create("To");
        bolt.TargetObject.Transform.Position = new Vector3(100, 0, 0);
        bolt.YOffset = 2;

        world.Frames(1);

        Assert.Equal(17, line.PositionCount);
        Assert.Equal(new Vector3(0, 2, 0), line.GetPosition(0));
        Assert.Equal(new Vector3(100, 2, 0), line.GetPosition(16));
        // Point 8 is the middle of 0..16. Unlike the fixed ends it is placed at random, so it
        // would show a rebuild during the pause.
        Vector3 middle = line.GetPosition(8);
        world.Loop.Time.TimeScale = 0f;
        world.Frames(1);
        Assert.Equal(middle, line.GetPosition(8));
    }

    [Fact]
    public void ShakeDecaysOverSixCyclesThenRestoresAndSwitchesOff()
    {
        var world = new WidgetScene();
        SceneObject obj = world.Scene.Create("Shaken");
        // A start away from the origin tells a true restore from a reset to zero.
        obj.Transform.LocalPosition = new Vector3(5, 5, 0);
        var shake = obj.AddComponent<ShakeCamera>();
        shake.PositionShake = new Vector3(6, 0, 0);
        shake.Restart();
        var amplitudes = new List<float>();

        for (int frame = 0; frame < 120 && shake.Enabled; frame++)
        {
            world.Frames(1, 0.05);
            // Only a changed amplitude is recorded, which leaves one entry per cycle however many
            // frames a cycle lasts. The frame that switches the shake off is left out.
            if (shake.Enabled && (amplitudes.Count == 0 || amplitudes[^1] != shake.CurrentPositionShake.X)) amplitudes.Add(shake.CurrentPositionShake.X);
        }

        // The amplitude falls by a sixth of 6 with each cycle, so the last one still shakes by 1.
        Assert.Equal([6f, 5f, 4f, 3f, 2f, 1f], amplitudes, new Tolerance());
        Assert.False(shake.Enabled);
        Assert.Equal(new Vector3(5, 5, 0), obj.Transform.LocalPosition);
    }

    /// <summary>
    /// Each row zeroes one of the two settings and keeps the other usable, so either alone must end
    /// the shake without moving the object.
    /// </summary>
    [Theory]
    [InlineData(0f, 6)]
    [InlineData(0.2f, 0)]
    public void ShakeWithNoCyclesOrNoCycleTimeDoesNothing(float cycleTime, int cycles)
    {
        var world = new WidgetScene();
        SceneObject obj = world.Scene.Create("Shaken");
        var shake = obj.AddComponent<ShakeCamera>();
        shake.PositionShake = new Vector3(6, 0, 0);
        shake.CycleTime = cycleTime;
        shake.CycleCount = cycles;
        shake.Restart();

        world.Frames(10);

        Assert.Equal(Vector3.Zero, obj.Transform.LocalPosition);
        Assert.False(shake.Enabled);
    }

    /// <summary>
    /// A mirrored coordinate is twice the point minus the old value: x = 2 × 10 - 15 = 5 and y = 2
    /// × 0 - 5 = -5. The cast value 3 moves nothing, and z and the UVs stay as they were.
    /// </summary>
    [Theory]
    [InlineData(EFlipType.HorizontalAndVertical, 5f, -5f)]
    [InlineData(EFlipType.Horizontal, 5f, 5f)]
    [InlineData(EFlipType.Vertical, 15f, -5f)]
    [InlineData((EFlipType)3, 15f, 5f)]
    public void FlipMirrorsAboutThePoint(EFlipType type, float x, float y)
    {
        UIVertex[] vertices = [new UIVertex(new Vector3(15, 5, 1), new Vector2(0.3f, 0.4f))];

        Flip.ApplyFlip(vertices, new Vector2(10, 0), type);

        Assert.Equal(new Vector3(x, y, 1), vertices[0].Position);
        Assert.Equal(new Vector4(0.3f, 0.4f, 0, 0), vertices[0].Uv0);
    }

    [Theory]
    [InlineData(99f, false)]
    [InlineData(100f, false)]
    [InlineData(100.1f, true)]
    public void ACircleHoleLetsTapsAtOrInsideItsRadiusThrough(float distance, bool swallowed)
    {
        var world = new WidgetScene();
        var mask = world.Rect("Mask", size: new Vector2(1000, 1000)).AddComponent<CircleHollowGraphicRect>();
        mask.Radius = 100;

        // True means the mask takes the tap. The edge belongs to the hole, so exactly 100 still
        // passes through.
        Assert.Equal(swallowed, mask.IsRaycastLocationValid(Vector2.Zero, new Vector3(distance, 0, 0)));
    }

    [Fact]
    public void ARectHoleLetsTapsThroughOnlyWhileShown()
    {
        var world = new WidgetScene();
        SceneObject maskObject = world.Rect("Mask", size: new Vector2(1000, 1000));
        var mask = maskObject.AddComponent<RectHollowGraphicRect>();
        SceneObject hole = world.Rect("Hole", maskObject, new Vector2(100, 100));
        mask.Hollow = hole.RectTransform;

        Assert.False(mask.IsRaycastLocationValid(Vector2.Zero, Vector3.Zero));
        Assert.True(mask.IsRaycastLocationValid(Vector2.Zero, new Vector3(300, 0, 0)));
        // With the hole hidden the mask is whole again, and the centre that let taps through now
        // takes them.
        hole.SetActive(false);
        Assert.True(mask.IsRaycastLocationValid(Vector2.Zero, Vector3.Zero));
    }

    [Fact]
    public void ScreenShotNamesAreCheckedBeforeAnythingIsRead()
    {
        var world = new WidgetScene();
        var shot = world.Scene.Create("Shot").AddComponent<ScreenShot>();
        using var log = new LogLines();

        shot.Path = "";
        Assert.Null(shot.Shot());
        shot.Path = "../x";
        Assert.Null(shot.Shot());

        Assert.Contains(log.Lines, l => l.Contains("Path IsNullOrEmpty", StringComparison.Ordinal));
        Assert.Contains(log.Lines, l => l.Contains("not a plain file name", StringComparison.Ordinal));
        // The extension is added even to a name that is refused.
        Assert.Equal("../x.png", shot.Path);
    }

    [Fact]
    public void SnapPagerWithoutSpanHasOneStopAndSnapsThere()
    {
        var world = new WidgetScene();
        SceneObject root = world.Rect("Pager", size: new Vector2(500, 300));
        var scroll = root.AddComponent<ScrollRect>();
        // The content is as wide as the pager, so there is nothing to scroll and the three
        // children share one stop.
        scroll.Content = world.Rect("Content", root, new Vector2(500, 300)).RectTransform;
        var pager = root.AddComponent<PageView>();
        pager.ChildCount = 3;
        var changes = new List<int>();
        // Subscribed before Init, so a change raised there would be counted too. Page 0 may be
        // reported only once over set-up, drag and settling.
        pager.OnPageChanged += changes.Add;

        pager.Init();
        pager.BeginDrag();
        pager.EndDrag();
        world.Frames(30);

        Assert.Equal(1, pager.GetPageCount());
        Assert.Equal([0], changes);
        Assert.False(pager.IsMoving);
    }

    [Fact]
    public void ComponentDictionariesAnswerZeroForWhatIsMissing()
    {
        var world = new WidgetScene();
        var array = world.Scene.Create("Array").AddComponent<QZArrayControl>();
        var map = world.Scene.Create("Map").AddComponent<QZDictionaryControl>();

        // Nothing has been assigned yet, so these reads check that an unset array or map answers
        // zero or null instead of throwing.
        Assert.Equal(0, array.Count);
        Assert.Null(array[0]);
        Assert.Equal(0, map.ListCount("absent"));
        map.Value = new Dictionary<string, List<SceneObject>> { ["a"] = [world.Scene.Create("x")] };
        Assert.Equal(1, map.ListCount("a"));
        Assert.Equal(0, map.ListCount("absent"));
        Assert.True(map.ContainsKey("a"));
    }

    private sealed class Tolerance : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 1e-3f;

        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash; a constant is the
        /// simplest way to keep that rule.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
