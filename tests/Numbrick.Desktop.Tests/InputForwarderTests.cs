/*
 * Follows mouse and keyboard input from window pixels to the calls an IGameApplication receives.
 * Events enter a HostInputQueue, either from PolledInputSource, which compares successive states,
 * or added directly by a test; InputForwarder.Forward then empties the queue, maps positions
 * through the letterbox and calls the application. RecordingApplication notes each call as text,
 * so the tests compare both order and coordinates. The poller and the forwarder keep state between
 * frames, so the order of frames matters.
 */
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
    private readonly HostInputQueue m_Queue = new();
    private readonly PolledInputSource m_Polled = new();
    private readonly InputForwarder m_Input;
    private readonly RecordingApplication m_App = new();

    /// <summary>
    /// Runs before each test, so each starts with the button up at the window's centre. The priming
    /// frame itself leaves no call behind.
    /// </summary>
    public InputForwarderTests()
    {
        m_Input = new InputForwarder(m_Queue);
        m_Letterbox.Resize(1080, 960);
        Frame(540, 480, pressed: false); // primes the previous state
    }

    [Fact]
    public void TheLeftButtonIsOneTouchInDesignSpace()
    {
        Frame(540, 480, pressed: true);
        // The left bar comes off before scaling: (600 - 270) / 0.5 = 660 and 500 / 0.5 = 1000. The
        // next frame stays in place, so it yields only the up.
        Frame(600, 500, pressed: true);
        Frame(600, 500, pressed: false);

        Assert.Equal(["down 540,960", "move 660,1000", "up 660,1000"], m_App.Calls);
    }

    [Fact]
    public void APressOnABarIsIgnoredButADragLeavingTheAreaStillEnds()
    {
        // Maps to (100 - 270) / 0.5 = -340, left of the design area: the move is still reported,
        // but the press is not, and so neither is its release.
        Frame(100, 480, pressed: true);
        Frame(100, 480, pressed: false);
        Frame(540, 480, pressed: true);
        // Maps to 1460, beyond the design width of 1080. The press began inside, so its release
        // must still arrive, or the application would be left with a touch that never ends.
        Frame(1000, 480, pressed: true);
        Frame(1000, 480, pressed: false);

        Assert.Equal(["move -340,960", "move 540,960", "down 540,960", "move 1460,960", "up 1460,960"], m_App.Calls);
    }

    [Fact]
    public void AButtonHeldAtStartIsNotAPress()
    {
        // Fresh objects are needed because the shared ones have already seen the button up, which
        // would make this a real press.
        var polled = new PolledInputSource();
        var queue = new HostInputQueue();
        var input = new InputForwarder(queue);
        var app = new RecordingApplication();
        polled.Queue(queue, Mouse(540, 480, true, 0), default);
        input.Forward(app, m_Letterbox, true);
        polled.Queue(queue, Mouse(540, 480, true, 0), default);
        input.Forward(app, m_Letterbox, true);
        // A release with no forwarded press before it must not produce an up either.
        queue.Add(new HostInputEvent(HostInputKind.Release, 540, 480));
        input.Forward(app, m_Letterbox, true);

        Assert.Empty(app.Calls);
    }

    [Fact]
    public void EveryEventOfOneFrameIsSentInOrder()
    {
        m_Queue.Add(new HostInputEvent(HostInputKind.Press, 540, 480));
        m_Queue.Add(new HostInputEvent(HostInputKind.Move, 560, 470));
        m_Queue.Add(new HostInputEvent(HostInputKind.Move, 580, 460));
        m_Queue.Add(new HostInputEvent(HostInputKind.Release, 580, 460));
        m_Queue.Add(new HostInputEvent(HostInputKind.Press, 600, 450));
        m_Queue.Add(new HostInputEvent(HostInputKind.Release, 600, 450));
        // Back has no position, so it carries NaN.
        m_Queue.Add(new HostInputEvent(HostInputKind.Back, float.NaN, float.NaN));
        m_Input.Forward(m_App, m_Letterbox, true);

        // Both moves survive separately, and the second press is not merged with the first,
        // although all of it happened within one frame.
        Assert.Equal(["down 540,960", "move 580,940", "move 620,920", "up 620,920", "down 660,900", "up 660,900", "key Back"], m_App.Calls);
    }

    [Fact]
    public void AFullQueueKeepsTheLatestMoveAndDropsTheRest()
    {
        m_Queue.Add(new HostInputEvent(HostInputKind.Press, 540, 480));
        // The press and these moves make Capacity + 50 events, 50 more than fit. Neighbouring
        // positions differ, so no move is a mere repeat.
        for (var i = 1; i < HostInputQueue.Capacity + 50; i++) m_Queue.Add(new HostInputEvent(HostInputKind.Move, 540, 480 + (i % 400)));
        m_Queue.Add(new HostInputEvent(HostInputKind.Move, 700, 300));
        m_Queue.Add(new HostInputEvent(HostInputKind.Release, 700, 300));
        m_Input.Forward(m_App, m_Letterbox, true);

        Assert.Equal(HostInputQueue.Capacity, m_App.Calls.Count);
        // The newest move takes the last place: (700 - 270) / 0.5 = 860 and 300 / 0.5 = 600. The
        // release added after it finds no room and is dropped.
        Assert.Equal("move 860,600", m_App.Calls[^1]);
        Assert.Equal(0, m_Queue.Count);
    }

    [Fact]
    public void WheelCountsNotchesAndEscapeIsBackOncePerPress()
    {
        // The wheel value is a running total at 120 per notch: 0 to 240 gives 2, then 240 to 120
        // gives -1. The third frame changes nothing, and the held Escape does not repeat.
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
        // The second cancel finds no press to end, so the count stays at one down and one up.
        m_Input.CancelPress(m_App, m_Letterbox);

        Assert.Equal(2, m_App.Calls.Count);
        Assert.StartsWith("up", m_App.Calls[1]);
    }

    /// <summary>
    /// Plays one frame, polling first and forwarding at once. The wheel argument is the running
    /// total, not the change, and the default keyboard state has no key down.
    /// </summary>
    private void Frame(int x, int y, bool pressed, int wheel = 0, bool escape = false)
    {
        m_Polled.Queue(m_Queue, Mouse(x, y, pressed, wheel), escape ? new KeyboardState(Keys.Escape) : default);
        m_Input.Forward(m_App, m_Letterbox, true);
    }

    private static MouseState Mouse(int x, int y, bool pressed, int wheel) =>
        new(x, y, wheel, pressed ? ButtonState.Pressed : ButtonState.Released, ButtonState.Released, ButtonState.Released,
            ButtonState.Released, ButtonState.Released);

    /// <summary>
    /// Only the input callbacks leave a trace. Whole coordinates print without decimals, which lets
    /// the expected strings be exact; the wheel's position is not recorded.
    /// </summary>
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
