using Numbrick.Engine.Scenes;

namespace Numbrick.UI;

/// <summary>A link of a <see cref="LinkImageText"/>: its glyph vertex range in the shown text, its name and its click boxes.</summary>
public sealed class HrefInfo
{
    public int StartIndex { get; set; }

    public int EndIndex { get; set; }

    public string Name { get; init; } = "";

    public List<Rect> Boxes { get; } = new();
}
