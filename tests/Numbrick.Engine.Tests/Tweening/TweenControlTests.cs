/*
 * Checks the ways a tween can be stopped, and that handles to ended tweens do nothing. Tweens are
 * ended through their own handle, through their target, or by destroying the object they drive,
 * and the tests compare the final value, the completion callbacks and the active count. A tween is
 * taken up on its first tick and advances from the second, so the frame counts include one extra
 * tick.
 */
using System.Numerics;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Tweening;

namespace Numbrick.Engine.Tests.Tweening;

public class TweenControlTests
{
    private readonly MotionWorld m_World = new();

    [Theory]
    [InlineData("kill", 0.5f, 0)]
    [InlineData("kill and complete", 1f, 1)]
    [InlineData("complete", 1f, 1)]
    public void KillLeavesTheValueCompleteJumpsToTheEnd(string action, float expectedFill, int expectedCompletions)
    {
        FakeGraphic bar = m_World.Create().AddComponent<FakeGraphic>();
        int completions = 0;
        Tween fill = m_World.Tweens.Fill(bar, 1f, 0.5f).SetEase(Ease.Linear).OnComplete(() => completions++);
        // The first tick takes the fill up at 0; the second moves it 0.25 s of 0.5 s, to 0.5,
        // which is the value a plain kill leaves.
        m_World.Loop.Tick(0.25);
        m_World.Loop.Tick(0.25);

        if (action == "kill") fill.Kill();
        else if (action == "complete") fill.Complete();
        else fill.Kill(complete: true);
        // One second is more than the tween had left, so a tween that lived on would change the
        // fill or complete again.
        m_World.Frames(4, 0.25);

        Assert.Equal(expectedFill, bar.FillAmount, 4);
        Assert.Equal(expectedCompletions, completions);
        Assert.False(fill.IsActive);
        fill.Complete(); // a second call on the stale handle does nothing
        Assert.Equal(expectedCompletions, completions);
    }

    [Fact]
    public void KillTweensOfStopsOnlyThatTargetsTweens()
    {
        Transform a = m_World.Create("a").Transform;
        Transform b = m_World.Create("b").Transform;
        m_World.Tweens.Move(a, Vector3.One, 1f);
        m_World.Tweens.Scale(a, 2f, 1f);
        Tween other = m_World.Tweens.Move(b, Vector3.One, 1f);
        float field = 0f;
        // A value tween drives a field and has no object of its own; SetTarget ties it to a, which
        // makes it the third tween killed below.
        Tween bound = m_World.Tweens.Value(() => field, v => field = v, 1f, 1f).SetTarget(a);

        Assert.Equal(3, m_World.Tweens.KillTweensOf(a));
        Assert.False(bound.IsActive);
        Assert.True(other.IsActive);
        Assert.Equal(1, m_World.Tweens.ActiveCount);

        // A tween started by a completion on the way is not killed by the same call.
        Tween next = default;
        // The completion runs inside KillTweensOf and starts a new tween on the same target; the
        // call answers 1, and the new tween lives on.
        m_World.Tweens.Move(a, Vector3.Zero, 1f).OnComplete(() => next = m_World.Tweens.Scale(a, 0f, 0.2f));
        Assert.Equal(1, m_World.Tweens.KillTweensOf(a, complete: true));
        Assert.True(next.IsActive);
    }

    [Fact]
    public void ATweenOnADestroyedObjectStopsSilently()
    {
        SceneObject obj = m_World.Create();
        FakeGraphic graphic = obj.AddComponent<FakeGraphic>();
        int calls = 0;
        // Updates add 1 and completions 100, so one total tells them apart: the expected 1 is the
        // single update before the object was destroyed.
        Tween move = m_World.Tweens.Move(obj.Transform, Vector3.One, 1f).OnUpdate(() => calls++).OnComplete(() => calls += 100);
        Tween fade = m_World.Tweens.Fade(graphic, 0f, 1f).OnComplete(() => calls += 100);
        float field = 0f;
        // The three tweens hang on the object in different ways: through its transform, through a
        // component, and through the object itself.
        Tween linked = m_World.Tweens.Value(() => field, v => field = v, 1f, 1f).SetTarget(obj);
        m_World.Loop.Tick(0.1);

        obj.Destroy();
        m_World.Frames(20, 0.1);

        Assert.Equal(1, calls);
        Assert.False(move.IsActive || fade.IsActive || linked.IsActive);
        Assert.Equal(0, m_World.Tweens.ActiveCount);
    }

    [Fact]
    public void AStaleHandleCannotTouchTheTweenThatReusedItsRecord()
    {
        Transform t = m_World.Create().Transform;
        Tween first = m_World.Tweens.LocalMoveX(t, 1f, 0.1f);
        // Taken up on frame 1 and finished on frame 2, which leaves a frame to spare before the
        // record is used again.
        m_World.Frames(3, 0.1);
        Assert.False(first.IsActive);

        Tween second = m_World.Tweens.LocalMoveX(t, 5f, 1f); // the pooled record comes back
        first.Kill();
        // Setters on a stale handle can still be chained but change nothing; the second tween
        // reaches 5 below, so the Kill did not end it either.
        first.SetEase(Ease.InBack).OnComplete(() => throw new InvalidOperationException());
        Assert.True(second.IsActive);
        m_World.Frames(12, 0.1);
        Assert.Equal(5f, t.LocalPosition.X, 4);
    }

    [Fact]
    public void ATweenMadeInACallbackIsTakenUpNextFrame()
    {
        Transform t = m_World.Create().Transform;
        TweenRunner tweens = m_World.Tweens;
        // Zero means not seen yet, which works because the first frame is number 1; the update
        // callback keeps only the first frame it sees.
        long startFrame = 0;
        tweens.DelayedCall(0f, () =>
            tweens.LocalMoveX(t, 1f, 1f).OnUpdate(() => startFrame = startFrame == 0 ? m_World.Time.FrameCount : startFrame));
        m_World.Frames(3, 0.1);
        // The delayed call runs on frame 1, and the tween it makes gets its first update on frame
        // 2.
        Assert.Equal(2, startFrame);
    }
}
