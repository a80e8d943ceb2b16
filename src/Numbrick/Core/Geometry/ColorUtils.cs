using System.Globalization;
using System.Numerics;

namespace Numbrick.Core;

/// <summary>
/// Colours as float channels from 0 to 1 in a <see cref="Vector4"/> (X red, Y green, Z blue, W alpha), and their
/// 32-bit AARRGGBB numbers and texts.
/// </summary>
public static class ColorUtils
{
    public static readonly Vector4 defaultColor = Vector4.One;

    /// <summary>A hexadecimal AARRGGBB text: alpha is the top byte, so six digits give alpha 0.</summary>
    /// <exception cref="FormatException">The text is no hexadecimal number.</exception>
    public static Vector4 FromString(string color)
        => FromInt(uint.Parse(color, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture));

    public static Vector4 FromInt(uint color)
        => new((color >> 16 & 0xFF) / 255f, (color >> 8 & 0xFF) / 255f, (color & 0xFF) / 255f, (color >> 24 & 0xFF) / 255f);

    /// <summary>AARRGGBB with every channel × 255 truncated (0.5 gives 127).</summary>
    public static int ToInt(Vector4 color)
        => (int)(color.W * 255) << 24
            | ((int)(color.X * 255) << 16 & 0xFFFFFF)
            | ((int)(color.Y * 255) << 8 & 0xFFFF)
            | ((int)(color.Z * 255) & 0xFF);

    public static string ToString(Vector4 color) => ToInt(color).ToString("X8", CultureInfo.InvariantCulture);

    /// <summary>An HTML colour text ("#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA"); transparent black when it is none.</summary>
    public static Vector4 TryParseHtmlString(string? colorStr)
    {
        if (colorStr == null || colorStr.Length < 2 || colorStr[0] != '#') return Vector4.Zero;
        ReadOnlySpan<char> digits = colorStr.AsSpan(1);
        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint value)) return Vector4.Zero;
        return digits.Length switch
        {
            3 => new Vector4((value >> 8 & 0xF) / 15f, (value >> 4 & 0xF) / 15f, (value & 0xF) / 15f, 1f),
            4 => new Vector4((value >> 12 & 0xF) / 15f, (value >> 8 & 0xF) / 15f, (value >> 4 & 0xF) / 15f, (value & 0xF) / 15f),
            6 => new Vector4((value >> 16 & 0xFF) / 255f, (value >> 8 & 0xFF) / 255f, (value & 0xFF) / 255f, 1f),
            8 => new Vector4((value >> 24 & 0xFF) / 255f, (value >> 16 & 0xFF) / 255f, (value >> 8 & 0xFF) / 255f, (value & 0xFF) / 255f),
            _ => Vector4.Zero,
        };
    }

    public static Vector4 RGBA(int r, int g, int b, int a) => new(r / 255f, g / 255f, b / 255f, a / 255f);
}
