using System.Numerics;

namespace Numbrick.Engine.Rendering;

/// <summary>
/// The frame's drawing, in the order it is drawn (later commands on top). One list is reused every frame: the
/// builder calls <see cref="Clear"/> and adds; the backing array only grows, so a steady frame allocates nothing.
/// Not thread-safe; owned by the frame loop.
/// </summary>
public sealed class DrawList
{
    private DrawCommand[] m_Commands;
    private int m_Count;

    public DrawList(int initialCapacity = 256)
    {
        m_Commands = new DrawCommand[Math.Max(1, initialCapacity)];
    }

    public int Count => m_Count;

    /// <summary>The commands added since the last <see cref="Clear"/>, valid until the next change.</summary>
    public ReadOnlySpan<DrawCommand> Commands => new(m_Commands, 0, m_Count);

    public ref readonly DrawCommand this[int index]
    {
        get
        {
            if ((uint)index >= (uint)m_Count) throw new ArgumentOutOfRangeException(nameof(index), index, $"DrawList has {m_Count} commands.");
            return ref m_Commands[index];
        }
    }

    /// <summary>Forgets the commands but keeps the storage.</summary>
    public void Clear()
    {
        // Drop string references so texts of old frames can be collected.
        Array.Clear(m_Commands, 0, m_Count);
        m_Count = 0;
    }

    public void Add(in DrawCommand command)
    {
        if (m_Count == m_Commands.Length) Array.Resize(ref m_Commands, m_Commands.Length * 2);
        m_Commands[m_Count++] = command;
    }

    public void FillRectangle(RectangleF destination, Color color) =>
        Add(new DrawCommand { Kind = DrawCommandKind.FilledRectangle, Destination = destination, Color = color });

    /// <param name="source">Pixels of the texture to draw; an empty rectangle draws the whole texture.</param>
    /// <param name="rotation">Clockwise radians about the destination's centre.</param>
    public void DrawSprite(TextureId texture, PixelRect source, RectangleF destination, Color tint, float rotation = 0f) =>
        Add(new DrawCommand
        {
            Kind = DrawCommandKind.Sprite,
            Texture = texture,
            Source = source,
            Destination = destination,
            Color = tint,
            Rotation = rotation,
        });

    /// <summary>Clips what follows to <paramref name="area"/> until the matching <see cref="PopClip"/>.</summary>
    public void PushClip(RectangleF area) => Add(new DrawCommand { Kind = DrawCommandKind.PushClip, Destination = area });

    public void PopClip() => Add(new DrawCommand { Kind = DrawCommandKind.PopClip });

    /// <summary>
    /// What follows, up to <see cref="EndRenderTarget"/>, draws into <paramref name="target"/> (a picture of
    /// <paramref name="width"/>×<paramref name="height"/> pixels, kept in the destination's size) cleared to
    /// <paramref name="clearColor"/>.
    /// </summary>
    public void BeginRenderTarget(TextureId target, int width, int height, Color clearColor) =>
        Add(new DrawCommand { Kind = DrawCommandKind.BeginRenderTarget, Texture = target, Destination = new RectangleF(0, 0, width, height), Color = clearColor });

    public void EndRenderTarget() => Add(new DrawCommand { Kind = DrawCommandKind.EndRenderTarget });

    /// <param name="size">Font size in design pixels.</param>
    /// <param name="outlineThickness">Outline width in design pixels; 0 for none.</param>
    public void DrawText(
        string text,
        FontId font,
        float size,
        Vector2 position,
        Color color,
        TextAlignment alignment = TextAlignment.TopLeft,
        Color outlineColor = default,
        float outlineThickness = 0f) =>
        Add(new DrawCommand
        {
            Kind = DrawCommandKind.Text,
            Text = text,
            Font = font,
            FontSize = size,
            Position = position,
            Color = color,
            Alignment = alignment,
            OutlineColor = outlineColor,
            OutlineThickness = outlineThickness,
        });
}
