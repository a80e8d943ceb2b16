using System.Numerics;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;

namespace Numbrick.Engine.UI;

/// <summary>Finds the texture pixel an image shows at a local point, as the image draws its sprite.</summary>
internal static class SpritePixelMap
{
    /// <summary>
    /// The pixel (texture coordinates, rows top-down) under <paramref name="local"/>, a point of the image's
    /// rect: stretched for simple and filled images, through the fixed borders for sliced ones.
    /// </summary>
    public static (int X, int Y) PixelAt(Sprite sprite, Rect rect, Vector2 local, bool sliced, SpriteFlip flip)
    {
        PixelRect r = sprite.Rect;
        SpriteBorder b = sprite.Border;
        float unitsPerPixel = Image.ReferencePixelsPerUnit / sprite.PixelsPerUnit;
        float px, py;
        if (sliced && sprite.HasBorder)
        {
            px = Axis(local.X - rect.XMin, rect.Width, b.Left, b.Right, r.Width, unitsPerPixel);
            py = Axis(local.Y - rect.YMin, rect.Height, b.Bottom, b.Top, r.Height, unitsPerPixel);
        }
        else
        {
            float u = rect.Width > 0f ? (local.X - rect.XMin) / rect.Width : 0f;
            float v = rect.Height > 0f ? (local.Y - rect.YMin) / rect.Height : 0f;
            if ((flip & SpriteFlip.Horizontal) != 0) u = 1f - u;
            if ((flip & SpriteFlip.Vertical) != 0) v = 1f - v;
            px = u * r.Width;
            py = v * r.Height;
        }
        int x = Math.Clamp((int)MathF.Floor(px), 0, r.Width - 1);
        int yUp = Math.Clamp((int)MathF.Floor(py), 0, r.Height - 1);
        // Texture rows run top-down, local y runs up.
        return (r.X + x, r.Y + r.Height - 1 - yUp);
    }

    /// <summary>Sprite pixels from the low edge along one axis of a sliced image; the borders shrink as the drawing does.</summary>
    private static float Axis(float along, float length, int lowPixels, int highPixels, int spritePixels, float unitsPerPixel)
    {
        float low = lowPixels * unitsPerPixel, high = highPixels * unitsPerPixel;
        if (low + high > length && low + high > 0f)
        {
            float shrink = length / (low + high);
            low *= shrink;
            high *= shrink;
        }
        if (along < low) return low > 0f ? along / low * lowPixels : 0f;
        if (along > length - high) return high > 0f ? spritePixels - (length - along) / high * highPixels : spritePixels;
        float middle = length - low - high;
        int middlePixels = spritePixels - lowPixels - highPixels;
        return lowPixels + (middle > 0f ? (along - low) / middle * middlePixels : 0f);
    }
}
