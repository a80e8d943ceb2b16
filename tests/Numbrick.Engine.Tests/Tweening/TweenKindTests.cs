/*
 * Checks what each kind of tween writes to its target over time. Build sets up a target, starts a
 * one-second tween and returns a reader that puts the driven value into a vector, so one theory
 * can compare start, middle and end for many kinds. Rotation past a full turn, punch, shake and
 * delayed calls have tests of their own, since three samples would not describe them. A tween's
 * first tick shows its start without advancing, so sampling begins there.
 */
using System.Numerics;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Tweening;

namespace Numbrick.Engine.Tests.Tweening;

public class TweenKindTests
{
    private readonly MotionWorld m_World = new();

    /// <summary>Builds a one-second linear tween of the named kind and answers a reader of what it drives.</summary>
    private Func<Vector3> Build(string kind)
    {
        TweenRunner tweens = m_World.Tweens;
        SceneObject parent = m_World.Create("parent");
        // The parent's offset makes world and local positions differ by 10 in x, so a tween that
        // used the wrong space would miss its expected values.
        parent.Transform.LocalPosition = new Vector3(10f, 0f, 0f);
        SceneObject obj = m_World.Create("obj", parent);
        Transform t = obj.Transform;
        FakeGraphic graphic = obj.AddComponent<FakeGraphic>();
        float field = 10f;
        Tween tween;
        Func<Vector3> read;
        switch (kind)
        {
            case "Move":
                tween = tweens.Move(t, new Vector3(12f, 4f, 0f), 1f);
                read = () => t.Position;
                break;
            case "LocalMove":
                tween = tweens.LocalMove(t, new Vector3(2f, -2f, 0f), 1f);
                read = () => t.LocalPosition;
                break;
            case "MoveX":
                // y is set to 3 to show that a tween of x alone leaves it as it was.
                t.Position = new Vector3(10f, 3f, 0f);
                tween = tweens.MoveX(t, 14f, 1f);
                read = () => t.Position;
                break;
            case "Jump":
                // One jump of height 1 over a distance of 2, so the middle of the tween is the
                // peak, at (1, 1).
                tween = tweens.Jump(t, new Vector3(2f, 0f, 0f), 1f, 1, 1f, local: true);
                read = () => t.LocalPosition;
                break;
            case "Scale":
                tween = tweens.Scale(t, 3f, 1f);
                read = () => t.LocalScale;
                break;
            case "Rotate":
                tween = tweens.Rotate(t, 90f, 1f);
                read = () => new Vector3(t.EulerZ, 0f, 0f);
                break;
            case "Fade":
                tween = tweens.Fade(graphic, 0f, 1f);
                // Single numbers go into X with Y left at 0, which is why the expected y is 0 in
                // those rows.
                read = () => new Vector3(graphic.Alpha, 0f, 0f);
                break;
            case "Fill":
                tween = tweens.Fill(graphic, 1f, 1f);
                read = () => new Vector3(graphic.FillAmount, 0f, 0f);
                break;
            case "SizeTarget":
                tween = tweens.Size(graphic, new Vector2(30f, 0f), 1f);
                read = () => new Vector3(graphic.Size, 0f);
                break;
            case "SizeDelta":
                RectTransform rect = m_World.Create("rect", null, isRect: true).RectTransform!;
                tween = tweens.Size(rect, new Vector2(200f, 50f), 1f);
                read = () => new Vector3(rect.SizeDelta, 0f);
                break;
            case "ValueGetterSetter":
                // No start value is given: the tween reads 10 from the field and passes 15 on its
                // way to 20.
                tween = tweens.Value(() => field, v => field = v, 20f, 1f);
                read = () => new Vector3(field, 0f, 0f);
                break;
            case "ValueFromTo":
                // NaN fails any comparison, so the start check passes only if the tween has
                // reported its first value by then.
                float seen = float.NaN;
                tween = tweens.Value(0f, 8f, 1f, v => seen = v);
                read = () => new Vector3(seen, 0f, 0f);
                break;
            case "Path":
                // The path begins at the object's own local position, (0, 0), so the two points
                // given are the middle and the end.
                tween = tweens.Path(t, new[] { new Vector3(1f, 1f, 0f), new Vector3(2f, 0f, 0f) }, 1f, resolution: 10, local: true);
                read = () => t.LocalPosition;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, null);
        }
        // Linear progress makes the value at half time the plain midpoint, which the middle column
        // relies on.
        tween.SetEase(Ease.Linear);
        return read;
    }

    /// <summary>
    /// The numbers are x and y pairs for 0, 0.5 and 1 s. SizeTarget, for example, goes from (10,
    /// 10) to (30, 0) and so passes (20, 5).
    /// </summary>
    [Theory]
    [InlineData("Move", 10f, 0f, 11f, 2f, 12f, 4f)]
    [InlineData("LocalMove", 0f, 0f, 1f, -1f, 2f, -2f)]
    [InlineData("MoveX", 10f, 3f, 12f, 3f, 14f, 3f)]
    [InlineData("Jump", 0f, 0f, 1f, 1f, 2f, 0f)]
    [InlineData("Scale", 1f, 1f, 2f, 2f, 3f, 3f)]
    [InlineData("Rotate", 0f, 0f, 45f, 0f, 90f, 0f)]
    [InlineData("Fade", 1f, 0f, 0.5f, 0f, 0f, 0f)]
    [InlineData("Fill", 0f, 0f, 0.5f, 0f, 1f, 0f)]
    [InlineData("SizeTarget", 10f, 10f, 20f, 5f, 30f, 0f)]
    [InlineData("SizeDelta", 100f, 100f, 150f, 75f, 200f, 50f)]
    [InlineData("ValueGetterSetter", 10f, 0f, 15f, 0f, 20f, 0f)]
    [InlineData("ValueFromTo", 0f, 0f, 4f, 0f, 8f, 0f)]
    [InlineData("Path", 0f, 0f, 1f, 1f, 2f, 0f)] // a symmetric curve is halfway at its middle waypoint
    public void KindShowsStartMiddleAndEnd(string kind, float startX, float startY, float midX, float midY, float endX, float endY)
    {
        Func<Vector3> read = Build(kind);

        m_World.Loop.Tick(0.25); // taken up: shown at its start, not advanced
        AssertNear(startX, startY, read());
        m_World.Frames(2, 0.25);
        AssertNear(midX, midY, read());
        m_World.Frames(2, 0.25);
        AssertNear(endX, endY, read());
        // Reaching the end also removes the tween from the runner, with no call to kill it.
        Assert.Equal(0, m_World.Tweens.ActiveCount);
    }

    [Fact]
    public void LocalRotationGoesBeyondAFullTurn()
    {
        Transform t = m_World.Create().Transform;
        var angles = new List<float>();
        m_World.Tweens.LocalRotate(t, 720f, 1f).SetEase(Ease.Linear).OnUpdate(() => angles.Add(MathF.Round(t.LocalEulerZ)));
        // 720 degrees in a second is 90 per tick of 0.125 s; the tick that takes the tween up and
        // the eight after it give nine samples. Angles read back within half a turn of zero, and a
        // half turn may come out as -180, which the comparison folds to 180.
        m_World.Loop.Tick(0.125);
        m_World.Frames(8, 0.125);

        // Two full turns: 0, 90, 180, -90 (270), 0 (360), 90 (450) ...
        Assert.Equal(new[] { 0f, 90f, 180f, -90f, 0f, 90f, 180f, -90f, 0f }, angles.Select(a => a == -180f ? 180f : a));
    }

    [Fact]
    public void PunchSwingsAndEndsAtTheStart()
    {
        Transform t = m_World.Create().Transform;
        var samples = new List<float>();
        // At a quarter the swing is 1 × 0.75, giving 1.75; at three quarters it is -1 × 0.25,
        // halved to -0.125, giving 0.875. At the half and at the end the sine is 0 and the scale
        // is back at 1.
        m_World.Tweens.PunchScale(t, new Vector3(1f, 1f, 0f), 1f, vibrato: 1, elasticity: 0.5f)
            .SetEase(Ease.Linear).OnUpdate(() => samples.Add(t.LocalScale.X));
        m_World.Loop.Tick(0.25);
        m_World.Frames(4, 0.25);

        // 1 + sin(2π p)(1 − p), the backswing halved by the elasticity.
        Assert.Equal(new[] { 1f, 1.75f, 1f, 1f - 0.25f * 0.5f, 1f }, samples.Select(s => MathF.Round(s, 4)));
        Assert.Equal(1f, t.LocalScale.Z); // z of the punch is 0
    }

    [Fact]
    public void ShakeStaysWithinItsStrengthEndsAtTheStartAndRepeatsWithTheSeed()
    {
        // Each call makes a new world, so the random numbers start again from the seed.
        float[] First() => SampleShake(new MotionWorld(seed: 3));
        float[] run1 = First(), run2 = First();
        float[] other = SampleShake(new MotionWorld(seed: 4));

        Assert.Equal(run1, run2);
        Assert.NotEqual(run1, other);
        // Without this check a shake that never moved would pass the bounds and the end check
        // below.
        Assert.Contains(run1, x => MathF.Abs(x - 5f) > 0.05f); // it moved
        // The extra 1e-4 allows for float rounding at the edges of the strength.
        Assert.All(run1, x => Assert.InRange(x, 5f - 0.5f - 1e-4f, 5f + 0.5f + 1e-4f));
        Assert.Equal(5f, run1[^1], 5);
    }

    private static float[] SampleShake(MotionWorld world)
    {
        Transform t = world.Create().Transform;
        t.LocalPosition = new Vector3(5f, 5f, 0f);
        var xs = new List<float>();
        world.Tweens.ShakePosition(t, 1f, strength: 0.5f, vibrato: 10, randomness: 90f).OnUpdate(() => xs.Add(t.LocalPosition.X));
        // One frame takes the tween up, and 50 of 0.02 s cover its full second, so the last sample
        // is the end.
        world.Frames(1 + 50, 0.02);
        return xs.ToArray();
    }

    [Fact]
    public void DelayedCallRunsOnceAfterItsDelayAndCanIgnoreTheTimeScale()
    {
        // With the scale at 0 game time stands still, so only the call that ignores the scale can
        // run in the first five frames.
        m_World.Time.TimeScale = 0f;
        int scaled = 0, unscaled = 0;
        m_World.Tweens.DelayedCall(0f, () => unscaled++).SetUnscaled();
        m_World.Tweens.DelayedCall(0.2f, () => scaled++);
        m_World.Frames(5, 0.1);
        Assert.Equal((0, 1), (scaled, unscaled));
        m_World.Time.TimeScale = 1f;
        // Once time flows again, three frames give 0.3 s, enough for the delay of 0.2 s; the call
        // that already ran does not run again.
        m_World.Frames(3, 0.1);
        Assert.Equal((1, 1), (scaled, unscaled));
    }

    /// <summary>
    /// Compares x and y only, so z goes unchecked; a NaN makes the condition false and fails the
    /// test.
    /// </summary>
    private static void AssertNear(float x, float y, Vector3 actual)
    {
        Assert.True(MathF.Abs(actual.X - x) < 1e-3f && MathF.Abs(actual.Y - y) < 1e-3f, $"expected ({x}, {y}), got {actual}");
    }
}
