/*
 * Builds small PNG files in memory and checks that PngDecoder either turns them into premultiplied
 * RGBA or declines them with a reason. A test prepares samples, Filter encodes them as PNG rows,
 * and Png compresses the rows and wraps them in chunks. The decoded bytes are then compared with a
 * result worked out here from the same samples. ToSamples and FromSamples handle only 8-bit
 * channels at the shared Width and Height.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Numbrick.Engine.Imaging;
using Xunit;

namespace Numbrick.Engine.Tests.Imaging;

public class PngDecoderTests
{
    /// <summary>
    /// Seven pixels at 2 bits each take 14 bits, so a packed palette row ends part way through its
    /// second byte.
    /// </summary>
    private const int Width = 7;
    private const int Height = 5;

    public static TheoryData<int, byte> ColourTypesAndFilters()
    {
        var data = new TheoryData<int, byte>();
        // Colour type 3 stores palette indices instead of colours and has its own test. Four types
        // times five filters give 20 cases.
        foreach (int colourType in new[] { 0, 2, 4, 6 })
        {
            for (byte filter = 0; filter <= 4; filter++) data.Add(colourType, filter);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ColourTypesAndFilters))]
    public void Filtered_rows_of_every_channel_layout_decode_to_the_premultiplied_picture(int colourType, byte filter)
    {
        byte[] rgba = Picture();
        // With 8-bit channels this is also the bytes per pixel, which is how far back a filter
        // looks for its left neighbour.
        int channels = colourType switch { 0 => 1, 2 => 3, 4 => 2, _ => 4 };
        byte[] samples = ToSamples(rgba, colourType, channels);
        byte[] file = Png(Width, Height, colourType, 8, Filter(samples, Width * channels, channels, filter));

        Assert.True(PngDecoder.TryDecode(file, out RgbaPixels? pixels, out string error), error);

        Assert.Equal(Width, pixels!.Width);
        Assert.Equal(Height, pixels.Height);
        // The expected picture is rebuilt from the samples, not from rgba, because grey types lose
        // green and blue, and types 0 and 2 lose alpha.
        Assert.Equal(Premultiplied(FromSamples(samples, colourType, channels)), pixels.Data);
    }

    [Theory]
    [InlineData(8)]
    [InlineData(2)]
    public void A_palette_picture_takes_its_colours_and_transparency_from_the_palette(int bitDepth)
    {
        // Four colours but three alphas: index 3 has no alpha entry and must come out opaque.
        byte[] palette = [255, 0, 0, 0, 255, 0, 0, 0, 255, 200, 100, 50];
        byte[] alpha = [255, 128, 0];
        int[] indices = new int[Width * Height];
        // Adding the row number shifts the pattern, so rows start differently: row 0 begins with 0
        // and row 1 with 2.
        for (int i = 0; i < indices.Length; i++) indices[i] = (i * 7 + i / Width) % 4;
        // Rounds up to whole bytes: 2 bits give (14 + 7) / 8 = 2 bytes, 8 bits give 7.
        int stride = (Width * bitDepth + 7) / 8;
        var packed = new byte[stride * Height];
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                int bit = x * bitDepth;
                // The leftmost pixel takes the highest bits. At 2 bits, x = 5 starts at bit 10, so
                // it goes into byte 1 shifted left by 8 - 2 - 2 = 4. Pixels share a byte, hence
                // the OR.
                packed[(y * stride) + (bit / 8)] |= (byte)(indices[(y * Width) + x] << (8 - bitDepth - (bit % 8)));
            }
        }
        // Filters work on whole bytes, so the step is 1 even when a pixel is only 2 bits wide.
        byte[] file = Png(Width, Height, 3, bitDepth, Filter(packed, stride, 1, 4), palette, alpha);

        Assert.True(PngDecoder.TryDecode(file, out RgbaPixels? pixels, out string error), error);

        var expected = new byte[Width * Height * 4];
        for (int i = 0; i < indices.Length; i++)
        {
            int index = indices[i];
            expected[i * 4] = palette[index * 3];
            expected[(i * 4) + 1] = palette[(index * 3) + 1];
            expected[(i * 4) + 2] = palette[(index * 3) + 2];
            expected[(i * 4) + 3] = index < alpha.Length ? alpha[index] : (byte)255;
        }
        Assert.Equal(Premultiplied(expected), pixels!.Data);
    }

    [Fact]
    public void Premultiplying_rounds_down_and_leaves_opaque_and_clear_pixels_exact()
    {
        // The third pixel shows the rounding: 201 * 1 / 255 is 0, where rounding to nearest would
        // give 1. The last has alpha 0, so its colour must become 0 too.
        byte[] samples = [255, 255, 255, 255, 255, 255, 255, 128, 201, 99, 3, 1, 77, 66, 55, 0];
        byte[] file = Png(4, 1, 6, 8, Filter(samples, 16, 4, 0));

        Assert.True(PngDecoder.TryDecode(file, out RgbaPixels? pixels, out _));

        Assert.Equal(new byte[] { 255, 255, 255, 255, 128, 128, 128, 128, 0, 0, 0, 1, 0, 0, 0, 0 }, pixels!.Data);
    }

    [Theory]
    [InlineData("interlaced")]
    [InlineData("16-bit")]
    [InlineData("not a PNG")]
    [InlineData("short pixel data")]
    [InlineData("unknown filter")]
    [InlineData("cut chunk")]
    public void Pictures_it_does_not_read_are_declined_with_a_reason(string fault)
    {
        byte[] samples = ToSamples(Picture(), 6, 4);
        // These rows are valid for 8-bit RGBA, so each case below is declined for its own single
        // fault.
        byte[] rows = Filter(samples, Width * 4, 4, 1);
        // The 16-bit case changes only the header's depth. The cut file keeps 40 bytes: 8 of
        // signature, 25 of header chunk and 7 of the first data chunk, which ends inside its type
        // name.
        byte[] file = fault switch
        {
            "interlaced" => Png(Width, Height, 6, 8, rows, interlace: 1),
            "16-bit" => Png(Width, Height, 6, 16, rows),
            "not a PNG" => [1, 2, 3, 4, 5, 6, 7, 8, 9],
            "short pixel data" => Png(Width, Height, 6, 8, rows[..(rows.Length / 2)]),
            "unknown filter" => Png(Width, Height, 6, 8, WithFirstFilter(rows, 9)),
            _ => Png(Width, Height, 6, 8, rows)[..40],
        };

        Assert.False(PngDecoder.TryDecode(file, out RgbaPixels? pixels, out string error));

        Assert.Null(pixels);
        Assert.NotEmpty(error);
    }

    /// <summary>Colours, alphas and edges that make each filter's prediction differ from its neighbours'.</summary>
    private static byte[] Picture()
    {
        var rgba = new byte[Width * Height * 4];
        for (int i = 0; i < Width * Height; i++)
        {
            // The casts keep the low byte, so values wrap: i = 7 gives 270, stored as 14.
            rgba[i * 4] = (byte)((i * 37) + 11);
            rgba[(i * 4) + 1] = (byte)(250 - (i * 13));
            rgba[(i * 4) + 2] = (byte)(i * i * 5);
            rgba[(i * 4) + 3] = (byte)(i % 3 == 0 ? 255 : i * 29);
        }
        return rgba;
    }

    /// <summary>
    /// Grey types use the red channel as their grey value, and FromSamples relies on the same
    /// choice.
    /// </summary>
    private static byte[] ToSamples(byte[] rgba, int colourType, int channels)
    {
        var samples = new byte[Width * Height * channels];
        for (int i = 0; i < Width * Height; i++)
        {
            byte grey = rgba[i * 4];
            switch (colourType)
            {
                case 0:
                    samples[i] = grey;
                    break;
                case 4:
                    samples[i * 2] = grey;
                    samples[(i * 2) + 1] = rgba[(i * 4) + 3];
                    break;
                default:
                    // Types 2 and 6 keep the RGBA order, so copying the first 3 or 4 bytes of each
                    // pixel is enough.
                    Array.Copy(rgba, i * 4, samples, i * channels, channels);
                    break;
            }
        }
        return samples;
    }

    private static byte[] FromSamples(byte[] samples, int colourType, int channels)
    {
        var rgba = new byte[Width * Height * 4];
        for (int i = 0; i < Width * Height; i++)
        {
            byte first = samples[i * channels];
            bool grey = colourType is 0 or 4;
            rgba[i * 4] = first;
            rgba[(i * 4) + 1] = grey ? first : samples[(i * channels) + 1];
            rgba[(i * 4) + 2] = grey ? first : samples[(i * channels) + 2];
            // Types without an alpha channel become opaque.
            rgba[(i * 4) + 3] = colourType switch { 4 => samples[(i * 2) + 1], 6 => samples[(i * 4) + 3], _ => 255 };
        }
        return rgba;
    }

    private static byte[] Premultiplied(byte[] rgba)
    {
        // Works on a copy, so the caller's array keeps its straight colours.
        var result = (byte[])rgba.Clone();
        for (int i = 0; i < result.Length; i += 4)
        {
            // The loop stops before the alpha byte, so all three colours are scaled by the
            // unchanged alpha. Integer division rounds down.
            for (int c = 0; c < 3; c++) result[i + c] = (byte)(result[i + c] * result[i + 3] / 255);
        }
        return result;
    }

    /// <summary>The encoder's side of a filter: each row prefixed with its filter byte, its bytes minus the prediction.</summary>
    private static byte[] Filter(byte[] samples, int stride, int step, byte filter)
    {
        int height = samples.Length / stride;
        // Each row grows by its filter byte: five rows of 28 bytes become 145.
        var rows = new byte[(stride + 1) * height];
        for (int y = 0; y < height; y++)
        {
            rows[y * (stride + 1)] = filter;
            for (int i = 0; i < stride; i++)
            {
                // Neighbours outside the picture count as 0. Predictions use the unfiltered
                // samples, because those are what a decoder has restored by the time it reaches
                // this byte.
                int left = i >= step ? samples[(y * stride) + i - step] : 0;
                int up = y > 0 ? samples[((y - 1) * stride) + i] : 0;
                int upLeft = i >= step && y > 0 ? samples[((y - 1) * stride) + i - step] : 0;
                // The sums are ints, so an average is not cut at 255: 200 and 100 give 150.
                int prediction = filter switch
                {
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => 0,
                };
                // The difference wraps modulo 256: 3 - 10 is stored as 249, and adding 10 back
                // gives 259, which is 3 again as a byte.
                rows[(y * (stride + 1)) + 1 + i] = (byte)(samples[(y * stride) + i] - prediction);
            }
        }
        return rows;
    }

    /// <summary>
    /// Returns whichever neighbour is closest to a + b - c, with ties going to a, then b. For 10,
    /// 20 and 15 the estimate is 15, so c wins. The tie order must match the decoder's or rows
    /// would decode wrongly.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static byte[] WithFirstFilter(byte[] rows, byte filter)
    {
        byte[] copy = (byte[])rows.Clone();
        // Byte 0 is the filter byte of the first row; cloning keeps the caller's rows valid.
        copy[0] = filter;
        return copy;
    }

    private static byte[] Png(int width, int height, int colourType, int bitDepth, byte[] rows, byte[]? palette = null, byte[]? transparency = null, byte interlace = 0)
    {
        using var file = new MemoryStream();
        file.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        // Bytes 10 and 11 stay 0, the only compression and filter methods PNG defines.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = (byte)bitDepth;
        header[9] = (byte)colourType;
        header[12] = interlace;
        Chunk(file, "IHDR", header);
        // The palette must come before its transparency, and both before the pixel data.
        if (palette is not null) Chunk(file, "PLTE", palette);
        if (transparency is not null) Chunk(file, "tRNS", transparency);
        using (var compressed = new MemoryStream())
        {
            // Disposing the compressor writes out its last block, so this must happen before
            // ToArray. leaveOpen keeps the memory stream usable afterwards.
            using (var zlib = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true)) zlib.Write(rows);
            byte[] all = compressed.ToArray();
            // Two data chunks: a decoder must join them.
            Chunk(file, "IDAT", all[..(all.Length / 2)]);
            Chunk(file, "IDAT", all[(all.Length / 2)..]);
        }
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    // The decoder does not check chunk checksums, so these carry none.
    private static void Chunk(Stream file, string type, byte[] data)
    {
        // The length covers the data only, not the type or the checksum.
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        file.Write(length);
        file.Write(System.Text.Encoding.ASCII.GetBytes(type));
        file.Write(data);
        // Four zero bytes fill the checksum's place, so the next chunk starts at the right offset.
        file.Write(new byte[4]);
    }
}
