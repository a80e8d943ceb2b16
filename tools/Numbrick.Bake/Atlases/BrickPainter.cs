/*
 * Draws each brick kind with vector shapes sized as fractions of the sprite, or of one cell for
 * the multi-cell shapes. Most methods follow one path: Cell gives the inset rectangle, Kit turns
 * it into a rounded shape, Kit.GlossyBody fills it, and the details of the kind go on top. Laser,
 * AddBall and Rise are round and work from the centre instead. No state is kept between calls, and
 * the draw order within a method decides what covers what.
 */
using SkiaSharp;

namespace Numbrick.Bake.Atlases;

/// <summary>Bricks of every kind: colour squares and triangles, cannon shapes, bombs, lasers, add-ball and rise
/// bricks, glass, iron and the pieces that fly off a broken brick.</summary>
public static class BrickPainter
{
    /// <summary>Inset of a brick inside its cell, so neighbours show a dark seam between them.</summary>
    private const float Inset = 0.05f;

    /// <summary>
    /// At 100 pixels the body spans 5 to 95 with corners of radius 18.
    /// </summary>
    public static void Square(SKCanvas c, float w, float h, int colour)
    {
        using var shape = Kit.RoundRect(Cell(w, h), w * 0.18f);
        Kit.GlossyBody(c, shape, Palette.Brick(colour), w);
    }

    /// <summary>Right triangle with the right angle at the bottom left; the game turns it for the other kinds.</summary>
    public static void Triangle(SKCanvas c, float w, float h, int colour)
    {
        var r = Cell(w, h);
        using var raw = Kit.Polygon(new SKPoint(r.Left, r.Top), new SKPoint(r.Right, r.Bottom), new SKPoint(r.Left, r.Bottom));
        // The sharp outline is made first and rounded afterwards, so all three corners are
        // softened, the two narrow ones included.
        using var shape = Kit.Rounded(raw, w * 0.12f);
        Kit.GlossyBody(c, shape, Palette.Brick(colour), w);
    }

    public static void GemCarrier(SKCanvas c, float w, float h)
    {
        Square(c, w, h, 12);
        // Painted after the body and centred at 78% across and 22% down, which puts the gem in the
        // upper right corner.
        IconPainter.GemShape(c, w * 0.78f, h * 0.22f, w * 0.15f);
    }

    public static void Iron(SKCanvas c, float w, float h)
    {
        var r = Cell(w, h);
        using var shape = Kit.RoundRect(r, w * 0.12f);
        Kit.GlossyBody(c, shape, Palette.Brick(13), w);
        using var plate = Kit.Stroke(new SKColor(0x4A, 0x52, 0x62, 150), w * 0.03f);
        // Negative amounts make Inflate shrink the rectangle: at 100 pixels the body of 5 to 95
        // gives a plate line from 19 to 81.
        var inner = SKRect.Inflate(r, -w * 0.14f, -h * 0.14f);
        c.DrawRoundRect(inner, w * 0.06f, w * 0.06f, plate);
        // Measured from the body's edge, so the rivets sit at 27 and 73 of 100 pixels, just inside
        // the plate line.
        float d = w * 0.22f;
        foreach (var (x, y) in new[] { (r.Left + d, r.Top + d), (r.Right - d, r.Top + d), (r.Left + d, r.Bottom - d), (r.Right - d, r.Bottom - d) })
            Kit.Sphere(c, x, y, w * 0.045f, new SKColor(0xC8, 0xD0, 0xDC));
    }

