using SkiaSharp;

namespace Numbrick.Bake.Atlases;

/// <summary>The daily screens' art: the lucky wheel's disc and pointer and the signed-day tick.</summary>
public static class DailyPainter
{
    /// <summary>Slots on the wheel disc; slot 0 sits under the pointer at the top, the rest follow anticlockwise.</summary>
    public const int WheelSlots = 8;

    public static void Wheel(SKCanvas c, float w, float h)
    {
        float cx = w / 2, cy = h / 2, r = w * 0.47f;
        SKColor[] colours = [new SKColor(0xFF, 0x5A, 0x6E), new SKColor(0xFF, 0xC2, 0x3A), new SKColor(0x3E, 0xC8, 0x7A), new SKColor(0x4A, 0x9A, 0xFF)];
        using var rimPath = new SKPath();
        rimPath.AddCircle(cx, cy, r);
        Kit.Shadow(c, rimPath, w);
        using var rimFill = Kit.Fill(new SKColor(0x6A, 0x3A, 0xB8));
        c.DrawCircle(cx, cy, r, rimFill);

        float inner = r * 0.88f;
        var oval = new SKRect(cx - inner, cy - inner, cx + inner, cy + inner);
        float step = 360f / WheelSlots;
        for (int i = 0; i < WheelSlots; i++)
        {
            // Skia's angles run clockwise from +x: the slot centred at the top, then anticlockwise.
            float centre = -90f - i * step;
            using var seg = Kit.Fill(colours[i % colours.Length]);
            c.DrawArc(oval, centre - step / 2f, step, true, seg);
            using var light = Kit.Fill(new SKColor(255, 255, 255, 40));
            c.DrawArc(oval, centre - step / 2f, step / 2f, true, light);
        }

        using var divider = Kit.Stroke(new SKColor(255, 255, 255, 200), w * 0.008f);
        for (int i = 0; i < WheelSlots; i++)
        {
            double a = (-90f - i * step - step / 2f) * Math.PI / 180.0;
            c.DrawLine(cx, cy, cx + (float)Math.Cos(a) * inner, cy + (float)Math.Sin(a) * inner, divider);
        }

        using var rim = Kit.Stroke(new SKColor(0xFF, 0xD8, 0x60), w * 0.02f);
        c.DrawCircle(cx, cy, inner, rim);
        using var bulb = Kit.Fill(new SKColor(0xFF, 0xF4, 0xC0));
        for (int i = 0; i < WheelSlots * 2; i++)
        {
            double a = (i * 360.0 / (WheelSlots * 2) + step / 4f) * Math.PI / 180.0;
            c.DrawCircle(cx + (float)Math.Cos(a) * r * 0.94f, cy + (float)Math.Sin(a) * r * 0.94f, w * 0.012f, bulb);
        }
        Kit.Sphere(c, cx, cy, w * 0.09f, new SKColor(0xFF, 0xC2, 0x3A), new SKColor(0xC0, 0x80, 0x20));
    }

    /// <summary>A downward pointer with a round cap, tip at the bottom centre.</summary>
    public static void Pointer(SKCanvas c, float w, float h)
    {
        using var body = Kit.Polygon(new SKPoint(w * 0.14f, h * 0.36f), new SKPoint(w * 0.86f, h * 0.36f), new SKPoint(w * 0.5f, h * 0.97f));
        Kit.GlossyBody(c, body, new SKColor(0xFF, 0x4A, 0x5E), w);
        Kit.Sphere(c, w * 0.5f, h * 0.32f, w * 0.3f, new SKColor(0xFF, 0xD0, 0x50), new SKColor(0xC0, 0x80, 0x20));
    }

    /// <summary>A green round badge with a white tick: the day is signed.</summary>
    public static void Check(SKCanvas c, float w, float h)
    {
        Kit.Sphere(c, w / 2, h / 2, w * 0.44f, new SKColor(0x3E, 0xC8, 0x7A), new SKColor(0x20, 0x90, 0x50));
        using var tick = Kit.Stroke(SKColors.White, w * 0.11f);
        tick.StrokeCap = SKStrokeCap.Round;
        tick.StrokeJoin = SKStrokeJoin.Round;
        using var path = new SKPath();
        path.MoveTo(w * 0.28f, h * 0.52f);
        path.LineTo(w * 0.44f, h * 0.68f);
        path.LineTo(w * 0.74f, h * 0.36f);
        c.DrawPath(path, tick);
    }
}
