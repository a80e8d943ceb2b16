/*
 * Passes the settings' JSON conversions straight to FieldJson, so stored objects use the same
 * field-based text in both directions.
 */
using Numbrick.Core;
using Numbrick.Engine.Framework.Settings;

namespace Numbrick.Tests.Play;

internal sealed class FieldJsonSettingConverter : IJsonConverter
{
    public string ToJson(object obj) => FieldJson.ToJson(obj);

    public T? ToObject<T>(string json) => FieldJson.FromJson<T>(json);

    public object? ToObject(Type objectType, string json) => FieldJson.FromJson(objectType, json);
}
