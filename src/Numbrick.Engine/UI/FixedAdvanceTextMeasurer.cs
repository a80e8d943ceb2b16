using System.Numerics;
using Numbrick.Engine.Rendering;

namespace Numbrick.Engine.UI;

/// <summary>
/// Text metrics without fonts: every character advances half the font size and a line is 1.2 sizes high. Used
/// headless (tests, a scene without a host), so layouts are predictable.
/// </summary>
public sealed class FixedAdvanceTextMeasurer : ITextMeasurer
{
    public const float AdvancePerSize = 0.5f;
    public const float LineHeightPerSize = 1.2f;

    public static readonly FixedAdvanceTextMeasurer Instance = new();

    public Vector2 MeasureText(FontId font, float size, string text)
    {
        if (string.IsNullOrEmpty(text)) return Vector2.Zero;
        int lines = 1, column = 0, widest = 0;
        foreach (char c in text)
        {
            if (c == '\n')
            {
                lines++;
                column = 0;
                continue;
            }
            column++;
            widest = Math.Max(widest, column);
        }
        return new Vector2(widest * size * AdvancePerSize, lines * GetLineHeight(font, size));
    }

    public float GetLineHeight(FontId font, float size) => size * LineHeightPerSize;
}
