/*
 * Drives the real slider with pointer events and checks what reaches the gate and the launcher
 * calls it makes. The constructor builds a camera, canvas, track and handle, connects the slider's
 * callbacks to the gate of a GateFixture, and puts the event system into the loop's input phase.
 * Drag then sends one pointer event per tick through Step. The fixture logs the launcher calls,
 * and m_Callbacks counts the cancels that come from the slider itself.
 */
using System.Numerics;
using Numbrick.Engine.Drawing;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Time;
using Numbrick.Engine.UI;
using Numbrick.Screens.Input;
using Numbrick.Screens.Match;

namespace Numbrick.Tests.Screens.Input;

/// <summary>The real aim slider on a headless screen, wired to the gate as the match screen wires it.</summary>
public sealed class CustomSliderTests
{
    /// <summary>
    /// A fixed clock and a fixed seed make every run the same.
    /// </summary>
    private readonly FrameLoop m_Loop = new(new ManualClock(new DateTime(2026, 1, 1)), new SeededRandom(3));
    private readonly EventSystem m_Events;
    private readonly CustomSlider m_Slider;
    private readonly GateFixture m_Fixture;
    private readonly List<string> m_Callbacks = new();

    public CustomSliderTests()
    {
        Camera camera = m_Loop.Scene.Create("UICamera").AddComponent<Camera>();
        // The camera draws only the UI layer, which is why the canvas, track and handle are all
        // put on it.
        camera.CullingMask = 1 << SceneLayers.UI;
        SceneObject canvasObject = m_Loop.Scene.Create("Canvas", null, isRect: true);
        canvasObject.Layer = SceneLayers.UI;
        canvasObject.AddComponent<Canvas>().FitToScreen(camera);

        // A 700-pixel track in the middle: 10..170 degrees, 90 at the centre; the band is world x ±3.9 (±390 px).
        SceneObject sliderObject = m_Loop.Scene.Create("BallBarNode", canvasObject, isRect: true);
        sliderObject.Layer = SceneLayers.UI;
        sliderObject.RectTransform!.SizeDelta = new Vector2(700f, 90f);
        sliderObject.AddComponent<Image>();
        SceneObject handle = m_Loop.Scene.Create("Handle", sliderObject, isRect: true);
        handle.Layer = SceneLayers.UI;
        handle.RectTransform!.SizeDelta = new Vector2(1f, 90f);
        m_Slider = sliderObject.AddComponent<CustomSlider>();
        m_Slider.HandleRect = handle.RectTransform;
        m_Slider.MinValue = 10f;
        m_Slider.MaxValue = 170f;
        m_Slider.Value = 90f;
        m_Slider.IsFocus = true;
        m_Slider.Width = 7f;
        m_Slider.UICamera = camera;

        m_Fixture = new GateFixture(slider: new AimSliderView(m_Slider));
        MatchInputGate gate = m_Fixture.Gate;
        // Listeners are added after the value is set to 90, so the set-up itself never reaches the
        // gate as an aim.
        m_Slider.OnValueChanged.AddListener(gate.OnSliderValueChanged);
        m_Slider.BeginDrag = _ => gate.OnSliderBeginDrag();
        m_Slider.EndDrag = _ => gate.OnSliderEndDrag();
        m_Slider.CancelDrag = _ =>
        {
            m_Callbacks.Add("cancel");
            gate.OnCancelDrag();
        };

        m_Events = new EventSystem(m_Loop.Scene, new DrawListBuilder(m_Loop.Scene));
        m_Loop.Add(FramePhase.Input, m_Events);
        m_Loop.Tick(1.0 / 60);
    }

    /// <summary>
    /// Takes x as an offset in pixels from the middle of the track, so 0 stands for 90 degrees.
    /// </summary>
    private static Vector2 Screen(float x) => new(540f + x, 960f);

    private void Step(Action<Vector2> input, float x)
    {
        input(Screen(x));
        m_Loop.Tick(1.0 / 60);
    }

    /// <summary>
    /// The first value is the press, the later ones are moves, and the release comes at the last
    /// one; at least one value is needed.
    /// </summary>
    private void Drag(params float[] xs)
    {
        Step(m_Events.PointerDown, xs[0]);
        for (int i = 1; i < xs.Length; i++) Step(m_Events.PointerMove, xs[i]);
        Step(m_Events.PointerUp, xs[^1]);
    }

    [Fact]
    public void ADragInsideTheBandAimsAndItsReleaseFires()
    {
        // The track spans 160 degrees over 700 pixels, so 175 pixels right of centre is 40 degrees
        // more, about 130, clear of the 120 asked for below.
        Drag(0f, 60f, 175f);

        Assert.StartsWith("start angle", m_Fixture.Calls);
        Assert.EndsWith("shoot", m_Fixture.Calls);
        Assert.True(m_Slider.Value > 120f);
    }

    [Fact]
    public void LeavingTheBandCancelsTwiceAndTheNextDragStillAims()
    {
        // Only 450 lies beyond the band's 390 pixels: the first cancel comes there and the second
        // at the release, although the finger is back at 100 by then.
        Drag(0f, 100f, 200f, 450f, 100f);

        Assert.Equal(new[] { "cancel", "cancel" }, m_Callbacks);
        Assert.Equal(90f, m_Slider.Value);
        Assert.True(m_Slider.Interactable);
        Assert.DoesNotContain("shoot", m_Fixture.Calls);
        Assert.EndsWith("cancel cancel", m_Fixture.Calls);

        m_Fixture.ClearCalls();
        // The mirror case of the first drag: 175 pixels to the left comes to about 50 degrees,
        // under the limit of 60.
        Drag(0f, -60f, -175f);

        Assert.StartsWith("start angle", m_Fixture.Calls);
        Assert.EndsWith("shoot", m_Fixture.Calls);
        Assert.True(m_Slider.Value < 60f);
    }
}
