/*
 * Serves reads and writes from one dictionary whose ordinal keys make "DayTime" and "daytime"
 * separate entries.
 */
namespace Numbrick.Core;

/// <summary>An <see cref="IStringMap"/> held in memory only: nothing survives the process.</summary>
public sealed class MemoryStringMap : IStringMap
{
    private readonly Dictionary<string, string> m_Values = new(StringComparer.Ordinal);

    public string GetValue(string key, string defaultValue)
    {
        if (m_Values.TryGetValue(key, out string? value)) return value;
        // After this write Contains answers true for the key, and later reads ignore their own
        // default.
        m_Values[key] = defaultValue;
        return defaultValue;
    }

    public void SetValue(string key, string value) => m_Values[key] = value;

    public bool Contains(string key) => m_Values.ContainsKey(key);
}
