namespace Numbrick.Bake;

/// <summary>
/// SplitMix64: a tiny generator of our own so the baked bytes never depend on the runtime's random algorithm.
/// </summary>
public sealed class BakeRandom
{
    private ulong m_State;

    public BakeRandom(ulong seed) => m_State = seed;

    public ulong NextULong()
    {
        ulong z = m_State += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double NextDouble() => (NextULong() >> 11) * (1.0 / (1UL << 53));

    /// <summary>Uniform integer in [min, max).</summary>
    public int Range(int min, int max) => max <= min ? min : min + (int)(NextULong() % (ulong)(max - min));

    public bool Chance(double p) => NextDouble() < p;
}
