/*
 * Checks how pointer input reaches UI objects: which object is hit, the order of its events, and
 * when a press becomes a click or a drag. Tests build a small scene in m_World, feed it presses,
 * moves and releases at points measured from the screen centre, and compare the shared m_Journal
 * with the expected sequence. Target supplies images that journal their events, while buttons,
 * toggles and triggers are watched through their own listeners. Objects added later under the same
 * parent lie on top, so the order of creation matters.
 */
using System.Numerics;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;

namespace Numbrick.Engine.Tests.UI;

public class EventSystemTests
{
    private readonly UiWorld m_World = new();
    private readonly List<string> m_Journal = new();

    private Image Target(string name, SceneObject parent, Vector2 centre, float size = 200)
    {
        var image = m_World.Add<Image>(name, parent, centre, new Vector2(size, size));
        // One journal for all targets, so the order of events across objects can be compared and
        // an event on the wrong object shows up.
        image.SceneObject.AddComponent(new Recorder { Journal = m_Journal });
        return image;
    }

    [Fact]
    public void TheTopmostTargetTakesThePressAndAClickNeedsTheReleaseOnIt()
    {
        Target("Back", m_World.Canvas.SceneObject, Vector2.Zero, 600);
        Target("Front", m_World.Canvas.SceneObject, Vector2.Zero);

        m_World.Press(UiWorld.Screen(0, 0));
        // Five units of travel stay below the drag threshold, so this counts as a plain click.
        m_World.Release(UiWorld.Screen(5, 0));
        m_World.Press(UiWorld.Screen(0, 0));
        m_World.Release(UiWorld.Screen(250, 0)); // lifted over the back: a drag, and no click for the front

        // Up goes to the object that was pressed, not the one under the finger at release, and
        // comes before EndDrag. Back, which spans −300 to 300, hears nothing although the finger
        // is lifted over it.
        Assert.Equal(new[]
        {
            "Front.Down", "Front.Up", "Front.Click",
            "Front.Down", "Front.BeginDrag", "Front.Drag", "Front.Up", "Front.EndDrag",
        }, m_Journal);
    }

    /// <summary>
    /// With multi-touch on, the second press ends the first with an Up and no click, and the later
    /// release of pointer 0 adds nothing. With it off, pointer 1's down, move and up all go unheard
    /// and the left target gets its click.
    /// </summary>
    [Theory]
    [InlineData(false, "Left.Down, Left.Up, Left.Click")]
    [InlineData(true, "Left.Down, Left.Up, Right.Down, Right.Up, Right.Click")]
    public void WithMultiTouchOffASecondFingerIsNotHeardWhileTheFirstIsDown(bool multiTouch, string expected)
    {
        Target("Left", m_World.Canvas.SceneObject, new Vector2(-300, 0));
        Target("Right", m_World.Canvas.SceneObject, new Vector2(300, 0));
        m_World.Events.MultiTouchEnabled = multiTouch;

        m_World.Events.PointerDown(UiWorld.Screen(-300, 0), pointerId: 0);
        m_World.Events.PointerDown(UiWorld.Screen(300, 0), pointerId: 1);
        // Four units, too little to start a drag, so the sequence stays free of drag events.
        m_World.Events.PointerMove(UiWorld.Screen(304, 0), pointerId: 1);
        m_World.Events.PointerUp(UiWorld.Screen(300, 0), pointerId: 1);
        m_World.Events.PointerUp(UiWorld.Screen(-300, 0), pointerId: 0);
        m_World.Frame();

        Assert.Equal(expected, string.Join(", ", m_Journal));
    }

    [Fact]
    public void AHigherCanvasWinsOverHierarchyAndALetThroughGroupPassesPresses()
    {
        var popup = m_World.NewCanvas("Popup", null, 50);
        Target("Under", m_World.Canvas.SceneObject, Vector2.Zero);
        Image over = Target("Over", popup.SceneObject, Vector2.Zero);

        m_World.Press(UiWorld.Screen(0, 0));
        m_World.Release(UiWorld.Screen(0, 0));
        // The last entry is enough here: it tells which canvas got the click.
        Assert.Equal("Over.Click", m_Journal[^1]);

        // The group sits on the popup's root, so it lets presses through for the image below it as
        // well.
        popup.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        m_World.Press(UiWorld.Screen(0, 0));
        m_World.Release(UiWorld.Screen(0, 0));
        Assert.Equal("Under.Click", m_Journal[^1]);

        // Blocking is restored first, so that only the image's own RaycastTarget can explain the
        // press reaching Under.
        popup.SceneObject.GetComponent<CanvasGroup>()!.BlocksRaycasts = true;
        over.RaycastTarget = false;
        m_World.Press(UiWorld.Screen(0, 0));
        Assert.Equal("Under.Down", m_Journal[^1]);
    }

