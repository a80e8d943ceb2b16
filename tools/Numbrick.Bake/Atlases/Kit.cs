/*
 * Builds the paints, paths and layered shading that the painters put on a SkiaSharp canvas. The
 * small factories return new paints and paths, which the caller owns and disposes; GlossyBody,
 * Sphere and Shadow draw straight on the canvas, back layer first. No state is held between calls,
 * and each canvas Save is matched by a Restore, so the caller gets its own transform and clip
 * back. Line widths follow the given size or radius, with lower limits so that small sprites keep
 * a visible edge.
 */
using SkiaSharp;

namespace Numbrick.Bake.Atlases;

/// <summary>Drawing primitives shared by the painters: glossy bodies, rims, soft shadows, common shapes.</summary>
public static class Kit
{
    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Color = color, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        IsAntialias = true, Color = color, Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>
    /// The gradient is fixed to the canvas coordinates of r, not to the shape drawn with it, so r
    /// should be the shape's bounds; Clamp repeats the end colours outside it.
    /// </summary>
    public static SKPaint Vertical(SKRect r, SKColor top, SKColor bottom) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(r.MidX, r.Top), new SKPoint(r.MidX, r.Bottom), [top, bottom], SKShaderTileMode.Clamp),
    };

    public static SKPath RoundRect(SKRect r, float radius)
    {
        var path = new SKPath();
        path.AddRoundRect(r, radius, radius);
        return path;
    }

    /// <summary>A path with its corners rounded, for polygons and unions.</summary>
    public static SKPath Rounded(SKPath path, float radius)
    {
        // The corner effect only acts when a paint turns the path into its fill outline, so this
        // paint never draws. The input path stays the caller's to dispose.
        using var effect = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        var result = new SKPath();
        paint.GetFillPath(path, result);
        return result;
    }

    public static SKPath Polygon(params SKPoint[] points)
    {
        var path = new SKPath();
        path.AddPoly(points, true);
        return path;
    }

    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5)
    {
        var pts = new SKPoint[points * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            // Starts at -90 degrees, which is up because y grows downward, and steps half a point
            // at a time: five points give ten vertices 36 degrees apart, even ones outer, odd ones
            // inner.
            double a = -Math.PI / 2 + i * Math.PI / points;
            float r = i % 2 == 0 ? outer : inner;
            pts[i] = new SKPoint(cx + r * (float)Math.Cos(a), cy + r * (float)Math.Sin(a));
        }

        return Polygon(pts);
    }

    /// <summary>
    /// The game's glossy body: a soft shadow below, a vertical gradient fill, a darker outline, a light inner rim
    /// and a gloss band on the upper part.
    /// </summary>
    public static void GlossyBody(SKCanvas canvas, SKPath shape, SKColor color, float size, bool shadow = true)
    {
        var b = shape.Bounds;
        // The lower limit takes over below a size of about 44; a size of 118 gives a rim of 5.31.
        float rim = Math.Max(2f, size * 0.045f);
        if (shadow)
        {
            using var shadowPaint = Fill(new SKColor(0, 0, 0, 90));
            shadowPaint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.03f);
            canvas.Save();
            canvas.Translate(0, size * 0.035f);
            canvas.DrawPath(shape, shadowPaint);
            canvas.Restore();
        }

        using (var body = Vertical(b, Palette.Lighter(color, 0.28f), Palette.Darker(color, 0.18f)))
            canvas.DrawPath(shape, body);

        // Light rim: the shape's edge, clipped to itself, so it sits inside.
        canvas.Save();
        // Half of the rim stroke falls outside the edge and is cut here, so a stroke of rim * 2
        // shows as one rim width. The gloss relies on this clip too.
        canvas.ClipPath(shape, SKClipOperation.Intersect, true);
        using (var rimPaint = Stroke(Palette.Lighter(color, 0.6f).WithAlpha(210), rim * 2))
            canvas.DrawPath(shape, rimPaint);
        using (var lower = Stroke(Palette.Darker(color, 0.3f).WithAlpha(120), rim * 1.4f))
        {
            canvas.Save();
            canvas.Translate(0, rim * 1.2f);
            // Set after the translate, so this rectangle moves down with the stroke, while the
            // shape clip stays where it was.
            canvas.ClipRect(new SKRect(b.Left, b.MidY, b.Right, b.Bottom + rim * 2));
            canvas.DrawPath(shape, lower);
            canvas.Restore();
        }

        var gloss = new SKRect(b.Left + b.Width * 0.1f, b.Top + b.Height * 0.06f, b.Right - b.Width * 0.1f, b.Top + b.Height * 0.45f);
        using (var glossPaint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, gloss.Top), new SKPoint(0, gloss.Bottom),
                [new SKColor(255, 255, 255, 110), new SKColor(255, 255, 255, 0)], SKShaderTileMode.Clamp),
        })
            canvas.DrawRoundRect(gloss, gloss.Height * 0.5f, gloss.Height * 0.5f, glossPaint);
        // Drops the shape clip first, so the outline keeps its full width, half of it outside the
        // shape; callers need a margin for that.
        canvas.Restore();

        using var outline = Stroke(Palette.Darker(color, 0.45f).WithAlpha(160), Math.Max(1.5f, size * 0.015f));
        canvas.DrawPath(shape, outline);
    }

    /// <summary>A glossy sphere: radial body, dark edge, crisp highlight.</summary>
    public static void Sphere(SKCanvas canvas, float cx, float cy, float r, SKColor color, SKColor? edge = null)
    {
        // The centre sits about 0.46r up and left, so the far edge lies about 1.46r away, just
        // past the gradient's end, and takes the full edge colour.
        using (var body = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.3f, cy - r * 0.35f), r * 1.45f,
                [Palette.Lighter(color, 0.55f), color, edge ?? Palette.Darker(color, 0.45f)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp),
        })
            canvas.DrawCircle(cx, cy, r, body);
        using (var spec = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.35f, cy - r * 0.42f), r * 0.38f,
                [new SKColor(255, 255, 255, 230), new SKColor(255, 255, 255, 0)], SKShaderTileMode.Clamp),
        })
            canvas.DrawCircle(cx - r * 0.35f, cy - r * 0.42f, r * 0.38f, spec);
        using var rim = Stroke(new SKColor(255, 255, 255, 60), Math.Max(1f, r * 0.06f));
        canvas.DrawCircle(cx, cy, r * 0.94f, rim);
    }

    /// <summary>Soft drop shadow for flat icons.</summary>
    public static void Shadow(SKCanvas canvas, SKPath shape, float size)
    {
        // Must run before the shape itself is drawn, or the blur would darken it. A size of 60
        // gives a blur of 1.5 and a drop of 1.8 pixels.
        using var paint = Fill(new SKColor(0, 0, 0, 80));
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.025f);
        canvas.Save();
        canvas.Translate(0, size * 0.03f);
        canvas.DrawPath(shape, paint);
        canvas.Restore();
    }
}
