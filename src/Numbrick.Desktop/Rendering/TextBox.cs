using FontStashSharp;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Numbrick.Desktop.Rendering;

/// <summary>
/// The box a text is aligned by: its measured width and whole line heights. Using line heights rather than the
/// ink's height keeps "Right" and "Left" on one baseline when both are middle-aligned at the same point.
/// </summary>
internal static class TextBox
{
    /// <param name="lineSpacing">Extra pixels between two lines.</param>
    public static XnaVector2 Measure(SpriteFontBase font, string text, FontSystemEffect effect = FontSystemEffect.None, int effectAmount = 0, float lineSpacing = 0f)
    {
        var width = font.MeasureString(text, null, 0f, lineSpacing, effect, effectAmount).X;
        var lines = CountLines(text);
        return new XnaVector2(width, lines * font.LineHeight + (lines - 1) * lineSpacing + 2 * effectAmount);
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
