using System.Numerics;
using Microsoft.Xna.Framework.Input;
using Numbrick.Desktop.Input;
using Numbrick.Engine.Hosting;
using Numbrick.Engine.Rendering;

namespace Numbrick.Desktop.Tests;

public sealed class InputForwarderTests
{
    // 1080×960 window: design scale 0.5, bars 270 px wide left and right.
    private readonly LetterboxTransform m_Letterbox = new(1080, 1920);
    private readonly InputForwarder m_Input = new();
    private readonly RecordingApplication m_App = new();

    public InputForwarderTests()
    {
        m_Letterbox.Resize(1080, 960);
        Frame(540, 480, pressed: false); // primes the previous state
    }

    [Fact]
    public void TheLeftButtonIsOneTouchInDesignSpace()
    {
        Frame(540, 480, pressed: true);
        Frame(600, 500, pressed: true);
        Frame(600, 500, pressed: false);

        Assert.Equal(["down 540,960", "move 660,1000", "up 660,1000"], m_App.Calls);
    }

    [Fact]
    public void APressOnABarIsIgnoredButADragLeavingTheAreaStillEnds()
    {
        Frame(100, 480, pressed: true);
        Frame(100, 480, pressed: false);
        Frame(540, 480, pressed: true);
        Frame(1000, 480, pressed: true);
        Frame(1000, 480, pressed: false);

        Assert.Equal(["move -340,960", "move 540,960", "down 540,960", "move 1460,960", "up 1460,960"], m_App.Calls);
    }

    [Fact]
    public void AButtonHeldAtStartIsNotAPress()
    {
        var input = new InputForwarder();
        var app = new RecordingApplication();
        input.Forward(app, m_Letterbox, true, Mouse(540, 480, true, 0), default);
        input.Forward(app, m_Letterbox, true, Mouse(540, 480, true, 0), default);

        Assert.Empty(app.Calls);
    }

    [Fact]
    public void WheelCountsNotchesAndEscapeIsBackOncePerPress()
    {
        Frame(540, 480, pressed: false, wheel: 240);
        Frame(540, 480, pressed: false, wheel: 120, escape: true);
        Frame(540, 480, pressed: false, wheel: 120, escape: true);

        Assert.Equal(["wheel 2", "wheel -1", "key Back"], m_App.Calls);
    }

    [Fact]
    public void LosingFocusEndsAPress()
    {
        Frame(540, 480, pressed: true);
        m_Input.CancelPress(m_App, m_Letterbox);
        m_Input.CancelPress(m_App, m_Letterbox);

        Assert.Equal(2, m_App.Calls.Count);
        Assert.StartsWith("up", m_App.Calls[1]);
    }

    private void Frame(int x, int y, bool pressed, int wheel = 0, bool escape = false) =>
        m_Input.Forward(m_App, m_Letterbox, true, Mouse(x, y, pressed, wheel), escape ? new KeyboardState(Keys.Escape) : default);

    private static MouseState Mouse(int x, int y, bool pressed, int wheel) =>
        new(x, y, wheel, pressed ? ButtonState.Pressed : ButtonState.Released, ButtonState.Released, ButtonState.Released,
            ButtonState.Released, ButtonState.Released);

    private sealed class RecordingApplication : IGameApplication
    {
        public List<string> Calls { get; } = new();

        public int TargetFrameRate => 60;

        public void Start(HostContext context) { }

        public void Tick(double realDeltaSeconds) { }

        public void BuildDrawList(DrawList drawList) { }

        public void OnPointerDown(Vector2 p) => Calls.Add($"down {p.X},{p.Y}");

        public void OnPointerMove(Vector2 p) => Calls.Add($"move {p.X},{p.Y}");

        public void OnPointerUp(Vector2 p) => Calls.Add($"up {p.X},{p.Y}");

        public void OnWheel(float delta, Vector2 p) => Calls.Add($"wheel {delta}");

        public void OnKeyDown(HostKey key) => Calls.Add($"key {key}");

        public void OnFocusChanged(bool hasFocus) { }

        public void OnQuitRequested() { }
    }
}
