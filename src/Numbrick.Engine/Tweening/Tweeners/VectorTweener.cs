using System.Numerics;
using Numbrick.Engine.Scenes;

namespace Numbrick.Engine.Tweening.Tweeners;

/// <summary>Moves or scales a transform toward an end vector; an axis mask leaves the other axes to others.</summary>
internal sealed class VectorTweener : Tweener
{
    public Transform Transform = null!;
    public TransformChannel Channel;
    public Vector3 End;

    /// <summary>Bit 0 x, bit 1 y, bit 2 z.</summary>
    public int Axes = 7;

    private Vector3 m_Start;
    private Vector3 m_Change;

    protected override void OnStart()
    {
        m_Start = TransformChannels.Read(Transform, Channel);
        Vector3 end = Relative ? m_Start + End : End;
        m_Change = end - m_Start;
    }

    protected override void Apply(float eased, long increments)
    {
        Vector3 target = m_Start + m_Change * (eased + increments);
        if (Axes != 7)
        {
            Vector3 current = TransformChannels.Read(Transform, Channel);
            if ((Axes & 1) == 0) target.X = current.X;
            if ((Axes & 2) == 0) target.Y = current.Y;
            if ((Axes & 4) == 0) target.Z = current.Z;
        }
        TransformChannels.Write(Transform, Channel, target);
    }

    public override void Reset()
    {
        base.Reset();
        Transform = null!;
        Axes = 7;
    }
}
