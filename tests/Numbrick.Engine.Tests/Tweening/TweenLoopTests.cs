/*
 * Checks how tweens advance, loop, wait and follow the clock by ticking a world by hand and
 * reading the transform they move. A test makes a tween through the world's Tweens and then ticks
 * once; that tick only starts the tween at time zero, so elapsed time counts from the second tick.
 * Expected values can therefore be worked out as ticks times step length. The last test leaves the
 * loop out and evaluates the ease curves directly.
 */
using System.Numerics;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Tweening;

namespace Numbrick.Engine.Tests.Tweening;

public class TweenLoopTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so clock, frame count and tweens start
    /// afresh for each row of a theory.
    /// </summary>
    private readonly MotionWorld m_World = new();

    /// <summary>Samples x of the local position after the start frame and then every 0.25 s.</summary>
    private float[] Sample(Func<Transform, Tween> make, int frames)
    {
        Transform t = m_World.Create().Transform;
        make(t);
        var xs = new List<float>();
        // Uses up the start frame, where the tween stands at time zero; without it the first
        // sample would be the start value.
        m_World.Loop.Tick(0.25);
        for (int i = 0; i < frames; i++)
        {
            m_World.Loop.Tick(0.25);
            xs.Add(MathF.Round(t.LocalPosition.X, 4));
        }
        return xs.ToArray();
    }

    /// <summary>
    /// A loop lasts two samples. The sample at 0.5 s still shows the end of loop one (1), not the
    /// start of loop two; at 0.75 s Restart is at 0.5 again, Yoyo is on its way back, and
    /// Incremental has gone on from 1 to 1.5. The fifth sample shows that the final value stays
    /// after completion.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, new[] { 0.5f, 1f, 0.5f, 1f, 1f })]
    [InlineData(LoopType.Yoyo, new[] { 0.5f, 1f, 0.5f, 0f, 0f })]
    [InlineData(LoopType.Incremental, new[] { 0.5f, 1f, 1.5f, 2f, 2f })]
    public void TwoLoopsOfEachType(LoopType type, float[] expected)
    {
        var stepFrames = new List<long>();
        int completions = 0;
        float[] xs = Sample(t => m_World.Tweens.LocalMoveX(t, 1f, 0.5f).SetEase(Ease.Linear).SetLoops(2, type)
            .OnStepComplete(() => stepFrames.Add(m_World.Time.FrameCount)).OnComplete(() => completions++), 5);

        Assert.Equal(expected, xs);
        // Frame 1 is the start frame, so 0.5 s falls on frame 3 and 1 s on frame 5.
        Assert.Equal(new long[] { 3, 5 }, stepFrames); // at 0.5 s and 1 s
        Assert.Equal(1, completions);
    }

    [Fact]
    public void EndlessRelativeRotationRestartsEachLoopAndNeverCompletes()
    {
        Transform t = m_World.Create().Transform;
        t.LocalEulerZ = 10f;
        bool completed = false;
        Tween spin = m_World.Tweens.LocalRotate(t, 359f, 6f).SetRelative().SetEase(Ease.Linear).SetLoops(-1)
            .OnComplete(() => completed = true);
        m_World.Loop.Tick(0.25);
        m_World.Frames(26, 0.25); // 6.5 s: half a second into the second loop

        // The second loop starts from 10 again: 10 + 359 × 0.5 / 6 is about 39.92. Carrying the
        // first turn over would add another 359.
        Assert.Equal(10f + 359f * 0.5f / 6f, t.LocalEulerZ, 3);
        Assert.True(spin.IsActive);
        spin.Complete(); // endless: only stopped
        Assert.False(completed);
        Assert.False(spin.IsActive);
    }

    [Fact]
    public void DelayWaitsBeforeReadingTheStartValue()
    {
        Transform t = m_World.Create().Transform;
        m_World.Tweens.LocalMoveX(t, 10f, 0.5f).SetDelay(0.5f).SetEase(Ease.Linear);
        m_World.Loop.Tick(0.25);
        m_World.Loop.Tick(0.25);
        t.LocalPosition = new Vector3(6f, 0f, 0f); // moved by someone else during the delay
        m_World.Loop.Tick(0.25); // 0.5 s: the delay is over, the start is read here
        Assert.Equal(6f, t.LocalPosition.X, 4);
        m_World.Loop.Tick(0.25);
        // Half of the way from 6 to 10. A start value read at creation would have given 5.
        Assert.Equal(8f, t.LocalPosition.X, 4);
    }

    /// <summary>
    /// With 0.5 s of real time, scale 2 makes 1 s of scaled time and ends the one-second tween,
    /// while an unscaled tween reaches 0.5 at either scale.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 0f)]
    [InlineData(0f, true, 0.5f)]
    [InlineData(2f, false, 1f)]
    [InlineData(2f, true, 0.5f)]
    public void ScaledTweensFollowTheTimeScaleAndUnscaledOnesDoNot(float timeScale, bool unscaled, float expectedX)
    {
        m_World.Time.TimeScale = timeScale;
        Transform t = m_World.Create().Transform;
        m_World.Tweens.LocalMoveX(t, 1f, 1f).SetEase(Ease.Linear).SetUnscaled(unscaled);
        m_World.Loop.Tick(0.25);
        m_World.Frames(2, 0.25); // 0.5 s of real time
        Assert.Equal(expectedX, t.LocalPosition.X, 4);
    }

    [Fact]
    public void TheSameTimeGivesTheSameValueHoweverTheFramesFall()
    {
        float At(double[] frames)
        {
            // A world of its own for each run, so the second run does not inherit the first one's
            // clock.
            var world = new MotionWorld();
            Transform t = world.Create().Transform;
            world.Tweens.LocalMove(t, new Vector3(3f, 0f, 0f), 1.2f).SetEase(Ease.OutBack, 1.6f).SetLoops(3, LoopType.Yoyo);
            world.Loop.Tick(0.01);
            foreach (double dt in frames) world.Loop.Tick(dt);
            return t.LocalPosition.X;
        }

        // Both lists add up to 1.7 s, which is 0.5 s into the second, backward loop of 1.2 s.
        float even = At(Enumerable.Repeat(0.1, 17).ToArray());
        float uneven = At(new[] { 0.3, 0.05, 0.25, 0.3, 0.3, 0.1, 0.2, 0.2 });
        Assert.Equal(even, uneven, 4);
    }

    [Fact]
    public void BackEaseOvershootsAndEveryEaseEndsExactly()
    {
        foreach (Ease ease in Enum.GetValues<Ease>())
        {
            // Compared without tolerance, because a finished tween has to land on its target
            // exactly.
            Assert.Equal(0f, Eases.Evaluate(ease, 0f));
            Assert.Equal(1f, Eases.Evaluate(ease, 1f));
        }
        Assert.Equal(Eases.Evaluate(Ease.OutQuad, 0.3f), Eases.Evaluate(Ease.Default, 0.3f));
        Assert.Equal(0.75f, Eases.Evaluate(Ease.OutQuad, 0.5f), 5);
        Assert.Equal(0.0625f, Eases.Evaluate(Ease.InQuart, 0.5f), 5);
        // By the usual back curve, 1 + 2.6 × (−0.3)³ + 1.6 × 0.3² is about 1.074; a larger
        // overshoot argument raises the peak further.
        Assert.True(Eases.Evaluate(Ease.OutBack, 0.7f, 1.6f) > 1.05f);
        Assert.True(Eases.Evaluate(Ease.OutBack, 0.7f, 3f) > Eases.Evaluate(Ease.OutBack, 0.7f, 1.6f));
        Assert.True(Eases.Evaluate(Ease.InBack, 0.2f) < 0f);
        Assert.Equal(0.5f, Eases.Evaluate(Ease.InOutSine, 0.5f), 5);
    }
}
