using System.Numerics;

namespace Numbrick.Engine.Rendering;

/// <summary>
/// One thing to draw, in design space. A flat struct so a <see cref="DrawList"/> holds commands without boxing;
/// which fields matter depends on <see cref="Kind"/>.
/// </summary>
public readonly struct DrawCommand
{
    public DrawCommandKind Kind { get; init; }

    /// <summary>Rectangles and sprites: where the shape lands.</summary>
    public RectangleF Destination { get; init; }

    /// <summary>The fill of a rectangle, the tint of a sprite, the colour of a text.</summary>
    public Color Color { get; init; }

    /// <summary>Sprites: the texture.</summary>
    public TextureId Texture { get; init; }

    /// <summary>Sprites: the part of the texture in pixels; empty for the whole texture.</summary>
    public PixelRect Source { get; init; }

    /// <summary>Sprites: clockwise rotation in radians about the destination's centre.</summary>
    public float Rotation { get; init; }

    /// <summary>Texts: the string. The list holds the reference only, so callers pass strings they keep.</summary>
    public string? Text { get; init; }

    public FontId Font { get; init; }

    /// <summary>Texts: the font size in design pixels.</summary>
    public float FontSize { get; init; }

    /// <summary>Texts: the anchor point; <see cref="Alignment"/> says which point of the text's box it is.</summary>
    public Vector2 Position { get; init; }

    public TextAlignment Alignment { get; init; }

    public Color OutlineColor { get; init; }

    /// <summary>Texts: outline width in design pixels; 0 draws no outline.</summary>
    public float OutlineThickness { get; init; }

    /// <summary>Texts: extra design pixels between two lines, beyond the font's line height (may be negative).</summary>
    public float LineSpacing { get; init; }

    /// <summary>Sprites: mirroring inside the destination.</summary>
    public SpriteFlip Flip { get; init; }

    /// <summary>Sprites: draw the desaturated copy of the texture (the host makes it once per texture).</summary>
    public bool Gray { get; init; }

    /// <summary>Radial sprites: the drawn share of the full turn, 0..1.</summary>
    public float FillAmount { get; init; }

    public RadialOrigin FillOrigin { get; init; }

    /// <summary>Radial sprites: the slice grows clockwise (on screen) from <see cref="FillOrigin"/>.</summary>
    public bool FillClockwise { get; init; }
}
