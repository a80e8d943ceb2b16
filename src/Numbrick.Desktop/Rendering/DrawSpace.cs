using System.Numerics;
using Numbrick.Engine.Rendering;

namespace Numbrick.Desktop.Rendering;

/// <summary>Maps draw-list coordinates to the pixels of the current target: the letterboxed window, or a render target as is.</summary>
internal readonly record struct DrawSpace(Vector2 Offset, float Scale)
{
    public static readonly DrawSpace Identity = new(Vector2.Zero, 1f);

    public Vector2 Map(Vector2 position) => Offset + position * Scale;

    public RectangleF Map(RectangleF area) =>
        new(Offset.X + area.X * Scale, Offset.Y + area.Y * Scale, area.Width * Scale, area.Height * Scale);
}
