/*
 * Reads loosely typed values, such as those of a parsed JSON tree, out of string-keyed maps and
 * adds a few general map helpers. A single-value reader looks the key up with objectValue and
 * hands the result to an ObjectConvert method, which decides what null, a text or a value of
 * another kind turns into. Readers that answer a List or Dictionary of converted elements go
 * through ConvertList, ConvertListList or ConvertMap, which build a new collection. No state is
 * kept; only addEntriesFromDictionary and filterBy change a map passed to them.
 */
using System.Collections;
using System.Drawing;
using System.Numerics;

namespace Numbrick.Core;

/// <summary>
/// Typed reads of a value in a text-keyed map. An absent map, a missing key or a stored absent value give the
/// caller's default; the conversions are those of <see cref="ObjectConvert"/>.
/// </summary>
public static class DictionaryConvert
{
    /// <summary>The stored value, even when that is absent; the default only for an absent map or a missing key.</summary>
    public static T? objectValue<T>(IDictionary<string, T>? m, string k, T? defaultValue = default)
        => m != null && m.TryGetValue(k, out T? value) ? value : defaultValue;

    /// <summary>
    /// Rounds halves to even (3.5 gives 4, 2.5 gives 2) and parses integer texts; a stored
    /// 5000000000 throws OverflowException, so use longValue for such numbers.
    /// </summary>
    public static int intValue<T>(IDictionary<string, T>? m, string k, int defaultValue = 0)
        => m == null ? defaultValue : ObjectConvert.toInt(objectValue(m, k), defaultValue);

    public static long longValue<T>(IDictionary<string, T>? m, string k, long defaultValue = 0)
        => m == null ? defaultValue : ObjectConvert.toLong(objectValue(m, k), defaultValue);

    /// <summary>
    /// Converts through double and then narrows, so precision is lost past 24 bits (16777217 gives
    /// 16777216) and 1e39 becomes infinity instead of throwing.
    /// </summary>
    public static float floatValue<T>(IDictionary<string, T>? m, string k, float defaultValue = 0)
        => m == null ? defaultValue : ObjectConvert.toFloat(objectValue(m, k), defaultValue);

    public static double doubleValue<T>(IDictionary<string, T>? m, string k, double defaultValue = 0)
        => m == null ? defaultValue : ObjectConvert.toDouble(objectValue(m, k), defaultValue);

    /// <summary>
    /// A stored 0 is false and any other number true; the text "true" parses, but the text "1"
    /// throws FormatException.
    /// </summary>
    public static bool boolValue<T>(IDictionary<string, T>? m, string k, bool defaultValue = false)
        => m == null ? defaultValue : ObjectConvert.toBool(objectValue(m, k), defaultValue);

    public static string? stringValue<T>(IDictionary<string, T>? m, string k, string? defaultValue = null)
        => m == null ? defaultValue : ObjectConvert.toString(objectValue(m, k), defaultValue);

    /// <summary>
    /// The cast in toVector2 only unboxes a Vector2: a stored list of two numbers throws
    /// InvalidCastException here and belongs to vector2ListValue.
    /// </summary>
    public static Vector2 vector2Value<T>(IDictionary<string, T>? m, string k, Vector2 defaultValue = default)
        => m == null ? defaultValue : ObjectConvert.toVector2(objectValue(m, k), defaultValue);

    public static Vector3 vector3Value<T>(IDictionary<string, T>? m, string k, Vector3 defaultValue = default)
        => m == null ? defaultValue : ObjectConvert.toVector3(objectValue(m, k), defaultValue);

    public static Vector4 vector4Value<T>(IDictionary<string, T>? m, string k, Vector4 defaultValue = default)
        => m == null ? defaultValue : ObjectConvert.toVector4(objectValue(m, k), defaultValue);

    public static RectangleF rectValue<T>(IDictionary<string, T>? m, string k, RectangleF defaultValue = default)
        => m == null ? defaultValue : ObjectConvert.toRect(objectValue(m, k), defaultValue);

