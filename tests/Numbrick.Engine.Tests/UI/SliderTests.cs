/*
 * Drives a slider through its properties and through simulated finger drags, and checks its value,
 * its handle and its change events. xUnit builds the class anew for each test, so each one starts
 * at 90 with an empty change list. Drags go through the event system, one frame per move, and 600
 * units of track span 120 degrees, so 5 units make one degree.
 */
using System.Numerics;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;

namespace Numbrick.Engine.Tests.UI;

public class SliderTests
{
    private readonly UiWorld m_World = new();
    private readonly Slider m_Slider;
    private readonly List<float> m_Changes = new();

    public SliderTests()
    {
        // A 600-wide track at the screen centre with a 60-wide handle; 30..150 degrees, 90 in the middle.
        m_Slider = m_World.Add<Slider>("Aim", m_World.Canvas.SceneObject, Vector2.Zero, new Vector2(600, 80));
        m_Slider.SceneObject.AddComponent<Image>();
        var handle = m_World.Add<Image>("Handle", m_Slider.SceneObject, Vector2.Zero, new Vector2(60, 80));
        m_Slider.HandleRect = handle.RectTransform;
        m_Slider.MinValue = 30;
        m_Slider.MaxValue = 150;
        m_Slider.Value = 90;
        // Subscribed last, so the assignments above leave nothing in the list.
        m_Slider.OnValueChanged.AddListener(m_Changes.Add);
    }

    [Fact]
    public void ValueChangedFiresOnlyOnARealChangeAndValuesAreClamped()
    {
        m_Slider.Value = 90;
        m_Slider.Value = 200;
        m_Slider.Value = 150;
        m_Slider.SetValueWithoutNotify(60);
        // The silent 60 is above the new maximum, so it drops to 50 and is reported; 200 was
        // reported earlier as 150.
        m_Slider.MaxValue = 50; // re-clamps: a change
        Assert.Equal(new[] { 150f, 50f }, m_Changes);
        Assert.Equal(50f, m_Slider.Value);
    }

    [Fact]
    public void DraggingTheHandleMovesTheValueAndTheHandleFollows()
    {
        m_World.Drag(UiWorld.Screen(0, 0), UiWorld.Screen(150, 40));

        Assert.Equal(120f, m_Slider.Value, 3); // a quarter of the track to the right of the middle
        Assert.Equal(0.75f, m_Slider.HandleRect!.AnchorMin.X, 3);
        Assert.Equal(120f, m_Changes[^1], 3);
    }

    [Fact]
    public void AVetoingHookKeepsTheHandleWhileTheOtherHooksStillRun()
    {
        var journal = new List<string>();
        m_Slider.BeginDragHook = (_, _) => { journal.Add("begin"); return true; };
        // Moves land every 50 units; +100 is not below the limit, so only +50 passes: 90 + 50 / 5
        // = 100.
        m_Slider.DragHook = (_, e) => e.Position.X < UiWorld.Screen(100, 0).X; // moves past +100 are cancelled
        m_Slider.EndDragHook = (_, _) => { journal.Add("end"); return true; };

        m_World.Drag(UiWorld.Screen(0, 0), UiWorld.Screen(300, 0), steps: 6);

        Assert.Equal(new[] { "begin", "end" }, journal);
        Assert.Equal(100f, m_Slider.Value, 3); // the last move allowed was to +50
    }

    [Fact]
    public void AVetoedBeginKeepsTheWholeDragFromMovingIt()
    {
        m_Slider.BeginDragHook = (_, _) => false;
        m_World.Drag(UiWorld.Screen(0, 0), UiWorld.Screen(200, 0));
        Assert.Empty(m_Changes);
        Assert.False(m_Slider.IsDragging);
    }

    [Fact]
    public void ANonInteractableSliderIgnoresTheFinger()
    {
        m_Slider.Interactable = false;
        // Starts on the track, left of the handle, so neither a press nor a drag may change the
        // value.
        m_World.Drag(UiWorld.Screen(-250, 0), UiWorld.Screen(200, 0));
        Assert.Empty(m_Changes);
    }
}
