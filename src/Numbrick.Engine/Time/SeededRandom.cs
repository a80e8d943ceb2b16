namespace Numbrick.Engine.Time;

/// <summary><see cref="IRandomSource"/> over <see cref="System.Random"/> with a fixed seed.</summary>
public sealed class SeededRandom : IRandomSource
{
    private readonly Random m_Random;

    public SeededRandom(int seed) => m_Random = new Random(seed);

    public int Range(int minInclusive, int maxExclusive)
        => maxExclusive <= minInclusive ? minInclusive : m_Random.Next(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive)
    {
        if (maxInclusive <= minInclusive) return minInclusive;
        // NextDouble never reaches 1, so stretch by one ulp's worth to let the upper bound occur.
        double t = m_Random.NextDouble() * (1.0 + 1e-7);
        return (float)Math.Min(maxInclusive, minInclusive + (maxInclusive - minInclusive) * t);
    }

    public double NextDouble() => m_Random.NextDouble();
}
