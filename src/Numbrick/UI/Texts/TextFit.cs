using System.Text;
using Numbrick.Engine.Rendering;

namespace Numbrick.UI;

/// <summary>
/// Fits a text into a box: lines wrap at spaces (or between any two characters where a word, or a run of CJK
/// text with no spaces, is wider than the box), and the size shrinks step by step while the lines are too many
/// for the box's height. Runs when a text is set, never per frame.
/// </summary>
public static class TextFit
{
    private const float ShrinkStep = 0.9f;

    /// <summary>The wrapped text and the size it fits at (never below <paramref name="minSize"/>).</summary>
    public static (string Text, float Size) Fit(ITextMeasurer measurer, FontId font, float size, float minSize, string text, float maxWidth, float maxHeight)
    {
        ArgumentNullException.ThrowIfNull(measurer);
        string wrapped = Wrap(measurer, font, size, text ?? "", maxWidth);
        while (size > minSize && measurer.MeasureText(font, size, wrapped).Y > maxHeight)
        {
            size = Math.Max(minSize, size * ShrinkStep);
            wrapped = Wrap(measurer, font, size, text ?? "", maxWidth);
        }
        return (wrapped, size);
    }

    /// <summary>Breaks <paramref name="text"/> into lines no wider than <paramref name="maxWidth"/>; its own line breaks stay.</summary>
    public static string Wrap(ITextMeasurer measurer, FontId font, float size, string text, float maxWidth)
    {
        var result = new StringBuilder(text.Length + 8);
        var line = new StringBuilder();
        string[] paragraphs = text.Split('\n');
        for (int p = 0; p < paragraphs.Length; p++)
        {
            if (p > 0) result.Append('\n');
            line.Clear();
            bool firstLine = true;
            foreach (string word in paragraphs[p].Split(' '))
            {
                string candidate = line.Length == 0 ? word : line + " " + word;
                if (Width(measurer, font, size, candidate) <= maxWidth)
                {
                    line.Clear().Append(candidate);
                    continue;
                }
                if (line.Length > 0)
                {
                    Flush(result, line, ref firstLine);
                }
                // A word too wide on its own line breaks between characters.
                foreach (char c in word)
                {
                    if (line.Length > 0 && Width(measurer, font, size, line.ToString() + c) > maxWidth) Flush(result, line, ref firstLine);
                    line.Append(c);
                }
            }
            if (line.Length > 0 || firstLine) Flush(result, line, ref firstLine);
        }
        return result.ToString();
    }

    private static float Width(ITextMeasurer measurer, FontId font, float size, string text) => measurer.MeasureText(font, size, text).X;

    private static void Flush(StringBuilder result, StringBuilder line, ref bool firstLine)
    {
        if (!firstLine) result.Append('\n');
        result.Append(line);
        line.Clear();
        firstLine = false;
    }
}
