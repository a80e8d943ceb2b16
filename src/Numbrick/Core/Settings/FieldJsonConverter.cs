/*
 * Adapts the static FieldJson calls to IJsonConverter, so that DefaultSettingHelper can pass this
 * encoding to the SettingComponent it creates.
 */
using Numbrick.Engine.Framework.Settings;

namespace Numbrick.Core;

/// <summary>Settings records in the field JSON encoding (<see cref="FieldJson"/>).</summary>
public sealed class FieldJsonConverter : IJsonConverter
{
    /// <summary>
    /// One instance can serve every caller, since the converter has no state of its own.
    /// </summary>
    public static readonly FieldJsonConverter Instance = new();

    public string ToJson(object obj) => FieldJson.ToJson(obj);

    public T? ToObject<T>(string json) => FieldJson.FromJson<T>(json);

    public object? ToObject(Type objectType, string json) => FieldJson.FromJson(objectType, json);

    public object? ToObject(Type objectType, string json, ICollection<string> unreadMembers) => FieldJson.FromJson(objectType, json, unreadMembers);
}
