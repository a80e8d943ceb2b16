/*
 * Holds the fixed colours and the blending helpers that derive highlights and shades from them.
 * Brick maps an index to a colour and answers an unknown index with the colour of index 4 instead
 * of failing. Lighter and Darker both go through Mix, towards white or black.
 */
using SkiaSharp;

namespace Numbrick.Bake.Atlases;

/// <summary>The colours of the whole art set, so every atlas shares one look.</summary>
public static class Palette
{
    /// <summary>
    /// Brick colour by colour index 1..13. Weak to strong the game uses 4, 9, 10, 6, 7, 11, 8, 5, 2, 1 and 3 for
    /// the strongest, so the hues run cool to hot along that order; 12 is the gem carrier, 13 iron.
    /// </summary>
    public static SKColor Brick(int index) => index switch
    {
        4 => new SKColor(0x38, 0xC8, 0xFF),
        9 => new SKColor(0x22, 0xD8, 0xC0),
        10 => new SKColor(0x4C, 0xE0, 0x6E),
        6 => new SKColor(0xA8, 0xE4, 0x2C),
        7 => new SKColor(0xFF, 0xD2, 0x2E),
        11 => new SKColor(0xFF, 0xA4, 0x22),
        8 => new SKColor(0xFF, 0x74, 0x2E),
        5 => new SKColor(0xFF, 0x47, 0x5A),
        2 => new SKColor(0xFF, 0x4A, 0xA6),
        1 => new SKColor(0xC2, 0x4E, 0xFF),
        3 => new SKColor(0x7C, 0x5A, 0xFF),
        12 => new SKColor(0x5E, 0xE6, 0xFF),
        13 => new SKColor(0x8A, 0x96, 0xA8),
        _ => new SKColor(0x38, 0xC8, 0xFF),
    };

    public static readonly SKColor BoardTop = new(0x1C, 0x1F, 0x3A);
    public static readonly SKColor BoardBottom = new(0x10, 0x12, 0x24);
    public static readonly SKColor PanelFill = new(0x2A, 0x2F, 0x55);
    public static readonly SKColor PanelEdge = new(0x4A, 0x52, 0x8C);
    public static readonly SKColor Ink = new(0x1A, 0x1C, 0x33);
    public static readonly SKColor White = new(0xFF, 0xFF, 0xFF);
    public static readonly SKColor Gold = new(0xFF, 0xC8, 0x2E);
    public static readonly SKColor Gem = new(0x3C, 0xE0, 0xFF);
    public static readonly SKColor Red = new(0xFF, 0x4F, 0x5E);
    public static readonly SKColor Green = new(0x44, 0xD8, 0x6A);
    public static readonly SKColor Blue = new(0x3E, 0x9B, 0xFF);
    public static readonly SKColor Purple = new(0x9C, 0x5C, 0xFF);
    public static readonly SKColor Steel = new(0x9A, 0xA6, 0xB8);
    public static readonly SKColor Dim = new(0x5A, 0x60, 0x80);

    /// <summary>
    /// White is opaque, so a translucent colour also gains alpha here; set the alpha after
    /// blending, as Kit does with its rims.
    /// </summary>
    public static SKColor Lighter(SKColor c, float amount) => Mix(c, SKColors.White, amount);

    public static SKColor Darker(SKColor c, float amount) => Mix(c, SKColors.Black, amount);

    /// <summary>
    /// Blends each channel, alpha included, and cuts off the fraction: red 42 towards 255 at 0.08
    /// is 59.04, stored as 59. Keep t within 0 to 1, since a result outside 0 to 255 does not fit
    /// the byte cast and is not clamped.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t),
        (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t),
        (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>
    /// Replaces the alpha outright; it does not scale the one already there.
    /// </summary>
    public static SKColor WithAlpha(SKColor c, byte alpha) => c.WithAlpha(alpha);
}
