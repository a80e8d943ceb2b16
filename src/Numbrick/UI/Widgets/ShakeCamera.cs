using System.Numerics;
using Numbrick.Engine.Scenes;

namespace Numbrick.UI;

/// <summary>
/// Shakes its object's local position and angles along a sine for a number of cycles, each weaker than the last
/// unless <see cref="FixedShake"/>, then puts the pose back and, with <see cref="AutoDisable"/>, switches itself
/// off. A cycle time or count of 0 shakes nothing.
/// </summary>
public sealed class ShakeCamera : Component
{
    private float m_Elapsed;
    private int m_Cycle;
    private int m_CycleCount;
    private Vector3 m_CurrentPositionShake;
    private Vector3 m_CurrentAngleShake;
    private Vector3 m_StartPosition;
    private Vector3 m_StartAngles;

    public Vector3 PositionShake { get; set; }

    /// <summary>Angle shake in degrees about x, y and z.</summary>
    public Vector3 AngleShake { get; set; }

    public float CycleTime { get; set; } = 0.2f;

    public int CycleCount { get; set; } = 6;

    public bool FixedShake { get; set; }

    public bool UnscaledTime { get; set; }

    public bool BothDirections { get; set; } = true;

    /// <summary>Above 0: replaces the cycle count, rounded to the nearest whole number (halves to even).</summary>
    public float FractionalCycleCount { get; set; }

    public bool AutoDisable { get; set; } = true;

    public int CurrentCycle => m_Cycle;

    public Vector3 CurrentPositionShake => m_CurrentPositionShake;

    protected override void OnEnable() => ResetShake();

    protected override void OnDisable() => RestorePose();

    /// <summary>Starts again from the first cycle, or switches the component on.</summary>
    public void Restart()
    {
        if (!Enabled)
        {
            Enabled = true;
            return;
        }
        RestorePose();
        ResetShake();
    }

    protected override void Update()
    {
        if (m_Cycle >= m_CycleCount || !(CycleTime > 0f))
        {
            if (AutoDisable) Enabled = false;
            return;
        }
        m_Elapsed += UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        while (m_Elapsed >= CycleTime)
        {
            m_Elapsed -= CycleTime;
            m_Cycle++;
            if (m_Cycle >= m_CycleCount)
            {
                RestorePose();
                return;
            }
            if (!FixedShake)
            {
                float decay = (m_CycleCount - m_Cycle) / (float)m_CycleCount;
                m_CurrentPositionShake = PositionShake * decay;
                m_CurrentAngleShake = AngleShake * decay;
            }
        }
        float k = BothDirections ? 2f * MathF.PI : MathF.PI;
        float s = MathF.Sin(m_Elapsed * k / CycleTime);
        if (PositionShake != Vector3.Zero) Transform.LocalPosition = m_StartPosition + m_CurrentPositionShake * s;
        if (AngleShake != Vector3.Zero) SetAngles(m_StartAngles + m_CurrentAngleShake * s);
    }

    private void ResetShake()
    {
        m_Elapsed = 0f;
        m_Cycle = 0;
        m_CurrentPositionShake = PositionShake;
        m_CurrentAngleShake = AngleShake;
        m_StartPosition = Transform.LocalPosition;
        m_StartAngles = Angles();
        m_CycleCount = FractionalCycleCount > 0f ? (int)MathF.Round(FractionalCycleCount, MidpointRounding.ToEven) : CycleCount;
    }

    private void RestorePose()
    {
        Transform.LocalPosition = m_StartPosition;
        SetAngles(m_StartAngles);
    }

    private Vector3 Angles() => new(0f, 0f, Transform.LocalEulerZ);

    /// <summary>The scene turns objects about z only; the x and y angles of a shake have nothing to turn.</summary>
    private void SetAngles(Vector3 angles) => Transform.LocalEulerZ = angles.Z;
}
