using System.Numerics;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Tweening.Tweeners;

namespace Numbrick.Engine.Tweening;

// Tweens of transforms: their target is the transform, so they stop when its object is destroyed.
public sealed partial class TweenRunner
{
    private readonly TypedRecordPool<VectorTweener> m_Vectors = new();
    private readonly TypedRecordPool<JumpTweener> m_Jumps = new();
    private readonly TypedRecordPool<PunchTweener> m_Punches = new();
    private readonly TypedRecordPool<ShakeTweener> m_Shakes = new();
    private readonly TypedRecordPool<RotateTweener> m_Rotations = new();
    private readonly TypedRecordPool<PathTweener> m_Paths = new();

    /// <summary>Moves the world position to <paramref name="to"/>.</summary>
    public Tween Move(Transform transform, Vector3 to, float duration) => Vector(transform, TransformChannel.Position, to, 7, duration);

    /// <summary>Moves the local position to <paramref name="to"/>.</summary>
    public Tween LocalMove(Transform transform, Vector3 to, float duration) => Vector(transform, TransformChannel.LocalPosition, to, 7, duration);

    /// <summary>Moves the world x only; y and z stay free for others.</summary>
    public Tween MoveX(Transform transform, float x, float duration) => Vector(transform, TransformChannel.Position, new Vector3(x, 0f, 0f), 1, duration);

    public Tween MoveY(Transform transform, float y, float duration) => Vector(transform, TransformChannel.Position, new Vector3(0f, y, 0f), 2, duration);

    public Tween LocalMoveX(Transform transform, float x, float duration) => Vector(transform, TransformChannel.LocalPosition, new Vector3(x, 0f, 0f), 1, duration);

    public Tween LocalMoveY(Transform transform, float y, float duration) => Vector(transform, TransformChannel.LocalPosition, new Vector3(0f, y, 0f), 2, duration);

    /// <summary>Scales the local scale to <paramref name="to"/>.</summary>
    public Tween Scale(Transform transform, Vector3 to, float duration) => Vector(transform, TransformChannel.LocalScale, to, 7, duration);

    /// <summary>Scales uniformly: every axis of the local scale to <paramref name="to"/>.</summary>
    public Tween Scale(Transform transform, float to, float duration) => Scale(transform, new Vector3(to), duration);

    /// <summary>Hops <paramref name="jumps"/> times, <paramref name="power"/> units high, to the world (or local) point <paramref name="to"/>.</summary>
    public Tween Jump(Transform transform, Vector3 to, float power, int jumps, float duration, bool local = false)
    {
        ArgumentNullException.ThrowIfNull(transform);
        JumpTweener t = m_Jumps.Rent();
        t.Transform = transform;
        t.Local = local;
        t.End = to;
        t.Power = power;
        t.Jumps = Math.Max(1, jumps);
        return new Tween(Launch(t, duration, transform));
    }

    /// <summary>Knocks the local scale toward start + <paramref name="punch"/> and swings back to the start.</summary>
    public Tween PunchScale(Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => Punch(transform, TransformChannel.LocalScale, punch, duration, vibrato, elasticity);

    /// <summary>Knocks the local position toward start + <paramref name="punch"/> and swings back to the start.</summary>
    public Tween PunchPosition(Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => Punch(transform, TransformChannel.LocalPosition, punch, duration, vibrato, elasticity);

    /// <summary>
    /// Shakes the local scale by up to <paramref name="strength"/> on x and y, <paramref name="vibrato"/> shakes a
    /// second, each turning by 180° ± up to <paramref name="randomness"/> degrees, shrinking to nothing with
    /// <paramref name="fadeOut"/>; ends at the start scale.
    /// </summary>
    public Tween ShakeScale(Transform transform, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => Shake(transform, TransformChannel.LocalScale, new Vector3(strength), duration, vibrato, randomness, fadeOut);

    /// <summary>Shakes the local position; see <see cref="ShakeScale"/>.</summary>
    public Tween ShakePosition(Transform transform, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => Shake(transform, TransformChannel.LocalPosition, new Vector3(strength), duration, vibrato, randomness, fadeOut);

    /// <summary>Turns the world z angle to <paramref name="zDegrees"/> (the whole way: 720 from 0 is two turns).</summary>
    public Tween Rotate(Transform transform, float zDegrees, float duration) => Rotation(transform, false, zDegrees, duration);

    /// <summary>Turns the local z angle to <paramref name="zDegrees"/> (the whole way: 720 from 0 is two turns).</summary>
    public Tween LocalRotate(Transform transform, float zDegrees, float duration) => Rotation(transform, true, zDegrees, duration);

    /// <summary>
    /// Moves the world position along a Catmull-Rom curve from where it is through <paramref name="waypoints"/>
    /// (copied), at an even speed measured with <paramref name="resolution"/> samples per segment.
    /// </summary>
    public Tween Path(Transform transform, ReadOnlySpan<Vector3> waypoints, float duration, int resolution = 10, bool local = false)
    {
        ArgumentNullException.ThrowIfNull(transform);
        if (waypoints.Length == 0) throw new ArgumentException("Path: at least one waypoint is needed.", nameof(waypoints));
        PathTweener t = m_Paths.Rent();
        t.Transform = transform;
        t.Local = local;
        t.Resolution = Math.Max(1, resolution);
        t.SetWaypoints(waypoints);
        return new Tween(Launch(t, duration, transform));
    }

    private Tween Vector(Transform transform, TransformChannel channel, Vector3 to, int axes, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        VectorTweener t = m_Vectors.Rent();
        t.Transform = transform;
        t.Channel = channel;
        t.End = to;
        t.Axes = axes;
        return new Tween(Launch(t, duration, transform));
    }

    private Tween Punch(Transform transform, TransformChannel channel, Vector3 punch, float duration, int vibrato, float elasticity)
    {
        ArgumentNullException.ThrowIfNull(transform);
        PunchTweener t = m_Punches.Rent();
        t.Transform = transform;
        t.Channel = channel;
        t.Punch = punch;
        t.Vibrato = vibrato;
        t.Elasticity = Math.Clamp(elasticity, 0f, 1f);
        return new Tween(Launch(t, duration, transform));
    }

    private Tween Shake(Transform transform, TransformChannel channel, Vector3 strength, float duration, int vibrato, float randomness, bool fadeOut)
    {
        ArgumentNullException.ThrowIfNull(transform);
        ShakeTweener t = m_Shakes.Rent();
        t.Transform = transform;
        t.Channel = channel;
        t.Strength = strength;
        t.Vibrato = vibrato;
        t.Randomness = randomness;
        t.FadeOut = fadeOut;
        return new Tween(Launch(t, duration, transform));
    }

    private Tween Rotation(Transform transform, bool local, float zDegrees, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        RotateTweener t = m_Rotations.Rent();
        t.Transform = transform;
        t.Local = local;
        t.End = zDegrees;
        return new Tween(Launch(t, duration, transform));
    }
}
