using System.Numerics;

namespace Numbrick.Engine.Rendering;

/// <summary>
/// Text metrics from the fonts the host draws with, in design pixels, so layout matches what appears on screen.
/// Called from the frame loop.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>
    /// The box of <paramref name="text"/> at <paramref name="size"/>: the widest line, and the line count times the
    /// line height (the box texts are aligned by).
    /// </summary>
    Vector2 MeasureText(FontId font, float size, string text);

    /// <summary>The distance between two baselines at <paramref name="size"/>.</summary>
    float GetLineHeight(FontId font, float size);
}
