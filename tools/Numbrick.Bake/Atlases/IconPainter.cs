/*
 * Paints the interface icons, one method per icon, each drawing at the canvas's current origin
 * within the sprite size it is given. Positions are fractions of that size, and the layers go on
 * from back to front, so the order of the draw calls decides what stays visible. GemShape,
 * BombShape and Plus take a centre and a radius instead, which lets a larger picture place them,
 * as ExtraBall does with Plus. No state is kept in the class, and methods that move, turn or clip
 * the canvas do so between Save and Restore, so one icon does not disturb the next.
 */
using SkiaSharp;

namespace Numbrick.Bake.Atlases;

/// <summary>Flat icons with a soft shadow and a light top edge: one stroke weight and corner style for all.</summary>
public static class IconPainter
{
    public static void Gem(SKCanvas c, float w, float h) => GemShape(c, w / 2, h * 0.52f, w * 0.42f);

    /// <summary>A cut gem centred on (cx, cy) with half-width r.</summary>
    public static void GemShape(SKCanvas c, float cx, float cy, float r)
    {
        // The three heights are shared by the outline, the facets and the lines, so the cuts meet
        // the edge exactly. The gem reaches 0.62r above cy but 0.85r below it, so (cx, cy) is not
        // the middle of its bounds.
        var top = cy - r * 0.62f;
        var girdle = cy - r * 0.18f;
        var bottom = cy + r * 0.85f;
        using var outline = Kit.Polygon(new SKPoint(cx - r * 0.55f, top), new SKPoint(cx + r * 0.55f, top), new SKPoint(cx + r, girdle), new SKPoint(cx, bottom), new SKPoint(cx - r, girdle));
        Kit.Shadow(c, outline, r * 2);
        using (var fill = Kit.Vertical(outline.Bounds, Palette.Lighter(Palette.Gem, 0.3f), Palette.Darker(Palette.Gem, 0.25f)))
            c.DrawPath(outline, fill);
        using var facetLight = Kit.Fill(new SKColor(255, 255, 255, 120));
        c.DrawPath(Kit.Polygon(new SKPoint(cx - r * 0.55f, top), new SKPoint(cx + r * 0.1f, top), new SKPoint(cx - r * 0.2f, girdle), new SKPoint(cx - r, girdle)), facetLight);
        using var facetDark = Kit.Fill(new SKColor(0, 40, 90, 70));
        c.DrawPath(Kit.Polygon(new SKPoint(cx + r * 0.2f, girdle), new SKPoint(cx + r, girdle), new SKPoint(cx, bottom)), facetDark);
        using var line = Kit.Stroke(new SKColor(255, 255, 255, 150), r * 0.05f);
        c.DrawLine(cx - r, girdle, cx + r, girdle, line);
        // Runs from the light facet's lower right corner to the bottom point, so its start has to
        // move with that facet's 0.2r.
        c.DrawLine(cx - r * 0.2f, girdle, cx, bottom, line);
        using var edge = Kit.Stroke(Palette.Darker(Palette.Gem, 0.45f), r * 0.06f);
        // The edge is stroked last so that it covers the borders of the facets, which run right up
        // to the outline.
        c.DrawPath(outline, edge);
    }

    public static void Star(SKCanvas c, float w, float h, bool lit)
    {
        // Both states use this one outline, so a star keeps its size and place when it changes
        // from unlit to lit.
        using var raw = Kit.Star(w / 2, h * 0.54f, w * 0.46f, w * 0.22f);
        using var star = Kit.Rounded(raw, w * 0.06f);
        if (lit)
            Kit.GlossyBody(c, star, Palette.Gold, w);
        else
        {
            using var fill = Kit.Fill(new SKColor(0x2A, 0x2E, 0x50, 220));
            c.DrawPath(star, fill);
            using var edge = Kit.Stroke(new SKColor(0x5A, 0x60, 0x90), w * 0.03f);
            c.DrawPath(star, edge);
        }
    }

    public static void Lightning(SKCanvas c, float w, float h)
    {
        // The corners are listed in order round the bolt, with the inner notches at (0.46, 0.56)
        // and (0.54, 0.4) between the outer points. Listing them in another order would make the
        // outline cross itself.
        using var raw = Kit.Polygon(new SKPoint(w * 0.58f, h * 0.06f), new SKPoint(w * 0.2f, h * 0.56f), new SKPoint(w * 0.46f, h * 0.56f),
            new SKPoint(w * 0.38f, h * 0.94f), new SKPoint(w * 0.8f, h * 0.4f), new SKPoint(w * 0.54f, h * 0.4f));
        using var bolt = Kit.Rounded(raw, w * 0.04f);
        Kit.GlossyBody(c, bolt, new SKColor(0xFF, 0xD8, 0x3A), w);
    }

