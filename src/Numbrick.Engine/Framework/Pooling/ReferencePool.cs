using Numbrick.Engine.Diagnostics;

namespace Numbrick.Engine.Framework.Pooling;

/// <summary>
/// Process-wide pools of reusable records, one last-in-first-out stack per type. Thread-safe, although the game
/// only uses it from the frame loop. Releasing a record that is already in its pool is refused with a log line,
/// so one record can never be handed out twice.
/// </summary>
public static class ReferencePool
{
    private static readonly Dictionary<Type, TypePool> s_Pools = new();

    /// <summary>A record from the pool, or a new one when the pool is empty.</summary>
    public static T Acquire<T>() where T : class, IReference, new()
    {
        TypePool pool = GetPool(typeof(T));
        lock (pool)
        {
            if (pool.Free.Count > 0)
            {
                IReference reference = pool.Free.Pop();
                pool.InPool.Remove(reference);
                pool.UsingCount++;
                return (T)reference;
            }

            pool.UsingCount++;
        }

        return new T();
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
        lock (pool)
        {
            if (pool.InPool.Contains(reference))
            {
                Log.Error($"ReferencePool.Release: this {reference.GetType().Name} was already released.");
                return;
            }
        }

        // Clear outside the lock: a record's Clear may release records it owns.
        reference.Clear();
        lock (pool)
        {
            if (!pool.InPool.Add(reference))
            {
                Log.Error($"ReferencePool.Release: this {reference.GetType().Name} was already released.");
                return;
            }

            pool.Free.Push(reference);
            if (pool.UsingCount > 0) pool.UsingCount--;
        }
    }

    /// <summary>How many records of the type wait in the pool.</summary>
    public static int GetUnusedCount(Type type)
    {
        TypePool pool = GetPool(type);
        lock (pool)
        {
            return pool.Free.Count;
        }
    }

    /// <summary>How many records of the type are handed out and not yet released.</summary>
    public static int GetUsingCount(Type type)
    {
        TypePool pool = GetPool(type);
        lock (pool)
        {
            return pool.UsingCount;
        }
    }

    /// <summary>Drops every pooled record (shutdown and restart).</summary>
    public static void ClearAll()
    {
        lock (s_Pools)
        {
            foreach (TypePool pool in s_Pools.Values)
            {
                lock (pool)
                {
                    pool.Free.Clear();
                    pool.InPool.Clear();
                    pool.UsingCount = 0;
                }
            }
        }
    }

    private static TypePool GetPool(Type type)
    {
        lock (s_Pools)
        {
            if (!s_Pools.TryGetValue(type, out TypePool? pool))
            {
                pool = new TypePool();
                s_Pools.Add(type, pool);
            }

            return pool;
        }
    }

    private sealed class TypePool
    {
        public readonly Stack<IReference> Free = new();

        // Identity, not Equals: records may override equality.
        public readonly HashSet<IReference> InPool = new(ReferenceEqualityComparer.Instance);

        public int UsingCount;
    }
}
