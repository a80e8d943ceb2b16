using System.Numerics;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;

namespace Numbrick.Engine.UI;

/// <summary>
/// A string drawn in a rect, aligned at one of nine points, with optional outline and shadow. Sizes are in canvas
/// units (design pixels on a screen canvas). Metrics come from the scene's <see cref="ITextMeasurer"/> service,
/// the host's fonts; without one a fixed-advance stand-in is used. Text is drawn upright: a rotated parent moves
/// it but does not turn it. With <see cref="Wrap"/> lines break at spaces to stay within the rect's width; with
/// <see cref="BestFit"/> (on unless turned off) the text is drawn smaller when it would not fit its rect otherwise.
/// </summary>
public sealed class Text : Graphic
{
    private readonly TextLayout m_Layout = new();
    private string m_Content = "";
    private LayoutKey m_LayoutKey;

    public Text()
    {
        RaycastTarget = false;
    }

    public string Content
    {
        get => m_Content;
        set => m_Content = value ?? "";
    }

    public FontId Font { get; set; } = FontId.Main;

    public float FontSize { get; set; } = 40f;

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    /// <summary>Distance between baselines as a multiple of the font's line height.</summary>
    public float LineSpacing { get; set; } = 1f;

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Outline width in canvas units; 0 for none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>Shadow colour; a transparent one (the default) draws no shadow.</summary>
    public Color ShadowColor { get; set; } = Color.Transparent;

    /// <summary>Shadow offset in canvas units (y up).</summary>
    public Vector2 ShadowOffset { get; set; } = new(2f, -2f);

    /// <summary>A band of light drawn over the letters (a flow-light sweep sets it each frame); null for none.</summary>
    public FlowLightBand? FlowLight { get; set; }

    /// <summary>Break lines at spaces so they stay within the rect's width.</summary>
    public bool Wrap { get; set; }

    /// <summary>
    /// Draw below <see cref="FontSize"/> where the text, its outline included, would pass its rect; the size used is
    /// <see cref="TextLayout.FontSize"/> of <see cref="Layout"/>. A rect without width or height fits nothing, so
    /// its text keeps its size.
    /// </summary>
    public bool BestFit { get; set; } = true;

    /// <summary>Where each character lands in the rect (see <see cref="TextLayout"/>); rebuilt only after the text or its settings change.</summary>
    public TextLayout Layout
    {
        get
        {
            ITextMeasurer measurer = Measurer;
            var key = new LayoutKey(m_Content, measurer, Font, FontSize, LineSpacing, Alignment, RectTransform.Rect, Wrap, BestFit, OutlineWidth);
            if (key != m_LayoutKey)
            {
                m_Layout.Build(measurer, Font, FontSize, LineSpacing, Alignment, key.Rect, m_Content, Wrap, BestFit, MathF.Max(0f, OutlineWidth));
                m_LayoutKey = key;
            }
            return m_Layout;
        }
    }

    public ITextMeasurer Measurer => Scene?.GetService<ITextMeasurer>() ?? FixedAdvanceTextMeasurer.Instance;

    /// <summary>The width the whole string needs, in canvas units.</summary>
    public float PreferredWidth => Measurer.MeasureText(Font, FontSize, m_Content).X;

    /// <summary>The height all lines need with <see cref="LineSpacing"/>, in canvas units.</summary>
    public float PreferredHeight
    {
        get
        {
            if (m_Content.Length == 0) return 0f;
            ITextMeasurer measurer = Measurer;
            float lineHeight = measurer.GetLineHeight(Font, FontSize);
            int lines = 1;
            if (Wrap) lines = Layout.LineCount;
            else
                foreach (char c in m_Content)
                    if (c == '\n') lines++;
            return lines * lineHeight * LineSpacing;
        }
    }

