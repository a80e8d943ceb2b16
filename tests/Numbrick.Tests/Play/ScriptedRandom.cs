using Numbrick.Engine.Time;

namespace Numbrick.Tests.Play;

/// <summary>Answers the top or the bottom of every asked range, as the test chooses; ranges asked are kept.</summary>
internal sealed class ScriptedRandom : IRandomSource
{
    public bool AnswerTop { get; set; }

    /// <summary>Float answers: the fraction of the range (0 bottom, 1 top).</summary>
    public float FloatFraction { get; set; }

    public List<(int Min, int Max)> IntRanges { get; } = new();

    public int Range(int minInclusive, int maxExclusive)
    {
        IntRanges.Add((minInclusive, maxExclusive));
        if (maxExclusive <= minInclusive) return minInclusive;
        return AnswerTop ? maxExclusive - 1 : minInclusive;
    }

    public float Range(float minInclusive, float maxInclusive) => minInclusive + (maxInclusive - minInclusive) * FloatFraction;

    public double NextDouble() => AnswerTop ? 0.999 : 0.0;
}
