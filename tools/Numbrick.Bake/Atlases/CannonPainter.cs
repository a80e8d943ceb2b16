using SkiaSharp;

namespace Numbrick.Bake.Atlases;

/// <summary>
/// The cannon mode's own pieces, in the look of its mode icon (a steel-blue barrel with bronze fittings): the
/// launcher's barrel and the marker that ends each cannon level.
/// </summary>
public static class CannonPainter
{
    public static readonly SKColor Steel = new(0x5A, 0x64, 0x88);
    public static readonly SKColor Bronze = new(0xC8, 0x7A, 0x3A);

    private static readonly SKColor s_Bore = new(0x14, 0x16, 0x2A);
    private static readonly SKColor s_Hub = new(0x5A, 0x34, 0x1A);

    /// <summary>
    /// The barrel seen from above, lying along x with its muzzle at the left edge: it tapers towards a bronze
    /// muzzle ring, has two bronze bands and ends at the right in a rounded breech on a bronze hub, whose centre is
    /// half the sprite's height from its right edge (the point the barrel turns about).
    /// </summary>
    public static void Barrel(SKCanvas c, float w, float h)
    {
        float hubR = h * 0.5f;
        float hubX = w - hubR;
        float muzzle = h * 0.36f, breech = h * 0.42f, mid = h / 2f;

        using var body = new SKPath();
        body.MoveTo(w * 0.06f, mid - muzzle);
        body.LineTo(hubX, mid - breech);
        body.ArcTo(new SKRect(hubX - breech, mid - breech, hubX + breech, mid + breech), -90f, 180f, false);
        body.LineTo(w * 0.06f, mid + muzzle);
        body.Close();
        Kit.GlossyBody(c, body, Steel, h * 2.2f, shadow: true);

        // Bands along the barrel, drawn over the body and clipped to it.
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        foreach (float at in new[] { 0.38f, 0.62f })
        {
            var band = new SKRect(w * at, 0f, (w * at) + (h * 0.2f), h);
            using var paint = Kit.Vertical(band, Palette.Lighter(Bronze, 0.3f), Palette.Darker(Bronze, 0.25f));
            c.DrawRect(band, paint);
        }
        c.Restore();

        // The muzzle ring, a little wider than the barrel's mouth, with the dark bore showing in it.
        var ring = new SKRect(0f, mid - (muzzle * 1.22f), w * 0.12f, mid + (muzzle * 1.22f));
        using (var ringPath = Kit.RoundRect(ring, h * 0.1f))
            Kit.GlossyBody(c, ringPath, Bronze, h * 1.6f, shadow: false);
        using (var bore = Kit.Fill(s_Bore))
            c.DrawOval(new SKRect(w * 0.015f, mid - (muzzle * 0.55f), w * 0.07f, mid + (muzzle * 0.55f)), bore);

        Kit.Sphere(c, hubX, mid, hubR * 0.92f, Bronze);
        using var hub = Kit.Fill(s_Hub);
        c.DrawCircle(hubX, mid, hubR * 0.32f, hub);
    }

    /// <summary>
    /// The end marker: a dark steel block, as solid as a brick but plainly not one to break, with a chequered
    /// flag on a bronze pole.
    /// </summary>
    public static void Finish(SKCanvas c, float w, float h)
    {
        float inset = w * 0.05f;
        using (var block = Kit.RoundRect(new SKRect(inset, inset, w - inset, h - inset), w * 0.16f))
            Kit.GlossyBody(c, block, new SKColor(0x30, 0x36, 0x58), w);

        float poleX = w * 0.3f;
        using (var pole = Kit.Stroke(Palette.Lighter(Bronze, 0.15f), w * 0.06f))
            c.DrawLine(poleX, h * 0.2f, poleX, h * 0.8f, pole);
        Kit.Sphere(c, poleX, h * 0.19f, w * 0.05f, Palette.Gold);

        // The flag waves: each column of squares is shifted a little, so the cloth reads as cloth.
        const int cols = 4, rows = 3;
        float left = poleX + (w * 0.03f), top = h * 0.24f;
        float cell = w * 0.1f;
        using var light = Kit.Fill(new SKColor(0xF4, 0xF6, 0xFF));
        using var dark = Kit.Fill(new SKColor(0x1A, 0x1C, 0x33));
        using var edge = Kit.Stroke(new SKColor(0x1A, 0x1C, 0x33), w * 0.02f);
        for (int col = 0; col < cols; col++)
        {
            float wave = MathF.Sin(col * 1.3f) * h * 0.025f;
            for (int row = 0; row < rows; row++)
            {
                var r = new SKRect(left + (col * cell), top + (row * cell) + wave, left + ((col + 1) * cell), top + ((row + 1) * cell) + wave);
                c.DrawRect(r, (col + row) % 2 == 0 ? light : dark);
            }
        }
        using var outline = new SKPath();
        for (int col = 0; col <= cols; col++)
        {
            float wave = MathF.Sin(Math.Min(col, cols - 1) * 1.3f) * h * 0.025f;
            var p = new SKPoint(left + (col * cell), top + wave);
            if (col == 0) outline.MoveTo(p);
            else outline.LineTo(p);
        }
        for (int col = cols; col >= 0; col--)
        {
            float wave = MathF.Sin(Math.Min(col, cols - 1) * 1.3f) * h * 0.025f;
            outline.LineTo(left + (col * cell), top + (rows * cell) + wave);
        }
        outline.Close();
        c.DrawPath(outline, edge);
    }
}
