using Numbrick.Engine.Assets;
using SkiaSharp;

namespace Numbrick.Bake.Atlases;

/// <summary>One sprite to draw: its name in the atlas, its size in pixels and the painter that fills it.</summary>
/// <param name="Draw">paints into a canvas whose origin is the sprite's top-left corner and whose size is the sprite's</param>
/// <param name="Border">nine-slice edges for sprites that stretch, else null</param>
public sealed record SpriteSpec(string Name, int Width, int Height, Action<SKCanvas, float, float> Draw, SpriteBorder? Border = null, float PixelsPerUnit = 100f);
