using System.Numerics;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;

namespace Numbrick.Engine.UI;

/// <summary>
/// Where each character of a text lands. Lines break at line breaks and, when wrapping, at the last space that keeps
/// a line within the width (that space becomes the break; a word wider than a line stays whole). The block is
/// aligned in its rect as the host draws texts: as a whole, with its lines starting at its left edge. Each
/// character gets a box from the font's measured advances, as high as its line, in the rect's local space (y up);
/// a line break's box is empty, at the end of its line. Built when the text or its settings change, not per frame.
/// </summary>
public sealed class TextLayout
{
    private readonly List<Rect> m_Boxes = new();
    private readonly List<int> m_LineStarts = new();
    private char[] m_Chars = [];

    /// <summary>The text with its wrap breaks put in; as long as the text, so indices match.</summary>
    public string Shown { get; private set; } = "";

    public int LineCount => m_LineStarts.Count;

    /// <summary>Counts the builds, so a user of the boxes can tell that they moved.</summary>
    public int Version { get; private set; }

    /// <summary>Box of character i of the text.</summary>
    public IReadOnlyList<Rect> GlyphBoxes => m_Boxes;

    /// <param name="lineSpacing">Distance between baselines as a multiple of the font's line height.</param>
    /// <param name="wrap">Break lines that would pass the rect's width.</param>
    public void Build(ITextMeasurer measurer, FontId font, float size, float lineSpacing, TextAlignment alignment, Rect rect, string text, bool wrap)
    {
        ArgumentNullException.ThrowIfNull(measurer);
        text ??= "";
        Version++;
        m_Boxes.Clear();
        m_LineStarts.Clear();
        if (m_Chars.Length < text.Length) m_Chars = new char[text.Length];
        text.CopyTo(0, m_Chars, 0, text.Length);
        Shown = wrap && BreakLines(measurer, font, size, text, rect.Width) ? new string(m_Chars, 0, text.Length) : text;
        if (text.Length == 0) return;
        CountLines();
        Place(measurer, font, size, lineSpacing, alignment, rect);
    }

    /// <summary>Turns the spaces where lines wrap into line breaks in the copy of the text; false when none wraps.</summary>
    private bool BreakLines(ITextMeasurer measurer, FontId font, float size, string text, float width)
    {
        bool broke = false;
        int lineStart = 0, lastSpace = -1;
        for (int i = 0; i <= text.Length; i++)
        {
            bool end = i == text.Length || text[i] == '\n';
            if (!end && text[i] != ' ') continue;
            // A word ends at i: when it no longer fits, the line breaks at the space before it.
            if (lastSpace >= lineStart && measurer.MeasureText(font, size, text[lineStart..i]).X > width)
            {
                m_Chars[lastSpace] = '\n';
                lineStart = lastSpace + 1;
                broke = true;
            }
            if (end)
            {
                lineStart = i + 1;
                lastSpace = -1;
            }
            else
            {
                lastSpace = i;
            }
        }
        return broke;
    }

    private void CountLines()
    {
        m_LineStarts.Add(0);
        string shown = Shown;
        for (int i = 0; i < shown.Length; i++)
            if (shown[i] == '\n') m_LineStarts.Add(i + 1);
    }

    private void Place(ITextMeasurer measurer, FontId font, float size, float lineSpacing, TextAlignment alignment, Rect rect)
    {
        string shown = Shown;
        float lineHeight = measurer.GetLineHeight(font, size);
        float pitch = lineHeight * lineSpacing;
        Vector2 block = measurer.MeasureText(font, size, shown);
        float height = LineCount * lineHeight + (LineCount - 1) * (pitch - lineHeight);
        Vector2 anchor = Text.AnchorPoint(rect, alignment);
        int column = (int)alignment % 3, row = (int)alignment / 3;
        float left = anchor.X - block.X * (column * 0.5f);
        float top = anchor.Y + height * (row * 0.5f);
        for (int line = 0; line < LineCount; line++)
        {
            int start = m_LineStarts[line];
            int stop = line + 1 < LineCount ? m_LineStarts[line + 1] - 1 : shown.Length;
            float lineTop = top - line * pitch;
            float x = left;
            for (int i = start; i < stop; i++)
            {
                float next = left + measurer.MeasureText(font, size, shown[start..(i + 1)]).X;
                m_Boxes.Add(new Rect(x, lineTop - lineHeight, next - x, lineHeight));
                x = next;
            }
            if (stop < shown.Length) m_Boxes.Add(new Rect(x, lineTop - lineHeight, 0f, lineHeight));
        }
    }
}