    public static void Heart(SKCanvas c, float w, float h)
    {
        using var path = new SKPath();
        // Starts at the bottom tip, goes up the left lobe to the notch at (0.5, 0.3) and comes
        // back down the right one. The right curves mirror the left ones (x becomes 1 - x, so 0.05
        // pairs with 0.95), so change them in pairs to keep the heart even.
        path.MoveTo(w * 0.5f, h * 0.88f);
        path.CubicTo(w * 0.05f, h * 0.58f, w * 0.02f, h * 0.18f, w * 0.3f, h * 0.14f);
        path.CubicTo(w * 0.42f, h * 0.12f, w * 0.5f, h * 0.24f, w * 0.5f, h * 0.3f);
        path.CubicTo(w * 0.5f, h * 0.24f, w * 0.58f, h * 0.12f, w * 0.7f, h * 0.14f);
        path.CubicTo(w * 0.98f, h * 0.18f, w * 0.95f, h * 0.58f, w * 0.5f, h * 0.88f);
        path.Close();
        Kit.GlossyBody(c, path, Palette.Red, w);
    }

    public static void Clock(SKCanvas c, float w, float h)
    {
        float cx = w / 2, cy = h * 0.53f, r = w * 0.4f;
        using var face = new SKPath();
        face.AddCircle(cx, cy, r);
        Kit.GlossyBody(c, face, Palette.Blue, w);
        using var dial = Kit.Fill(new SKColor(0xF4, 0xF7, 0xFF));
        // The dial is smaller than the face, which leaves a blue rim 0.26r wide. Both hands end
        // well inside 0.74r: the upright one is 0.5r long and the other about 0.37r.
        c.DrawCircle(cx, cy, r * 0.74f, dial);
        using var hand = Kit.Stroke(Palette.Ink, w * 0.06f);
        c.DrawLine(cx, cy, cx, cy - r * 0.5f, hand);
        c.DrawLine(cx, cy, cx + r * 0.36f, cy + r * 0.1f, hand);
        using var knob = Kit.Fill(Palette.Red);
        c.DrawCircle(cx, cy, w * 0.045f, knob);
    }

    /// <summary>
    /// The ball sits left of and below the middle to leave room for the fuse, whose end lies at
    /// 0.46w + 1.2 x 0.34w = 0.868w.
    /// </summary>
    public static void Bomb(SKCanvas c, float w, float h) => BombShape(c, w * 0.46f, h * 0.56f, w * 0.34f);

    public static void BombShape(SKCanvas c, float cx, float cy, float r)
    {
        using var fuse = Kit.Stroke(new SKColor(0xC8, 0x9A, 0x5A), r * 0.16f);
        using var path = new SKPath();
        // The fuse starts about 0.85r from the centre, inside the ball, so the ball drawn later
        // hides its root. Its end at (1.2r, -1.05r) is also the centre of the spark, so the two
        // have to move together.
        path.MoveTo(cx + r * 0.55f, cy - r * 0.65f);
        path.QuadTo(cx + r * 0.9f, cy - r * 1.2f, cx + r * 1.2f, cy - r * 1.05f);
        c.DrawPath(path, fuse);
        using var cap = Kit.Fill(new SKColor(0x5A, 0x60, 0x78));
        c.Save();
        // The turn of 40 degrees matches the direction from the ball's centre to this point (0.55
        // across and 0.65 up is about 40 degrees from upright), so the cap stands straight out of
        // the ball.
        c.RotateDegrees(40, cx + r * 0.55f, cy - r * 0.65f);
        c.DrawRoundRect(new SKRect(cx + r * 0.35f, cy - r * 0.85f, cx + r * 0.75f, cy - r * 0.5f), r * 0.08f, r * 0.08f, cap);
        c.Restore();
        // Drawn after the cap so that the ball covers the cap's lower end and the cap seems to sit
        // in it.
        Kit.Sphere(c, cx, cy, r, new SKColor(0x3A, 0x40, 0x5C), new SKColor(0x12, 0x14, 0x22));
        using var spark = Kit.Star(cx + r * 1.2f, cy - r * 1.05f, r * 0.42f, r * 0.16f, 6);
        using var sparkFill = Kit.Fill(new SKColor(0xFF, 0xC8, 0x3A));
        c.DrawPath(spark, sparkFill);
    }

