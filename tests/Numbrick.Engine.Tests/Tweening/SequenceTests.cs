/*
 * Checks how a sequence places tweens, gaps and callbacks on one timeline, how it loops, and how
 * it ends when a nested tween's target is killed. The nested tweens are made by the same runner
 * and handed to the sequence, which drives them from then on. A sequence's first tick only takes
 * it up at time zero, so each test ticks once before it counts time. Positions are compared at
 * chosen moments, and journals or counters record the callbacks.
 */
using System.Numerics;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Tweening;

namespace Numbrick.Engine.Tests.Tweening;

public class SequenceTests
{
    private readonly MotionWorld m_World = new();

    [Fact]
    public void AppendJoinInsertIntervalAndCallbacksShareOneTimeline()
    {
        Transform a = m_World.Create("a").Transform;
        Transform b = m_World.Create("b").Transform;
        var journal = new List<string>();
        TweenRunner tweens = m_World.Tweens;
        Sequence s = tweens.Sequence()
            .Append(tweens.LocalMoveX(a, 1f, 0.5f).SetEase(Ease.Linear))           // 0.0 – 0.5
            .Join(tweens.LocalMoveY(b, 1f, 0.5f).SetEase(Ease.Linear))             // 0.0 – 0.5
            .AppendInterval(0.25f)                                                 // 0.5 – 0.75
            .AppendCallback(() => journal.Add("after interval"))                   // 0.75
            .Append(tweens.LocalMoveX(a, 3f, 0.5f).SetEase(Ease.Linear).OnComplete(() => journal.Add("a done"))) // 0.75 – 1.25
            .Insert(0.25f, tweens.Scale(b, 2f, 0.25f).SetEase(Ease.Linear))       // 0.25 – 0.5
            .InsertCallback(0.25f, () => journal.Add("quarter"))
            .OnComplete(() => journal.Add("sequence done"));
        // 0.5 + 0.25 + 0.5 = 1.25; the joined and inserted parts end at 0.5, so they add nothing
        // to the length.
        Assert.Equal(1.25f, s.Duration, 5);

        m_World.Loop.Tick(0.25); // start
        m_World.Loop.Tick(0.25); // 0.25
        // At 0.25 both moves are halfway, while the inserted scale is only beginning and still
        // shows 1.
        Assert.Equal((0.5f, 0.5f, 1f), (a.LocalPosition.X, b.LocalPosition.Y, b.LocalScale.X));
        Assert.Equal(new[] { "quarter" }, journal);
        m_World.Frames(2, 0.25); // 0.75
        Assert.Equal((1f, 1f, 2f), (a.LocalPosition.X, b.LocalPosition.Y, b.LocalScale.X));
        m_World.Loop.Tick(0.25); // 1.0: the second move starts from where the first left a
        // Half of the way from 1 to 3 is 2; a start value read when the sequence was built would
        // be 0 and give 1.5.
        Assert.Equal(2f, a.LocalPosition.X, 4);
        m_World.Loop.Tick(0.25);
        Assert.Equal(3f, a.LocalPosition.X, 4);
        // At 1.25 the nested tween completes before the sequence that holds it.
        Assert.Equal(new[] { "quarter", "after interval", "a done", "sequence done" }, journal);
        Assert.False(s.IsActive);
    }

    [Fact]
    public void ShakeThenShrinkThenCallbackAsTheButtonsDo()
    {
        Transform t = m_World.Create().Transform;
        int done = 0;
        TweenRunner tweens = m_World.Tweens;
        // The shake takes 1 s and the shrink 0.2 s. After the tick that takes it up, 25 frames
        // reach 0.5 s and 35 more reach 1.2 s, where the callback sits at the very end.
        tweens.Sequence()
            .Append(tweens.ShakeScale(t, 1f, strength: 1f, vibrato: 10, randomness: 90f, fadeOut: true))
            .Append(tweens.Scale(t, 0f, 0.2f))
            .AppendCallback(() => done++);
        m_World.Loop.Tick(0.02);
        m_World.Frames(25, 0.02); // mid-shake
        Assert.NotEqual(Vector3.One, t.LocalScale);
        m_World.Frames(35, 0.02); // 1.2 s
        Assert.Equal(Vector3.Zero, t.LocalScale);
        Assert.Equal(1, done);
    }

    [Theory]
    [InlineData(LoopType.Restart, new[] { 0.5f, 1f, 0.5f, 1f }, 2)]
    [InlineData(LoopType.Yoyo, new[] { 0.5f, 1f, 0.5f, 0f }, 1)] // callbacks fire going forward only
    public void LoopedSequencesRewindOrPlayBackward(LoopType type, float[] expected, int expectedCallbacks)
    {
        Transform t = m_World.Create().Transform;
        int callbacks = 0;
        TweenRunner tweens = m_World.Tweens;
        // Samples fall every 0.25 s over two passes of 0.5 s. The callback at 0.3 s is passed
        // between the first and second samples; the second pass meets it again on Restart, but
        // only in reverse on Yoyo.
        tweens.Sequence()
            .Append(tweens.LocalMoveX(t, 1f, 0.5f).SetEase(Ease.Linear))
            .InsertCallback(0.3f, () => callbacks++)
            .SetLoops(2, type);
        m_World.Loop.Tick(0.25);
        var xs = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            m_World.Loop.Tick(0.25);
            xs.Add(MathF.Round(t.LocalPosition.X, 4));
        }
        Assert.Equal(expected, xs);
        Assert.Equal(expectedCallbacks, callbacks);
    }

    [Fact]
    public void KillingTheTargetOfANestedTweenKillsItsSequence()
    {
        Transform t = m_World.Create().Transform;
        TweenRunner tweens = m_World.Tweens;
        Tween nested = tweens.LocalMoveX(t, 1f, 1f);
        Sequence s = tweens.Sequence().Append(nested).AppendInterval(1f);
        m_World.Loop.Tick(0.1);

        nested.Kill(); // owned by the sequence: ignored
        Assert.True(s.IsActive);
        // The nested tween and its sequence count as one kill, and the whole sequence ends, its
        // remaining interval included.
        Assert.Equal(1, tweens.KillTweensOf(t));
        Assert.False(s.IsActive);
        Assert.False(nested.IsActive);
        // Append refuses a tween that loops forever, since it has no end after which the next part
        // could be placed.
        Assert.Throws<InvalidOperationException>(() => tweens.Sequence().Append(tweens.LocalMoveX(t, 1f, 1f).SetLoops(-1)));
    }
}
