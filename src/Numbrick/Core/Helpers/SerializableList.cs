/*
 * Wraps a List<T> whose operations it forwards to, so index checks and exceptions are that list's
 * own and changes made through the field show in the wrapper.
 */
using System.Collections;

namespace Numbrick.Core;

/// <summary>A list stored as a record with one member, <see cref="list"/>, in both JSON encodings.</summary>
public class SerializableList<T> : IList<T>
{
#pragma warning disable IDE1006 // The stored name
    /// <summary>
    /// The field's name is the key in the field JSON, so renaming it orphans stored items; making
    /// it readonly would stop it being stored.
    /// </summary>
    public List<T> list;
#pragma warning restore IDE1006

    public SerializableList() => list = new List<T>();

    public SerializableList(IEnumerable<T> collection) => list = new List<T>(collection);

    /// <summary>
    /// Only reserves room: with capacity 8, Count is still 0 and reading index 0 throws.
    /// </summary>
    public SerializableList(int capacity) => list = new List<T>(capacity);

    public T this[int index]
    {
        get => list[index];
        set => list[index] = value;
    }

    public int Count => list.Count;

    public bool IsReadOnly => false;

    public void Add(T item) => list.Add(item);

    public void Clear() => list.Clear();

    public bool Contains(T item) => list.Contains(item);

    public void CopyTo(T[] array, int arrayIndex) => list.CopyTo(array, arrayIndex);

    public IEnumerator<T> GetEnumerator() => list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public int IndexOf(T item) => list.IndexOf(item);

    public void Insert(int index, T item) => list.Insert(index, item);

    public bool Remove(T item) => list.Remove(item);

    public void RemoveAt(int index) => list.RemoveAt(index);

    /// <summary>
    /// Later items move down: index 1, count 2 turns [a, b, c, d] into [a, d].
    /// </summary>
    public void RemoveRange(int index, int count) => list.RemoveRange(index, count);
}
