using SkiaSharp;

namespace Numbrick.Bake.Atlases;

/// <summary>The reward popup's glow behind a reward and the advertisement mark of the video buttons.</summary>
public static class RewardPainter
{
    /// <summary>Soft golden rays around a warm centre, fading to clear at the edge; drawn turning behind a reward.</summary>
    public static void Glow(SKCanvas c, float w, float h)
    {
        float cx = w / 2, cy = h / 2, r = w / 2;
        const int rays = 12;
        using var ray = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        ray.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r,
            [new SKColor(0xFF, 0xE8, 0x8A, 150), new SKColor(0xFF, 0xC8, 0x2E, 60), new SKColor(0xFF, 0xC8, 0x2E, 0)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
        for (int i = 0; i < rays; i++)
        {
            double a = i * Math.PI * 2 / rays;
            double half = Math.PI / rays * 0.45;
            using var path = Kit.Polygon(
                new SKPoint(cx, cy),
                new SKPoint(cx + (float)(Math.Cos(a - half) * r), cy + (float)(Math.Sin(a - half) * r)),
                new SKPoint(cx + (float)(Math.Cos(a + half) * r), cy + (float)(Math.Sin(a + half) * r)));
            c.DrawPath(path, ray);
        }

        using var core = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        core.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r * 0.55f,
            [new SKColor(0xFF, 0xF4, 0xC0, 200), new SKColor(0xFF, 0xD8, 0x5A, 90), new SKColor(0xFF, 0xD8, 0x5A, 0)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(cx, cy, r * 0.55f, core);
    }

    /// <summary>A rounded screen with a play triangle: "watch a video".</summary>
    public static void Video(SKCanvas c, float w, float h)
    {
        using var screen = Kit.RoundRect(new SKRect(w * 0.08f, h * 0.2f, w * 0.92f, h * 0.8f), w * 0.12f);
        Kit.GlossyBody(c, screen, Palette.Purple, w);
        using var triangle = Kit.Rounded(Kit.Polygon(new SKPoint(w * 0.4f, h * 0.34f), new SKPoint(w * 0.68f, h * 0.5f), new SKPoint(w * 0.4f, h * 0.66f)), w * 0.03f);
        using var white = Kit.Fill(Palette.White);
        c.DrawPath(triangle, white);
    }
}
