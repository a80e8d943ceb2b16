/*
 * Checks the card carousel QZCardView: how cards are laid out around the Current position, how
 * drags, freezing and autoplay move that position, and what an empty view does. MakeView builds a
 * view in its own WidgetScene and records each OnTopChanged index in a list. Cards are placed when
 * Refresh is called, while snapping, moving and autoplay need frames from the scene.
 */
using System.Numerics;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.UI;

namespace Numbrick.Tests.UI.Widgets;

public sealed class CardViewTests
{
    [Fact]
    public void FiveCardsAroundTheMiddleFanOutByDistance()
    {
        var (view, tops) = MakeView(5, isScale: true);
        // With card 2 in the middle the distances are -2, -1, 0, 1 and 2. Each step takes 0.2 off
        // the scale and shifts the card by 100, its own width.
        view.Current = 2;

        view.Refresh(false, true);

        float[] scales = new float[5], xs = new float[5], alphas = new float[5];
        for (int i = 0; i < 5; i++)
        {
            SceneObject card = view.CardAt(i);
            scales[i] = card.Transform.LocalScale.X;
            xs[i] = card.RectTransform!.AnchoredPosition.X;
            alphas[i] = card.GetComponent<CanvasGroup>()!.Alpha;
        }
        Assert.Equal([0.6f, 0.8f, 1f, 0.8f, 0.6f], scales, new FloatEquality());
        Assert.Equal([-200f, -100f, 0f, 100f, 200f], xs, new FloatEquality());
        Assert.Equal([0.5f, 0.7f, 1f, 0.7f, 0.5f], alphas, new FloatEquality());
        Assert.Equal([2], tops);
        Assert.Same(view.CardAt(2), view.GetTop());
        // Index 4 is the last of five siblings, so the middle card is drawn over its neighbours.
        Assert.Equal(4, view.CardAt(2).SiblingIndex);
    }

    [Theory]
    [InlineData(1, 1f)]
    [InlineData(2, 2f)]
    [InlineData(3, -3f)]
    [InlineData(5, -1f)]
    public void LoopModeWrapsFarCardsToTheOtherSide(int card, float distance)
    {
        var (view, _) = MakeView(6, ifLoop: true);
        view.Current = 0;

        Assert.Equal(distance, view.Distance(card, 6));
    }

    [Theory]
    [InlineData(2f, -50f, 2.5f, 2f)]
    [InlineData(3f, -50f, 3.5f, 4f)]
    [InlineData(4f, -330f, 4f, 4f)]
    public void DragsMoveThePositionAndReleasesSnapHalvesToEven(float start, float pixels, float afterDrag, float snapped)
    {
        var (view, _) = MakeView(5, out WidgetScene scene);
        view.Current = start;

        // Dragging left by 100 pixels moves one card forward, so -50 turns 2 into 2.5. At the last
        // card, 4, a drag of -330 is held at 4.
        view.DragBy(pixels);
        Assert.Equal(afterDrag, view.Current, 4);
        view.EndDrag();
        // The release slides to a whole card over several frames. Halves go to the even neighbour:
        // 2.5 settles on 2 and 3.5 on 4.
        scene.Frames(30);

        Assert.Equal(snapped, view.Current, 4);
        Assert.False(view.Dragging);
    }

    [Fact]
    public void AFrozenViewIgnoresDragsUntilItsCardIsBack()
    {
        var (view, _) = MakeView(3, out WidgetScene scene);
        view.Current = 1;
        view.Refresh();

        // Moving the top card away freezes the view, so the drag that follows leaves Current at 1.
        // Only after MoveBack has run its course does the same drag reach 2.
        view.Move(new Vector3(300, 300, 0), 0.5f, 0.2f);
        view.DragBy(-100);
        Assert.Equal(1f, view.Current);
        scene.Frames(20);
        view.MoveBack(0.2f);
        scene.Frames(20);
        view.DragBy(-100);

        Assert.Equal(2f, view.Current, 4);
    }

    [Fact]
    public void AutoplayWalksToTheEndAndTurns()
    {
        var (view, _) = MakeView(3, out WidgetScene scene);
        for (int i = 0; i < 3; i++) view.SetCardName(i, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        view.AutoChangeTop = true;
        view.Refresh();
        scene.Frames(1);
        var fronts = new List<string>();
        for (int step = 0; step < 5; step++)
        {
            // Each round of 330 frames must show one change of card. Starting at "1", the walk
            // turns round at "3" and again at "1" instead of jumping between the ends.
            scene.Frames(60 * 5 + 30);
            fronts.Add(view.GetTop()!.Name);
        }

        Assert.Equal(["2", "3", "2", "1", "2"], fronts);
    }

    [Fact]
    public void TheViewStartsWithThreeSampleCards()
    {
        var world = new WidgetScene();
        var view = world.Rect("Cards").AddComponent<QZCardView>();
        // The template has to be set before the first frame, because that frame already creates
        // the sample cards from it.
        view.Template = () => world.Rect("card");

        world.Frames(1);

        Assert.Equal(["Test-0", "Test-1", "Test-2"], Enumerable.Range(0, view.Count).Select(i => view.CardAt(i).Name));
        Assert.Null(view.GetTop());
    }

    [Fact]
    public void AnEmptyViewLaysOutNothing()
    {
        var (view, tops) = MakeView(0);
        // Points past the end of an empty view; layout, drag and release must all cope without a
        // card and report no top change.
        view.Current = 3;

        view.Refresh();
        view.DragBy(-100);
        view.EndDrag();

        Assert.Empty(tops);
        Assert.Null(view.GetTop());
    }

    private static (QZCardView View, List<int> Tops) MakeView(int count, bool isScale = false, bool ifLoop = false) =>
        MakeView(count, out _, isScale, ifLoop);

    private static (QZCardView View, List<int> Tops) MakeView(int count, out WidgetScene scene, bool isScale = false, bool ifLoop = false)
    {
        // Built in a local because a lambda cannot capture an out parameter, and the template
        // below needs the scene.
        var world = new WidgetScene();
        scene = world;
        SceneObject root = world.Rect("Cards", size: new Vector2(600, 400));
        var view = root.AddComponent<QZCardView>();
        view.IsScale = isScale;
        view.IfLoop = ifLoop;
        view.Template = () => world.Rect("card", size: new Vector2(100, 150));
        var tops = new List<int>();
        view.OnTopChanged += (_, index) => tops.Add(index);
        // The first frame starts the view with its three sample cards; the tests lay out their own.
        world.Frames(1);
        // Removes the sample cards, so index 0 is the first card spawned here. The new cards are
        // not laid out until the test calls Refresh.
        view.Clear();
        for (int i = 0; i < count; i++) view.Spawn("card" + i);
        return (view, tops);
    }

    private sealed class FloatEquality : IEqualityComparer<float>
    {
        /// <summary>
        /// Scales and alphas are computed in floats, so a difference below 0.0001 counts as equal.
        /// </summary>
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 1e-4f;

        /// <summary>
        /// One hash for all values keeps the rule that equal items share a hash, which hashing the
        /// raw floats would break for two nearly equal numbers.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