    /// <summary>
    /// Hands out the stored map itself, so edits to the result reach the tree. A value that is no
    /// IDictionary of string to object, a Dictionary&lt;string, int&gt; for example, gives null and
    /// not defaultValue.
    /// </summary>
    public static IDictionary<string, object?>? dictionaryValue<T>(IDictionary<string, T>? m, string k, IDictionary<string, object?>? defaultValue = null)
        => m == null ? defaultValue : ObjectConvert.toDictionary(objectValue(m, k), defaultValue);

    /// <summary>
    /// Hands out the stored list itself, not a copy. A List&lt;int&gt; is no IList&lt;object?&gt;
    /// and gives null here, while intListValue accepts it.
    /// </summary>
    public static IList<object?>? listValue<T>(IDictionary<string, T>? m, string k, IList<object?>? defaultValue = null)
        => m == null ? defaultValue : ObjectConvert.toList(objectValue(m, k), defaultValue);

    /// <summary>
    /// Answers the flag's value, not whether the key exists: a missing key, a stored null and a
    /// stored false all give false.
    /// </summary>
    public static bool tryGetBoolValue<T>(IDictionary<string, T>? m, string k)
        => m != null && m.TryGetValue(k, out T? value) && ObjectConvert.toBool(value, false);

    /// <summary>The first two elements of a stored list as a vector, a missing element giving 0.</summary>
    public static Vector2 vector2ListValue<T>(IDictionary<string, T>? m, string k, Vector2 defaultValue = default)
        => objectValue(m, k) is IList<object?> list ? new Vector2(ListConvert.floatValue(list, 0), ListConvert.floatValue(list, 1)) : defaultValue;

    /// <summary>
    /// Answers a new list, empty when the value is missing or no list, so callers need no null
    /// check; a null element becomes 0.
    /// </summary>
    public static List<int> intListValue<T>(IDictionary<string, T>? m, string k) => ConvertList(m, k, static v => ObjectConvert.toInt(v, 0));

    public static List<float> floatListValue<T>(IDictionary<string, T>? m, string k) => ConvertList(m, k, static v => ObjectConvert.toFloat(v, 0));

    public static List<double> doubleListValue<T>(IDictionary<string, T>? m, string k) => ConvertList(m, k, static v => ObjectConvert.toDouble(v, 0));

    /// <summary>
    /// Unlike in the numeric list readers, a null element stays null, so positions still match the
    /// stored list.
    /// </summary>
    public static List<string?> stringListValue<T>(IDictionary<string, T>? m, string k) => ConvertList(m, k, static v => ObjectConvert.toString(v, null));

    /// <summary>
    /// Rows may differ in length: [[1, 2], [3]] gives rows of two and one elements. A null inside a
    /// row becomes 0, but a null in place of a row throws.
    /// </summary>
    public static List<List<int>> intListListValue<T>(IDictionary<string, T>? m, string k) => ConvertListList(m, k, static v => ObjectConvert.toInt(v, 0));

    public static List<List<float>> floatListListValue<T>(IDictionary<string, T>? m, string k) => ConvertListList(m, k, static v => ObjectConvert.toFloat(v, 0));

    public static List<List<double>> doubleListListValue<T>(IDictionary<string, T>? m, string k) => ConvertListList(m, k, static v => ObjectConvert.toDouble(v, 0));

    public static List<List<string?>> stringListListValue<T>(IDictionary<string, T>? m, string k) => ConvertListList(m, k, static v => ObjectConvert.toString(v, null));

    /// <summary>A new map with integer keys; when two key texts give the same integer the later entry wins.</summary>
    public static Dictionary<int, int> intDictValue<T>(IDictionary<string, T>? m, string k) => ConvertMap(m, k, static v => ObjectConvert.toInt(v, 0));

    /// <summary>
    /// The keys are converted as in intDictValue, so {"7": 2.5} gives 7 mapped to 2.5f.
    /// </summary>
    public static Dictionary<int, float> intFloatDictValue<T>(IDictionary<string, T>? m, string k) => ConvertMap(m, k, static v => ObjectConvert.toFloat(v, 0));

    /// <summary>The null-safe key test.</summary>
    public static bool containsKey<TKey, TValue>(IDictionary<TKey, TValue>? m, TKey k) => m != null && m.ContainsKey(k);