    public static void Laser(SKCanvas c, float w, float h)
    {
        var beam = new SKColor(0xFF, 0x3E, 0x8A);
        // The blurred glow is 0.16h high and the pale core over it 0.06h, so colour shows above
        // and below the core. The sphere comes last and hides the middle of both.
        using var glow = Kit.Fill(beam.WithAlpha(90));
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, w * 0.04f);
        c.DrawRoundRect(new SKRect(w * 0.06f, h * 0.42f, w * 0.94f, h * 0.58f), h * 0.08f, h * 0.08f, glow);
        using var core = Kit.Fill(new SKColor(0xFF, 0xE0, 0xEC));
        c.DrawRoundRect(new SKRect(w * 0.1f, h * 0.47f, w * 0.9f, h * 0.53f), h * 0.03f, h * 0.03f, core);
        Kit.Sphere(c, w * 0.5f, h * 0.5f, w * 0.2f, beam);
    }

    public static void IronRow(SKCanvas c, float w, float h)
    {
        // Three cells and two gaps of 0.05 cell take 3.1 cells, which fits in the 3.2 the width is
        // divided into. With w = 320 a cell is 100, the bricks start at 6.4, 111.4 and 216.4, and
        // the last ends at 316.4.
        float cell = w / 3.2f;
        for (int i = 0; i < 3; i++)
        {
            // Saved and restored on each pass because the offset is counted from the sprite's
            // origin; without it the translations would add up.
            c.Save();
            c.Translate(w * 0.02f + i * cell * 1.05f, h * 0.5f - cell / 2);
            BrickPainter.Iron(c, cell, cell);
            c.Restore();
        }
    }

    public static void AimLine(SKCanvas c, float w, float h)
    {
        using var dots = Kit.Fill(Palette.White);
        for (int i = 0; i < 6; i++)
        {
            // Runs from 0 to 1 over the six dots, so the first and last lie exactly on the line's
            // ends. The dots shrink on the way from 0.047w to 0.035w, which makes the line seem to
            // lead away towards the target.
            float t = i / 5f;
            float x = w * 0.22f + t * w * 0.5f, y = h * 0.86f - t * h * 0.62f;
            c.DrawCircle(x, y, w * (0.035f + 0.012f * (1 - t)), dots);
        }

        using var ring = Kit.Stroke(Palette.Gold, w * 0.06f);
        // The target is centred close to the last dot (0.72w, 0.24h) and drawn after it, so the
        // line appears to end in it. Moving one means moving the other.
        c.DrawCircle(w * 0.74f, h * 0.24f, w * 0.14f, ring);
        using var center = Kit.Fill(Palette.Gold);
        c.DrawCircle(w * 0.74f, h * 0.24f, w * 0.05f, center);
    }

    public static void ExtraBall(SKCanvas c, float w, float h)
    {
        Kit.Sphere(c, w * 0.42f, h * 0.56f, w * 0.3f, Palette.White, new SKColor(0xA8, 0xBC, 0xD4));
        // Drawn after the ball because the badge overlaps its upper right: in a square sprite the
        // centres are about 0.45w apart and the radii add up to 0.5w.
        Plus(c, w * 0.76f, h * 0.26f, w * 0.2f, Palette.Green);
    }

    public static void Undo(SKCanvas c, float w, float h)
    {
        using var arc = Kit.Stroke(Palette.White, w * 0.12f);
        using var path = new SKPath();
        // Skia measures angles clockwise from +x, so the arc starts at the left, a little above
        // the middle, and sweeps 250 degrees over the top and right to end at 450, the very
        // bottom.
        path.AddArc(new SKRect(w * 0.22f, h * 0.26f, w * 0.82f, h * 0.86f), 200, 250);
        Kit.Shadow(c, path, w);
        c.DrawPath(path, arc);
        using var head = Kit.Fill(Palette.White);
        // The arrowhead lies over the arc's start, not its end, and so points back against the
        // sweep. Changing the start angle of 200 would part the two.
        c.DrawPath(Kit.Polygon(new SKPoint(w * 0.06f, h * 0.42f), new SKPoint(w * 0.38f, h * 0.3f), new SKPoint(w * 0.26f, h * 0.62f)), head);
    }

    public static void Sound(SKCanvas c, float w, float h, bool on)
    {
        using var body = Kit.Polygon(new SKPoint(w * 0.12f, h * 0.38f), new SKPoint(w * 0.28f, h * 0.38f), new SKPoint(w * 0.5f, h * 0.18f),
            new SKPoint(w * 0.5f, h * 0.82f), new SKPoint(w * 0.28f, h * 0.62f), new SKPoint(w * 0.12f, h * 0.62f));
        using var rounded = Kit.Rounded(body, w * 0.04f);
        Kit.Shadow(c, rounded, w);
        using var fill = Kit.Fill(Palette.White);
        c.DrawPath(rounded, fill);
        // The one paint serves both states: white for the sound waves, red for the cross that
        // takes their place.
        using var wave = Kit.Stroke(on ? Palette.White : Palette.Red, w * 0.07f);
        if (on)
        {
            // Each arc spans -50 to 50 degrees, so it opens evenly about the horizontal line
            // through the speaker. The second uses a larger oval for the outer wave.
            c.DrawArc(new SKRect(w * 0.42f, h * 0.32f, w * 0.72f, h * 0.68f), -50, 100, false, wave);
            c.DrawArc(new SKRect(w * 0.42f, h * 0.18f, w * 0.9f, h * 0.82f), -50, 100, false, wave);
        }
        else
        {
            c.DrawLine(w * 0.62f, h * 0.36f, w * 0.88f, h * 0.64f, wave);
            c.DrawLine(w * 0.88f, h * 0.36f, w * 0.62f, h * 0.64f, wave);
        }
    }

    public static void Lock(SKCanvas c, float w, float h)
    {
        using var shackle = Kit.Stroke(new SKColor(0xC8, 0xD0, 0xE0), w * 0.1f);
        // Draws only the upper half of the oval, whose middle is at 0.36h, the height where the
        // two straight legs take over.
        c.DrawArc(new SKRect(w * 0.28f, h * 0.12f, w * 0.72f, h * 0.6f), 180, 180, false, shackle);
        c.DrawLine(w * 0.28f, h * 0.36f, w * 0.28f, h * 0.48f, shackle);
        c.DrawLine(w * 0.72f, h * 0.36f, w * 0.72f, h * 0.48f, shackle);
        using var body = Kit.RoundRect(new SKRect(w * 0.16f, h * 0.44f, w * 0.84f, h * 0.9f), w * 0.1f);
        // The body comes after the shackle and starts at 0.44h, while the legs reach 0.48h, so
        // their ends are hidden behind it.
        Kit.GlossyBody(c, body, Palette.Gold, w);
        using var hole = Kit.Fill(Palette.Darker(Palette.Gold, 0.55f));
        c.DrawCircle(w * 0.5f, h * 0.62f, w * 0.07f, hole);
        c.DrawRect(w * 0.47f, h * 0.62f, w * 0.06f, h * 0.14f, hole);
    }

    public static void Gift(SKCanvas c, float w, float h)
    {
        using var box = Kit.RoundRect(new SKRect(w * 0.14f, h * 0.42f, w * 0.86f, h * 0.9f), w * 0.06f);
        Kit.GlossyBody(c, box, Palette.Red, w);
        using var lid = Kit.RoundRect(new SKRect(w * 0.08f, h * 0.3f, w * 0.92f, h * 0.46f), w * 0.05f);
        // The lid overlaps the top of the box (0.42h to 0.46h) and hides the seam. It casts no
        // shadow, as the box has already drawn one for the gift.
        Kit.GlossyBody(c, lid, Palette.Lighter(Palette.Red, 0.1f), w, shadow: false);
        using var ribbon = Kit.Fill(Palette.Gold);
        // Runs from the top of the lid to the foot of the box, so it has to follow both; the loops
        // of the bow meet at its middle, 0.5w, and rest on the lid's top at 0.3h.
        c.DrawRect(w * 0.44f, h * 0.3f, w * 0.12f, h * 0.6f, ribbon);
        using var bow = Kit.Stroke(Palette.Gold, w * 0.08f);
        c.DrawOval(new SKRect(w * 0.24f, h * 0.12f, w * 0.5f, h * 0.3f), bow);
        c.DrawOval(new SKRect(w * 0.5f, h * 0.12f, w * 0.76f, h * 0.3f), bow);
    }

    public static void Wheel(SKCanvas c, float w, float h)
    {
        float cx = w / 2, cy = h * 0.52f, r = w * 0.42f;
        SKColor[] colours = [Palette.Red, Palette.Gold, Palette.Green, Palette.Blue, Palette.Purple, new SKColor(0xFF, 0x8A, 0x2E)];
        var oval = new SKRect(cx - r, cy - r, cx + r, cy + r);
        using var shadowPath = new SKPath();
        shadowPath.AddCircle(cx, cy, r);
        // The shadow goes down before the segments, as it would otherwise darken them.
        Kit.Shadow(c, shadowPath, w);
        // Six segments of 60 degrees fill the circle, the first starting at the top and the rest
        // going clockwise. The count, the angle and the length of colours depend on each other.
        for (int i = 0; i < 6; i++)
        {
            using var seg = Kit.Fill(colours[i]);
            c.DrawArc(oval, -90 + i * 60, 60, true, seg);
        }

        using var rim = Kit.Stroke(Palette.White, w * 0.05f);
        c.DrawCircle(cx, cy, r, rim);
        Kit.Sphere(c, cx, cy, w * 0.1f, Palette.White, new SKColor(0xB0, 0xB8, 0xC8));
        using var pointer = Kit.Fill(Palette.White);
        // In a square sprite the rim's top is at about 0.1h and the pointer's tip at 0.18h, so it
        // has to be drawn last to show over the wheel.
        c.DrawPath(Kit.Polygon(new SKPoint(cx - w * 0.08f, h * 0.02f), new SKPoint(cx + w * 0.08f, h * 0.02f), new SKPoint(cx, h * 0.18f)), pointer);
    }

    public static void Tasks(SKCanvas c, float w, float h)
    {
        using var board = Kit.RoundRect(new SKRect(w * 0.18f, h * 0.14f, w * 0.82f, h * 0.92f), w * 0.08f);
        Kit.GlossyBody(c, board, new SKColor(0xE8, 0xEC, 0xF8), w);
        using var clip = Kit.Fill(Palette.Blue);
        c.DrawRoundRect(new SKRect(w * 0.36f, h * 0.08f, w * 0.64f, h * 0.22f), w * 0.04f, w * 0.04f, clip);
        using var tick = Kit.Stroke(Palette.Green, w * 0.05f);
        using var line = Kit.Stroke(new SKColor(0x9A, 0xA2, 0xC0), w * 0.05f);
        for (int i = 0; i < 3; i++)
        {
            // The three rows fall at 0.38h, 0.55h and 0.72h. The tick and the grey line are both
            // placed from y, so a row moves as one.
            float y = h * (0.38f + i * 0.17f);
            c.DrawLine(w * 0.28f, y, w * 0.34f, y + h * 0.05f, tick);
            c.DrawLine(w * 0.34f, y + h * 0.05f, w * 0.42f, y - h * 0.04f, tick);
            c.DrawLine(w * 0.5f, y, w * 0.72f, y, line);
        }
    }

    /// <summary>A pointing hand for the guides: fingertip at the top-left of the sprite.</summary>
    public static void Finger(SKCanvas c, float w, float h)
    {
        using var hand = new SKPath();
        // This tall shape is the pointing finger: its tip is centred at 0.4w and begins 0.06h from
        // the top. The wide shape is the palm, and the two short ones are folded fingers.
        hand.AddRoundRect(new SKRect(w * 0.3f, h * 0.06f, w * 0.5f, h * 0.62f), w * 0.1f, w * 0.1f);
        hand.AddRoundRect(new SKRect(w * 0.28f, h * 0.42f, w * 0.86f, h * 0.94f), w * 0.16f, w * 0.16f);
        hand.AddRoundRect(new SKRect(w * 0.5f, h * 0.34f, w * 0.66f, h * 0.6f), w * 0.08f, w * 0.08f);
        hand.AddRoundRect(new SKRect(w * 0.66f, h * 0.38f, w * 0.82f, h * 0.62f), w * 0.08f, w * 0.08f);
        // Merges the four overlapping shapes into one outline, so that shading which follows the
        // path sees a single hand and not the edges inside it.
        using var simple = hand.Simplify();
        Kit.GlossyBody(c, simple, new SKColor(0xFF, 0xE0, 0xC8), w);
        using var nail = Kit.Fill(new SKColor(255, 255, 255, 140));
        c.DrawRoundRect(new SKRect(w * 0.34f, h * 0.09f, w * 0.46f, h * 0.18f), w * 0.04f, w * 0.04f, nail);
    }

    public static void Settings(SKCanvas c, float w, float h)
    {
        float cx = w / 2, cy = h / 2;
        var pts = new SKPoint[32];
        for (int i = 0; i < 32; i++)
        {
            double a = i * Math.PI / 16 + Math.PI / 32;
            // Points go in pairs, two on the outer radius and then two on the inner, so 32 points
            // give 8 teeth. Points 0 and 1 lie at 5.6 and 16.9 degrees on 0.44w, points 2 and 3 at
            // 28.1 and 39.4 degrees on 0.33w.
            float r = (i / 2) % 2 == 0 ? w * 0.44f : w * 0.33f;
            pts[i] = new SKPoint(cx + r * (float)Math.Cos(a), cy + r * (float)Math.Sin(a));
        }

        using var raw = Kit.Polygon(pts);
        using var gear = Kit.Rounded(raw, w * 0.03f);
        using var hole = new SKPath();
        hole.AddCircle(cx, cy, w * 0.14f);
        // The hole is cut out of the shape, not painted over it, so whatever lies behind the icon
        // shows through the gear.
        using var shape = gear.Op(hole, SKPathOp.Difference);
        Kit.GlossyBody(c, shape, new SKColor(0xC8, 0xD0, 0xE4), w);
    }

    public static void Close(SKCanvas c, float w, float h)
    {
        using var circle = new SKPath();
        // The radius comes from the width alone, which keeps the disc round in any sprite, but one
        // lower than 0.88w would cut it off.
        circle.AddCircle(w / 2, h / 2, w * 0.44f);
        Kit.GlossyBody(c, circle, Palette.Red, w);
        using var cross = Kit.Stroke(Palette.White, w * 0.11f);
        c.DrawLine(w * 0.34f, h * 0.34f, w * 0.66f, h * 0.66f, cross);
        c.DrawLine(w * 0.66f, h * 0.34f, w * 0.34f, h * 0.66f, cross);
    }

    public static void Back(SKCanvas c, float w, float h)
    {
        using var circle = new SKPath();
        circle.AddCircle(w / 2, h / 2, w * 0.44f);
        Kit.GlossyBody(c, circle, Palette.Blue, w);
        using var arrow = Kit.Stroke(Palette.White, w * 0.11f);
        using var path = new SKPath();
        // The arrow is one open path, so its two arms join at the tip instead of being two strokes
        // that end there.
        path.MoveTo(w * 0.56f, h * 0.3f);
        path.LineTo(w * 0.36f, h * 0.5f);
        path.LineTo(w * 0.56f, h * 0.7f);
        c.DrawPath(path, arrow);
    }

    public static void Play(SKCanvas c, float w, float h)
    {
        using var circle = new SKPath();
        circle.AddCircle(w / 2, h / 2, w * 0.44f);
        Kit.GlossyBody(c, circle, Palette.Green, w);
        // The triangle's bounds are centred at 0.56w, right of the middle, but its three corners
        // average 0.507w. That balances its weight in the circle, as the wide side is on the left.
        using var tri = Kit.Rounded(Kit.Polygon(new SKPoint(w * 0.4f, h * 0.3f), new SKPoint(w * 0.72f, h * 0.5f), new SKPoint(w * 0.4f, h * 0.7f)), w * 0.04f);
        using var fill = Kit.Fill(Palette.White);
        c.DrawPath(tri, fill);
    }

    /// <summary>The rewarded-video badge: an orange film card with a white play mark.</summary>
    public static void AdBadge(SKCanvas c, float w, float h)
    {
        var r = new SKRect(w * 0.06f, h * 0.08f, w * 0.94f, h * 0.88f);
        using var card = Kit.RoundRect(r, h * 0.2f);
        Kit.GlossyBody(c, card, new SKColor(0xFF, 0x6A, 0x2E), h);
        using var holes = Kit.Fill(new SKColor(0x7A, 0x22, 0x08, 150));
        for (int i = 0; i < 4; i++)
        {
            // The holes are centred at 16, 39, 62 and 85% of the card's width, measured from its
            // left edge, so they move with the card. Their corner radius of 2 is in canvas units
            // and does not grow with the sprite.
            float x = r.Left + (r.Width * (0.16f + (i * 0.23f)));
            c.DrawRoundRect(new SKRect(x - w * 0.05f, r.Top + h * 0.07f, x + w * 0.05f, r.Top + h * 0.15f), 2, 2, holes);
            c.DrawRoundRect(new SKRect(x - w * 0.05f, r.Bottom - h * 0.15f, x + w * 0.05f, r.Bottom - h * 0.07f), 2, 2, holes);
        }
        using var tri = Kit.Rounded(Kit.Polygon(new SKPoint(w * 0.41f, h * 0.3f), new SKPoint(w * 0.64f, h * 0.48f), new SKPoint(w * 0.41f, h * 0.66f)), w * 0.03f);
        using var fill = Kit.Fill(Palette.White);
        c.DrawPath(tri, fill);
    }

    public static void Pause(SKCanvas c, float w, float h)
    {
        using var circle = new SKPath();
        circle.AddCircle(w / 2, h / 2, w * 0.44f);
        Kit.GlossyBody(c, circle, Palette.Purple, w);
        using var fill = Kit.Fill(Palette.White);
        // The bars mirror each other about 0.5w with a gap of 0.08w, so a change to one needs the
        // opposite change to the other.
        c.DrawRoundRect(new SKRect(w * 0.36f, h * 0.3f, w * 0.46f, h * 0.7f), w * 0.03f, w * 0.03f, fill);
        c.DrawRoundRect(new SKRect(w * 0.54f, h * 0.3f, w * 0.64f, h * 0.7f), w * 0.03f, w * 0.03f, fill);
    }

    public static void Help(SKCanvas c, float w, float h)
    {
        using var circle = new SKPath();
        circle.AddCircle(w / 2, h / 2, w * 0.44f);
        Kit.GlossyBody(c, circle, Palette.Blue, w);
        using var mark = Kit.Stroke(Palette.White, w * 0.1f);
        using var path = new SKPath();
        // Sweeps from the left over the top to 430 degrees, that is 70, low on the right. The line
        // that follows continues from there to the middle, so hook and stem are one stroke.
        path.AddArc(new SKRect(w * 0.36f, h * 0.24f, w * 0.64f, h * 0.5f), 180, 250);
        path.LineTo(w * 0.5f, h * 0.6f);
        c.DrawPath(path, mark);
        using var dot = Kit.Fill(Palette.White);
        c.DrawCircle(w * 0.5f, h * 0.74f, w * 0.06f, dot);
    }

    /// <summary>Experience: a blue badge with a rising chevron.</summary>
    public static void Experience(SKCanvas c, float w, float h)
    {
        // The corners run clockwise from the top and mirror each other about both middle lines,
        // which keeps the badge even once its corners are rounded.
        using var raw = Kit.Polygon(new SKPoint(w * 0.5f, h * 0.06f), new SKPoint(w * 0.9f, h * 0.28f), new SKPoint(w * 0.9f, h * 0.72f),
            new SKPoint(w * 0.5f, h * 0.94f), new SKPoint(w * 0.1f, h * 0.72f), new SKPoint(w * 0.1f, h * 0.28f));
        using var badge = Kit.Rounded(raw, w * 0.08f);
        Kit.GlossyBody(c, badge, Palette.Purple, w);
        using var chevron = Kit.Stroke(Palette.White, w * 0.1f);
        using var path = new SKPath();
        path.MoveTo(w * 0.3f, h * 0.6f);
        path.LineTo(w * 0.5f, h * 0.4f);
        path.LineTo(w * 0.7f, h * 0.6f);
        c.DrawPath(path, chevron);
    }

    /// <summary>Cannon mode: a barrel on wheels.</summary>
    public static void Cannon(SKCanvas c, float w, float h)
    {
        c.Save();
        // A negative angle turns anticlockwise on screen, so the barrel's right end rises.
        c.RotateDegrees(-30, w * 0.45f, h * 0.6f);
        using var barrel = Kit.RoundRect(new SKRect(w * 0.2f, h * 0.46f, w * 0.92f, h * 0.72f), h * 0.12f);
        // This steel and the bronze and hub colours below have the same values as those in
        // CannonPainter but are written out again here, so a change of colour has to be made in
        // both places to keep the icon and the cannon alike.
        Kit.GlossyBody(c, barrel, new SKColor(0x5A, 0x64, 0x88), w);
        // The turn is undone before the wheel is drawn, so the wheel's position is in plain sprite
        // coordinates.
        c.Restore();
        Kit.Sphere(c, w * 0.36f, h * 0.74f, w * 0.17f, new SKColor(0xC8, 0x7A, 0x3A));
        using var hub = Kit.Fill(new SKColor(0x5A, 0x34, 0x1A));
        c.DrawCircle(w * 0.36f, h * 0.74f, w * 0.05f, hub);
    }

    /// <summary>Daily mode: a calendar page.</summary>
    public static void Calendar(SKCanvas c, float w, float h)
    {
        using var page = Kit.RoundRect(new SKRect(w * 0.14f, h * 0.18f, w * 0.86f, h * 0.9f), w * 0.08f);
        Kit.GlossyBody(c, page, new SKColor(0xF0, 0xF3, 0xFF), w);
        using var head = Kit.Fill(Palette.Red);
        c.Save();
        // The red band is a plain rectangle, wider than the page and starting above it. The clip
        // trims it to the page's rounded top corners, leaving it visible from 0.18h to 0.34h.
        c.ClipPath(page, SKClipOperation.Intersect, true);
        c.DrawRect(w * 0.1f, h * 0.14f, w * 0.8f, h * 0.2f, head);
        c.Restore();
        using var ring = Kit.Stroke(Palette.Steel, w * 0.06f);
        // The rings are drawn after Restore because they begin at 0.1h, above the page, where the
        // clip would cut them off.
        c.DrawLine(w * 0.34f, h * 0.1f, w * 0.34f, h * 0.26f, ring);
        c.DrawLine(w * 0.66f, h * 0.1f, w * 0.66f, h * 0.26f, ring);
        using var day = Kit.Fill(new SKColor(0xB8, 0xC0, 0xDC));
        // The days sit 0.15w and 0.13h apart. The one in the second row and third column takes the
        // header's red and stands out as the chosen day.
        for (int r = 0; r < 3; r++)
            for (int col = 0; col < 4; col++)
                c.DrawRoundRect(new SKRect(w * (0.22f + col * 0.15f), h * (0.46f + r * 0.13f), w * (0.32f + col * 0.15f), h * (0.54f + r * 0.13f)), w * 0.02f, w * 0.02f, r == 1 && col == 2 ? head : day);
    }

    public static void Plus(SKCanvas c, float cx, float cy, float r, SKColor color)
    {
        using var circle = new SKPath();
        circle.AddCircle(cx, cy, r);
        // Takes r * 2 as its size, the disc's full width, where the whole icons pass w. The shadow
        // is off, so the badge adds none to the picture it is placed on.
        Kit.GlossyBody(c, circle, color, r * 2, shadow: false);
        using var bar = Kit.Stroke(Palette.White, r * 0.32f);
        c.DrawLine(cx - r * 0.5f, cy, cx + r * 0.5f, cy, bar);
        c.DrawLine(cx, cy - r * 0.5f, cx, cy + r * 0.5f, bar);
    }

    /// <summary>Task icons: one motif per task kind on a round badge.</summary>
    public static void TaskBadge(SKCanvas c, float w, float h, SKColor color, Action<SKCanvas, float, float> motif)
    {
        using var circle = new SKPath();
        circle.AddCircle(w / 2, h / 2, w * 0.46f);
        Kit.GlossyBody(c, circle, color, w);
        c.Save();
        // Gives the motif a centred box of 60% with its own origin: in a 100 x 100 sprite it draws
        // from 20 to 80. The box's corners are about 0.42w from the middle, inside the circle's
        // 0.46w. The motif has to balance its own Save and Restore calls, or the Restore below
        // would undo the wrong state.
        c.Translate(w * 0.2f, h * 0.2f);
        motif(c, w * 0.6f, h * 0.6f);
        c.Restore();
    }

    /// <summary>Cannon damage boost: a hot ball with one or two rising chevrons.</summary>
    public static void DamageBoost(SKCanvas c, float w, float h, int level)
    {
        // Level 1 gives the orange ball and any other value the red one. The level is also the
        // number of chevrons, so 0 would give a red ball with none.
        Kit.Sphere(c, w * 0.5f, h * 0.54f, w * 0.36f, level == 1 ? new SKColor(0xFF, 0x9A, 0x2E) : new SKColor(0xFF, 0x3E, 0x5A));
        using var chevron = Kit.Stroke(Palette.White, w * 0.08f);
        for (int i = 0; i < level; i++)
        {
            // Each chevron sits 0.16h above the one before: level 2 draws them at 0.62h and 0.46h.
            float y = h * (0.62f - i * 0.16f);
            using var path = new SKPath();
            path.MoveTo(w * 0.34f, y + h * 0.07f);
            path.LineTo(w * 0.5f, y - h * 0.07f);
            path.LineTo(w * 0.66f, y + h * 0.07f);
            c.DrawPath(path, chevron);
        }
    }
}