    /// <summary>Cannon shapes as a union of cells (column, row from the top left) so the outline is one piece.</summary>
    public static void Cells(SKCanvas c, float w, float h, float cell, (int Col, int Row)[] cells, int colour)
    {
        using var union = new SKPath();
        // Based on one cell, not on the whole sprite, so the seam around a group matches that of a
        // single brick.
        float inset = cell * Inset;
        foreach (var (col, row) in cells)
        {
            // Overlap neighbouring cells so the union has no seams inside.
            using var one = new SKPath();
            // Grown by one pixel on each side so that it truly overlaps the bridges below. With a
            // cell of 100 the first square spans 4 to 96.
            one.AddRect(new SKRect(col * cell + inset - 1, row * cell + inset - 1, (col + 1) * cell - inset + 1, (row + 1) * cell - inset + 1));
            foreach (var (oc, or) in cells)
            {
                // A bridge across the gap to the right-hand neighbour: with a cell of 100 it spans
                // 94 to 106, while the squares end at 96 and start again at 104. Looking only
                // right and down bridges each adjacent pair once.
                if (oc == col + 1 && or == row) one.AddRect(new SKRect((col + 1) * cell - inset - 1, row * cell + inset, (col + 1) * cell + inset + 1, (row + 1) * cell - inset));
                if (oc == col && or == row + 1) one.AddRect(new SKRect(col * cell + inset, (row + 1) * cell - inset - 1, (col + 1) * cell - inset, (row + 1) * cell + inset + 1));
            }

            // Op gives a new path, whose outline is copied back into union because a using
            // variable cannot be reassigned. Without the Reset the old outlines would pile up
            // beside the merged one.
            using var merged = union.Op(one, SKPathOp.Union);
            union.Reset();
            union.AddPath(merged);
        }

        // Simplified before rounding, so that corners are rounded on the merged outline and not on
        // leftover overlaps.
        using var simple = union.Simplify();
        using var shape = Kit.Rounded(simple, cell * 0.16f);
        Kit.GlossyBody(c, shape, Palette.Brick(colour), cell);
        // Faint cell lines keep the shape readable as a group of bricks.
        using var seam = Kit.Stroke(new SKColor(255, 255, 255, 28), cell * 0.02f);
        // Lines go only between adjacent cells and cover the middle half of the shared edge, 25 to
        // 75 for a cell of 100, so they stop short of the outline.
        foreach (var (col, row) in cells)
        {
            foreach (var (oc, or) in cells)
            {
                if (oc == col + 1 && or == row) c.DrawLine((col + 1) * cell, row * cell + cell * 0.25f, (col + 1) * cell, (row + 1) * cell - cell * 0.25f, seam);
                if (oc == col && or == row + 1) c.DrawLine(col * cell + cell * 0.25f, (row + 1) * cell, (col + 1) * cell - cell * 0.25f, (row + 1) * cell, seam);
            }
        }
    }

    /// <summary>Bombs are dark bricks with a bomb and the direction of their blast; the points sit in the middle.</summary>
    public static void Bomb(SKCanvas c, float w, float h, bool horizontal, bool vertical, bool area)
    {
        var r = Cell(w, h);
        using var shape = Kit.RoundRect(r, w * 0.18f);
        Kit.GlossyBody(c, shape, new SKColor(0x3A, 0x3F, 0x6E), w);
        var hot = new SKColor(0xFF, 0x8A, 0x2E);
        using var arrow = Kit.Fill(hot);
        // The half width m serves as the centre on both axes for the arrows, so they are centred
        // when the sprite is square.
        float m = w * 0.5f, a = w * 0.12f;
        if (horizontal)
        {
            // Tips point outwards, 6% in from the body's edge: at 100 pixels the left arrow has
            // its tip at 11 and its base at 23, and the right one mirrors it at 89 and 77.
            c.DrawPath(Kit.Polygon(new SKPoint(r.Left + w * 0.06f, m), new SKPoint(r.Left + w * 0.06f + a, m - a), new SKPoint(r.Left + w * 0.06f + a, m + a)), arrow);
            c.DrawPath(Kit.Polygon(new SKPoint(r.Right - w * 0.06f, m), new SKPoint(r.Right - w * 0.06f - a, m - a), new SKPoint(r.Right - w * 0.06f - a, m + a)), arrow);
        }

        // The three flags are independent, so a bomb can show both pairs of arrows, the ring, or
        // any mix of them.
        if (vertical)
        {
            c.DrawPath(Kit.Polygon(new SKPoint(m, r.Top + h * 0.06f), new SKPoint(m - a, r.Top + h * 0.06f + a), new SKPoint(m + a, r.Top + h * 0.06f + a)), arrow);
            c.DrawPath(Kit.Polygon(new SKPoint(m, r.Bottom - h * 0.06f), new SKPoint(m - a, r.Bottom - h * 0.06f - a), new SKPoint(m + a, r.Bottom - h * 0.06f - a)), arrow);
        }

        if (area)
        {
            using var ring = Kit.Stroke(hot.WithAlpha(220), w * 0.05f);
            // The dash lengths scale with the sprite: 8 pixels on and 6 off at a width of 100.
            ring.PathEffect = SKPathEffect.CreateDash([w * 0.08f, w * 0.06f], 0);
            c.DrawCircle(m, h * 0.5f, w * 0.34f, ring);
        }

        // A small bomb in the upper corner marks the kind without covering the points.
        IconPainter.BombShape(c, r.Right - w * 0.2f, r.Top + h * 0.2f, w * 0.12f);
    }

