/*
 * Checks TrueTypeFontCheck.FindFault from both sides: the shipped faces must give null, and each
 * kind of damage must give a message holding the expected words. Damaged makes one precise fault
 * per name by overwriting big-endian fields at the offsets the TrueType format lays down. The
 * random test then loads whatever the check accepts into the StbTrueType rasteriser and exercises
 * its glyphs, so a fault the check misses shows up there.
 */
using System.Buffers.Binary;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;
using FontStashSharp.Interfaces;
using Numbrick.Desktop.Rendering;

namespace Numbrick.Desktop.Tests.Fonts;

public sealed class TrueTypeFontCheckTests
{
    [Theory]
    [InlineData(FontLibrary.MainFile)]
    [InlineData(FontLibrary.BoldFile)]
    [InlineData(FontLibrary.FallbackFile)]
    public void TheShippedFacesPass(string file) => Assert.Null(TrueTypeFontCheck.FindFault(FontBytes.Shipped(file)));

    /// <summary>
    /// The first value selects a case in Damaged; the second need only be part of the message
    /// found.
    /// </summary>
    [Theory]
    [InlineData("empty", "shorter than a font's header")]
    [InlineData("random bytes", "does not start as a TrueType font")]
    [InlineData("cut in half", "past the end of the file")]
    [InlineData("a table past the end", "its 'glyf' table runs past the end of the file")]
    [InlineData("no character map", "it has no 'cmap' table")]
    [InlineData("more advances than glyphs", "number of glyph advances")]
    [InlineData("a glyph index past its outlines", "lies outside the outline table")]
    [InlineData("a glyph made of itself", "is made of itself")]
    [InlineData("contours out of order", "end out of order")]
    [InlineData("a wrong search header", "search header does not match")]
    public void ADamagedFaceIsRefusedWithWhatIsWrong(string damage, string fault)
    {
        byte[] font = Damaged(damage);

        string? found = TrueTypeFontCheck.FindFault(font);

        Assert.NotNull(found);
        Assert.Contains(fault, found);
    }

    /// <summary>
    /// Random damage to a shipped face: whatever the check lets through, the rasteriser draws every glyph of it,
    /// its metrics and its kerning without a fault (a miss would crash this process).
    /// </summary>
    [Fact]
    public void WhatTheCheckLetsThroughTheRasteriserDrawsEveryGlyphOf()
    {
        byte[] shipped = FontBytes.Shipped(FontLibrary.BoldFile);
        (int Offset, int Length)[] tables = FontBytes.Tables(shipped);
        // The fixed seed repeats the same damage on every run, and cloning the face each round
        // keeps the damage from piling up.
        var random = new Random(37);
        int passed = 0;
        for (int round = 0; round < 32; round++)
        {
            byte[] font = (byte[])shipped.Clone();
            // Each hit lands in a table picked at random, so the small ones (the maps, the metrics) are hit as often as the outlines.
            for (int hits = random.Next(1, 12); hits > 0; hits--)
            {
                (int offset, int length) = tables[random.Next(tables.Length)];
                // The offset stays inside the chosen table, so the table directory is not the
                // target. The new byte can equal the old one, so a hit may change nothing.
                font[offset + random.Next(length)] = (byte)random.Next(256);
            }
            if (TrueTypeFontCheck.FindFault(font) is not null) continue;
            passed++;
            DrawEveryGlyph(new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings()).Load(font), Glyphs(font));
        }

