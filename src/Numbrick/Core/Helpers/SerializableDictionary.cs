using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Numbrick.Core;

/// <summary>
/// A dictionary set up as two stored lists, keys and values. Read from field JSON, it holds the pairs of the
/// lists up to the shorter one; changes made to it while the game runs are not stored: the lists keep what was set
/// up. A key set up twice fails the read.
/// </summary>
public class SerializableDictionary<TKey, TValue> : IDictionary<TKey, TValue>, IReadOnlyDictionary<TKey, TValue>, IJsonRecordLoaded
    where TKey : notnull
{
#pragma warning disable IDE1006 // The stored names
    [JsonInclude] private List<TKey> _keys = new();
    [JsonInclude] private List<TValue> _values = new();
#pragma warning restore IDE1006
    private readonly Dictionary<TKey, TValue> m_Dictionary = new();

    public TValue this[TKey key]
    {
        get => m_Dictionary[key];
        set => m_Dictionary[key] = value;
    }

    public ICollection<TKey> Keys => m_Dictionary.Keys;

    public ICollection<TValue> Values => m_Dictionary.Values;

    IEnumerable<TKey> IReadOnlyDictionary<TKey, TValue>.Keys => m_Dictionary.Keys;

    IEnumerable<TValue> IReadOnlyDictionary<TKey, TValue>.Values => m_Dictionary.Values;

    public int Count => m_Dictionary.Count;

    public bool IsReadOnly => false;

    public void Add(TKey key, TValue value) => m_Dictionary.Add(key, value);

    public void Add(KeyValuePair<TKey, TValue> item) => m_Dictionary.Add(item.Key, item.Value);

    public void Clear() => m_Dictionary.Clear();

    public bool Contains(KeyValuePair<TKey, TValue> item) => ((ICollection<KeyValuePair<TKey, TValue>>)m_Dictionary).Contains(item);

    public bool ContainsKey(TKey key) => m_Dictionary.ContainsKey(key);

    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex) => ((ICollection<KeyValuePair<TKey, TValue>>)m_Dictionary).CopyTo(array, arrayIndex);

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => m_Dictionary.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public bool Remove(TKey key) => m_Dictionary.Remove(key);

    public bool Remove(KeyValuePair<TKey, TValue> item) => ((ICollection<KeyValuePair<TKey, TValue>>)m_Dictionary).Remove(item);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) => m_Dictionary.TryGetValue(key, out value);

    void IJsonRecordLoaded.OnJsonRecordLoaded()
    {
        m_Dictionary.Clear();
        int count = Math.Min(_keys.Count, _values.Count);
        for (int i = 0; i < count; i++)
        {
            if (!m_Dictionary.TryAdd(_keys[i], _values[i])) throw new JsonException($"The key '{_keys[i]}' is set up twice.");
        }
    }
}
