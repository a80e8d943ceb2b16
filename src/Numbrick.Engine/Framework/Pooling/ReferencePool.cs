using Numbrick.Engine.Diagnostics;

namespace Numbrick.Engine.Framework.Pooling;

/// <summary>
/// Pools of reusable records, one last-in-first-out stack per type, kept per thread: the game takes and returns
/// its records on its frame loop, so games run side by side on threads of their own (tests) never take the records
/// another one counts on having back. Releasing a record that is already in its pool is refused with a log line,
/// so one record can never be handed out twice.
/// </summary>
public static class ReferencePool
{
    // Per thread: each game's frame loop reuses only what it gave back itself.
    [ThreadStatic] private static Dictionary<Type, TypePool>? s_Pools;

    /// <summary>A record from the pool, or a new one when the pool is empty.</summary>
    public static T Acquire<T>() where T : class, IReference, new()
    {
        TypePool pool = GetPool(typeof(T));
        pool.UsingCount++;
        if (pool.Free.Count == 0) return new T();

        IReference reference = pool.Free.Pop();
        pool.InPool.Remove(reference);
        return (T)reference;
    }

    /// <summary>Clears the record and returns it to its pool. Null and double releases are refused with a log line.</summary>
    public static void Release(IReference? reference)
    {
        if (reference is null)
        {
            Log.Error("ReferencePool.Release: the reference is null.");
            return;
        }

        TypePool pool = GetPool(reference.GetType());
        if (pool.InPool.Contains(reference))
        {
            Log.Error($"ReferencePool.Release: this {reference.GetType().Name} was already released.");
            return;
        }

        // A record's Clear may release records it owns, or (wrongly) itself: it is added to the pool only after.
        reference.Clear();
        if (!pool.InPool.Add(reference))
        {
            Log.Error($"ReferencePool.Release: this {reference.GetType().Name} was already released.");
            return;
        }

        pool.Free.Push(reference);
        if (pool.UsingCount > 0) pool.UsingCount--;
    }

    /// <summary>How many records of the type wait in this thread's pool.</summary>
    public static int GetUnusedCount(Type type) => GetPool(type).Free.Count;

    /// <summary>How many records of the type this thread handed out and has not had back yet.</summary>
    public static int GetUsingCount(Type type) => GetPool(type).UsingCount;

    /// <summary>Drops every record pooled on this thread (shutdown and restart).</summary>
    public static void ClearAll()
    {
        if (s_Pools is null) return;
        foreach (TypePool pool in s_Pools.Values)
        {
            pool.Free.Clear();
            pool.InPool.Clear();
            pool.UsingCount = 0;
        }
    }

    private static TypePool GetPool(Type type)
    {
        Dictionary<Type, TypePool> pools = s_Pools ??= new Dictionary<Type, TypePool>();
        if (!pools.TryGetValue(type, out TypePool? pool))
        {
            pool = new TypePool();
            pools.Add(type, pool);
        }

        return pool;
    }

    private sealed class TypePool
    {
        public readonly Stack<IReference> Free = new();

        // Identity, not Equals: records may override equality.
        public readonly HashSet<IReference> InPool = new(ReferenceEqualityComparer.Instance);

        public int UsingCount;
    }
}
