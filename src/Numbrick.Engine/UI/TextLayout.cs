using System.Numerics;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;

namespace Numbrick.Engine.UI;

/// <summary>
/// Where each character of a text lands. Lines break at line breaks and, when wrapping, at the last space that keeps
/// a line within the width (that space becomes the break; a word wider than a line stays whole). With best fit the
/// size shrinks, a whole design pixel at a time, until the block fits the rect. The block is aligned in its rect, and
/// each line in the block by the alignment's column (a centred text's lines are each centred). Each character gets
/// a box from the font's measured advances, as high as its line, in the rect's local space (y up); a line break's box
/// is empty, at the end of its line. Built when the text or its settings change, not per frame; the boxes are placed
/// on first use.
/// </summary>
public sealed class TextLayout
{
    // Each step takes off the share the block is too large, so a few do; the cap only stops a measurer that never agrees.
    private const int MaxFitSteps = 64;

    private readonly List<Rect> m_Boxes = new();
    private readonly List<int> m_LineStarts = new();
    private readonly List<string> m_Lines = new();
    private char[] m_Chars = [];
    private ITextMeasurer m_Measurer = FixedAdvanceTextMeasurer.Instance;
    private FontId m_Font;
    private float m_LineSpacing = 1f;
    private TextAlignment m_Alignment;
    private Rect m_Rect;
    private float m_Inset;
    private bool m_Placed = true;

    /// <summary>The text with its wrap breaks put in; as long as the text, so indices match.</summary>
    public string Shown { get; private set; } = "";

    /// <summary>The size the text is laid out and drawn at: the asked size, or less where best fit shrank it.</summary>
    public float FontSize { get; private set; }

    public int LineCount => m_LineStarts.Count;

    /// <summary>The lines of <see cref="Shown"/>, without their breaks.</summary>
    public IReadOnlyList<string> Lines => m_Lines;

    /// <summary>The height of a line at <see cref="FontSize"/>.</summary>
    public float LineHeight => m_Measurer.GetLineHeight(m_Font, FontSize);

    /// <summary>Where the first line's letters start, in the rect's space (y up).</summary>
    public float Top { get; private set; }

    // The rect less the outline round the letters.
    private Rect LetterRect => new(m_Rect.XMin + m_Inset, m_Rect.YMin + m_Inset, m_Rect.Width - (2f * m_Inset), m_Rect.Height - (2f * m_Inset));

    /// <summary>Counts the builds, so a user of the boxes can tell that they moved.</summary>
    public int Version { get; private set; }

    /// <summary>Box of character i of the text.</summary>
    public IReadOnlyList<Rect> GlyphBoxes
    {
        get
        {
            if (!m_Placed) Place();
            return m_Boxes;
        }
    }

    /// <param name="lineSpacing">Distance between baselines as a multiple of the font's line height.</param>
    /// <param name="wrap">Break lines that would pass the rect's width.</param>
    public void Build(ITextMeasurer measurer, FontId font, float size, float lineSpacing, TextAlignment alignment, Rect rect, string text, bool wrap)
        => Build(measurer, font, size, lineSpacing, alignment, rect, text, wrap, bestFit: false, inset: 0f);

    /// <param name="bestFit">Shrink the size until the block fits the rect less <paramref name="inset"/> on every side.</param>
    /// <param name="inset">An outline's width: the host draws it round the letters inside the aligned box, so the letters are aligned in the rect less it.</param>
    public void Build(ITextMeasurer measurer, FontId font, float size, float lineSpacing, TextAlignment alignment, Rect rect, string text, bool wrap, bool bestFit, float inset)
    {
        ArgumentNullException.ThrowIfNull(measurer);
        text ??= "";
        Version++;
        m_Measurer = measurer;
        m_Font = font;
        m_LineSpacing = lineSpacing;
        m_Alignment = alignment;
        m_Rect = rect;
        m_Inset = inset;
        m_Boxes.Clear();
        m_Placed = false;
        if (m_Chars.Length < text.Length) m_Chars = new char[text.Length];
        FontSize = size;
        Lay(text, size, wrap);
        float width = rect.Width - (2f * inset), height = rect.Height - (2f * inset);
        if (bestFit && text.Length > 0 && width > 0f && height > 0f) Shrink(text, wrap, width, height);
        int row = (int)alignment / 3;
        Top = Text.AnchorPoint(LetterRect, alignment).Y + (BlockSize.Y * (row * 0.5f));
    }

    /// <summary>The width and height of the laid-out block at the current size.</summary>
    public Vector2 BlockSize
    {
        get
        {
            if (Shown.Length == 0) return Vector2.Zero;
            float lineHeight = m_Measurer.GetLineHeight(m_Font, FontSize);
            float height = (LineCount * lineHeight) + ((LineCount - 1) * lineHeight * (m_LineSpacing - 1f));
            return new Vector2(m_Measurer.MeasureText(m_Font, FontSize, Shown).X, height);
        }
    }

    private void Lay(string text, float size, bool wrap)
    {
        text.CopyTo(0, m_Chars, 0, text.Length);
        Shown = wrap && BreakLines(m_Measurer, m_Font, size, text, m_Rect.Width - (2f * m_Inset)) ? new string(m_Chars, 0, text.Length) : text;
        m_LineStarts.Clear();
        m_Lines.Clear();
        if (text.Length > 0) CountLines();
    }

    // Steps down by the share the block is too large (its square root when only wrapped lines are too many, as
    // both the lines and their count shrink), at least a pixel a step, to whole pixels so a host that caches a
    // font per size keeps few of them.
    private void Shrink(string text, bool wrap, float width, float height)
    {
        float size = FontSize;
        for (int step = 0; step < MaxFitSteps && size > 1f; step++)
        {
            Vector2 need = BlockSize;
            float over = MathF.Max(need.X / width, need.Y / height);
            if (over <= 1f) return;
            float share = wrap && need.X <= width ? MathF.Sqrt(1f / over) : 1f / over;
            size = MathF.Max(1f, MathF.Floor(MathF.Min(size * share, size - 1f)));
            FontSize = size;
            Lay(text, size, wrap);
        }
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
        if (m_LineStarts.Count == 1)
        {
            m_Lines.Add(shown);
            return;
        }
        for (int line = 0; line < m_LineStarts.Count; line++)
            m_Lines.Add(shown[m_LineStarts[line]..LineEnd(line)]);
    }

    private int LineEnd(int line) => line + 1 < m_LineStarts.Count ? m_LineStarts[line + 1] - 1 : Shown.Length;

    private void Place()
    {
        m_Placed = true;
        m_Boxes.Clear();
        if (Shown.Length == 0) return;
        ITextMeasurer measurer = m_Measurer;
        FontId font = m_Font;
        float size = FontSize, lineSpacing = m_LineSpacing;
        TextAlignment alignment = m_Alignment;
        string shown = Shown;
        float lineHeight = measurer.GetLineHeight(font, size);
        float pitch = lineHeight * lineSpacing;
        Vector2 anchor = Text.AnchorPoint(LetterRect, alignment);
        int column = (int)alignment % 3;
        float top = Top;
        for (int line = 0; line < LineCount; line++)
        {
            int start = m_LineStarts[line];
            int stop = LineEnd(line);
            float left = anchor.X - (measurer.MeasureText(font, size, m_Lines[line]).X * (column * 0.5f));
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
