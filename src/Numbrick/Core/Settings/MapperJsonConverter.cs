/*
 * Forwards each IJsonConverter call unchanged to the static JsonMapper and holds no state of its
 * own, so one shared Instance is enough; PreferenceSettingJsonHelper passes it to the
 * SettingComponent it builds over a preference store.
 */
using Numbrick.Engine.Framework.Settings;

namespace Numbrick.Core;

/// <summary>Settings records in the member-mapper JSON encoding (<see cref="JsonMapper"/>).</summary>
public sealed class MapperJsonConverter : IJsonConverter
{
    public static readonly MapperJsonConverter Instance = new();

    public string ToJson(object obj) => JsonMapper.ToJson(obj);

    public T? ToObject<T>(string json) => JsonMapper.ToObject<T>(json);

    public object? ToObject(Type objectType, string json) => JsonMapper.ToObject(objectType, json);

    public object? ToObject(Type objectType, string json, ICollection<string> unreadMembers) => JsonMapper.ToObject(objectType, json, unreadMembers);
}
