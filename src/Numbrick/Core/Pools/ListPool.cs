namespace Numbrick.Core;

/// <summary>
/// Emptied lists of one element type kept for reuse, handed out last in, first out. One pool per game (its
/// context), used from that game's main thread. Giving a list back twice would hand it to two users at once, so
/// that is refused.
/// </summary>
public static class ListPool<T>
{
    private static Lists s_Lists => GameEntryBase.Context.GetOrAdd<Lists>();

    private static List<List<T>> s_Pool => s_Lists.Pool;

    private static HashSet<List<T>> s_Pooled => s_Lists.Pooled;

    /// <summary>The number of lists waiting in the pool.</summary>
    public static int Count => s_Pool.Count;

    /// <summary>An empty list: the one given back last, or a new one.</summary>
    public static List<T> Spawn()
    {
        int last = s_Pool.Count - 1;
        if (last < 0) return new List<T>();
        List<T> list = s_Pool[last];
        s_Pool.RemoveAt(last);
        s_Pooled.Remove(list);
        return list;
    }

    /// <summary>Empties the list and keeps it for the next <see cref="Spawn"/>. The caller must not use it afterwards.</summary>
    /// <exception cref="InvalidOperationException">The list is already in the pool.</exception>
    public static void Despawn(List<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (!s_Pooled.Add(list))
            throw new InvalidOperationException($"ListPool<{typeof(T).Name}>.Despawn: the list was already given back.");
        list.Clear();
        s_Pool.Add(list);
    }

    /// <summary>Drops every pooled list.</summary>
    public static void Recycle()
    {
        s_Pool.Clear();
        s_Pooled.Clear();
    }

    /// <summary>One game's pooled lists.</summary>
    public sealed class Lists
    {
        public List<List<T>> Pool { get; } = new();

        public HashSet<List<T>> Pooled { get; } = new(ReferenceEqualityComparer.Instance);
    }
}
