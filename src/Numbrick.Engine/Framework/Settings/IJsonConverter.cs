namespace Numbrick.Engine.Framework.Settings;

/// <summary>Turns records into JSON text and back; the game plugs in its own encodings. Throws on text it cannot read.</summary>
public interface IJsonConverter
{
    string ToJson(object obj);

    T? ToObject<T>(string json);

    object? ToObject(Type objectType, string json);
}
