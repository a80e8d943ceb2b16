using Numbrick.Engine.Assets;
using SkiaSharp;

namespace Numbrick.Bake.Atlases;

/// <summary>Nine-slice panels, buttons, frames and bars. Corners live inside the borders so they never stretch.</summary>
public static class PanelPainter
{
    public static SpriteBorder Border(int all) => new() { Left = all, Top = all, Right = all, Bottom = all };

    public static SpriteBorder Border(int horizontal, int vertical) => new() { Left = horizontal, Right = horizontal, Top = vertical, Bottom = vertical };

    /// <summary>A dark window panel with a lighter edge and a faint top sheen.</summary>
    public static void Panel(SKCanvas c, float w, float h, SKColor fill, SKColor edge, float radius)
    {
        var r = new SKRect(4, 4, w - 4, h - 6);
        using var shape = Kit.RoundRect(r, radius);
        Kit.Shadow(c, shape, 60);
        using (var body = Kit.Vertical(r, Palette.Lighter(fill, 0.08f), Palette.Darker(fill, 0.12f)))
            c.DrawPath(shape, body);
        using var rim = Kit.Stroke(edge, 4);
        c.DrawRoundRect(SKRect.Inflate(r, -2, -2), radius - 2, radius - 2, rim);
    }

    /// <summary>A glossy pill button; the text comes from the dictionary and sits on top.</summary>
    public static void Button(SKCanvas c, float w, float h, SKColor color)
    {
        var r = new SKRect(4, 4, w - 4, h - 10);
        using var shape = Kit.RoundRect(r, r.Height * 0.42f);
        // A darker base under the face gives the button its pressable depth.
        using var baseShape = Kit.RoundRect(new SKRect(r.Left, r.Top + 6, r.Right, r.Bottom + 6), r.Height * 0.42f);
        using (var basePaint = Kit.Fill(Palette.Darker(color, 0.4f)))
            c.DrawPath(baseShape, basePaint);
        Kit.GlossyBody(c, shape, color, h, shadow: false);
    }

    /// <summary>The frame of a level cell in the stage list.</summary>
    public static void LevelFrame(SKCanvas c, float w, float h, SKColor color, bool locked)
    {
        var r = new SKRect(6, 6, w - 6, h - 10);
        using var shape = Kit.RoundRect(r, 26);
        Kit.GlossyBody(c, shape, locked ? new SKColor(0x4A, 0x50, 0x72) : color, w);
        using var inner = Kit.Stroke(new SKColor(255, 255, 255, locked ? (byte)30 : (byte)70), 3);
        c.DrawRoundRect(SKRect.Inflate(r, -12, -12), 16, 16, inner);
    }

    /// <summary>Progress bar track (dark, inset) and fill (bright, glossy).</summary>
    public static void BarTrack(SKCanvas c, float w, float h)
    {
        var r = new SKRect(2, 2, w - 2, h - 2);
        using var fill = Kit.Vertical(r, new SKColor(0x0C, 0x0E, 0x1E), new SKColor(0x22, 0x26, 0x44));
        c.DrawRoundRect(r, r.Height / 2, r.Height / 2, fill);
        using var edge = Kit.Stroke(new SKColor(0x5A, 0x62, 0x9A), 2);
        c.DrawRoundRect(r, r.Height / 2, r.Height / 2, edge);
    }

    public static void BarFill(SKCanvas c, float w, float h, SKColor color)
    {
        var r = new SKRect(3, 3, w - 3, h - 3);
        using var shape = Kit.RoundRect(r, r.Height / 2);
        Kit.GlossyBody(c, shape, color, h * 2, shadow: false);
    }

    /// <summary>A plain white rounded square to be tinted by the UI (dim overlays, highlights).</summary>
    public static void WhiteRound(SKCanvas c, float w, float h)
    {
        using var fill = Kit.Fill(Palette.White);
        c.DrawRoundRect(new SKRect(0, 0, w, h), w * 0.25f, h * 0.25f, fill);
    }

    /// <summary>The prop slot's outline in plain white, to be tinted and radially filled (cooldown masks, glows).</summary>
    public static void PropMask(SKCanvas c, float w, float h)
    {
        using var fill = Kit.Fill(Palette.White);
        c.DrawRoundRect(new SKRect(4, 4, w - 4, h - 6), 36, 36, fill);
    }

    /// <summary>The tutorial's highlight frame: a glowing gold outline, open in the middle.</summary>
    public static void GuideFrame(SKCanvas c, float w, float h)
    {
        var r = new SKRect(10, 10, w - 10, h - 10);
        using (var glow = Kit.Stroke(Palette.Gold.WithAlpha(150), 10))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
            c.DrawRoundRect(r, 26, 26, glow);
        }
        using var edge = Kit.Stroke(Palette.Lighter(Palette.Gold, 0.35f), 6);
        c.DrawRoundRect(r, 26, 26, edge);
        using var inner = Kit.Stroke(new SKColor(255, 255, 255, 170), 2);
        c.DrawRoundRect(SKRect.Inflate(r, -5, -5), 21, 21, inner);
    }

    /// <summary>A ribbon banner for titles and the mode unlock.</summary>
    public static void Ribbon(SKCanvas c, float w, float h, SKColor color)
    {
        using var tailL = Kit.Polygon(new SKPoint(4, h * 0.3f), new SKPoint(w * 0.18f, h * 0.3f), new SKPoint(w * 0.18f, h * 0.92f), new SKPoint(4, h * 0.92f), new SKPoint(w * 0.07f, h * 0.61f));
        using var tailR = Kit.Polygon(new SKPoint(w - 4, h * 0.3f), new SKPoint(w * 0.82f, h * 0.3f), new SKPoint(w * 0.82f, h * 0.92f), new SKPoint(w - 4, h * 0.92f), new SKPoint(w * 0.93f, h * 0.61f));
        using var dark = Kit.Fill(Palette.Darker(color, 0.3f));
        c.DrawPath(tailL, dark);
        c.DrawPath(tailR, dark);
        using var band = Kit.RoundRect(new SKRect(w * 0.1f, h * 0.08f, w * 0.9f, h * 0.78f), h * 0.14f);
        Kit.GlossyBody(c, band, color, h);
    }
}