    public static bool isEmpty<TKey, TValue>(IDictionary<TKey, TValue>? m) => m == null || m.Count == 0;

    /// <summary>
    /// A shallow copy: values that are references stay shared with the source. The new map uses the
    /// default key comparer, whatever the source used, and a null map throws.
    /// </summary>
    public static Dictionary<TKey, TValue> copy<TKey, TValue>(IDictionary<TKey, TValue> m) where TKey : notnull => new(m);

    /// <summary>
    /// A snapshot, so the map can be changed while the array is walked.
    /// </summary>
    public static TKey[] getKeys<TKey, TValue>(IDictionary<TKey, TValue> m) => m.Keys.ToArray();

    public static TValue[] getValues<TKey, TValue>(IDictionary<TKey, TValue> m) => m.Values.ToArray();

    public static List<TKey> getKeysList<TKey, TValue>(IDictionary<TKey, TValue> m) => m.Keys.ToList();

    public static List<TValue> getValuesList<TKey, TValue>(IDictionary<TKey, TValue> m) => m.Values.ToList();

    /// <summary>Writes every entry of <paramref name="entries"/> into <paramref name="m"/>, replacing existing values.</summary>
    public static void addEntriesFromDictionary<TKey, TValue>(IDictionary<TKey, TValue>? m, IDictionary<TKey, TValue>? entries)
    {
        // Merging a map into itself would change nothing and would write to the collection being
        // enumerated.
        if (m == null || entries == null || ReferenceEquals(m, entries)) return;
        foreach (KeyValuePair<TKey, TValue> entry in entries) m[entry.Key] = entry.Value;
    }

    /// <summary>Removes from <paramref name="m"/> every key the filter holds and answers m itself.</summary>
    public static IDictionary<TKey, TValue>? filterBy<TKey, TValue>(IDictionary<TKey, TValue>? m, ICollection<TKey>? filter)
    {
        if (m == null || filter == null) return m;
        // A key that the map does not hold is skipped, since Remove then just answers false.
        foreach (TKey key in filter) m.Remove(key);
        return m;
    }

    private static List<TOut> ConvertList<T, TOut>(IDictionary<string, T>? m, string k, Func<object?, TOut> convert)
    {
        var result = new List<TOut>();
        // The test is for the non-generic IList, so arrays and lists of value types pass as well
        // as List<object?>; their elements arrive boxed.
        if (objectValue(m, k) is IList list)
            foreach (object? item in list) result.Add(convert(item));
        return result;
    }

    /// <summary>
    /// Lenient on the outside, strict within: a value that is no list gives an empty result, but an
    /// element that is no list throws. [[1], 5] therefore fails as a whole instead of losing a row.
    /// </summary>
    private static List<List<TOut>> ConvertListList<T, TOut>(IDictionary<string, T>? m, string k, Func<object?, TOut> convert)
    {
        var result = new List<List<TOut>>();
        if (objectValue(m, k) is not IList outer) return result;
        foreach (object? item in outer)
        {
            if (item is not IList inner) throw new InvalidCastException($"An element of '{k}' is not a list.");
            var row = new List<TOut>(inner.Count);
            foreach (object? value in inner) row.Add(convert(value));
            result.Add(row);
        }

        return result;
    }

    /// <summary>
    /// Builds a new map from a text-keyed one; a value of another kind gives an empty map. A key
    /// text that is no integer, such as "abc", makes toInt throw, so no partial result is returned.
    /// </summary>
    private static Dictionary<int, TOut> ConvertMap<T, TOut>(IDictionary<string, T>? m, string k, Func<object?, TOut> convert)
    {
        var result = new Dictionary<int, TOut>();
        object? value = objectValue(m, k);
        if (!ObjectConvert.IsTextKeyedMap(value)) return result;
        // Enumerating through IDictionary is what yields DictionaryEntry items; through the
        // generic interface they would be KeyValuePair and the loop's cast would fail.
        foreach (DictionaryEntry entry in (IDictionary)value!)
            result[ObjectConvert.toInt(entry.Key, 0)] = convert(entry.Value);
        return result;
    }
}
