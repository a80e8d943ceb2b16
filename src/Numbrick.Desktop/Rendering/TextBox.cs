using FontStashSharp;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Numbrick.Desktop.Rendering;

/// <summary>
/// The box a text is aligned by: its measured width and whole line heights. Using line heights rather than the
/// ink's height keeps "Right" and "Left" on one baseline when both are middle-aligned at the same point.
/// </summary>
internal static class TextBox
{
    public static XnaVector2 Measure(SpriteFontBase font, string text, FontSystemEffect effect = FontSystemEffect.None, int effectAmount = 0)
    {
        var width = font.MeasureString(text, null, 0f, 0f, effect, effectAmount).X;
        return new XnaVector2(width, CountLines(text) * font.LineHeight + 2 * effectAmount);
    }

    private static int CountLines(string text)
    {
        var lines = 1;
        foreach (var c in text)
        {
            if (c == '\n') lines++;
        }
        return lines;
    }
}
