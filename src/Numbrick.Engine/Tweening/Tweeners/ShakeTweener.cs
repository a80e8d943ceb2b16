using System.Numerics;
using Numbrick.Engine.Scenes;

namespace Numbrick.Engine.Tweening.Tweeners;

/// <summary>
/// Shakes a transform value around its start: a zig-zag through <c>vibrato × duration</c> random offsets in the xy
/// plane, ending back at the start. Each offset turns from the one before by 180° ± up to <see cref="Randomness"/>
/// degrees; with fade-out their size falls linearly to zero. The offsets are drawn from the loop's random source
/// when the shake starts, so a seeded run shakes the same way every time.
/// </summary>
internal sealed class ShakeTweener : Tweener
{
    public Transform Transform = null!;
    public TransformChannel Channel;
    public Vector3 Strength;
    public int Vibrato = 10;
    public float Randomness = 90f;
    public bool FadeOut = true;

    private Vector3 m_Start;
    private Vector3[] m_Points = new Vector3[16];
    private int m_PointCount;

    protected override void OnStart()
    {
        m_Start = TransformChannels.Read(Transform, Channel);
        int count = Math.Max(2, (int)MathF.Round(Math.Max(1, Vibrato) * Duration));
        if (m_Points.Length < count) m_Points = new Vector3[count];
        m_PointCount = count;
        float randomness = Math.Clamp(Randomness, 0f, 180f);
        float angle = Runner.Random.Range(0f, 360f);
        for (int i = 0; i < count - 1; i++)
        {
            if (i > 0) angle += 180f + Runner.Random.Range(-randomness, randomness);
            float size = FadeOut ? (count - 1 - i) / (float)(count - 1) : 1f;
            float radians = angle * (MathF.PI / 180f);
            m_Points[i] = new Vector3(MathF.Cos(radians) * Strength.X, MathF.Sin(radians) * Strength.Y, 0f) * size;
        }
        m_Points[count - 1] = Vector3.Zero;
    }

    protected override void Apply(float eased, long increments)
    {
        float along = eased * m_PointCount;
        int segment = Math.Min((int)along, m_PointCount - 1);
        float f = along - segment;
        if (eased >= 1f) { segment = m_PointCount - 1; f = 1f; }
        Vector3 from = segment == 0 ? Vector3.Zero : m_Points[segment - 1];
        Vector3 offset = Vector3.Lerp(from, m_Points[segment], f);
        TransformChannels.Write(Transform, Channel, m_Start + offset);
    }

    public override void Reset()
    {
        base.Reset();
        Transform = null!;
        Vibrato = 10;
        Randomness = 90f;
        FadeOut = true;
        m_PointCount = 0;
    }
}