    [Fact]
    public void AHollowMaskLetsTapsThroughItsHoleOnly()
    {
        Target("Button", m_World.Canvas.SceneObject, new Vector2(0, -300), 100);
        Image cover = Target("Cover", m_World.Canvas.SceneObject, Vector2.Zero, 2000);
        // The corners must be given as smaller and larger values on both axes, since the filter
        // tests a range. The hole reaches 10 units beyond the button, which spans −50 to 50 across
        // and −350 to −250 up.
        cover.SceneObject.AddComponent(new HollowMask { HoleMin = UiWorld.Screen(-60, -360), HoleMax = UiWorld.Screen(60, -240) });

        m_World.Press(UiWorld.Screen(0, -300));
        m_World.Release(UiWorld.Screen(0, -300));
        m_World.Press(UiWorld.Screen(0, 300));

        Assert.Equal(new[] { "Button.Down", "Button.Up", "Button.Click", "Cover.Down" }, m_Journal);
    }

    [Fact]
    public void ADragStartsPastTheThresholdAndDeliversDeltas()
    {
        Target("Board", m_World.Canvas.SceneObject, Vector2.Zero, 1000);
        var deltas = new List<Vector2>();
        // A second drag handler on the same object as the Recorder; both are called for a drag.
        var trigger = m_World.Canvas.SceneObject.Find("Board")!.AddComponent<DeltaProbe>();
        trigger.Deltas = deltas;

        m_World.Press(UiWorld.Screen(0, 0));
        m_World.MoveTo(UiWorld.Screen(4, 0)); // under the threshold: no drag yet
        Assert.DoesNotContain("Board.BeginDrag", m_Journal);
        m_World.MoveTo(UiWorld.Screen(30, 0));
        m_World.MoveTo(UiWorld.Screen(30, 50));
        m_World.Release(UiWorld.Screen(30, 50));

        // A drag released over the object that was pressed still clicks, between Up and EndDrag.
        Assert.Equal(new[] { "Board.Down", "Board.BeginDrag", "Board.Drag", "Board.Drag", "Board.Up", "Board.Click", "Board.EndDrag" }, m_Journal);
        // Deltas run from the previous pointer position, not from the press: 30 − 4 = 26. The four
        // units moved below the threshold are not made up for.
        Assert.Equal(new[] { new Vector2(26, 0), new Vector2(0, 50) }, deltas);
    }

    [Fact]
    public void ADragTakenByAParentEndsTheChildsPressWithoutAClick()
    {
        SceneObject list = m_World.Rect("List", m_World.Canvas.SceneObject, Vector2.Zero, new Vector2(800, 800));
        // The list has no graphic of its own. It gets the drag because the cell that is hit does
        // not handle drags, so the search goes on to its parent.
        list.AddComponent(new DragOnly { Journal = m_Journal });
        var button = m_World.Add<Button>("Cell", list, Vector2.Zero, new Vector2(200, 200));
        button.SceneObject.AddComponent<Image>();
        button.OnClick.AddListener(() => m_Journal.Add("clicked"));

        m_World.Drag(UiWorld.Screen(0, 0), UiWorld.Screen(0, 120));
        // The finger lifts at 120, outside the cell, and no "clicked" appears.
        Assert.Equal(new[] { "List.BeginDrag", "List.EndDrag" }, m_Journal);

        // A plain tap afterwards shows that the lost click was due to the drag and that the button
        // still works.
        m_World.Press(UiWorld.Screen(0, 0));
        m_World.Release(UiWorld.Screen(0, 0));
        Assert.Equal("clicked", m_Journal[^1]);
    }

    [Fact]
    public void CancelReachesThePressedAndDraggedObjectsAndNoClickFollows()
    {
        Target("Board", m_World.Canvas.SceneObject, Vector2.Zero, 1000);
        // Two steps and no release leave the board both pressed and dragged when the cancel
        // arrives.
        m_World.Drag(UiWorld.Screen(0, 0), UiWorld.Screen(0, 100), steps: 2, release: false);
        m_World.Events.CancelPress();
        m_World.Frame();
        m_World.Release(UiWorld.Screen(0, 100));

        // Cancel comes once, though the board holds both roles, followed by Up and EndDrag so that
        // handlers can clean up. The release after it adds nothing.
        Assert.Equal(new[] { "Board.Down", "Board.BeginDrag", "Board.Drag", "Board.Drag", "Board.Cancel", "Board.Up", "Board.EndDrag" }, m_Journal);
    }

