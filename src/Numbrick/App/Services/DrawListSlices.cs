using Numbrick.Engine.Rendering;

namespace Numbrick.App.Services;

/// <summary>
/// Draws a nine-slice sprite straight into a draw list in design pixels (origin top left, y down): the corners
/// keep their pixel size, the edges and the centre stretch. A rect smaller than its borders shrinks them in proportion.
/// </summary>
public static class DrawListSlices
{
    public static void Draw(DrawList list, Sprite sprite, RectangleF destination, Color tint)
    {
        SpriteBorder b = sprite.Border;
        PixelRect r = sprite.Rect;
        float left = b.Left, right = b.Right, top = b.Top, bottom = b.Bottom;
        float shrinkX = left + right > destination.Width && left + right > 0f ? destination.Width / (left + right) : 1f;
        float shrinkY = top + bottom > destination.Height && top + bottom > 0f ? destination.Height / (top + bottom) : 1f;
        left *= shrinkX; right *= shrinkX; top *= shrinkY; bottom *= shrinkY;

        Span<float> xs = stackalloc float[] { destination.X, destination.X + left, destination.Right - right, destination.Right };
        Span<float> ys = stackalloc float[] { destination.Y, destination.Y + top, destination.Bottom - bottom, destination.Bottom };
        Span<int> sx = stackalloc int[] { r.X, r.X + b.Left, r.X + r.Width - b.Right, r.X + r.Width };
        Span<int> sy = stackalloc int[] { r.Y, r.Y + b.Top, r.Y + r.Height - b.Bottom, r.Y + r.Height };
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                float w = xs[column + 1] - xs[column];
                float h = ys[row + 1] - ys[row];
                int pw = sx[column + 1] - sx[column];
                int ph = sy[row + 1] - sy[row];
                if (w <= 0f || h <= 0f || pw <= 0 || ph <= 0) continue;
                list.DrawSprite(sprite.Texture, new PixelRect(sx[column], sy[row], pw, ph), new RectangleF(xs[column], ys[row], w, h), tint);
            }
        }
    }
}
