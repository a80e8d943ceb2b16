/*
 * Draws two kinds of brick overlay on the caller's canvas, sized by the width and height passed
 * in. Iron stacks glow, plate, rivets and glint from back to front, while Laser puts a radial core
 * over one or two calls of Beam. No state is kept between calls.
 */
using SkiaSharp;

namespace Numbrick.Bake.Atlases;

/// <summary>The short flashes over a brick: iron plating that shines as it forms, and a laser brick's beams.</summary>
public static class FlashPainter
{
    private static readonly SKColor s_Beam = new(0x6C, 0xF2, 0xFF);

    /// <summary>A steel plate with rivets and a bright diagonal glint, over the whole cell.</summary>
    public static void Iron(SKCanvas canvas, float w, float h)
    {
        float inset = w * 0.06f;
        var plate = new SKRect(inset, inset, w - inset, h - inset);
        using var shape = Kit.RoundRect(plate, w * 0.16f);
        using (var glow = Kit.Fill(new SKColor(0xDD, 0xF4, 0xFF, 150)))
        {
            // An outer blur paints only outside the shape, so the halo does not tint the plate.
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Outer, w * 0.05f);
            canvas.DrawPath(shape, glow);
        }
        Kit.GlossyBody(canvas, shape, Palette.Brick(13), w, shadow: false);
        float rivet = w * 0.055f, at = w * 0.2f;
        foreach (var (x, y) in new[] { (at, at), (w - at, at), (at, h - at), (w - at, h - at) })
            Kit.Sphere(canvas, x, y, rivet, new SKColor(0xC8, 0xD2, 0xDE));
        canvas.Save();
        // The glint is drawn as a square-cornered rectangle, so this clip keeps it off the plate's
        // rounded corners.
        canvas.ClipPath(shape, SKClipOperation.Intersect, true);
        using (var glint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(w * 0.25f, 0), new SKPoint(w * 0.75f, h),
                [new SKColor(255, 255, 255, 0), new SKColor(255, 255, 255, 210), new SKColor(255, 255, 255, 0)], [0.3f, 0.5f, 0.7f], SKShaderTileMode.Clamp),
        })
            canvas.DrawRect(plate, glint);
        canvas.Restore();
    }

    /// <summary>A glowing core with beams across the cell: sideways, up and down, or both.</summary>
    public static void Laser(SKCanvas canvas, float w, float h, bool horizontal, bool vertical)
    {
        float cx = w / 2f, cy = h / 2f;
        // A bar is 22% of the cell thick. With both flags false only the core is drawn.
        if (horizontal) Beam(canvas, new SKRect(0, cy - (h * 0.11f), w, cy + (h * 0.11f)));
        if (vertical) Beam(canvas, new SKRect(cx - (w * 0.11f), 0, cx + (w * 0.11f), h));
        using var core = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), w * 0.34f,
                [SKColors.White, s_Beam.WithAlpha(200), s_Beam.WithAlpha(0)], [0f, 0.4f, 1f], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(cx, cy, w * 0.34f, core);
    }

    private static void Beam(SKCanvas canvas, SKRect band)
    {
        // The direction is read from the band's shape: in a 100 x 100 cell the sideways band is
        // 100 x 22, so thick is 22 and the white core is 0.36 x 22 = 7.9 high. A square band would
        // count as upright.
        bool across = band.Width > band.Height;
        float thick = across ? band.Height : band.Width;
        using (var glow = Kit.Fill(s_Beam.WithAlpha(150)))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, thick * 0.3f);
            canvas.DrawRect(band, glow);
        }
        SKRect core = across
            ? new SKRect(band.Left, band.MidY - (thick * 0.18f), band.Right, band.MidY + (thick * 0.18f))
            : new SKRect(band.MidX - (thick * 0.18f), band.Top, band.MidX + (thick * 0.18f), band.Bottom);
        using var white = Kit.Fill(new SKColor(255, 255, 255, 235));
        canvas.DrawRoundRect(core, thick * 0.18f, thick * 0.18f, white);
    }
}
