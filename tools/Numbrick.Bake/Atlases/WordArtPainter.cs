using SkiaSharp;

namespace Numbrick.Bake.Atlases;

/// <summary>
/// The board's styled words: the shipped bold font's outlines, leaned forward, filled with a two-colour gradient,
/// a gloss over the upper half, a thick dark outline and a soft drop shadow. Letters come from the font file in
/// the asset tree, so a bake draws the same pixels every time.
/// </summary>
public static class WordArtPainter
{
    /// <summary>Height of every word sprite; widths follow the word.</summary>
    public const int Height = 150;

    /// <summary>The widest word sprite, so even the longest word stays well inside the board.</summary>
    public const int MaxWidth = 760;

    private const float Lean = -0.16f;
    private const float Padding = 16f;

    private static readonly Lazy<SKTypeface> s_Bold = new(LoadBold);

    /// <summary>The sprite width <paramref name="text"/> needs at <see cref="Height"/>, at most <see cref="MaxWidth"/>.</summary>
    public static int WidthFor(string text)
    {
        using var path = Outline(text);
        SKRect b = path.TightBounds;
        float scale = (Height - (2 * Padding)) / b.Height;
        return Math.Min(MaxWidth, (int)MathF.Ceiling((b.Width * scale) + (2 * Padding)));
    }

    public static void Word(SKCanvas canvas, float w, float h, string text, SKColor top, SKColor bottom, SKColor edge)
    {
        using var path = Outline(text);
        SKRect b = path.TightBounds;
        float scale = MathF.Min((w - (2 * Padding)) / b.Width, (h - (2 * Padding)) / b.Height);
        path.Transform(SKMatrix.CreateTranslation(-b.MidX, -b.MidY).PostConcat(SKMatrix.CreateScale(scale, scale)).PostConcat(SKMatrix.CreateTranslation(w / 2f, h / 2f)));
        SKRect r = path.TightBounds;
        float outline = h * 0.085f;

        using (var shadow = Kit.Fill(new SKColor(0, 0, 0, 120)))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, h * 0.025f);
            shadow.Style = SKPaintStyle.StrokeAndFill;
            shadow.StrokeWidth = outline * 2f;
            canvas.Save();
            canvas.Translate(0f, h * 0.04f);
            canvas.DrawPath(path, shadow);
            canvas.Restore();
        }

        using (var rim = Kit.Stroke(edge, outline * 2f))
        {
            rim.StrokeJoin = SKStrokeJoin.Round;
            canvas.DrawPath(path, rim);
        }
        using (var light = Kit.Stroke(Palette.Lighter(top, 0.5f).WithAlpha(200), outline * 0.7f))
        {
            light.StrokeJoin = SKStrokeJoin.Round;
            canvas.DrawPath(path, light);
        }

        using (var body = Kit.Vertical(r, top, bottom))
            canvas.DrawPath(path, body);

        canvas.Save();
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        using (var gloss = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, r.Top), new SKPoint(0, r.MidY),
                [new SKColor(255, 255, 255, 150), new SKColor(255, 255, 255, 20)], SKShaderTileMode.Clamp),
        })
            canvas.DrawRect(new SKRect(r.Left, r.Top, r.Right, r.MidY), gloss);
        using (var low = Kit.Stroke(Palette.Darker(bottom, 0.35f).WithAlpha(150), outline * 0.5f))
        {
            canvas.Translate(0f, -outline * 0.3f);
            canvas.DrawPath(path, low);
        }
        canvas.Restore();
    }

    /// <summary>The word's outline at a nominal size, leaned forward.</summary>
    private static SKPath Outline(string text)
    {
        using var font = new SKFont(s_Bold.Value, 100f);
        SKPath path = font.GetTextPath(text, new SKPoint(0f, 0f));
        path.Transform(SKMatrix.CreateSkew(Lean, 0f));
        return path;
    }

    private static SKTypeface LoadBold()
    {
        string file = Path.Combine(BakeContext.RepositoryResourceRoot()
            ?? throw new InvalidOperationException("cannot find the repository's asset tree for the word font"), "Fonts", "DejaVuSans-Bold.ttf");
        return SKTypeface.FromFile(file) ?? throw new InvalidOperationException($"cannot read the word font {file}");
    }
}