    protected internal override void Draw(DrawContext context, float groupAlpha)
    {
        if (m_Content.Length == 0) return;
        Color color = DrawColor(groupAlpha);
        if (color.A == 0) return;
        TextLayout layout = Layout;
        RectTransform rt = RectTransform;
        Matrix4x4 m = rt.LocalToWorld;
        float scale = context.PixelsPerLocalUnit(m);
        float size = layout.FontSize * scale;
        if (size < 0.5f) return;
        float extraLine = (LineSpacing - 1f) * context.TextMeasurer.GetLineHeight(Font, size);
        float outline = OutlineWidth * scale;
        if (ShadowColor.A > 0)
        {
            Color shadow = ShadowColor.WithAlpha(ShadowColor.A / 255f * color.A / 255f);
            EmitBlock(context, layout, m, ShadowOffset, size, shadow, OutlineColor.WithAlpha(0f), 0f, extraLine);
        }
        Color outlineColor = OutlineColor.WithAlpha(OutlineColor.A / 255f * color.A / 255f);
        EmitBlock(context, layout, m, Vector2.Zero, size, color, outlineColor, outline, extraLine);
        if (FlowLight is { } band && band.TryGetSpan(rt.Rect, out float left, out float right))
        {
            Rect rect = rt.Rect;
            context.List.PushClip(context.ToDrawBounds(m, new Rect(left, rect.YMin - OutlineWidth, right - left, rect.Height + 2f * OutlineWidth)));
            Color light = band.Color.WithAlpha(band.Color.A / 255f * color.A / 255f);
            // The letters light up inside the band; their outline stays, so the sweep keeps the shapes crisp.
            EmitBlock(context, layout, m, Vector2.Zero, size, light, outlineColor, outline, extraLine);
            context.List.PopClip();
        }
    }

    /// <summary>
    /// The host lines a text's lines up at its left, so a left-aligned text (or a single line) goes as one command,
    /// and the lines of a centred or right-aligned one go one command each, at the tops the layout gives them.
    /// </summary>
    private void EmitBlock(DrawContext context, TextLayout layout, Matrix4x4 m, Vector2 offset, float size, Color color, Color outlineColor, float outline, float extraLine)
    {
        Rect rect = RectTransform.Rect;
        Vector2 anchor = AnchorPoint(rect, Alignment) + offset;
        int column = (int)Alignment % 3;
        if (layout.LineCount < 2 || column == 0)
        {
            Emit(context.List, layout.Shown, context.ToDraw(Vector3.Transform(new Vector3(anchor, 0f), m)), size, color, outlineColor, outline, extraLine, Alignment);
            return;
        }
        // The host draws the outline inside the box it aligns: a line's box starts the outline's width above its letters.
        float top = layout.Top + MathF.Max(0f, OutlineWidth) + offset.Y;
        float pitch = layout.LineHeight * LineSpacing;
        var lineAlignment = (TextAlignment)column;
        IReadOnlyList<string> lines = layout.Lines;
        for (int i = 0; i < lines.Count; i++)
            Emit(context.List, lines[i], context.ToDraw(Vector3.Transform(new Vector3(anchor.X, top - (i * pitch), 0f), m)), size, color, outlineColor, outline, 0f, lineAlignment);
    }

    private void Emit(DrawList list, string shown, Vector2 at, float size, Color color, Color outlineColor, float outline, float extraLine, TextAlignment alignment) =>
        list.Add(new DrawCommand
        {
            Kind = DrawCommandKind.Text,
            Text = shown,
            Font = Font,
            FontSize = size,
            Position = at,
            Color = color,
            Alignment = alignment,
            OutlineColor = outlineColor,
            OutlineThickness = outline,
            LineSpacing = extraLine,
        });

    /// <summary>What the kept layout was built from; any change builds it again.</summary>
    private readonly record struct LayoutKey(string? Content, ITextMeasurer? Measurer, FontId Font, float Size, float Spacing, TextAlignment Alignment, Rect Rect, bool Wrap, bool BestFit, float Outline);

    /// <summary>The point of the rect (y up) that the text's box is aligned to.</summary>
    public static Vector2 AnchorPoint(Rect rect, TextAlignment alignment)
    {
        int column = (int)alignment % 3;
        int row = (int)alignment / 3;
        float x = column == 0 ? rect.XMin : column == 1 ? rect.Center.X : rect.XMax;
        float y = row == 0 ? rect.YMax : row == 1 ? rect.Center.Y : rect.YMin;
        return new Vector2(x, y);
    }
}