    [Fact]
    public void ButtonsHonourInteractableAndCanvasGroupsAndListenersCanAllBeRemoved()
    {
        var button = m_World.Add<Button>("Play", m_World.Canvas.SceneObject, Vector2.Zero, new Vector2(300, 120));
        var image = button.SceneObject.AddComponent<Image>();
        button.TargetGraphic = image;
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // Adds 10 where the first adds 1, so a total of 11 proves that both listeners ran exactly
        // once.
        button.OnClick.AddListener(() => clicks += 10);
        void Tap()
        {
            m_World.Press(UiWorld.Screen(0, 0));
            m_World.Release(UiWorld.Screen(0, 0));
        }

        m_World.Press(UiWorld.Screen(0, 0));
        // Has to be read between press and release, while the button is held.
        Assert.Equal(button.PressedTint, image.Tint);
        m_World.Release(UiWorld.Screen(0, 0));
        Assert.Equal(11, clicks);

        button.Interactable = false;
        Tap();
        // Switched back on so that the second tap is stopped by the group alone.
        button.Interactable = true;
        button.SceneObject.AddComponent<CanvasGroup>().Interactable = false;
        Tap();
        Assert.Equal(11, clicks);

        // With the group interactable again, only the removed listeners can keep the count at 11.
        button.SceneObject.GetComponent<CanvasGroup>()!.Interactable = true;
        button.OnClick.RemoveAllListeners();
        Tap();
        Assert.Equal(11, clicks);
    }

    [Fact]
    public void TogglesInAGroupBehaveAsTabs()
    {
        var group = m_World.Canvas.SceneObject.AddComponent<ToggleGroup>();
        Toggle Tab(string name, float x)
        {
            var toggle = m_World.Add<Toggle>(name, m_World.Canvas.SceneObject, new Vector2(x, 0), new Vector2(100, 100));
            // Gives the tab a graphic that the pointer can hit.
            toggle.SceneObject.AddComponent<Image>();
            toggle.Group = group;
            return toggle;
        }
        Toggle shop = Tab("Shop", -200), map = Tab("Map", 200);
        var changes = new List<string>();
        shop.OnValueChanged.AddListener(on => changes.Add("shop " + on));
        map.OnValueChanged.AddListener(on => changes.Add("map " + on));
        // Set after the listeners are added, since a change made from code is reported too and is
        // expected as the first entry.
        shop.IsOn = true;

        m_World.Press(UiWorld.Screen(200, 0));
        m_World.Release(UiWorld.Screen(200, 0));
        m_World.Press(UiWorld.Screen(200, 0));
        m_World.Release(UiWorld.Screen(200, 0)); // the tab that is on stays on

        // The old tab goes off before the new one comes on, and the second tap on the map tab
        // raises no event.
        Assert.Equal(new[] { "shop True", "shop False", "map True" }, changes);
        Assert.True(map.IsOn);
    }

    [Fact]
    public void EnterAndExitFollowThePointerAcrossNestedObjectsAndTriggersRelayThem()
    {
        SceneObject panel = m_World.Rect("Panel", m_World.Canvas.SceneObject, Vector2.Zero, new Vector2(600, 600));
        panel.AddComponent<Image>();
        var panelTrigger = panel.AddComponent<EventTrigger>();
        var icon = m_World.Add<Image>("Icon", panel, new Vector2(200, 0), new Vector2(100, 100));
        var iconTrigger = icon.SceneObject.AddComponent<EventTrigger>();
        // The loop variables are new in each round, so the listeners keep the name of their own
        // object.
        foreach (var (trigger, name) in new[] { (panelTrigger, "Panel"), (iconTrigger, "Icon") })
        {
            trigger.AddListener(EventTriggerType.PointerEnter, _ => m_Journal.Add(name + ".Enter"));
            trigger.AddListener(EventTriggerType.PointerExit, _ => m_Journal.Add(name + ".Exit"));
        }

        m_World.MoveTo(UiWorld.Screen(0, 0));
        m_World.MoveTo(UiWorld.Screen(200, 0));   // onto the icon, still inside the panel
        m_World.MoveTo(UiWorld.Screen(0, 0));
        m_World.MoveTo(UiWorld.Screen(0, 900));   // off everything

        // No Panel.Exit when the pointer moves onto the icon: a parent counts as entered while the
        // pointer is over its child.
        Assert.Equal(new[] { "Panel.Enter", "Icon.Enter", "Icon.Exit", "Panel.Exit" }, m_Journal);
    }

    private sealed class DeltaProbe : Component, IDragHandler
    {
        public List<Vector2> Deltas { get; set; } = new();

        /// <summary>
        /// Keeps the value itself, as Vector2 is a struct, and so does not depend on the event
        /// object afterwards.
        /// </summary>
        public void OnDrag(PointerEventData eventData) => Deltas.Add(eventData.Delta);
    }

    private sealed class DragOnly : Component, IBeginDragHandler, IEndDragHandler, IDragHandler
    {
        public List<string> Journal { get; set; } = new();

        public void OnBeginDrag(PointerEventData eventData) => Journal.Add("List.BeginDrag");

        /// <summary>
        /// Left empty so that the journal holds just start and end, whatever the number of move
        /// steps.
        /// </summary>
        public void OnDrag(PointerEventData eventData) { }

        public void OnEndDrag(PointerEventData eventData) => Journal.Add("List.EndDrag");
    }
}
