using Numbrick.Engine.Rendering;

namespace Numbrick.Engine.Imaging;

/// <summary>A texture the host made from encoded bytes: its id for the draw list and its pixel size.</summary>
public readonly record struct DecodedTexture(TextureId Id, int Width, int Height)
{
    /// <summary>The prefix of decoded textures' ids, which no asset path starts with.</summary>
    public const string IdPrefix = "decoded:";

    public static TextureId IdFor(int serial) => new(IdPrefix + serial.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
