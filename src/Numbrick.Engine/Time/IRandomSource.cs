namespace Numbrick.Engine.Time;

/// <summary>The one random source of the game. Seed it in tests for repeatable runs.</summary>
public interface IRandomSource
{
    /// <summary>An integer in [minInclusive, maxExclusive); answers <paramref name="minInclusive"/> when the range is empty.</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A float in [minInclusive, maxInclusive].</summary>
    float Range(float minInclusive, float maxInclusive);

    /// <summary>A double in [0, 1).</summary>
    double NextDouble();
}
