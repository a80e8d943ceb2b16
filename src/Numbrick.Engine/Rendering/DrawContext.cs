using System.Numerics;
using Numbrick.Engine.Scenes;

namespace Numbrick.Engine.Rendering;

/// <summary>
/// What a renderer or graphic draws with: the frame's list, the camera it is seen through and helpers that turn
/// local rectangles into draw-list quads. Owned and reused by <see cref="DrawListBuilder"/>; valid during a draw call.
/// </summary>
public sealed class DrawContext
{
    internal DrawContext(ITextMeasurer measurer)
    {
        TextMeasurer = measurer;
    }

    public DrawList List { get; internal set; } = null!;

    public Camera Camera { get; internal set; } = null!;

    public ITextMeasurer TextMeasurer { get; internal set; }

    public Vector2 ToDraw(Vector3 world) => Camera.WorldToDraw(world);

    /// <summary>Draw-list pixels per local unit of <paramref name="localToWorld"/> (measured along local y).</summary>
    public float PixelsPerLocalUnit(in Matrix4x4 localToWorld)
    {
        Vector2 a = ToDraw(Vector3.Transform(Vector3.Zero, localToWorld));
        Vector2 b = ToDraw(Vector3.Transform(Vector3.UnitY, localToWorld));
        return Vector2.Distance(a, b);
    }

    /// <summary>
    /// Draws <paramref name="source"/> of <paramref name="texture"/> over <paramref name="local"/> (a rectangle in the
    /// space of <paramref name="localToWorld"/>), following its rotation and mirroring. A texture of none draws a
    /// solid quad of <paramref name="color"/>.
    /// </summary>
    public void DrawQuad(in Matrix4x4 localToWorld, Rect local, TextureId texture, PixelRect source, Color color, SpriteFlip flip = SpriteFlip.None, bool gray = false)
    {
        if (color.A == 0 || local.Width == 0f || local.Height == 0f) return;
        if (!ToQuad(localToWorld, local, out RectangleF destination, out float rotation, out bool mirrored)) return;
        if (mirrored) flip ^= SpriteFlip.Horizontal;
        List.Add(new DrawCommand
        {
            Kind = DrawCommandKind.Sprite,
            Texture = texture,
            Source = source,
            Destination = destination,
            Color = color,
            Rotation = rotation,
            Flip = flip,
            Gray = gray,
        });
    }

    /// <summary>Like <see cref="DrawQuad"/>, drawing only the pie slice of a radial fill.</summary>
    public void DrawRadialQuad(in Matrix4x4 localToWorld, Rect local, TextureId texture, PixelRect source, Color color, float amount, RadialOrigin origin, bool clockwise, bool gray)
    {
        if (color.A == 0 || amount <= 0f) return;
        if (!ToQuad(localToWorld, local, out RectangleF destination, out float rotation, out _)) return;
        List.Add(new DrawCommand
        {
            Kind = DrawCommandKind.RadialSprite,
            Texture = texture,
            Source = source,
            Destination = destination,
            Color = color,
            Rotation = rotation,
            Gray = gray,
            FillAmount = Math.Min(1f, amount),
            FillOrigin = origin,
            FillClockwise = clockwise,
        });
    }

    /// <summary>The draw-list rectangle a local rectangle covers, ignoring rotation (for clipping).</summary>
    public RectangleF ToDrawBounds(in Matrix4x4 localToWorld, Rect local)
    {
        Vector2 a = ToDraw(Vector3.Transform(new Vector3(local.XMin, local.YMin, 0f), localToWorld));
        Vector2 b = ToDraw(Vector3.Transform(new Vector3(local.XMax, local.YMax, 0f), localToWorld));
        float x = MathF.Min(a.X, b.X), y = MathF.Min(a.Y, b.Y);
        return new RectangleF(x, y, MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    private bool ToQuad(in Matrix4x4 localToWorld, Rect local, out RectangleF destination, out float rotation, out bool mirrored)
    {
        Vector2 lowerLeft = ToDraw(Vector3.Transform(new Vector3(local.XMin, local.YMin, 0f), localToWorld));
        Vector2 lowerRight = ToDraw(Vector3.Transform(new Vector3(local.XMax, local.YMin, 0f), localToWorld));
        Vector2 upperLeft = ToDraw(Vector3.Transform(new Vector3(local.XMin, local.YMax, 0f), localToWorld));
        Vector2 across = lowerRight - lowerLeft;
        Vector2 up = upperLeft - lowerLeft;
        float width = across.Length();
        float height = up.Length();
        if (width < 1e-4f || height < 1e-4f)
        {
            destination = default;
            rotation = 0f;
            mirrored = false;
            return false;
        }
        // Draw space has y down, so an unmirrored quad has "up" turned anticlockwise from "across".
        mirrored = across.X * up.Y - across.Y * up.X > 0f;
        Vector2 centre = (lowerRight + upperLeft) * 0.5f;
        rotation = mirrored ? MathF.Atan2(-across.Y, -across.X) : MathF.Atan2(across.Y, across.X);
        if (MathF.Abs(rotation) < 1e-5f) rotation = 0f;
        destination = new RectangleF(centre.X - width * 0.5f, centre.Y - height * 0.5f, width, height);
        return true;
    }
}
