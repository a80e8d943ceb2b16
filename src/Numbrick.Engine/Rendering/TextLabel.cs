using System.Numerics;

namespace Numbrick.Engine.Rendering;

/// <summary>
/// A text drawn in world space at the object's position (the brick's number, a floating score). The font size is
/// in screen pixels at 100 pixels per world unit, times the transform's scale.
/// </summary>
public sealed class TextLabel : Renderer
{
    public string Text { get; set; } = "";

    public FontId Font { get; set; } = FontId.Main;

    public float FontSize { get; set; } = 40f;

    public Color Color { get; set; } = Color.White;

    /// <summary>Which point of the text's box sits on the object's position.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Outline width in the same pixels as <see cref="FontSize"/>; 0 for none.</summary>
    public float OutlineWidth { get; set; }

    protected internal override void Draw(DrawContext context)
    {
        if (string.IsNullOrEmpty(Text) || Color.A == 0) return;
        Matrix4x4 m = Transform.LocalToWorld;
        // Scale relative to the reference 100 pixels per unit, so a label keeps its size when a camera zooms.
        float scale = context.PixelsPerLocalUnit(m) / 100f;
        float size = FontSize * scale;
        if (size < 0.5f) return;
        context.List.DrawText(Text, Font, size, context.ToDraw(Transform.Position), Color, Alignment, OutlineColor, OutlineWidth * scale);
    }
}
