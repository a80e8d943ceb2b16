using System.Text.Json.Serialization;

namespace Numbrick.Engine.Assets;

/// <summary>Nine-slice edge widths of a sprite in pixels; the middle stretches, the edges keep their size.</summary>
public sealed class SpriteBorder
{
    [JsonPropertyName("left")] public int Left { get; set; }

    [JsonPropertyName("top")] public int Top { get; set; }

    [JsonPropertyName("right")] public int Right { get; set; }

    [JsonPropertyName("bottom")] public int Bottom { get; set; }
}
