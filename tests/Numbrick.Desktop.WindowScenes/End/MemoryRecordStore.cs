using System.Text.Json;
using Numbrick.Play.Props;

namespace Numbrick.Desktop.WindowScenes.End;

/// <summary>Records kept as JSON in memory, for a prop inventory the scene builds itself.</summary>
internal sealed class MemoryRecordStore : ICustomRecordStore
{
    private readonly Dictionary<string, string> m_Records = new(StringComparer.Ordinal);

    public T? GetCustomData<T>(string dataKey) where T : class =>
        m_Records.TryGetValue(dataKey, out string? json) ? JsonSerializer.Deserialize<T>(json) : null;

    public void SaveCustomData(string dataKey, object? data) => m_Records[dataKey] = JsonSerializer.Serialize(data);
}
