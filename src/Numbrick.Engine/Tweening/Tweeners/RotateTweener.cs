using Numbrick.Engine.Scenes;

namespace Numbrick.Engine.Tweening.Tweeners;

/// <summary>
/// Turns a transform about z by interpolating the angle in degrees, so an end of 720 from 0 makes two full turns
/// (never the shortest way). Relative adds the angle to the start.
/// </summary>
internal sealed class RotateTweener : Tweener
{
    public Transform Transform = null!;
    public bool Local;
    public float End;

    private float m_Start;
    private float m_Change;

    protected override void OnStart()
    {
        m_Start = Local ? Transform.LocalEulerZ : Transform.EulerZ;
        m_Change = (Relative ? m_Start + End : End) - m_Start;
    }

    protected override void Apply(float eased, long increments)
    {
        float angle = m_Start + m_Change * (eased + increments);
        if (Local) Transform.LocalRotation = Rotations.FromZDegrees(angle);
        else Transform.Rotation = Rotations.FromZDegrees(angle);
    }

    public override void Reset()
    {
        base.Reset();
        Transform = null!;
    }
}
