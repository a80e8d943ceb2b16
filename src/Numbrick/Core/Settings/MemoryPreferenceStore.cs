/*
 * Keeps ints, floats and strings boxed in one dictionary with ordinal, case-sensitive keys, so a
 * key holds one value and a later set replaces it whatever its type. Nothing is written out:
 * saving only raises a counter.
 */
namespace Numbrick.Core;

/// <summary>An <see cref="IPreferenceStore"/> in memory (tests, and platforms without a preference store).</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, object> m_Values = new(StringComparer.Ordinal);

    public int SaveCount { get; private set; }

    public bool HasKey(string key) => m_Values.ContainsKey(key);

    public void DeleteKey(string key) => m_Values.Remove(key);

    public void DeleteAll() => m_Values.Clear();

    /// <summary>
    /// The stored type must match exactly, with no conversion: after SetFloat("a", 1f), GetInt("a",
    /// 5) gives 5 although HasKey("a") is true.
    /// </summary>
    public int GetInt(string key, int defaultValue) => m_Values.TryGetValue(key, out object? value) && value is int number ? number : defaultValue;

    public void SetInt(string key, int value) => m_Values[key] = value;

    public float GetFloat(string key, float defaultValue) => m_Values.TryGetValue(key, out object? value) && value is float number ? number : defaultValue;

    public void SetFloat(string key, float value) => m_Values[key] = value;

    public string GetString(string key, string defaultValue) => m_Values.TryGetValue(key, out object? value) && value is string text ? text : defaultValue;

    public void SetString(string key, string value) => m_Values[key] = value;

    public void Save() => SaveCount++;
}
