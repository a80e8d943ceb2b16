/*
 * Forwards every call to QZMath, so draws come from the current game context's random source and
 * -1 means no weight was positive.
 */
namespace Numbrick.Core;

/// <summary>The weighted choices of <see cref="QZMath"/> under their second name.</summary>
public static class WeightRandomUtility
{
    /// <summary>
    /// With weights 0, 3, 1 the draws 0 to 2 give index 1 and draw 3 gives index 2.
    /// </summary>
    public static int WeightRandom(IReadOnlyList<int> weights) => QZMath.WeightRandom(weights);

    public static int WeightRandom(IReadOnlyList<float> weights) => QZMath.WeightRandom(weights);

    public static int WeightRandom<T>(IReadOnlyList<T> items, Func<T, int> weightOf) => QZMath.WeightRandom(items, weightOf);

    public static int WeightRandomPI<T>(IReadOnlyList<T> items, Func<T, int> weightOf) => QZMath.WeightRandomPI(items, weightOf);

    public static int WeightRandom<T>(IReadOnlyList<T> items, Func<T, float> weightOf) => QZMath.WeightRandom(items, weightOf);
}
