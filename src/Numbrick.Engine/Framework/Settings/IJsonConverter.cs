namespace Numbrick.Engine.Framework.Settings;

/// <summary>Turns records into JSON text and back; the game plugs in its own encodings. Throws on text it cannot read.</summary>
public interface IJsonConverter
{
    string ToJson(object obj);

    T? ToObject<T>(string json);

    object? ToObject(Type objectType, string json);

    /// <summary>
    /// Reads what it can: a member whose value cannot be read keeps its default and its path is added to
    /// <paramref name="unreadMembers"/>; only text that is not a record at all throws. A converter that cannot
    /// read part of a record reads the whole of it, as <see cref="ToObject(Type, string)"/>.
    /// </summary>
    object? ToObject(Type objectType, string json, ICollection<string> unreadMembers) => ToObject(objectType, json);
}
