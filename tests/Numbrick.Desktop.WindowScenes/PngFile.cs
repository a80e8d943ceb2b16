/*
 * Asks a callback for each texel, row by row from the top, and lays the answers out as unfiltered
 * RGBA scanlines, which are compressed whole into one data chunk. The signature, header, data and
 * end marker must be written in that order. Every chunk carries a checksum worked out from a table
 * that is built once, when the class is initialised.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Numbrick.Desktop.WindowScenes;

/// <summary>Writes a small RGBA picture as PNG, so tests can hand the host a texture file of known texels.</summary>
internal static class PngFile
{
    private static readonly uint[] s_CrcTable = MakeCrcTable();

    public static void Write(string path, int width, int height, Func<int, int, (byte R, byte G, byte B, byte A)> texel)
    {
        using var file = File.Create(path);
        file.Write(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 });
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        WriteChunk(file, "IHDR", header);
        // Each row takes one filter byte plus 4 bytes per pixel: a picture 2 wide and 3 high needs
        // 3 * (1 + 2 * 4) = 27 bytes.
        var raw = new byte[height * (1 + width * 4)];
        var at = 0;
        for (var y = 0; y < height; y++)
        {
            raw[at++] = 0; // no filter
            for (var x = 0; x < width; x++)
            {
                var (r, g, b, a) = texel(x, y);
                raw[at++] = r;
                raw[at++] = g;
                raw[at++] = b;
                raw[at++] = a;
            }
        }
        using var packed = new MemoryStream();
        // Disposing the zlib stream writes out its last data and trailer, so it has to end before
        // the packed bytes are taken.
        using (var zlib = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true)) zlib.Write(raw);
        WriteChunk(file, "IDAT", packed.ToArray());
        WriteChunk(file, "IEND", Array.Empty<byte>());
    }

    private static void WriteChunk(Stream stream, string type, byte[] data)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        stream.Write(length);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        stream.Write(typeBytes);
        stream.Write(data);
        // The checksum covers the type and the data but not the length; it starts with all bits
        // set and is inverted at the end, as PNG requires.
        var crc = 0xFFFFFFFFu;
        foreach (var b in typeBytes) crc = s_CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        foreach (var b in data) crc = s_CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        var crcBytes = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crcBytes, crc ^ 0xFFFFFFFFu);
        stream.Write(crcBytes);
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            // Bits leave at the low end, so the polynomial is in its reflected form. Entry 128
            // shifts down to 1 in seven rounds and becomes 0xEDB88320 in the eighth.
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
