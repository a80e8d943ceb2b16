namespace Numbrick.Engine.Rendering;

/// <summary>
/// Names one of the fonts the host loads at start. Every font falls back to the CJK font for glyphs it lacks.
/// </summary>
public readonly record struct FontId(int Value)
{
    /// <summary>The regular Latin face; the default value.</summary>
    public static readonly FontId Main = new(0);

    public static readonly FontId Bold = new(1);
}
