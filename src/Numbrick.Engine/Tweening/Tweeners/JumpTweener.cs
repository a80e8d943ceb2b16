using System.Numerics;
using Numbrick.Engine.Scenes;

namespace Numbrick.Engine.Tweening.Tweeners;

/// <summary>Moves a transform to an end point in a row of hops: parabolic arcs of a given height above the straight line.</summary>
internal sealed class JumpTweener : Tweener
{
    public Transform Transform = null!;
    public bool Local;
    public Vector3 End;
    public float Power;
    public int Jumps = 1;

    private Vector3 m_Start;
    private Vector3 m_Change;

    protected override void OnStart()
    {
        m_Start = Local ? Transform.LocalPosition : Transform.Position;
        m_Change = (Relative ? m_Start + End : End) - m_Start;
    }

    protected override void Apply(float eased, long increments)
    {
        float hops = eased * Jumps;
        float phase = hops - MathF.Floor(hops);
        if (eased >= 1f) phase = 0f;
        Vector3 position = m_Start + m_Change * (eased + increments);
        position.Y += Power * 4f * phase * (1f - phase);
        if (Local) Transform.LocalPosition = position;
        else Transform.Position = position;
    }

    public override void Reset()
    {
        base.Reset();
        Transform = null!;
        Jumps = 1;
    }
}
