using System.Buffers;

namespace Numbrick.Core;

/// <summary>
/// The field JSON encoding of records: the keys are the names of the public fields and of the private fields
/// marked <see cref="System.Text.Json.Serialization.JsonIncludeAttribute"/>, in declaration order (base type
/// first), compact; properties are never written. An absent text is written as "", an absent list as [] and an
/// absent record as a fresh one. Fields marked <see cref="NonSerializedAttribute"/> or
/// <see cref="System.Text.Json.Serialization.JsonIgnoreAttribute"/>, and read-only fields, are not stored.
/// </summary>
public static class FieldJson
{
    public static string ToJson(object? record) => FieldJsonCodec.Instance.Write(record, record?.GetType() ?? typeof(object));

    /// <summary>Appends the UTF-8 bytes of <see cref="ToJson(object?)"/>'s text to <paramref name="output"/>, making nothing new on the way.</summary>
    public static void ToJson(IBufferWriter<byte> output, object? record) => FieldJsonCodec.Instance.Write(output, record, record?.GetType() ?? typeof(object));

    /// <summary>
    /// A new T from the text; keys the text lacks keep the values T's constructor gave. An empty text (a stored
    /// record with nothing in it) reads as nothing.
    /// </summary>
    /// <exception cref="System.Text.Json.JsonException">The text is no JSON or has the wrong shape.</exception>
    public static T? FromJson<T>(string? json) => (T?)FromJson(typeof(T), json);

    public static object? FromJson(Type type, string? json)
        => string.IsNullOrWhiteSpace(json) ? null : FieldJsonCodec.Instance.Read(json, type);

    /// <summary>
    /// As <see cref="FromJson(Type, string?)"/>, but a field of the wrong shape keeps its default instead of failing
    /// the whole record; the path of each such field is added to <paramref name="unreadFields"/>.
    /// </summary>
    /// <exception cref="System.Text.Json.JsonException">The text is no JSON or not an object.</exception>
    public static object? FromJson(Type type, string? json, ICollection<string> unreadFields)
        => string.IsNullOrWhiteSpace(json) ? null : FieldJsonCodec.Instance.Read(json, type, unreadFields);
}
