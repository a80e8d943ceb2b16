using System.Globalization;
using System.Numerics;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;

namespace Numbrick.Data.DataTables;

/// <summary>
/// Cell values of several numbers separated by ","; the numbers are read in the invariant culture. No table column
/// uses them yet.
/// </summary>
public static partial class DataTableExtension
{
    /// <exception cref="FormatException">The text does not hold the right count of numbers.</exception>
    public static Vector2 ParseVector2(string value)
    {
        Span<float> n = stackalloc float[2];
        Floats(value, n);
        return new Vector2(n[0], n[1]);
    }

    public static Vector3 ParseVector3(string value)
    {
        Span<float> n = stackalloc float[3];
        Floats(value, n);
        return new Vector3(n[0], n[1], n[2]);
    }

    public static Vector4 ParseVector4(string value)
    {
        Span<float> n = stackalloc float[4];
        Floats(value, n);
        return new Vector4(n[0], n[1], n[2], n[3]);
    }

    public static Quaternion ParseQuaternion(string value)
    {
        Span<float> n = stackalloc float[4];
        Floats(value, n);
        return new Quaternion(n[0], n[1], n[2], n[3]);
    }

    /// <summary>x, y, width, height.</summary>
    public static Rect ParseRect(string value)
    {
        Span<float> n = stackalloc float[4];
        Floats(value, n);
        return new Rect(n[0], n[1], n[2], n[3]);
    }

    /// <summary>r, g, b, a from 0 to 1.</summary>
    public static Vector4 ParseColor(string value) => ParseVector4(value);

    /// <summary>r, g, b, a from 0 to 255.</summary>
    public static Color ParseColor32(string value)
    {
        string[] parts = Split(value, 4);
        return new Color(Byte(parts[0]), Byte(parts[1]), Byte(parts[2]), Byte(parts[3]));
    }

    private static void Floats(string value, Span<float> numbers)
    {
        string[] parts = Split(value, numbers.Length);
        for (int i = 0; i < numbers.Length; i++) numbers[i] = float.Parse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture);
    }

    private static byte Byte(string part) => byte.Parse(part, NumberStyles.Integer, CultureInfo.InvariantCulture);

    private static string[] Split(string value, int count)
    {
        ArgumentNullException.ThrowIfNull(value);
        string[] parts = value.Split(',');
        if (parts.Length != count) throw new FormatException($"'{value}' does not hold {count} numbers separated by ','.");
        return parts;
    }
}
