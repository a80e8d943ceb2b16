namespace Numbrick.Core;

/// <summary>The same two operations as <see cref="ListPool{T}"/>, with the element type as a method argument.</summary>
public static class ListPool
{
    public static List<T> Spawn<T>() => ListPool<T>.Spawn();

    public static void Despawn<T>(List<T> list) => ListPool<T>.Despawn(list);
}