        // Without this the test would pass emptily if the check refused all 32 faces.
        Assert.True(passed > 0, "no damaged face got through, so nothing was drawn");
    }

    /// <summary>
    /// The glyph count is the 16-bit number after the four-byte version in 'maxp'.
    /// </summary>
    private static int Glyphs(byte[] font) => BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(FontBytes.TableOffset(font, "maxp") + 4));

    private static void DrawEveryGlyph(IFontSource source, int glyphs)
    {
        // Room for 1,048,576 one-byte pixels, such as 1024 by 1024; it is reused for all glyphs
        // because the drawn pixels are not inspected.
        var bitmap = new byte[1 << 20];
        for (int codepoint = 0; codepoint < 0x2FFF; codepoint++)
        {
            int? id = source.GetGlyphId(codepoint);
            // A codepoint without a glyph gives null and is passed over; any index returned must
            // be below the font's glyph count.
            if (id is { } glyph) Assert.InRange(glyph, 0, glyphs - 1);
        }
        for (int glyph = 0; glyph < glyphs; glyph++)
        {
            source.GetGlyphMetrics(glyph, 24f, out _, out int x0, out int y0, out int x1, out int y1);
            int width = x1 - x0, height = y1 - y0;
            // A glyph with an empty box, such as a space, or one too big for the buffer is not
            // drawn, though its metrics and kerning are still read.
            if (width > 0 && height > 0 && width * height <= bitmap.Length) source.RasterizeGlyphBitmap(glyph, 24f, bitmap, 0, width, height, width);
            // One partner per glyph keeps this linear, and the remainder keeps it in range: of 100
            // glyphs, glyph 20 is paired with 140 % 100 = 40.
            _ = source.GetGlyphKernAdvance(glyph, (glyph * 7) % glyphs, 24f);
        }
        source.GetMetricsForSize(24f, out _, out _, out _);
    }

    /// <summary>
    /// A name without a case comes back as the undamaged face, which then fails the caller's
    /// NotNull assertion.
    /// </summary>
    private static byte[] Damaged(string damage)
    {
        byte[] font = FontBytes.Shipped(FontLibrary.MainFile);
        switch (damage)
        {
            case "empty":
                return [];
            case "random bytes":
                var random = new byte[font.Length];
                new Random(5).NextBytes(random);
                return random;
            case "cut in half":
                return font[..(font.Length / 2)];
            case "a table past the end":
                // A table record holds tag, checksum, offset and length, four bytes each, so +12
                // is the length. A length equal to the whole file must overrun, since the table
                // does not start at byte 0.
                FontBytes.WriteU32(font, FontBytes.Record(font, "glyf") + 12, (uint)font.Length);
                break;
            case "no character map":
                // Flipping that bit turns the tag's first byte from 0x63 to 0x43, so the lookup
                // misses while the table's data stays intact.
                FontBytes.WriteU32(font, FontBytes.Record(font, "cmap"), 0x636D6170 ^ 0x20000000); // "Cmap"
                break;
            case "more advances than glyphs":
                // Offset 34 of 'hhea' is the number of horizontal metrics, set here to the largest
                // 16-bit value.
                FontBytes.WriteU16(font, FontBytes.TableOffset(font, "hhea") + 34, 0xFFFF);
                break;
            case "a glyph index past its outlines":
                int head = FontBytes.TableOffset(font, "head"), loca = FontBytes.TableOffset(font, "loca");
                // Offset 50 of 'head' tells the width of the 'loca' entries: 1 means 32 bits, 0
                // means 16 bits holding half the offset. Both branches hit entry 2, at byte 8 or
                // byte 4; the short 0xFFFF reads as 131,070.
                if (BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(head + 50)) == 1) FontBytes.WriteU32(font, loca + 8, 0x7FFFFFF0);
                else FontBytes.WriteU16(font, loca + 4, 0xFFFF);
                break;
            case "a glyph made of itself":
                int composite = FontBytes.FirstComposite(font);
                // The ten-byte glyph header is followed by the first component's flags and then,
                // at +12, its glyph index, which now points back at the glyph itself.
                FontBytes.WriteU16(font, FontBytes.Glyph(font, composite) + 12, composite);
                break;
            case "contours out of order":
                // Finds a glyph with at least two contours, as one alone cannot be out of order.
                // Equal offsets mean an empty glyph, and composites have a negative contour count,
                // so both are skipped.
                int simple = 0;
                while (FontBytes.Glyph(font, simple) == FontBytes.Glyph(font, simple + 1) || BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(FontBytes.Glyph(font, simple))) < 2) simple++;
                // The first contour's end point, right after the header, now lies beyond the
                // second's.
                FontBytes.WriteU16(font, FontBytes.Glyph(font, simple) + 10, 0xFFFF);
                break;
            case "a wrong search header":
                int cmap = FontBytes.TableOffset(font, "cmap");
                for (int i = 0; i < BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(cmap + 2)); i++)
                {
                    // Encoding records are eight bytes each after a four-byte header, with the
                    // subtable's offset in their last four: record 1 keeps it at cmap + 16.
                    int map = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(cmap + 4 + (8 * i) + 4));
                    // Only format 4 has this search header; +12 is its range shift, which must
                    // agree with the segment count. Records sharing a subtable just write the same
                    // value again.
                    if (BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(map)) == 4) FontBytes.WriteU16(font, map + 12, 0xFFFE);
                }
                break;
        }
        return font;
    }
}
