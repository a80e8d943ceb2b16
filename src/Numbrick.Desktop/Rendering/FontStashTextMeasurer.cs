using System.Numerics;
using Numbrick.Engine.Rendering;

namespace Numbrick.Desktop.Rendering;

/// <summary>Measures with the same fonts the renderer draws with, at the design size.</summary>
internal sealed class FontStashTextMeasurer(FontLibrary fonts) : ITextMeasurer
{
    public Vector2 MeasureText(FontId font, float size, string text)
    {
        if (string.IsNullOrEmpty(text)) return Vector2.Zero;
        var measured = TextBox.Measure(fonts.Get(font, size), text);
        return new Vector2(measured.X, measured.Y);
    }

    public float GetLineHeight(FontId font, float size) => fonts.Get(font, size).LineHeight;
}
