using System.Numerics;
using Numbrick.Engine.Scenes;

namespace Numbrick.Engine.Tweening.Tweeners;

/// <summary>
/// Moves a transform along a Catmull-Rom curve from its start position through the waypoints. Each segment is
/// sampled <see cref="Resolution"/> times to measure its length, so the eased progress maps to distance travelled
/// (an even speed along the whole curve).
/// </summary>
internal sealed class PathTweener : Tweener
{
    public Transform Transform = null!;
    public bool Local;
    public int Resolution = 10;

    /// <summary>Index 0 is the start, read when the tween starts; the waypoints follow.</summary>
    private Vector3[] m_Points = new Vector3[8];
    private int m_PointCount;
    private float[] m_Lengths = new float[64];
    private int m_SampleCount;

    public void SetWaypoints(ReadOnlySpan<Vector3> waypoints)
    {
        int needed = waypoints.Length + 1;
        if (m_Points.Length < needed) m_Points = new Vector3[needed];
        waypoints.CopyTo(m_Points.AsSpan(1));
        m_PointCount = needed;
    }

    protected override void OnStart()
    {
        m_Points[0] = Local ? Transform.LocalPosition : Transform.Position;
        if (Relative)
            for (int i = 1; i < m_PointCount; i++) m_Points[i] += m_Points[0];
        int resolution = Math.Max(1, Resolution);
        int segments = m_PointCount - 1;
        m_SampleCount = segments * resolution + 1;
        if (m_Lengths.Length < m_SampleCount) m_Lengths = new float[m_SampleCount];
        m_Lengths[0] = 0f;
        Vector3 previous = m_Points[0];
        for (int s = 1; s < m_SampleCount; s++)
        {
            Vector3 point = PointAt(s / (float)resolution);
            m_Lengths[s] = m_Lengths[s - 1] + Vector3.Distance(previous, point);
            previous = point;
        }
    }

    protected override void Apply(float eased, long increments)
    {
        Vector3 position = eased >= 1f ? m_Points[m_PointCount - 1] : PointAt(CurveParameter(eased));
        if (increments != 0) position += (m_Points[m_PointCount - 1] - m_Points[0]) * increments;
        if (Local) Transform.LocalPosition = position;
        else Transform.Position = position;
    }

    /// <summary>The curve parameter (segment index plus fraction) at a share of the total length.</summary>
    private float CurveParameter(float share)
    {
        int resolution = Math.Max(1, Resolution);
        float total = m_Lengths[m_SampleCount - 1];
        if (m_PointCount < 2 || total <= 0f) return share * (m_PointCount - 1);
        float wanted = share * total;
        int lo = 0, hi = m_SampleCount - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (m_Lengths[mid] < wanted) lo = mid;
            else hi = mid;
        }
        float span = m_Lengths[hi] - m_Lengths[lo];
        float f = span > 0f ? (wanted - m_Lengths[lo]) / span : 0f;
        return (lo + f) / resolution;
    }

    private Vector3 PointAt(float parameter)
    {
        int last = m_PointCount - 1;
        if (last <= 0) return m_Points[0];
        int segment = Math.Clamp((int)parameter, 0, last - 1);
        float t = Math.Clamp(parameter - segment, 0f, 1f);
        Vector3 p0 = m_Points[Math.Max(segment - 1, 0)];
        Vector3 p1 = m_Points[segment];
        Vector3 p2 = m_Points[segment + 1];
        Vector3 p3 = m_Points[Math.Min(segment + 2, last)];
        return CatmullRom(p0, p1, p2, p3, t);
    }

    // The uniform Catmull-Rom spline: passes through p1 at t = 0 and p2 at t = 1.
    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t;
        float t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }

    public override void Reset()
    {
        base.Reset();
        Transform = null!;
        Resolution = 10;
        m_PointCount = 0;
        m_SampleCount = 0;
    }
}
