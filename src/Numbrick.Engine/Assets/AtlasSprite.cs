using System.Text.Json.Serialization;

namespace Numbrick.Engine.Assets;

/// <summary>One sprite of an <see cref="AtlasManifest"/>: its rectangle in the picture, pivot and scale.</summary>
public sealed class AtlasSprite
{
    [JsonPropertyName("name")] public string Name { get; set; } = "";

    [JsonPropertyName("x")] public int X { get; set; }

    [JsonPropertyName("y")] public int Y { get; set; }

    [JsonPropertyName("w")] public int W { get; set; }

    [JsonPropertyName("h")] public int H { get; set; }

    [JsonPropertyName("pivotX")] public float PivotX { get; set; } = 0.5f;

    [JsonPropertyName("pivotY")] public float PivotY { get; set; } = 0.5f;

    /// <summary>Pixels per world unit; the native size of the sprite is (w, h) / this.</summary>
    [JsonPropertyName("pixelsPerUnit")] public float PixelsPerUnit { get; set; } = 100f;

    /// <summary>Nine-slice edges, or null for a sprite that only scales.</summary>
    [JsonPropertyName("border")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public SpriteBorder? Border { get; set; }
}
