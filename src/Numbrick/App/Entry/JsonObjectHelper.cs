using Numbrick.Core;
using Numbrick.Engine.Framework.Settings;

namespace Numbrick.App.Entry;

/// <summary>
/// The game's JSON back end for the framework: records by member name through <see cref="JsonMapper"/>. The
/// settings store reads its records by type, so the by-type read is supported as well.
/// </summary>
public sealed class JsonObjectHelper : IJsonConverter
{
    public string ToJson(object obj) => JsonMapper.ToJson(obj);

    public T? ToObject<T>(string json) => JsonMapper.ToObject<T>(json);

    public object? ToObject(Type objectType, string json) => JsonMapper.ToObject(objectType, json);

    public object? ToObject(Type objectType, string json, ICollection<string> unreadMembers) => JsonMapper.ToObject(objectType, json, unreadMembers);
}
