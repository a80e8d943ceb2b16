using System.Numerics;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Time;

namespace Numbrick.Core;

/// <summary>
/// The game's random numbers and weighted choices, and a few distances. Every draw comes from one
/// <see cref="IRandomSource"/>, the current game context's (<see cref="GameContext.Random"/>): the entry gives it
/// the frame loop's, <see cref="Use"/> installs another (a seeded one in tests); a fresh context has a source
/// seeded from the system tick count.
/// </summary>
public static class QZMath
{
    private static IRandomSource s_Random => GameEntryBase.Context.Random;

    /// <summary>The source every draw comes from.</summary>
    public static IRandomSource Source => s_Random;

    public static void Use(IRandomSource random) => GameEntryBase.Context.Random = random ?? throw new ArgumentNullException(nameof(random));

    /// <summary>An integer in [iMin, iMax); iMin when the range is empty.</summary>
    public static int RandomRange(int iMin, int iMax) => s_Random.Range(iMin, iMax);

    public static int RandomRange(int iMax) => s_Random.Range(0, iMax);

    /// <summary>A float in [iMin, iMax], both ends included.</summary>
    public static float RandomFloatRange(float iMin, float iMax) => s_Random.Range(iMin, iMax);

    public static float RandomFloatRange(float iMax) => s_Random.Range(0f, iMax);

    /// <summary>
    /// An index drawn with probability proportional to its weight; -1 only for an empty list or when no weight
    /// is positive. Weights of 0 or below are never chosen.
    /// </summary>
    public static int WeightRandom(IReadOnlyList<int> weights)
    {
        long total = 0;
        for (int i = 0; i < weights.Count; i++)
            if (weights[i] > 0) total += weights[i];
        if (total <= 0) return -1;

        long r = total <= int.MaxValue ? s_Random.Range(0, (int)total) : (long)(s_Random.NextDouble() * total);
        for (int i = 0; i < weights.Count; i++)
        {
            if (weights[i] <= 0) continue;
            r -= weights[i];
            if (r < 0) return i;
        }

        return LastPositive(weights);
    }

    /// <summary>As the integer form; the draw lies in [0, total), so the last positive weight can always be chosen.</summary>
    public static int WeightRandom(IReadOnlyList<float> weights)
    {
        double total = 0;
        for (int i = 0; i < weights.Count; i++)
            if (weights[i] > 0) total += weights[i];
        if (!(total > 0)) return -1;

        double r = s_Random.NextDouble() * total;
        int lastPositive = -1;
        for (int i = 0; i < weights.Count; i++)
        {
            if (!(weights[i] > 0)) continue;
            lastPositive = i;
            r -= weights[i];
            if (r < 0) return i;
        }

        // Only rounding of the running difference can get here; the draw belongs to the last positive weight.
        return lastPositive;
    }

    public static int WeightRandom<T>(IReadOnlyList<T> items, Func<T, int> weightOf)
    {
        List<int> weights = ListPool<int>.Spawn();
        for (int i = 0; i < items.Count; i++) weights.Add(weightOf(items[i]));
        int index = WeightRandom(weights);
        ListPool<int>.Despawn(weights);
        return index;
    }

    public static int WeightRandomPI<T>(IReadOnlyList<T> items, Func<T, int> weightOf) => WeightRandom(items, weightOf);

    public static int WeightRandom<T>(IReadOnlyList<T> items, Func<T, float> weightOf)
    {
        List<float> weights = ListPool<float>.Spawn();
        for (int i = 0; i < items.Count; i++) weights.Add(weightOf(items[i]));
        int index = WeightRandom(weights);
        ListPool<float>.Despawn(weights);
        return index;
    }

    public static float Distance(Vector3 p1, Vector3 p2) => Vector3.Distance(p1, p2);

    /// <summary>The length of the polyline through the points in order; 0 for fewer than two.</summary>
    public static float Distance(IReadOnlyList<Vector3> points)
    {
        float length = 0f;
        for (int i = 1; i < points.Count; i++) length += Vector3.Distance(points[i - 1], points[i]);
        return length;
    }

    /// <summary>The direction from p1 to p2 in the x-y plane, in degrees from -180 to 180.</summary>
    public static float Atan2(Vector3 p1, Vector3 p2) => MathF.Atan2(p2.Y - p1.Y, p2.X - p1.X) * 180f / MathF.PI;

    /// <summary>
    /// Where the main camera's ray through a screen point meets the plane z = 0. The cameras are orthographic, so
    /// every ray runs along the view axis from the point under the screen position on the camera's own plane.
    /// Without a main camera the answer is the origin, with an error line.
    /// </summary>
    public static Vector3 GetWorldPos(Vector2 screenPos)
    {
        if (GameEntryBase.MainCamera is not Camera camera)
        {
            QZDebug.Error("QZMath.GetWorldPos: there is no main camera.");
            return Vector3.Zero;
        }
        Vector3 origin = camera.ScreenToWorldPoint(new Vector3(screenPos, 0f));
        Vector3 direction = Vector3.UnitZ;
        return origin + direction * (-origin.Z / direction.Z);
    }

    private static int LastPositive(IReadOnlyList<int> weights)
    {
        for (int i = weights.Count - 1; i >= 0; i--)
            if (weights[i] > 0) return i;
        return -1;
    }
}