    /// <summary>
    /// Beams are painted first and the round emitter over them, so with both flags set the crossing
    /// is hidden under the pad. With neither, only the emitter is drawn.
    /// </summary>
    public static void Laser(SKCanvas c, float w, float h, bool horizontal, bool vertical)
    {
        float cx = w / 2, cy = h / 2;
        var beam = new SKColor(0xFF, 0x3E, 0x8A);
        using var glow = Kit.Fill(beam.WithAlpha(150));
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, w * 0.035f);
        using var core = Kit.Fill(new SKColor(0xFF, 0xE4, 0xF0));
        if (horizontal)
        {
            // A wide blurred bar lies under a thin bright one: at 100 pixels high the glow covers
            // 39 to 61 and the core 45.5 to 54.5.
            c.DrawRoundRect(new SKRect(w * 0.05f, cy - h * 0.11f, w * 0.95f, cy + h * 0.11f), h * 0.11f, h * 0.11f, glow);
            c.DrawRoundRect(new SKRect(w * 0.07f, cy - h * 0.045f, w * 0.93f, cy + h * 0.045f), h * 0.045f, h * 0.045f, core);
        }

        if (vertical)
        {
            c.DrawRoundRect(new SKRect(cx - w * 0.11f, h * 0.05f, cx + w * 0.11f, h * 0.95f), w * 0.11f, w * 0.11f, glow);
            c.DrawRoundRect(new SKRect(cx - w * 0.045f, h * 0.07f, cx + w * 0.045f, h * 0.93f), w * 0.045f, w * 0.045f, core);
        }

        using var pad = new SKPath();
        pad.AddCircle(cx, cy, w * 0.36f);
        // Slightly see-through, so a trace of the beams still shows between the sphere and the
        // ring.
        using (var padFill = Kit.Fill(new SKColor(0x3A, 0x1E, 0x4E, 230)))
            c.DrawPath(pad, padFill);

