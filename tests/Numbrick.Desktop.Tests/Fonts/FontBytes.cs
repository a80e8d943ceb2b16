/*
 * Finds places in a TrueType file by walking its big-endian structures, so that a test can
 * overwrite chosen bytes. Lookups start at the table directory, go on to a table's offset, and
 * from there to single glyphs. Shipped reads the file anew on each call, so damage to one array
 * stays out of the next.
 */
using System.Buffers.Binary;
using Numbrick.Desktop.Rendering;

namespace Numbrick.Desktop.Tests.Fonts;

/// <summary>The shipped faces as bytes, and the places in them a test damages.</summary>
internal static class FontBytes
{
    public static byte[] Shipped(string file) => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", FontLibrary.FontFolder, file));

    /// <summary>The offset of the table directory record of <paramref name="tag"/>.</summary>
    public static int Record(byte[] font, string tag)
    {
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (int i = 0; i < tables; i++)
        {
            // The directory has a 12-byte header and 16-byte records: tag at 0, offset at 8,
            // length at 12. Record 2 thus starts at byte 44.
            int record = 12 + (16 * i);
            if (System.Text.Encoding.ASCII.GetString(font, record, 4) == tag) return record;
        }
        throw new InvalidOperationException($"no '{tag}' table");
    }

    /// <summary>Where each table lies, the directory itself included.</summary>
    public static (int Offset, int Length)[] Tables(byte[] font)
    {
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        var found = new (int, int)[tables + 1];
        found[0] = (0, 12 + (16 * tables));
        for (int i = 0; i < tables; i++)
        {
            int record = 12 + (16 * i);
            found[i + 1] = ((int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 8)), (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 12)));
        }
        return found;
    }

    public static int TableOffset(byte[] font, string tag) => (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(Record(font, tag) + 8));

    /// <summary>Where glyph <paramref name="glyph"/> starts in the file.</summary>
    public static int Glyph(byte[] font, int glyph)
    {
        int head = TableOffset(font, "head"), loca = TableOffset(font, "loca");
        bool longLoca = BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(head + 50)) == 1;
        // The short form of loca stores half the offset in 16 bits, hence the doubling: a stored
        // 100 means byte 200 of glyf.
        long start = longLoca ? BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(loca + (4 * glyph))) : 2L * BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(loca + (2 * glyph)));
        return TableOffset(font, "glyf") + (int)start;
    }

    /// <summary>The first glyph made of parts.</summary>
    public static int FirstComposite(byte[] font)
    {
        int glyphs = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(TableOffset(font, "maxp") + 4));
        // Equal neighbouring offsets mean an empty glyph, whose bytes would belong to the next
        // one, so it is passed over. A negative contour count marks a composite. Reading g + 1 is
        // valid for the last glyph because loca has one closing entry.
        for (int g = 0; g < glyphs; g++)
            if (Glyph(font, g) != Glyph(font, g + 1) && BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(Glyph(font, g))) < 0) return g;
        throw new InvalidOperationException("no composite glyph");
    }

    /// <summary>
    /// Overwrites the array in place and leaves the table checksums as they were.
    /// </summary>
    public static void WriteU16(byte[] font, int at, int value) => BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(at), (ushort)value);

    public static void WriteU32(byte[] font, int at, uint value) => BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(at), value);
}
