/*
 * Paints the ball skins and the aim dot at whatever size the caller gives, as fractions of the
 * width. Skin picks a recipe by number: most are a Kit.Sphere, some with a mark or ring on top,
 * while the multicoloured ones go through Segments, which lays its own shading over flat wedges.
 * Layers are painted back to front, so the order of the draw calls is part of the look.
 */
using SkiaSharp;

namespace Numbrick.Bake.Atlases;

/// <summary>The twelve ball skins: glossy spheres, each with its own colour and a mark of its own.</summary>
public static class BallPainter
{
    public const int Skins = 12;

    /// <summary>
    /// Numbers 1 to 11 have a case of their own; 12 and every other number fall to the default and
    /// give the neon ball, so a wrong number does not throw.
    /// </summary>
    public static void Skin(SKCanvas c, float w, float h, int skin)
    {
        // The radius leaves a margin of 4% of the width on each side: at 100 pixels the ball has
        // radius 46 and spans 4 to 96.
        float cx = w / 2, cy = h / 2, r = w * 0.46f;
        switch (skin)
        {
            case 1: Kit.Sphere(c, cx, cy, r, new SKColor(0xF4, 0xF8, 0xFF), new SKColor(0x9C, 0xB0, 0xCC)); break;
            case 2: Kit.Sphere(c, cx, cy, r, new SKColor(0xFF, 0x4F, 0x5E)); break;
            case 3: Kit.Sphere(c, cx, cy, r, new SKColor(0xFF, 0x9A, 0x2E)); break;
            case 4: Kit.Sphere(c, cx, cy, r, new SKColor(0xFF, 0xD8, 0x3A)); break;
            case 5: Kit.Sphere(c, cx, cy, r, new SKColor(0x4C, 0xE0, 0x6E)); break;
            case 6: Kit.Sphere(c, cx, cy, r, new SKColor(0x38, 0xC8, 0xFF)); break;
            case 7:
                // Planet: a ball with a tilted ring.
                Kit.Sphere(c, cx, cy, r * 0.8f, new SKColor(0x7C, 0x5A, 0xFF));
                // The ball is shrunk to 0.8 of the radius so the ring can stand out beyond it.
                // With half its stroke the ring reaches 1.06 r, about 0.49 of the width, which
                // still fits the sprite.
                using (var ring = Kit.Stroke(new SKColor(0xFF, 0xE0, 0x8A, 230), r * 0.12f))
                {
                    c.Save();
                    // Rotation is about the ball's centre and the negative angle lifts the right
                    // end. Save and Restore keep the tilt from affecting later drawing.
                    c.RotateDegrees(-20, cx, cy);
                    c.DrawOval(new SKRect(cx - r, cy - r * 0.28f, cx + r, cy + r * 0.28f), ring);
                    c.Restore();
                }

                break;
            case 8:
                Kit.Sphere(c, cx, cy, r, new SKColor(0xFF, 0x4A, 0xA6));
                Mark(c, Kit.Star(cx, cy + r * 0.08f, r * 0.42f, r * 0.18f), new SKColor(255, 255, 255, 200));
                break;
            case 9:
                // Beach ball: coloured segments under the gloss.
                Segments(c, cx, cy, r, [new SKColor(0xFF, 0x4F, 0x5E), new SKColor(0xF4, 0xF8, 0xFF), new SKColor(0x3E, 0x9B, 0xFF), new SKColor(0xFF, 0xD8, 0x3A)]);
                break;
            case 10:
                Kit.Sphere(c, cx, cy, r, new SKColor(0xFF, 0xC8, 0x2E), new SKColor(0xA0, 0x60, 0x08));
                Mark(c, Kit.Star(cx, cy + r * 0.05f, r * 0.5f, r * 0.22f), new SKColor(0xFF, 0xF4, 0xC0, 230));
                break;
            case 11:
                Segments(c, cx, cy, r, [new SKColor(0xFF, 0x4F, 0x5E), new SKColor(0xFF, 0x9A, 0x2E), new SKColor(0xFF, 0xD8, 0x3A), new SKColor(0x4C, 0xE0, 0x6E), new SKColor(0x38, 0xC8, 0xFF), new SKColor(0x9C, 0x5C, 0xFF)]);
                break;
            default:
                // Neon: a dark core with a glowing cyan ring.
                using (var glow = Kit.Fill(new SKColor(0x3C, 0xF0, 0xFF, 120)))
                {
                    // The blur softens the edge of the disc, and the slightly smaller dark sphere
                    // drawn next covers its middle, leaving only a rim of light.
                    glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * 0.12f);
                    c.DrawCircle(cx, cy, r * 0.9f, glow);
                }

                Kit.Sphere(c, cx, cy, r * 0.86f, new SKColor(0x24, 0x28, 0x48), new SKColor(0x08, 0x0A, 0x18));
                using (var ring = Kit.Stroke(new SKColor(0x5C, 0xF4, 0xFF), r * 0.1f))
                    c.DrawCircle(cx, cy, r * 0.58f, ring);
                break;
        }
    }

    /// <summary>Aim preview dot.</summary>
    public static void AimDot(SKCanvas c, float w, float h)
    {
        using var glow = Kit.Fill(new SKColor(255, 255, 255, 70));
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, w * 0.12f);
        c.DrawCircle(w / 2, h / 2, w * 0.36f, glow);
        // Drawn last and smaller than the glow, so a soft rim shows around a crisp dot.
        using var dot = Kit.Fill(Palette.White);
        c.DrawCircle(w / 2, h / 2, w * 0.26f, dot);
    }

    private static void Segments(SKCanvas c, float cx, float cy, float r, SKColor[] colours)
    {
        var oval = new SKRect(cx - r, cy - r, cx + r, cy + r);
        // Wedges share the circle equally: four colours give 90 degrees each, six give 60. The
        // first starts at -90, the top, and the rest follow clockwise.
        float sweep = 360f / colours.Length;
        for (int i = 0; i < colours.Length; i++)
        {
            using var seg = Kit.Fill(colours[i]);
            c.DrawArc(oval, -90 + i * sweep, sweep, true, seg);
        }

        // Transparent at the half-way stop, so the wedge colours show unchanged there, with a
        // light upper left and a dark far edge. It must come after the wedges, which are flat.
        using var shade = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.3f, cy - r * 0.35f), r * 1.45f,
                [new SKColor(255, 255, 255, 110), new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 130)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp),
        };
        c.DrawCircle(cx, cy, r, shade);
        // A small highlight in the upper left that fades to nothing at its own radius, so it shows
        // no edge.
        using var spec = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.35f, cy - r * 0.42f), r * 0.36f,
                [new SKColor(255, 255, 255, 230), new SKColor(255, 255, 255, 0)], SKShaderTileMode.Clamp),
        };
        c.DrawCircle(cx - r * 0.35f, cy - r * 0.42f, r * 0.36f, spec);
    }

    /// <summary>
    /// Takes ownership of the path and disposes it, so callers can pass a newly made one inline and
    /// must not use it afterwards.
    /// </summary>
    private static void Mark(SKCanvas c, SKPath path, SKColor color)
    {
        using (path)
        using (var paint = Kit.Fill(color))
            c.DrawPath(path, paint);
    }
}
