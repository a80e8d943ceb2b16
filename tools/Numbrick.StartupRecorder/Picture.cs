namespace Numbrick.StartupRecorder;

/// <summary>A window picture at half size (every second pixel of every second row, BGRX), with when it was seen.</summary>
internal sealed class Picture
{
    /// <summary>A channel must move more than this for a pixel to count as changed.</summary>
    private const int ChannelTolerance = 24;

    private Picture(double milliseconds, int width, int height, uint[] pixels)
    {
        Milliseconds = milliseconds;
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    /// <summary>Since the process was started.</summary>
    public double Milliseconds { get; }

    public int Width { get; }

    public int Height { get; }

    public uint[] Pixels { get; }

    public static Picture FromScreen(double milliseconds, ReadOnlySpan<byte> bgrx, int width, int height)
    {
        int w = width / 2, h = height / 2;
        var pixels = new uint[w * h];
        for (int y = 0; y < h; y++)
        {
            int row = y * 2 * width * 4;
            for (int x = 0; x < w; x++)
            {
                int at = row + (x * 8);
                pixels[(y * w) + x] = (uint)(bgrx[at] | (bgrx[at + 1] << 8) | (bgrx[at + 2] << 16));
            }
        }
        return new Picture(milliseconds, w, h, pixels);
    }

    /// <summary>The share of pixels (0..1) that differ from <paramref name="other"/>; 1 when the sizes differ.</summary>
    public double DifferenceTo(Picture other)
    {
        if (other.Width != Width || other.Height != Height) return 1;
        int changed = 0;
        for (int i = 0; i < Pixels.Length; i++)
        {
            uint a = Pixels[i], b = other.Pixels[i];
            if (a == b) continue;
            if (Math.Abs((int)(a & 0xFF) - (int)(b & 0xFF)) > ChannelTolerance
                || Math.Abs((int)((a >> 8) & 0xFF) - (int)((b >> 8) & 0xFF)) > ChannelTolerance
                || Math.Abs((int)((a >> 16) & 0xFF) - (int)((b >> 16) & 0xFF)) > ChannelTolerance) changed++;
        }
        return (double)changed / Pixels.Length;
    }

    /// <summary>True when at least <paramref name="share"/> of the pixels have the colour of the first one.</summary>
    public bool IsSolid(double share)
    {
        uint first = Pixels[0];
        int same = 0;
        foreach (uint p in Pixels)
            if (p == first) same++;
        return same >= share * Pixels.Length;
    }

    /// <summary>Writes the picture as a PNG file.</summary>
    public void Save(string path)
    {
        var rgb = new byte[Pixels.Length * 3];
        for (int i = 0; i < Pixels.Length; i++)
        {
            uint p = Pixels[i];
            rgb[i * 3] = (byte)(p >> 16);
            rgb[(i * 3) + 1] = (byte)(p >> 8);
            rgb[(i * 3) + 2] = (byte)p;
        }
        using var file = File.Create(path);
        new StbImageWriteSharp.ImageWriter().WritePng(rgb, Width, Height, StbImageWriteSharp.ColorComponents.RedGreenBlue, file);
    }
}