        Kit.Sphere(c, cx, cy, w * 0.24f, beam);
        using var ring = Kit.Stroke(new SKColor(0xFF, 0x9C, 0xC8, 230), w * 0.04f);
        c.DrawCircle(cx, cy, w * 0.35f, ring);
    }

    /// <summary>Add-ball brick: a ring with one to three balls, the number of extra balls it gives.</summary>
    public static void AddBall(SKCanvas c, float w, float h, int balls)
    {
        float cx = w / 2, cy = h / 2;
        var green = new SKColor(0x44, 0xE0, 0x7A);
        using var ring = Kit.Stroke(green, w * 0.06f);
        using var halo = Kit.Fill(green.WithAlpha(50));
        c.DrawCircle(cx, cy, w * 0.36f, halo);
        c.DrawCircle(cx, cy, w * 0.36f, ring);
        // A single ball can be larger because it sits alone in the centre; two or three must share
        // the space inside the ring.
        float br = w * (balls == 1 ? 0.16f : 0.12f);
        for (int i = 0; i < balls; i++)
        {
            // Starts at the top, since y grows downwards, and spreads the balls evenly: two stand
            // at -90 and 90 degrees, three at -90, 30 and 150. At 100 pixels three balls of radius
            // 12 have centres about 24.2 apart, so they just miss touching.
            double a = -Math.PI / 2 + i * 2 * Math.PI / balls;
            float off = balls == 1 ? 0 : w * 0.14f;
            Kit.Sphere(c, cx + off * (float)Math.Cos(a), cy + off * (float)Math.Sin(a), br, Palette.White, new SKColor(0xB0, 0xC4, 0xD8));
        }
    }

    /// <summary>Rise brick: a round pad with upward chevrons, turning balls that touch it.</summary>
    public static void Rise(SKCanvas c, float w, float h)
    {
        float cx = w / 2, cy = h / 2;
        Kit.Sphere(c, cx, cy, w * 0.34f, new SKColor(0x3E, 0x9B, 0xFF));
        using var chevron = Kit.Stroke(Palette.White, w * 0.06f);
        for (int i = 0; i < 2; i++)
        {
            // The second chevron is placed higher: at 100 pixels y is 56, then 40, so the peaks
            // lie at 50 and 34.
            float y = cy + h * 0.06f - i * h * 0.16f;
            using var path = new SKPath();
            path.MoveTo(cx - w * 0.14f, y + h * 0.08f);
            path.LineTo(cx, y - h * 0.06f);
            path.LineTo(cx + w * 0.14f, y + h * 0.08f);
            c.DrawPath(path, chevron);
        }
    }

    /// <summary>
    /// Skips the glossy body of the solid bricks: both gradient colours are translucent, so
    /// whatever lies behind the sprite shows through. Edge and streaks follow the fill, so they
    /// stay bright.
    /// </summary>
    public static void Glass(SKCanvas c, float w, float h)
    {
        var r = Cell(w, h);
        using var shape = Kit.RoundRect(r, w * 0.14f);
        using var fill = Kit.Vertical(r, new SKColor(0xC8, 0xF0, 0xFF, 150), new SKColor(0x7C, 0xC8, 0xF0, 110));
        c.DrawPath(shape, fill);
        using var edge = Kit.Stroke(new SKColor(0xE8, 0xFA, 0xFF, 230), w * 0.04f);
        c.DrawPath(shape, edge);
        using var streak = Kit.Stroke(new SKColor(255, 255, 255, 170), w * 0.05f);
        c.DrawLine(r.Left + w * 0.22f, r.Bottom - h * 0.3f, r.Left + w * 0.5f, r.Top + h * 0.2f, streak);
        c.DrawLine(r.Left + w * 0.42f, r.Bottom - h * 0.2f, r.Left + w * 0.62f, r.Top + h * 0.48f, streak);
    }

    /// <summary>Barrier: a dark stone block with hatching, never a number.</summary>
    public static void Barrier(SKCanvas c, float w, float h)
    {
        var r = Cell(w, h);
        using var shape = Kit.RoundRect(r, w * 0.14f);
        Kit.GlossyBody(c, shape, new SKColor(0x4C, 0x50, 0x66), w);
        c.Save();
        // The hatch lines run past the body on purpose, and this clip cuts them to its rounded
        // outline. Restore then lifts the clip for whoever draws next.
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        using var hatch = Kit.Stroke(new SKColor(0, 0, 0, 60), w * 0.06f);
        // Each line rises as far as it goes right, so lines that cross the upper left must start
        // left of the sprite. Starting at -w takes care of that corner.
        for (float x = -w; x < w * 2; x += w * 0.22f)
            c.DrawLine(x, h, x + h, 0, hatch);
        c.Restore();
    }

    /// <summary>A shard of a broken brick; colour 0 is the orange of bomb sparks.</summary>
    public static void Piece(SKCanvas c, float w, float h, int colour)
    {
        // Zero is handled here and does not reach Palette.Brick.
        var color = colour == 0 ? new SKColor(0xFF, 0x9A, 0x2E) : Palette.Brick(colour);
        using var raw = Kit.Polygon(new SKPoint(w * 0.15f, h * 0.3f), new SKPoint(w * 0.7f, h * 0.1f), new SKPoint(w * 0.9f, h * 0.65f), new SKPoint(w * 0.35f, h * 0.9f));
        using var shape = Kit.Rounded(raw, w * 0.12f);
        // The only body in this class drawn with its shadow turned off.
        Kit.GlossyBody(c, shape, color, w, shadow: false);
    }

    /// <summary>
    /// Each axis is inset by its own size: 100 x 100 gives 5 to 95 both ways, so two neighbours are
    /// 10 pixels apart.
    /// </summary>
    private static SKRect Cell(float w, float h) => new(w * Inset, h * Inset, w * (1 - Inset), h * (1 - Inset));
}
