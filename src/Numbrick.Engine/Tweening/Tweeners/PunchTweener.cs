using System.Numerics;
using Numbrick.Engine.Scenes;

namespace Numbrick.Engine.Tweening.Tweeners;

/// <summary>
/// Knocks a transform value toward start + punch and lets it swing back: a sine of <see cref="Vibrato"/> periods
/// whose amplitude falls linearly to zero, so it ends exactly at the start value. The swing past the start is scaled
/// by <see cref="Elasticity"/> (0 none, 1 as far as the punch).
/// </summary>
internal sealed class PunchTweener : Tweener
{
    public Transform Transform = null!;
    public TransformChannel Channel;
    public Vector3 Punch;
    public int Vibrato = 10;
    public float Elasticity = 1f;

    private Vector3 m_Start;

    protected override void OnStart() => m_Start = TransformChannels.Read(Transform, Channel);

    protected override void Apply(float eased, long increments)
    {
        float wave = MathF.Sin(2f * MathF.PI * Math.Max(1, Vibrato) * eased);
        if (wave < 0f) wave *= Elasticity;
        TransformChannels.Write(Transform, Channel, m_Start + Punch * (wave * (1f - eased)));
    }

    public override void Reset()
    {
        base.Reset();
        Transform = null!;
        Vibrato = 10;
        Elasticity = 1f;
    }
}
