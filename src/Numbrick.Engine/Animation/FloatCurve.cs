namespace Numbrick.Engine.Animation;

/// <summary>Keyed values over time, linear between keys and held before the first and after the last.</summary>
public sealed class FloatCurve
{
    private readonly List<(float Time, float Value)> m_Keys = new();

    public int Count => m_Keys.Count;

    /// <summary>Adds a key; keys may come in any order.</summary>
    public FloatCurve Add(float time, float value)
    {
        int i = m_Keys.Count;
        while (i > 0 && m_Keys[i - 1].Time > time) i--;
        m_Keys.Insert(i, (time, value));
        return this;
    }

    public float Evaluate(float time)
    {
        if (m_Keys.Count == 0) return 0f;
        if (time <= m_Keys[0].Time) return m_Keys[0].Value;
        for (int i = 1; i < m_Keys.Count; i++)
        {
            var (t1, v1) = m_Keys[i];
            if (time > t1) continue;
            var (t0, v0) = m_Keys[i - 1];
            float span = t1 - t0;
            return span <= 0f ? v1 : v0 + (v1 - v0) * ((time - t0) / span);
        }
        return m_Keys[^1].Value;
    }
}
