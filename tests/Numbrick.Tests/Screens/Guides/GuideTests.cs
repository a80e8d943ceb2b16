/*
 * Checks the tutorial guides: the queue of steps, the overlay that points at a control, and the
 * popup that explains a prop. Overlay tests put steps into the shared GuideManager.Instance first
 * and open the overlay afterwards, because it takes its first step on opening. From then on a
 * GuideStep event moves it forward, and each open or event is followed by two frames before the
 * result is read. Popup tests pass a PropGuideData straight to the form and do not use the queue.
 */
using System.Numerics;
using Numbrick.Engine.Animation;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Play.Props;
using Numbrick.Screens.Guides;
using Numbrick.Data;
using Numbrick.Tests.Core.Framework;
using Numbrick.Tests.Screens.Match;
using Numbrick.Tests.UI;
using Numbrick.UI;

namespace Numbrick.Tests.Screens.Guides;

public sealed class GuideTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so every test gets its own world and
    /// disposes of it.
    /// </summary>
    private readonly MatchScreenWorld m_World = new();

    public void Dispose() => m_World.Dispose();

    /// <summary>
    /// Five adds leave four entries, as the second 5 is dropped. GetNextGuide removes what it
    /// returns, giving 2, 5 and 9; then it returns null although 1000 is still queued, because only
    /// indexes below 1000 are handed out.
    /// </summary>
    [Fact]
    public void TheQueueDropsADuplicateIndexAndHandsStepsOutSmallestFirstBelowAThousand()
    {
        GuideManager queue = GuideManager.Instance;
        GuideFormData first = Step(5);
        queue.AddGuide(first);
        queue.AddGuide(Step(2));
        queue.AddGuide(Step(5));
        queue.AddGuide(Step(1000));
        queue.AddGuide(Step(9));

        Assert.Equal(4, queue.GuideList.Count);
        Assert.Equal(new[] { 2, 5, 9 }, new[] { queue.GetNextGuide()!.mIndex, queue.GetNextGuide()!.mIndex, queue.GetNextGuide()!.mIndex });
        Assert.Null(queue.GetNextGuide());
        Assert.Single(queue.GuideList);
    }

    /// <summary>
    /// The steps are queued out of order to show that the overlay follows the index and not the
    /// order of adding.
    /// </summary>
    [Fact]
    public void TheOverlayShowsEachStepInTurnAndItsCloseDropsTheHiddenOnes()
    {
        RectTransform target = Target();
        foreach (int index in new[] { 9, 2, 1000, 5 }) GuideManager.Instance.AddGuide(Step(index, target));

        GuideForm overlay = OpenOverlay();
        // Opening already shows step 2, so two events are enough to reach 5 and 9.
        var shown = new List<int> { overlay.CurrentData!.mIndex };
        for (int i = 0; i < 2; i++)
        {
            Fire(UIChangeEventType.GuideStep);
            shown.Add(overlay.CurrentData!.mIndex);
        }
        // Only step 1000 is left now, and it is not handed out, so this event closes the overlay,
        // and the close empties the queue.
        Fire(UIChangeEventType.GuideStep);

        Assert.Equal(new[] { 2, 5, 9 }, shown);
        Assert.False(m_World.UI.UI.HasUIForm(UIWorld.PathOf(UIFormId.GuideForm)));
        Assert.Empty(GuideManager.Instance.GuideList);
    }

    [Fact]
    public void TheFrameSlidesOverTheTargetAndTheFingerRocksBesideIt()
    {
        RectTransform target = Target();
        GuideManager.Instance.AddGuide(Step(3, target));
        GuideForm overlay = OpenOverlay();
        // Lets the slide finish, so that the checks below read the frame at rest.
        m_World.UI.Run(0.8f);

        RectTransform frame = overlay.SceneObject.Find(GuideFormPaths.Frame)!.RectTransform!;
        // The target is 150 by 120, so the frame is 40 wider and 20 higher than the control.
        Assert.Equal(new Vector2(190f, 140f), frame.SizeDelta);
        Assert.True(Vector3.Distance(target.Position, frame.Position) < 0.01f);
        Assert.True(overlay.Finger!.SceneObject.ActiveSelf);
        Assert.Equal(GuideForm.FingerPlace, overlay.Finger.RectTransform.AnchoredPosition);
        Assert.Equal("Tap here", overlay.Tip!.Content);
        // The dark panel beside the opening must keep the frame's height, or the shading would not
        // line up with it.
        RectTransform right = overlay.SceneObject.Find("Dim/Right")!.RectTransform!;
        Assert.Equal(frame.SizeDelta.Y, right.SizeDelta.Y, 1);
    }

    // The prop row's first and last slots sit near the screen's sides, and a slot is narrower than a line of the tip.
    [Theory]
    [InlineData(-470f)]
    [InlineData(0f)]
    [InlineData(470f)]
    public void TheTipIsWiderThanASmallControlsFrameAndStaysOnTheScreen(float x)
    {
        RectTransform target = Target(new Vector2(x, -700f));
        GuideManager.Instance.AddGuide(Step(3, target));
        GuideForm overlay = OpenOverlay();
        m_World.UI.Run(0.8f);

        RectTransform tip = overlay.Tip!.RectTransform;
        Assert.Equal(GuideFormTemplate.TipWidth, tip.Rect.Width);
        Assert.True(overlay.Tip.Wrap);
        (float left, float right) = SpanOf(tip);
        // World x runs from minus half the design width to plus half, with 0 in the middle. At
        // -470 and 470 a wide tip centred on the control may pass the edge, so it has to shift
        // inwards.
        Assert.InRange(left, -DesignSpace.Width / 2f, DesignSpace.Width / 2f);
        Assert.InRange(right, -DesignSpace.Width / 2f, DesignSpace.Width / 2f);
        if (x == 0f) Assert.Equal(0f, (left + right) / 2f, 1); // centred over a control with room on both sides
        Span<Vector3> tipCorners = stackalloc Vector3[4], frameCorners = stackalloc Vector3[4];
        tip.GetWorldCorners(tipCorners);
        overlay.SceneObject.Find(GuideFormPaths.Frame)!.RectTransform!.GetWorldCorners(frameCorners);
        // Corner 1 is the frame's top left and corner 0 the tip's bottom left, so the tip's lower
        // edge sits TipLift above the frame's upper edge.
        Assert.Equal(frameCorners[1].Y + GuideFormTemplate.TipLift, tipCorners[0].Y, 1); // over the frame
    }

    [Fact]
    public void AStepWhoseControlHasGoneIsSkipped()
    {
        RectTransform gone = Target();
        RectTransform kept = Target();
        GuideManager.Instance.AddGuide(Step(1, gone));
        GuideManager.Instance.AddGuide(Step(2, kept));
        // Destroyed after queueing, so the queue still holds step 1 with a dead target. The
        // overlay must find this out on opening and go on to step 2.
        gone.SceneObject.Destroy();

        GuideForm overlay = OpenOverlay();

        Assert.Equal(2, overlay.CurrentData!.mIndex);
    }

    [Fact]
    public void APropGuideWithAFollowUpHandsOverOnCloseAndAMapBrickGuideFiresNothing()
    {
        var handed = new List<PropGuideData>();
        // Subscribed before either popup opens, and filtered by event type and data, so other UI
        // events do not count.
        m_World.UI.Events.Subscribe(UIChangeEventArgs.EventId, (_, e) =>
        {
            if (e is UIChangeEventArgs { EventType: UIChangeEventType.PropGuideCloseUI, UserData: PropGuideData data }) handed.Add(data);
        });

        // The second argument asks for the follow-up: true here makes the close send this data on,
        // false in the MapRise popup below sends nothing.
        PropGuideForm popup = OpenPopup(new PropGuideData(PropId.AddBall, true, m_World.Props));
        Assert.EndsWith("Prop.Title2", popup.Title);
        Assert.Equal(PropId.AddBall, popup.ShownNode);
        popup.Close(true);
        popup = OpenPopup(new PropGuideData(PropId.MapRise, false, m_World.Props));
        Assert.Equal(PropId.MapRise, popup.ShownNode);
        popup.Close(true);
        // Two more frames, so that an event wrongly raised by the second close would have arrived
        // before the check.
        m_World.UI.Frames(2);

        Assert.Equal(new[] { PropId.AddBall }, handed.Select(d => d.PropId));
    }

    [Fact]
    public void EveryGuidePictureStaysInsideItsBox()
    {
        SceneObject root = PropGuideFormTemplate.Build();
        Span<Vector3> box = stackalloc Vector3[4];
        root.Find("Content/Stage")!.RectTransform!.GetWorldCorners(box);
        // Allocated once outside the loops, because stack memory taken inside a loop is not given
        // back until the method returns.
        Span<Vector3> part = stackalloc Vector3[4];
        var faults = new List<string>();
        foreach (var (prop, path) in PropGuideFormPaths.Nodes)
        {
            var pictures = new List<Numbrick.Engine.UI.Graphic>();
            // Hidden pictures are measured as well, so no prop has to be shown first.
            root.Find(path)!.GetComponentsInChildren(pictures, includeInactive: true);
            foreach (var picture in pictures)
            {
                picture.RectTransform.GetWorldCorners(part);
                // Corner 0 is the bottom left and corner 2 the top right; each side may pass the
                // box by up to half a unit before it counts.
                if (part[0].X < box[0].X - 0.5f || part[2].X > box[2].X + 0.5f || part[0].Y < box[0].Y - 0.5f || part[2].Y > box[2].Y + 0.5f)
                    faults.Add($"{prop}: {picture.SceneObject.Name} spans {part[0]}..{part[2]}, outside the box {box[0]}..{box[2]}");
            }
        }
        // Comes before the assertion so that the built tree is removed even when the test fails.
        root.Destroy();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void APropWithoutItsRowShowsAnEmptyTitleAndSaysSo()
    {
        // Opened before the popup, since the line it counts is written while the popup opens.
        using var log = new LogLines();

        PropGuideForm popup = OpenPopup(new PropGuideData(PropId.MapBomb, false, null));

        Assert.Equal("", popup.Title);
        Assert.Equal(1, log.Count("has no prop row"));
    }

    [Fact]
    public void TheBombPictureReplaysItsParticlesEveryFourTenthsOfASecondUntilTheClose()
    {
        PropGuideForm popup = OpenPopup(new PropGuideData(PropId.MapBomb, false, m_World.Props));
        ParticleEmitter sparks = popup.SceneObject.Find("Content/MapBombNode/Brick1/eff_suipian_3/lizi")!.GetComponent<ParticleEmitter>()!;

        int plays = 0;
        for (int frame = 0; frame < 60; frame++)
        {
            // Taken before the frame runs, so a start is counted only on the change from idle to
            // playing. An emitter that is playing with no live particles counts as idle, which
            // lets the next burst be seen.
            bool before = sparks.IsPlaying && sparks.AliveCount > 0;
            m_World.UI.Frame();
            if (sparks.IsPlaying && !before) plays++;
        }
        popup.Close(true);
        // Longer than the 0.4 second interval, so a replay timer that outlived the close would
        // have started the sparks again.
        m_World.UI.Run(1f);

        // If the 60 frames make one second, two whole intervals fit (2 x 0.4 = 0.8), and one more
        // start may fall within the window depending on when the popup opened.
        Assert.InRange(plays, 2, 3);
        Assert.False(sparks.IsPlaying);
    }

    /// <summary>
    /// Steps must be queued before this call. The two frames let the form finish opening, as the
    /// lookup below expects it to exist.
    /// </summary>
    private GuideForm OpenOverlay()
    {
        UiManager.Instance.OpenUIForm(UIFormId.GuideForm, true);
        m_World.UI.Frames(2);
        return (GuideForm)m_World.UI.UI.GetUIForm(UIWorld.PathOf(UIFormId.GuideForm))!.Logic!;
    }

    private PropGuideForm OpenPopup(PropGuideData data)
    {
        UiManager.Instance.OpenUIForm(UIFormId.PropGuideForm, data);
        m_World.UI.Frames(2);
        return (PropGuideForm)m_World.UI.UI.GetUIForm(UIWorld.PathOf(UIFormId.PropGuideForm))!.Logic!;
    }

    private void Fire(UIChangeEventType kind)
    {
        m_World.UI.Events.Fire(this, UIChangeEventArgs.Create(kind, null));
        m_World.UI.Frames(2);
    }

    private RectTransform Target() => Target(new Vector2(-200f, -700f));

    /// <summary>
    /// Makes a bare 150 by 120 control under the scene root. The parent is set before the position,
    /// because an anchored position is measured from the parent.
    /// </summary>
    private RectTransform Target(Vector2 at)
    {
        var node = new SceneObject("Target", isRect: true);
        node.SetParent(m_World.UI.Scene.Root);
        node.RectTransform!.SizeDelta = new Vector2(150f, 120f);
        node.RectTransform.AnchoredPosition = at;
        return node.RectTransform;
    }

    /// <summary>
    /// Left and right edges in world units, from the bottom left and top right corners.
    /// </summary>
    private static (float Left, float Right) SpanOf(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return (corners[0].X, corners[2].X);
    }

    /// <summary>
    /// The queue tests need no target, only an index; the text is the one the overlay test expects
    /// to read in the tip.
    /// </summary>
    private static GuideFormData Step(int index, RectTransform? target = null) => new(index, target, Vector3.Zero, "Tap here", true);
}
