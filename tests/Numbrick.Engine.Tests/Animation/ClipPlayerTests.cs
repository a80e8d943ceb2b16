/*
 * Drives a ClipPlayer through a real frame loop and checks the pose it writes to its object and
 * renderer, and what its Completed event reports. The constructor builds one object at (1, 1, 0)
 * showing frame a, with a keyed clip "pop" of 0.5 s and a rotation clip "idle" of 0.3 s. Each test
 * starts a clip, advances time with Run, then reads the transform, the renderer and m_Completions,
 * where a play cut short carries the suffix "interrupted".
 */
using System.Numerics;
using Numbrick.Engine.Animation;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Time;

namespace Numbrick.Engine.Tests.Animation;

public class ClipPlayerTests
{
    private readonly FrameLoop m_Loop = new(new ManualClock(new DateTime(2026, 1, 1)), new SeededRandom(3));
    private readonly ClipPlayer m_Player;
    private readonly SpriteRenderer m_Renderer;
    private readonly List<string> m_Completions = new();
    private readonly Sprite m_FrameA = new("a", new TextureId("fx.png"), new PixelRect(0, 0, 10, 10));
    private readonly Sprite m_FrameB = new("b", new TextureId("fx.png"), new PixelRect(10, 0, 10, 10));

    public ClipPlayerTests()
    {
        SceneObject obj = m_Loop.Scene.Create("Star");
        obj.Transform.LocalPosition = new Vector3(1, 1, 0);
        m_Renderer = obj.AddComponent<SpriteRenderer>();
        m_Renderer.Sprite = m_FrameA;
        m_Player = obj.AddComponent<ClipPlayer>();
        // Scale and offset rise while alpha falls, so at half time each curve has a value
        // different from both its ends and from the resting pose.
        m_Player.AddClip(new AnimationClip("pop", 0.5f)
        {
            Scale = new FloatCurve().Add(0f, 0f).Add(0.5f, 2f),
            OffsetY = new FloatCurve().Add(0f, 0f).Add(0.5f, 1f),
            Alpha = new FloatCurve().Add(0f, 1f).Add(0.5f, 0f),
            Frames = new[] { m_FrameA, m_FrameB },
        });
        m_Player.AddClip(new AnimationClip("idle", 0.3f) { Rotation = new FloatCurve().Add(0f, 0f).Add(0.3f, 90f) });
        m_Player.Completed += (_, name, interrupted) => m_Completions.Add(interrupted ? name + " interrupted" : name);
    }

    private void Run(double seconds)
    {
        // Steps of 0.05 s; the small tolerance absorbs the rounding of the repeated addition,
        // which could otherwise add a tick. Run(0.25) gives 5 ticks.
        for (double t = 0; t < seconds - 1e-9; t += 0.05) m_Loop.Tick(0.05);
    }

    [Fact]
    public void APlayOnceClipKeysThePoseAndCompletesExactlyOnce()
    {
        m_Player.Play("pop");
        Run(0.25);
        // Half of the 0.5 s clip has passed: scale is halfway from 0 to 2, the offset 0.5 is added
        // to the resting y of 1, and the second of two frames is due.
        Assert.Equal(1f, m_Player.Transform.LocalScale.X, 3);
        Assert.Equal(1.5f, m_Player.Transform.LocalPosition.Y, 3);
        Assert.Equal(m_FrameB, m_Renderer.Sprite);
        Assert.False(m_Player.IsComplete);

        Run(1.0);
        Assert.True(m_Player.IsComplete);
        Assert.Equal("pop", m_Player.CurrentClipName);
        Assert.Equal(0f, m_Renderer.Alpha);
        Assert.Equal(new[] { "pop" }, m_Completions);

        // Clearing the animation brings back the position, alpha and sprite the object had before
        // the play.
        m_Player.SetEmptyAnimation();
        Assert.Null(m_Player.CurrentClipName);
        Assert.Equal(new Vector3(1, 1, 0), m_Player.Transform.LocalPosition);
        Assert.Equal(1f, m_Renderer.Alpha);
        Assert.Equal(m_FrameA, m_Renderer.Sprite);
        Assert.Single(m_Completions); // an already finished play reports nothing more
    }

    [Fact]
    public void ALoopReportsEveryPassAndNeverCompletes()
    {
        m_Player.Play("idle", loop: true);
        Run(1.0);
        // Passes of 0.3 s end at about 0.3, 0.6 and 0.9 s, so one second holds three whole passes
        // and a started fourth.
        Assert.Equal(new[] { "idle", "idle", "idle" }, m_Completions);
        Assert.False(m_Player.IsComplete);
    }

    [Theory]
    [InlineData("replace")]
    [InlineData("clear")]
    [InlineData("disable")]
    [InlineData("destroy")]
    public void AnInterruptedPlayStillReportsItsCompletionOnce(string how)
    {
        m_Player.Play("pop");
        Run(0.1);
        switch (how)
        {
            case "replace": m_Player.Play("idle"); break;
            case "clear": m_Player.ClearTracks(); break;
            case "disable": m_Player.SceneObject.SetActive(false); break;
            case "destroy": m_Player.SceneObject.Destroy(); break;
        }
        Run(1.0);

        Assert.Equal("pop interrupted", m_Completions[0]);
        // Only "replace" starts a second play; "idle" does not loop there, so it ends by itself
        // within the following second and adds an uninterrupted entry.
        Assert.Equal(how == "replace" ? new[] { "pop interrupted", "idle" } : new[] { "pop interrupted" }, m_Completions);
    }

    [Fact]
    public void AnUnknownClipLeavesTheTrackAsItWas()
    {
        m_Player.Play("idle", loop: true);
        Assert.False(m_Player.Play("missing"));
        Assert.Equal("idle", m_Player.CurrentClipName);
        Assert.Empty(m_Completions);
    }
}
