using System.Text.Json.Serialization;

namespace Numbrick.Engine.Assets;

/// <summary>
/// The sprite list written beside an atlas picture ("{Atlas}.json" next to "{Atlas}.png"). JSON keys are camelCase:
/// <c>{"name","image","width","height","sprites":[{"name","x","y","w","h","pivotX","pivotY","pixelsPerUnit",
/// "border":{"left","top","right","bottom"}}]}</c>. Rectangles are in pixels with the origin at the picture's
/// top-left corner; the pivot is a fraction of the sprite (0.5, 0.5 is the centre, y measured upwards);
/// <c>border</c> is present only for nine-slice sprites and gives the fixed edge widths in pixels.
/// Read it with <see cref="AtlasManifestReader"/>, which checks it.
/// </summary>
public sealed class AtlasManifest
{
    /// <summary>The atlas name the game asks for ("Game_Brick").</summary>
    [JsonPropertyName("name")] public string Name { get; set; } = "";

    /// <summary>File name of the picture, in the same folder as the list.</summary>
    [JsonPropertyName("image")] public string Image { get; set; } = "";

    [JsonPropertyName("width")] public int Width { get; set; }

    [JsonPropertyName("height")] public int Height { get; set; }

    [JsonPropertyName("sprites")] public List<AtlasSprite> Sprites { get; set; } = [];
}
