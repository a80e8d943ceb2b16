using Numbrick.Core;
using Numbrick.Data;

namespace Numbrick.Tests.Play;

/// <summary>Custom records as member-mapper JSON in a dictionary, as the common data manager keeps them; counts saves.</summary>
internal sealed class MemoryCustomRecordStore : ICustomRecordStore
{
    public Dictionary<string, string> Texts { get; } = new();

    public int Saves { get; private set; }

    public T? GetCustomData<T>(string dataKey) where T : class =>
        Texts.TryGetValue(dataKey, out string? text) && text.Length > 0 ? JsonMapper.ToObject<T>(text) : null;

    public void SaveCustomData(string dataKey, object? data)
    {
        Saves++;
        Texts[dataKey] = data is null ? "{}" : JsonMapper.ToJson(data);
    }
}
