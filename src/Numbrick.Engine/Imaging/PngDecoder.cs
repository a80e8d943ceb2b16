using System.Buffers.Binary;
using System.IO.Compression;

namespace Numbrick.Engine.Imaging;

/// <summary>
/// Decodes non-interlaced PNG files of 8 bits per channel (grey, grey with alpha, RGB, RGBA) or with a palette of 1
/// to 8 bits into RGBA pixels with premultiplied alpha, the form textures are drawn in. It touches no graphics
/// device, so it can run on any thread. Other PNG forms (interlaced, 16-bit, low-bit grey) are declined, for the
/// caller's general decoder.
/// </summary>
public static class PngDecoder
{
    private const int HeaderLength = 13;
    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>
    /// Decodes <paramref name="file"/>; false with the reason in <paramref name="error"/> when the bytes are not a
    /// PNG of a form this decoder reads, or are damaged.
    /// </summary>
    public static bool TryDecode(ReadOnlySpan<byte> file, out RgbaPixels? pixels, out string error)
    {
        pixels = null;
        if (!file.StartsWith(Signature))
        {
            error = "not a PNG file";
            return false;
        }

        int width = 0, height = 0, bitDepth = 0, colorType = -1;
        ReadOnlySpan<byte> palette = default, transparency = default;
        using var compressed = new MemoryStream();
        int at = Signature.Length;
        bool ended = false;
        while (!ended)
        {
            if (at + 8 > file.Length)
            {
                error = "the file ends inside a chunk header";
                return false;
            }

            int length = BinaryPrimitives.ReadInt32BigEndian(file[at..]);
            ReadOnlySpan<byte> type = file.Slice(at + 4, 4);
            if (length < 0 || at + 12L + length > file.Length)
            {
                error = "a chunk runs past the end of the file";
                return false;
            }

            ReadOnlySpan<byte> data = file.Slice(at + 8, length);
            at += 12 + length;
            if (type.SequenceEqual("IHDR"u8))
            {
                if (length != HeaderLength)
                {
                    error = "the header chunk has the wrong size";
                    return false;
                }

                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                bitDepth = data[8];
                colorType = data[9];
                if (data[10] != 0 || data[11] != 0)
                {
                    error = "unknown compression or filter method";
                    return false;
                }

                if (data[12] != 0)
                {
                    error = "interlaced pictures are left to the general decoder";
                    return false;
                }
            }
            else if (type.SequenceEqual("PLTE"u8)) palette = data;
            else if (type.SequenceEqual("tRNS"u8)) transparency = data;
            else if (type.SequenceEqual("IDAT"u8)) compressed.Write(data);
            else if (type.SequenceEqual("IEND"u8)) ended = true;
        }

        int channels = ChannelCount(colorType);
        bool supported = colorType == 3 ? bitDepth is 1 or 2 or 4 or 8 : bitDepth == 8 && channels > 0;
        if (width <= 0 || height <= 0 || !supported)
        {
            error = width <= 0 || height <= 0 ? "the picture has no size" : $"colour type {colorType} at {bitDepth} bits is left to the general decoder";
            return false;
        }

        if ((long)width * height > ImageSizeLimit.Default.MaxPixels)
        {
            error = $"the picture is {width}×{height}, more than {ImageSizeLimit.Default.MaxPixels} pixels";
            return false;
        }

        if (colorType == 3 && (palette.Length == 0 || palette.Length % 3 != 0))
        {
            error = "the palette is missing or damaged";
            return false;
        }

        int bitsPerPixel = colorType == 3 ? bitDepth : channels * 8;
        int stride = (width * bitsPerPixel + 7) / 8;
        int filterStep = Math.Max(1, bitsPerPixel / 8);
        // Row by row through two row buffers: a whole unfiltered copy of the picture beside the pixels would double
        // what a large atlas costs while it decodes.
        var rgba = new byte[width * height * 4];
        byte[] row = new byte[stride], previous = new byte[stride];
        compressed.Position = 0;
        try
        {
            using var zlib = new ZLibStream(compressed, CompressionMode.Decompress);
            for (int y = 0; y < height; y++)
            {
                int filter = zlib.ReadByte();
                if (filter < 0) throw new EndOfStreamException("the rows end early");
                zlib.ReadExactly(row);
                if (!Unfilter(row, previous, y == 0, filter, filterStep))
                {
                    error = $"row {y} names an unknown filter {filter}";
                    return false;
                }
                Span<byte> target = rgba.AsSpan(y * width * 4, width * 4);
                if (colorType == 3) ExpandPalette(row, target, width, bitDepth, palette, transparency);
                else ExpandChannels(row, target, width, colorType, transparency);
                (row, previous) = (previous, row);
            }
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException)
        {
            error = "the pixel data is damaged or short: " + e.Message;
            return false;
        }

        Premultiply(rgba);
        pixels = new RgbaPixels(width, height, rgba);
        error = "";
        return true;
    }

    private static int ChannelCount(int colorType) => colorType switch
    {
        0 => 1,
        2 => 3,
        3 => 1,
        4 => 2,
        6 => 4,
        _ => 0,
    };

