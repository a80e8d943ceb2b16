using SkiaSharp;

namespace Numbrick.Bake.Atlases;

/// <summary>Full-screen grounds, drawn at half the design resolution and stretched: calm dark gradients.</summary>
public static class BackgroundPainter
{
    /// <summary>The board: deep navy with a faint cell grid and a soft light from the top.</summary>
    public static void Board(SKCanvas c, float w, float h)
    {
        var r = new SKRect(0, 0, w, h);
        using (var ground = Kit.Vertical(r, Palette.BoardTop, Palette.BoardBottom))
            c.DrawRect(r, ground);
        using (var light = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(w / 2, h * 0.1f), w * 0.9f,
                [new SKColor(0x5A, 0x64, 0xC8, 60), new SKColor(0x5A, 0x64, 0xC8, 0)], SKShaderTileMode.Clamp),
        })
            c.DrawRect(r, light);
        float cell = w / 9f;
        using var grid = Kit.Stroke(new SKColor(255, 255, 255, 10), 1);
        for (int i = 1; i < 9; i++)
            c.DrawLine(i * cell, 0, i * cell, h, grid);
        for (float y = h; y > 0; y -= cell)
            c.DrawLine(0, y, w, y, grid);
    }

    /// <summary>The home ground: the same navy, lighter and bluer, with large soft bubbles.</summary>
    public static void Home(SKCanvas c, float w, float h)
    {
        var r = new SKRect(0, 0, w, h);
        using (var ground = Kit.Vertical(r, new SKColor(0x26, 0x2C, 0x5C), new SKColor(0x14, 0x16, 0x30)))
            c.DrawRect(r, ground);
        var random = new BakeRandom(77);
        for (int i = 0; i < 14; i++)
        {
            float x = (float)random.NextDouble() * w, y = (float)random.NextDouble() * h, rad = w * (0.05f + (float)random.NextDouble() * 0.14f);
            using var bubble = Kit.Fill(new SKColor(0x7C, 0x8C, 0xFF, (byte)(6 + random.Range(0, 8))));
            c.DrawCircle(x, y, rad, bubble);
        }
    }

    /// <summary>The thin glowing death line at the bottom of the board.</summary>
    public static void DeathLine(SKCanvas c, float w, float h)
    {
        using var glow = Kit.Fill(new SKColor(0xFF, 0x4F, 0x5E, 90));
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, h * 0.25f);
        c.DrawRect(new SKRect(h, h * 0.3f, w - h, h * 0.7f), glow);
        using var line = Kit.Fill(new SKColor(0xFF, 0x8A, 0x96));
        c.DrawRect(new SKRect(0, h * 0.44f, w, h * 0.56f), line);
    }
}
