using SkiaSharp;

namespace Numbrick.Bake.Atlases;

/// <summary>
/// Shelf packing: sprites sorted by height (then name, so the result is stable) fill rows left to right. The
/// picture is a power-of-two square-ish size no larger than 2048, with a transparent gutter around each sprite so
/// filtering never bleeds a neighbour in.
/// </summary>
public static class AtlasPacker
{
    public const int MaxSize = 2048;
    public const int Gutter = 2;

    public static (int Width, int Height, SKRectI[] Rects) Pack(IReadOnlyList<SpriteSpec> sprites)
    {
        var order = new int[sprites.Count];
        for (int i = 0; i < order.Length; i++)
            order[i] = i;
        Array.Sort(order, (a, b) =>
        {
            int byHeight = sprites[b].Height.CompareTo(sprites[a].Height);
            return byHeight != 0 ? byHeight : string.CompareOrdinal(sprites[a].Name, sprites[b].Name);
        });

        for (int width = 256; width <= MaxSize; width *= 2)
        {
            var rects = new SKRectI[sprites.Count];
            int x = Gutter, y = Gutter, shelf = 0;
            bool fits = true;
            foreach (int i in order)
            {
                var s = sprites[i];
                if (s.Width + 2 * Gutter > width) { fits = false; break; }
                if (x + s.Width + Gutter > width)
                {
                    x = Gutter;
                    y += shelf + Gutter;
                    shelf = 0;
                }

                rects[i] = new SKRectI(x, y, x + s.Width, y + s.Height);
                x += s.Width + Gutter;
                shelf = Math.Max(shelf, s.Height);
            }

            int used = y + shelf + Gutter;
            if (!fits || used > MaxSize)
                continue;
            int height = 1;
            while (height < used)
                height *= 2;
            if (height <= width * 2)
                return (width, height, rects);
        }

        throw new InvalidOperationException("sprites do not fit a 2048 x 2048 atlas");
    }
}
