using System.Buffers;

namespace Numbrick.Core;

/// <summary>
/// The member-mapper JSON encoding of records: public readable properties, then public fields, then private
/// fields marked <see cref="System.Text.Json.Serialization.JsonIncludeAttribute"/>; keys are the member names
/// exactly; enumerations are numbers; absent values are null. Reading sets every settable member whose key is
/// present and leaves the others at the values the record's constructor (public or not) gave them.
/// </summary>
public static class JsonMapper
{
    public static string ToJson(object? record) => MapperJsonCodec.Instance.Write(record, record?.GetType() ?? typeof(object));

    /// <summary>Appends the UTF-8 bytes of <see cref="ToJson(object?)"/>'s text to <paramref name="output"/>, making nothing new on the way.</summary>
    public static void ToJson(IBufferWriter<byte> output, object? record) => MapperJsonCodec.Instance.Write(output, record, record?.GetType() ?? typeof(object));

    /// <exception cref="System.Text.Json.JsonException">The text is no JSON or has the wrong shape.</exception>
    public static T ToObject<T>(string json) => (T)MapperJsonCodec.Instance.Read(json, typeof(T))!;

    public static object? ToObject(Type type, string json) => MapperJsonCodec.Instance.Read(json, type);

    /// <summary>
    /// As <see cref="ToObject(Type, string)"/>, but a member of the wrong shape keeps its default instead of failing
    /// the whole record; the path of each such member is added to <paramref name="unreadMembers"/>.
    /// </summary>
    public static object? ToObject(Type type, string json, ICollection<string> unreadMembers) => MapperJsonCodec.Instance.Read(json, type, unreadMembers);
}
