/*
 * Turns JSON text into plain .NET collections and scalars, and such trees back into text. Parse
 * reads the text into a JsonDocument and lets Convert copy it recursively; ToJson lets Write walk
 * a tree recursively into a memory buffer and decodes that as UTF-8. Write accepts more kinds than
 * Convert produces, so a round trip can change a value's type.
 */
using System.Collections;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Numbrick.Core;

/// <summary>
/// JSON text to and from a loose tree: maps as <see cref="Dictionary{TKey,TValue}"/> of text to value in the
/// text's order, arrays as <see cref="List{T}"/>, whole numbers as <see cref="long"/> (exact to 64 bits), other
/// numbers as <see cref="double"/>, texts, booleans and null. A sub-tree can be written back as text.
/// </summary>
public static class LooseJson
{
    /// <summary>
    /// The relaxed encoder leaves non-ASCII letters and characters such as &lt; and &amp;
    /// unescaped, so the output is not escaped for HTML.
    /// </summary>
    private static readonly JsonWriterOptions s_WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <exception cref="JsonException">The text is no JSON.</exception>
    public static object? Parse(string json)
    {
        using JsonDocument document = JsonDocument.Parse(json);
        // The tree must be fully copied before the document is disposed, because a JsonElement is
        // unusable afterwards.
        return Convert(document.RootElement);
    }

    public static string ToJson(object? tree)
    {
        using var buffer = new MemoryStream();
        // Disposing the writer flushes it, so its scope has to end before the buffer is read.
        using (var writer = new Utf8JsonWriter(buffer, s_WriterOptions)) Write(writer, tree);
        // GetBuffer can be longer than what was written, hence the explicit length.
        return System.Text.Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    private static object? Convert(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                var map = new Dictionary<string, object?>(StringComparer.Ordinal);
                // The indexer lets a repeated name overwrite: {"a":1,"a":2} gives 2, where Add
                // would throw.
                foreach (JsonProperty property in element.EnumerateObject()) map[property.Name] = Convert(property.Value);
                return map;
            case JsonValueKind.Array:
                var list = new List<object?>(element.GetArrayLength());
                foreach (JsonElement item in element.EnumerateArray()) list.Add(Convert(item));
                return list;
            case JsonValueKind.String: return element.GetString();
            // The cast to object keeps the long; without it both branches would become double. 3
            // gives a long, while 1.0, 1e2 and 9223372036854775808 give doubles.
            case JsonValueKind.Number: return element.TryGetInt64(out long whole) ? (object)whole : element.GetDouble();
            case JsonValueKind.True: return true;
            case JsonValueKind.False: return false;
            default: return null;
        }
    }

    private static void Write(Utf8JsonWriter writer, object? value)
    {
        // Order matters: string and IDictionary are also IEnumerable and must be matched before
        // it, or they would be written as arrays.
        switch (value)
        {
            case null: writer.WriteNullValue(); break;
            case string text: writer.WriteStringValue(text); break;
            case bool flag: writer.WriteBooleanValue(flag); break;
            // A float has its own case so that 0.1f is written as 0.1 and not with the digits of
            // its widened double.
            case float single: writer.WriteNumberValue(single); break;
            // NaN and infinity throw, as JSON has no number for them. 2.0 is written as 2 and so
            // parses back as a long.
            case double number: writer.WriteNumberValue(number); break;
            case decimal money: writer.WriteNumberValue(money); break;
            // Kept apart from the other integers because ToInt64 would overflow above
            // long.MaxValue.
            case ulong unsigned: writer.WriteNumberValue(unsigned); break;
            case sbyte or byte or short or ushort or int or uint or long or Enum:
                // An enum is written as its number, not its name.
                writer.WriteNumberValue(System.Convert.ToInt64(value, CultureInfo.InvariantCulture));
                break;
            case IDictionary map:
                writer.WriteStartObject();
                foreach (DictionaryEntry entry in map)
                {
                    writer.WritePropertyName(System.Convert.ToString(entry.Key, CultureInfo.InvariantCulture) ?? "");
                    Write(writer, entry.Value);
                }

                writer.WriteEndObject();
                break;
            case IEnumerable items:
                writer.WriteStartArray();
                foreach (object? item in items) Write(writer, item);
                writer.WriteEndArray();
                break;
            default: writer.WriteStringValue(System.Convert.ToString(value, CultureInfo.InvariantCulture)); break;
        }
    }
}
