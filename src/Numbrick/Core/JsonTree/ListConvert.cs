using System.Drawing;
using System.Numerics;

namespace Numbrick.Core;

/// <summary>
/// Typed reads of a list element. An absent list or an index past the end give the fixed default of the
/// reader; the conversions are those of <see cref="ObjectConvert"/>.
/// </summary>
public static class ListConvert
{
    public static T? objectValue<T>(IList<T>? l, int i) => l != null && i < l.Count ? l[i] : default;

    public static int intValue<T>(IList<T>? l, int i) => ObjectConvert.toInt(objectValue(l, i), 0);

    public static float floatValue<T>(IList<T>? l, int i) => ObjectConvert.toFloat(objectValue(l, i), 0);

    public static bool boolValue<T>(IList<T>? l, int i) => ObjectConvert.toBool(objectValue(l, i), false);

    public static string? stringValue<T>(IList<T>? l, int i) => ObjectConvert.toString(objectValue(l, i), null);

    public static Vector2 vector2Value<T>(IList<T>? l, int i) => ObjectConvert.toVector2(objectValue(l, i));

    public static Vector3 vector3Value<T>(IList<T>? l, int i) => ObjectConvert.toVector3(objectValue(l, i));

    public static Vector4 vector4Value<T>(IList<T>? l, int i) => ObjectConvert.toVector4(objectValue(l, i));

    public static RectangleF rectValue<T>(IList<T>? l, int i) => ObjectConvert.toRect(objectValue(l, i));

    public static IDictionary<string, object?>? dictionaryValue<T>(IList<T>? l, int i) => ObjectConvert.toDictionary(objectValue(l, i));

    public static IList<object?>? listValue<T>(IList<T>? l, int i) => ObjectConvert.toList(objectValue(l, i));

    public static List<T>? copy<T>(IList<T>? l) => l == null ? null : new List<T>(l);

    public static bool isEmpty<T>(IList<T>? l) => l == null || l.Count == 0;

    /// <summary>The index of the first element whose integer value is n (an absent element counts as 0), or -1.</summary>
    public static int indexOfInt<T>(IList<T>? l, int n)
    {
        if (l == null) return -1;
        for (int i = 0; i < l.Count; i++)
            if (ObjectConvert.toInt(l[i], 0) == n) return i;
        return -1;
    }

    /// <summary>
    /// Merges two lists of maps index by index into a new list; maps of <paramref name="a"/> take the entries
    /// of b's maps in place. Indexes where neither holds a map are dropped.
    /// </summary>
    public static IList<object?>? addList(IList<object?>? a, IList<object?>? b)
    {
        if (a == null || a.Count == 0) return b;
        if (b == null || ReferenceEquals(a, b) || b.Count == 0) return a;

        int count = Math.Max(a.Count, b.Count);
        var merged = new List<object?>(count);
        for (int i = 0; i < count; i++)
        {
            IDictionary<string, object?>? x = dictionaryValue(a, i);
            IDictionary<string, object?>? y = dictionaryValue(b, i);
            if (x != null)
            {
                DictionaryConvert.addEntriesFromDictionary(x, y);
                merged.Add(x);
            }
            else if (y != null)
            {
                merged.Add(y);
            }
        }

        return merged;
    }
}
