using Numbrick.Engine.Scenes;

namespace Numbrick.Engine.Rendering;

/// <summary>Draws a nine-slice sprite as up to nine quads: corners keep their size, edges and centre stretch.</summary>
internal static class SlicedQuads
{
    /// <param name="unitsPerPixel">Local units one sprite pixel covers.</param>
    public static void Draw(DrawContext context, in System.Numerics.Matrix4x4 localToWorld, Rect local, Sprite sprite, float unitsPerPixel, Color color, bool gray)
    {
        SpriteBorder b = sprite.Border;
        PixelRect r = sprite.Rect;
        float left = b.Left * unitsPerPixel, right = b.Right * unitsPerPixel;
        float bottom = b.Bottom * unitsPerPixel, top = b.Top * unitsPerPixel;
        // A rect smaller than its borders shrinks the borders in proportion rather than overlapping them.
        float shrinkX = left + right > local.Width && left + right > 0f ? local.Width / (left + right) : 1f;
        float shrinkY = bottom + top > local.Height && bottom + top > 0f ? local.Height / (bottom + top) : 1f;
        left *= shrinkX; right *= shrinkX; bottom *= shrinkY; top *= shrinkY;

        Span<float> xs = stackalloc float[] { local.XMin, local.XMin + left, local.XMax - right, local.XMax };
        Span<float> ys = stackalloc float[] { local.YMin, local.YMin + bottom, local.YMax - top, local.YMax };
        Span<int> sx = stackalloc int[] { r.X, r.X + b.Left, r.X + r.Width - b.Right, r.X + r.Width };
        // Texture rows run top-down, so the bottom strip is the last rows of the sprite.
        Span<int> sy = stackalloc int[] { r.Y + r.Height, r.Y + r.Height - b.Bottom, r.Y + b.Top, r.Y };
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                float w = xs[column + 1] - xs[column];
                float h = ys[row + 1] - ys[row];
                int pw = sx[column + 1] - sx[column];
                int ph = sy[row] - sy[row + 1];
                if (w <= 0f || h <= 0f || pw <= 0 || ph <= 0) continue;
                context.DrawQuad(localToWorld, new Rect(xs[column], ys[row], w, h), sprite.Texture,
                    new PixelRect(sx[column], sy[row + 1], pw, ph), color, SpriteFlip.None, gray);
            }
        }
    }
}
