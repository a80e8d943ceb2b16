using System.Text.Json.Nodes;
using Numbrick.Engine.Diagnostics;

namespace Numbrick.Platform;

/// <summary>
/// The game's values as Java objects for the Android bridge, and back: a JSON object as an org.json.JSONObject,
/// maps as java.util.HashMap and a text list as a java.util.ArrayList. Nothing in the game sends one yet.
/// </summary>
public static class JavaConversions
{
    public const string JsonObjectClass = "org.json.JSONObject";
    public const string HashMapClass = "java.util.HashMap";
    public const string ArrayListClass = "java.util.ArrayList";

    /// <summary>An org.json.JSONObject made from the object's JSON text.</summary>
    public static JavaObject ToJava(IJavaStaticCalls java, JsonObject json)
    {
        ArgumentNullException.ThrowIfNull(java);
        ArgumentNullException.ThrowIfNull(json);
        return java.NewObject(JsonObjectClass, json.ToJsonString());
    }

    /// <summary>The JSON object a Java object's text ("toString") reads as; null when that text is no JSON object.</summary>
    public static JsonObject? FromJava(IJavaStaticCalls java, JavaObject jsonObject)
    {
        ArgumentNullException.ThrowIfNull(java);
        ArgumentNullException.ThrowIfNull(jsonObject);
        if (java.CallMethod(jsonObject, "toString", JavaResultKind.String) is not string text) return null;
        try
        {
            return JsonNode.Parse(text) as JsonObject;
        }
        catch (System.Text.Json.JsonException exception)
        {
            Log.Warning($"The Java object's text is no JSON object: {exception.Message}");
            return null;
        }
    }

    /// <summary>
    /// A java.util.HashMap of the values: 32- and 64-bit integers, floats, doubles and texts as their Java boxes, a
    /// flag as the Integer 1 or 0. A value of any other kind is left out, with a log line naming its kind.
    /// </summary>
    public static JavaObject ToJavaMap(IJavaStaticCalls java, IReadOnlyDictionary<string, object?> values)
    {
        ArgumentNullException.ThrowIfNull(java);
        ArgumentNullException.ThrowIfNull(values);
        JavaObject map = java.NewObject(HashMapClass);
        foreach (KeyValuePair<string, object?> pair in values)
        {
            object? boxed = pair.Value switch
            {
                int i => java.NewObject("java.lang.Integer", i),
                long l => java.NewObject("java.lang.Long", l),
                float f => java.NewObject("java.lang.Float", f),
                double d => java.NewObject("java.lang.Double", d),
                string s => s,
                bool b => java.NewObject("java.lang.Integer", b ? 1 : 0),
                _ => null,
            };
            if (boxed is null)
            {
                Log.Warning("不支持加入" + (pair.Value?.GetType().Name ?? "null") + "类型,此kv对被丢弃");
                continue;
            }

            java.CallMethod(map, "put", JavaResultKind.Object, pair.Key, boxed);
        }

        return map;
    }

    /// <summary>A java.util.HashMap of texts.</summary>
    public static JavaObject ToJavaMap(IJavaStaticCalls java, IReadOnlyDictionary<string, string> values)
    {
        ArgumentNullException.ThrowIfNull(java);
        ArgumentNullException.ThrowIfNull(values);
        JavaObject map = java.NewObject(HashMapClass);
        foreach (KeyValuePair<string, string> pair in values) java.CallMethod(map, "put", JavaResultKind.Object, pair.Key, pair.Value);
        return map;
    }

    /// <summary>A java.util.ArrayList of the texts, in order.</summary>
    public static JavaObject ToJavaList(IJavaStaticCalls java, IReadOnlyList<string> items)
    {
        ArgumentNullException.ThrowIfNull(java);
        ArgumentNullException.ThrowIfNull(items);
        JavaObject list = java.NewObject(ArrayListClass);
        for (int i = 0; i < items.Count; i++) java.CallMethod(list, "add", JavaResultKind.Boolean, items[i]);
        return list;
    }
}
