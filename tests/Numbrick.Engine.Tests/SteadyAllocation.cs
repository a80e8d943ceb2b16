namespace Numbrick.Engine.Tests;

/// <summary>
/// The bytes a warmed-up stretch of work allocates on this thread. A stretch that allocated runs once more, whose
/// figure counts: a one-time cost of the runtime (a method compiled again at a higher tier, a table it fills on first
/// use) lands in the first stretch only, while work that really allocates does so in both. No collection is forced
/// between them: a full one empties the shared array pool, whose next rent would then count as the work's own.
/// </summary>
internal static class SteadyAllocation
{
    public static long Measure(Action stretch)
    {
        ArgumentNullException.ThrowIfNull(stretch);
        long first = MeasureOnce(stretch);
        return first == 0 ? 0 : MeasureOnce(stretch);
    }

    private static long MeasureOnce(Action stretch)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        stretch();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
