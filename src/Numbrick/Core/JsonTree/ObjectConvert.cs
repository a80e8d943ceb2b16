using System.Collections;
using System.Drawing;
using System.Globalization;
using System.Numerics;

namespace Numbrick.Core;

/// <summary>
/// Typed reads of one loose value, as a JSON tree or the platform bridge hands it over: absent (null), a
/// scalar, a vector, a rectangle, a list (<see cref="IList{T}"/>) or a text-keyed map
/// (<see cref="IDictionary{TKey,TValue}"/>). An absent value gives the default; a value of the wrong kind, an
/// unparsable text or a number out of range is an error to the caller. Texts are read and written with the
/// invariant culture, so exchanged values mean the same on every device. Floating values convert to integers
/// by rounding halves to even (2.5 gives 2).
/// </summary>
public static partial class ObjectConvert
{
    private static readonly CultureInfo s_Invariant = CultureInfo.InvariantCulture;

    public static int toInt(object? v, int defaultValue = 0) => v == null ? defaultValue : Convert.ToInt32(v, s_Invariant);

    public static long toLong(object? v, long defaultValue = 0) => v == null ? defaultValue : Convert.ToInt64(v, s_Invariant);

    public static double toDouble(object? v, double defaultValue = 0) => v == null ? defaultValue : Convert.ToDouble(v, s_Invariant);

    public static float toFloat(object? v, float defaultValue = 0) => v == null ? defaultValue : (float)Convert.ToDouble(v, s_Invariant);

    /// <summary>Numbers are true when not zero; texts "True" or "False" in any letter case.</summary>
    public static bool toBool(object? v, bool defaultValue = false) => v == null ? defaultValue : Convert.ToBoolean(v, s_Invariant);

    /// <summary>The value's standard text (booleans as True and False); containers give a text that describes them.</summary>
    public static string? toString(object? v, string? defaultValue = null) => v == null ? defaultValue : Convert.ToString(v, s_Invariant);

    public static string? toString(IConvertible? v, string? defaultValue = null) => v == null ? defaultValue : v.ToString(s_Invariant);

    public static Vector2 toVector2(object? v, Vector2 defaultValue = default) => v == null ? defaultValue : (Vector2)v;

    public static Vector3 toVector3(object? v, Vector3 defaultValue = default) => v == null ? defaultValue : (Vector3)v;

    public static Vector4 toVector4(object? v, Vector4 defaultValue = default) => v == null ? defaultValue : (Vector4)v;

    public static RectangleF toRect(object? v, RectangleF defaultValue = default) => v == null ? defaultValue : (RectangleF)v;

    /// <summary>That map itself; absent (not the default) for a value of another kind.</summary>
    public static IDictionary<string, T>? toDictionary<T>(object? v, IDictionary<string, T>? defaultValue = null)
        => v == null ? defaultValue : v as IDictionary<string, T>;

    public static IDictionary<string, object?>? toDictionary(object? v, IDictionary<string, object?>? defaultValue = null)
        => toDictionary<object?>(v, defaultValue);

    /// <summary>That list itself; absent (not the default) for a value of another kind.</summary>
    public static IList<T>? toList<T>(object? v, IList<T>? defaultValue = null) => v == null ? defaultValue : v as IList<T>;

    public static IList<object?>? toList(object? v, IList<object?>? defaultValue = null) => toList<object?>(v, defaultValue);

    /// <summary>That list, or a new list holding the value alone.</summary>
    public static IList<object?>? toObjectList(object? v, IList<object?>? defaultValue = null)
        => v == null ? defaultValue : v as IList<object?> ?? new List<object?> { v };

    public static bool isNull(object? v) => v == null || v.Equals(null);

    public static void Swap<T>(ref T a, ref T b) => (a, b) = (b, a);

    /// <summary>
    /// Merges <paramref name="b"/> into <paramref name="a"/>: maps key by key and lists index by index,
    /// recursively and in place (absent elements of a list in b leave a's alone); any other a becomes b.
    /// </summary>
    public static void replaceValue(ref object? a, object? b)
    {
        if (a is IDictionary<string, object?> map)
        {
            if (b is not IDictionary<string, object?> other) return;
            foreach (KeyValuePair<string, object?> entry in other)
            {
                if (map.TryGetValue(entry.Key, out object? existing))
                {
                    replaceValue(ref existing, entry.Value);
                    map[entry.Key] = existing;
                }
                else
                {
                    map[entry.Key] = entry.Value;
                }
            }

            return;
        }

        if (a is IList<object?> list)
        {
            if (b is not IList<object?> other) return;
            int count = Math.Max(list.Count, other.Count);
            for (int i = 0; i < count; i++)
            {
                if (i >= other.Count || other[i] == null) continue;
                if (i < list.Count)
                {
                    object? existing = list[i];
                    if (existing == null) list[i] = other[i];
                    else
                    {
                        replaceValue(ref existing, other[i]);
                        list[i] = existing;
                    }
                }
                else
                {
                    list.Add(other[i]);
                }
            }

            return;
        }

        a = b;
    }

    internal static bool IsTextKeyedMap(object? v) => v is IDictionary && v.GetType().IsGenericType
        && v.GetType().GetGenericArguments()[0] == typeof(string);
}
