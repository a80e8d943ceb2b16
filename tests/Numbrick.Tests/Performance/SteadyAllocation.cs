namespace Numbrick.Tests.Performance;

/// <summary>
/// The bytes a warmed-up stretch of work allocates on this thread. A full collection comes first, and a stretch that
/// allocated runs once more, whose figure counts: a one-time cost of the runtime (a method compiled again at a higher
/// tier, a table it fills on first use) lands in the first stretch only, while work that really allocates does so in
/// both.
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
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        long before = GC.GetAllocatedBytesForCurrentThread();
        stretch();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