    /// <summary>
    /// Undoes one row's filter in place, against the row above (already undone; unused on the top row). Plain array
    /// indexing with the predictors written out, so the loops stay quick in unoptimised builds too.
    /// </summary>
    private static bool Unfilter(byte[] row, byte[] above, bool top, int filter, int step)
    {
        int end = row.Length;
        int firstWhole = Math.Min(step, end);
        switch (filter)
        {
            case 0:
                break;
            case 1:
                for (int i = firstWhole; i < end; i++) row[i] += row[i - step];
                break;
            case 2:
                if (top) break;
                for (int i = 0; i < end; i++) row[i] += above[i];
                break;
            case 3:
                if (top)
                {
                    for (int i = firstWhole; i < end; i++) row[i] += (byte)(row[i - step] >> 1);
                    break;
                }
                for (int i = 0; i < firstWhole; i++) row[i] += (byte)(above[i] >> 1);
                for (int i = firstWhole; i < end; i++) row[i] += (byte)((row[i - step] + above[i]) >> 1);
                break;
            case 4:
                // On the top row the prediction is the left byte; in the first pixel of a row it is the one above.
                if (top)
                {
                    for (int i = firstWhole; i < end; i++) row[i] += row[i - step];
                    break;
                }
                for (int i = 0; i < firstWhole; i++) row[i] += above[i];
                for (int i = firstWhole; i < end; i++)
                {
                    int left = row[i - step], up = above[i], upLeft = above[i - step];
                    int toLeft = up - upLeft, toUp = left - upLeft;
                    int toUpLeft = toLeft + toUp;
                    if (toLeft < 0) toLeft = -toLeft;
                    if (toUp < 0) toUp = -toUp;
                    if (toUpLeft < 0) toUpLeft = -toUpLeft;
                    row[i] += (byte)(toLeft <= toUp && toLeft <= toUpLeft ? left : toUp <= toUpLeft ? up : upLeft);
                }
                break;
            default:
                return false;
        }

        return true;
    }

    private static void ExpandChannels(ReadOnlySpan<byte> row, Span<byte> target, int width, int colorType, ReadOnlySpan<byte> transparency)
    {
        switch (colorType)
        {
            case 6:
                row.CopyTo(target);
                break;
            case 2:
                // A tRNS chunk names one RGB colour (16-bit samples) that is fully transparent.
                bool keyed = transparency.Length >= 6;
                int keyR = keyed ? transparency[1] : -1, keyG = keyed ? transparency[3] : -1, keyB = keyed ? transparency[5] : -1;
                for (int x = 0; x < width; x++)
                {
                    byte r = row[x * 3], g = row[(x * 3) + 1], b = row[(x * 3) + 2];
                    target[x * 4] = r;
                    target[(x * 4) + 1] = g;
                    target[(x * 4) + 2] = b;
                    target[(x * 4) + 3] = r == keyR && g == keyG && b == keyB ? (byte)0 : (byte)255;
                }
                break;
            case 4:
                for (int x = 0; x < width; x++)
                {
                    byte grey = row[x * 2];
                    target[x * 4] = target[(x * 4) + 1] = target[(x * 4) + 2] = grey;
                    target[(x * 4) + 3] = row[(x * 2) + 1];
                }
                break;
            default:
                int key = transparency.Length >= 2 ? transparency[1] : -1;
                for (int x = 0; x < width; x++)
                {
                    byte grey = row[x];
                    target[x * 4] = target[(x * 4) + 1] = target[(x * 4) + 2] = grey;
                    target[(x * 4) + 3] = grey == key ? (byte)0 : (byte)255;
                }
                break;
        }
    }

    private static void ExpandPalette(ReadOnlySpan<byte> row, Span<byte> target, int width, int bitDepth, ReadOnlySpan<byte> palette, ReadOnlySpan<byte> transparency)
    {
        int entries = palette.Length / 3;
        int perByte = 8 / bitDepth;
        int mask = (1 << bitDepth) - 1;
        for (int x = 0; x < width; x++)
        {
            int shift = 8 - bitDepth - ((x % perByte) * bitDepth);
            int index = (row[x / perByte] >> shift) & mask;
            // An index past the palette draws black, as most decoders do.
            bool known = index < entries;
            target[x * 4] = known ? palette[index * 3] : (byte)0;
            target[(x * 4) + 1] = known ? palette[(index * 3) + 1] : (byte)0;
            target[(x * 4) + 2] = known ? palette[(index * 3) + 2] : (byte)0;
            target[(x * 4) + 3] = index < transparency.Length ? transparency[index] : (byte)255;
        }
    }

    /// <summary>Colour times alpha, rounded the way the texture loader of the graphics layer rounds it.</summary>
    private static void Premultiply(byte[] rgba)
    {
        for (int i = 0; i < rgba.Length; i += 4)
        {
            int alpha = rgba[i + 3];
            if (alpha == 255) continue;
            rgba[i] = (byte)((rgba[i] * alpha) / 255);
            rgba[i + 1] = (byte)((rgba[i + 1] * alpha) / 255);
            rgba[i + 2] = (byte)((rgba[i + 2] * alpha) / 255);
        }
    }
}
