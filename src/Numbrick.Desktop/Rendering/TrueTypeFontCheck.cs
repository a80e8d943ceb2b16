/*
 * Walks a font's bytes once and answers with the first fault met, or null when none is found.
 * FindFault wraps the bytes in a Reader, whose checks run in a fixed order because earlier ones
 * store the glyph count, index format and line height that later ones use. A check that fails
 * throws a private exception, which FindFault turns into its message. Positions are absolute file
 * offsets held in Table ranges: reads are bounded by the file, and separate checks keep each
 * structure inside its own table.
 */
using System.Buffers.Binary;
using System.Runtime.CompilerServices;

namespace Numbrick.Desktop.Rendering;

/// <summary>
/// Checks a TrueType font before the rasteriser sees it. The rasteriser reads the file through raw offsets without
/// any bounds check, so a damaged file crashes the process instead of failing: every structure it follows — the
/// table directory, the head, metrics and outline tables, each glyph, the character map it picks, the kerning and
/// pair-positioning tables — must lie inside the file and agree with each other. Fonts with other outlines (CFF)
/// or collections are refused as well: the game ships TrueType faces only.
/// </summary>
internal static class TrueTypeFontCheck
{
    /// <summary>
    /// Counted as CheckGlyph answers it: 0 for a simple or empty glyph, one more than its deepest
    /// part for a composite. A composite at 8 passes, one at 9 is refused.
    /// </summary>
    private const int MaxCompositeDepth = 8;

    // The largest glyph box accepted, in lines of the face's own height: a box far larger would ask the drawing
    // of one glyph for a bitmap of absurd size.
    private const int MaxGlyphLines = 16;

    /// <summary>Null when the font is safe to hand to the rasteriser; else what is wrong with it.</summary>
    public static string? FindFault(ReadOnlySpan<byte> font)
    {
        // Only a FontFault becomes an answer; an exception of another type goes on to the caller.
        try
        {
            return new Reader(font).FindFault();
        }
        catch (FontFault fault)
        {
            return fault.Message;
        }
    }

    /// <summary>
    /// Carries the fault's words from however deep the check is, through the recursion over
    /// composite glyphs too, so the checks in between need no result to pass back.
    /// </summary>
    private sealed class FontFault(string message) : Exception(message);

    /// <summary>A fault's words, put together only when its condition failed.</summary>
    [InterpolatedStringHandler]
    private ref struct FaultText
    {
        /// <summary>
        /// Left at its default when the condition holds. That is harmless because the appends are
        /// skipped then and ToStringAndClear is called only for a fault.
        /// </summary>
        private DefaultInterpolatedStringHandler m_Text;

        /// <summary>
        /// The compiler passes the condition given to Need and looks at isFault before it appends.
        /// When that is false, the values in the braces are neither evaluated nor formatted, so a
        /// passing check builds no string.
        /// </summary>
        public FaultText(int literalLength, int formattedCount, bool condition, out bool isFault)
        {
            isFault = !condition;
            m_Text = isFault ? new DefaultInterpolatedStringHandler(literalLength, formattedCount) : default;
        }

        public void AppendLiteral(string value) => m_Text.AppendLiteral(value);

        public void AppendFormatted<T>(T value) => m_Text.AppendFormatted(value);

        public string ToStringAndClear() => m_Text.ToStringAndClear();
    }

    /// <summary>
    /// A range of the file, with its offset counted from the file's start. It holds a whole table
    /// or the outline of a single glyph, so the same range checks serve both.
    /// </summary>
    private readonly ref struct Table(int offset, int length)
    {
        public readonly int Offset = offset;
        public readonly int Length = length;

        /// <summary>
        /// Length 0 stands for a table the font does not have. Find refuses a table that is present
        /// but empty, so the two cannot be confused.
        /// </summary>
        public bool Exists => Length > 0;

        /// <summary>
        /// Exclusive: the first byte after the range.
        /// </summary>
        public int End => Offset + Length;
    }

    private ref struct Reader(ReadOnlySpan<byte> font)
    {
        private readonly ReadOnlySpan<byte> m_Font = font;
        /// <summary>
        /// Set from 'maxp' before the metrics, glyph, and character map checks, which all measure
        /// against it.
        /// </summary>
        private int m_Glyphs;
        /// <summary>
        /// 0 when glyph offsets are stored as halved 16-bit numbers, 1 when they are whole 32-bit
        /// ones; CheckHead refuses other values.
        /// </summary>
        private int m_LongLoca;
        /// <summary>
        /// Ascent minus descent in font units, stored by CheckMetrics and used by CheckGlyph to
        /// limit a glyph's box.
        /// </summary>
        private int m_LineHeight;

        public string? FindFault()
        {
            Need(m_Font.Length >= 12, "it is shorter than a font's header");
            uint version = U32(0);
            Need(version != 0x4F54544F, "it holds CFF outlines, not TrueType ones");
            Need(version != 0x74746366, "it is a font collection, not a single face");
            Need(version is 0x00010000 or 0x74727565, "it does not start as a TrueType font");
            int tables = U16(4);
            // The directory is a 12-byte header and 16 bytes per table, so 10 tables need 172
            // bytes. Find relies on this when it steps through the records.
            Need(tables > 0 && 12 + (16L * tables) <= m_Font.Length, "its table directory runs past the end of the file");

            Table head = Find("head", tables), maxp = Find("maxp", tables), hhea = Find("hhea", tables), hmtx = Find("hmtx", tables);
            Table loca = Find("loca", tables), glyf = Find("glyf", tables), cmap = Find("cmap", tables);
            // Asked before any table is read, so that an absent one is named as missing rather
            // than as too short.
            foreach ((bool exists, string tag) in new[] { (head.Exists, "head"), (maxp.Exists, "maxp"), (hhea.Exists, "hhea"), (hmtx.Exists, "hmtx"), (loca.Exists, "loca"), (glyf.Exists, "glyf"), (cmap.Exists, "cmap") })
                Need(exists, $"it has no '{tag}' table");

            // The order matters from here: CheckHead stores the index format, 'maxp' gives the
            // glyph count and CheckMetrics stores the line height, and CheckGlyphs needs all
            // three.
            CheckHead(head);
            Need(maxp.Length >= 6, "its 'maxp' table is too short");
            m_Glyphs = U16(maxp.Offset + 4);
            Need(m_Glyphs > 0, "it has no glyphs");
            CheckMetrics(hhea, hmtx);
            CheckGlyphs(loca, glyf);
            CheckCharacterMap(cmap);
            // Kerning, pair positioning and 'OS/2' are optional: an absent table passes, but one
            // that is present must hold up.
            CheckKerning(Find("kern", tables));
            CheckPairPositioning(Find("GPOS", tables));
            Table os2 = Find("OS/2", tables);
            Need(!os2.Exists || os2.Length >= 74, "its 'OS/2' table is too short");
            return null;
        }

        /// <summary>
        /// Takes the constant messages. An interpolated message binds to the overload below
        /// instead, which delays the formatting.
        /// </summary>
        private static void Need(bool condition, string fault)
        {
            if (!condition) throw new FontFault(fault);
        }

        // The check runs over every glyph and every mapped character of a large face: a fault's words are only
        // put together once it is found.
        private static void Need(bool condition, [InterpolatedStringHandlerArgument(nameof(condition))] ref FaultText fault)
        {
            if (!condition) throw new FontFault(fault.ToStringAndClear());
        }

        /// <summary>
        /// Works in long, so that a large offset plus a large length cannot wrap round and seem to
        /// fit. A zero length is accepted right at the end: for a table at 100 of length 50, (150,
        /// 0) is in and (150, 1) is not.
        /// </summary>
        private static bool IsIn(long offset, long length, Table table) => offset >= table.Offset && length >= 0 && offset + length <= table.End;

        private static void NeedIn(long offset, long length, Table table, string what)
            => Need(IsIn(offset, length, table), $"{what} runs past the end of its table");

        /// <summary>
        /// Font fields are big-endian. The bound here is the file's end only; that a field belongs
        /// to its table is for the caller to establish with NeedIn or a length check.
        /// </summary>
        private int U16(int offset)
        {
            Need(offset >= 0 && offset + 2 <= m_Font.Length, "a field lies past the end of the file");
            return BinaryPrimitives.ReadUInt16BigEndian(m_Font[offset..]);
        }

        /// <summary>
        /// The cast brings back the sign: 0xFFFE reads as -2. Descents, box edges and contour
        /// counts depend on it.
        /// </summary>
        private int S16(int offset) => (short)U16(offset);

        private uint U32(int offset)
        {
            Need(offset >= 0 && offset + 4 <= m_Font.Length, "a field lies past the end of the file");
            return BinaryPrimitives.ReadUInt32BigEndian(m_Font[offset..]);
        }

        /// <summary>The first table of the tag, as the rasteriser takes it; none (length 0) when there is none.</summary>
        private Table Find(string tag, int tables)
        {
            // Packs the four characters in file order, so one number comparison matches the tag:
            // "kern" becomes 0x6B65726E.
            uint wanted = (uint)((tag[0] << 24) | (tag[1] << 16) | (tag[2] << 8) | tag[3]);
            for (int i = 0; i < tables; i++)
            {
                int record = 12 + (16 * i);
                if (U32(record) != wanted) continue;
                // Both are unsigned 32-bit numbers, so they are added as long. Once the sum is
                // known to fit in the file, whose length is an int, the casts to int below lose
                // nothing.
                uint offset = U32(record + 8), length = U32(record + 12);
                Need((long)offset + length <= m_Font.Length, $"its '{tag}' table runs past the end of the file");
                Need(length > 0, $"its '{tag}' table is empty");
                return new Table((int)offset, (int)length);
            }

            return new Table(0, 0);
        }

        private void CheckHead(Table head)
        {
            Need(head.Length >= 54, "its 'head' table is too short");
            int unitsPerEm = U16(head.Offset + 18);
            Need(unitsPerEm is >= 16 and <= 16384, $"its units per em ({unitsPerEm}) are out of range");
            // Kept for GlyphOffset, which picks the entry size by it.
            m_LongLoca = S16(head.Offset + 50);
            Need(m_LongLoca is 0 or 1, $"its glyph index format ({m_LongLoca}) is unknown");
        }

        private void CheckMetrics(Table hhea, Table hmtx)
        {
            Need(hhea.Length >= 36, "its 'hhea' table is too short");
            // The descent is signed and usually negative: 1900 and -500 give 2400. It must be
            // positive because the box limit is a multiple of it, here 16 * 2400 = 38400 units.
            m_LineHeight = S16(hhea.Offset + 4) - S16(hhea.Offset + 6);
            Need(m_LineHeight > 0, "its ascent does not lie above its descent");
            int longMetrics = U16(hhea.Offset + 34);
            Need(longMetrics >= 1 && longMetrics <= m_Glyphs, $"its number of glyph advances ({longMetrics}) does not fit its {m_Glyphs} glyphs");
            // The first glyphs have 4 bytes each and the remaining ones 2 each: 100 glyphs with 90
            // long entries need 360 + 20 = 380 bytes. The check above keeps the second count from
            // going negative.
            NeedIn(hmtx.Offset, (4L * longMetrics) + (2L * (m_Glyphs - longMetrics)), hmtx, "the glyph advances");
        }

        /// <summary>
        /// The short format stores half the offset, so a stored 150 means byte 300. The result
        /// counts from the start of the outline table, not of the file.
        /// </summary>
        private long GlyphOffset(Table loca, int glyph)
            => m_LongLoca == 0 ? 2L * U16(loca.Offset + (2 * glyph)) : U32(loca.Offset + (4 * glyph));

        private void CheckGlyphs(Table loca, Table glyf)
        {
            // There is one entry more than there are glyphs, since a glyph ends where the next one
            // starts: 100 glyphs in the short format need 202 bytes.
            NeedIn(loca.Offset, (m_Glyphs + 1L) * (m_LongLoca == 0 ? 2 : 4), loca, "the glyph index");
            var depth = new int[m_Glyphs]; // 0 not seen, -1 being followed, else its composite depth + 1
            for (int glyph = 0; glyph < m_Glyphs; glyph++) CheckGlyph(loca, glyf, glyph, depth);
        }

        /// <summary>Checks one glyph (and, for a composite, the glyphs it is made of); answers its depth of composition.</summary>
        private int CheckGlyph(Table loca, Table glyf, int glyph, int[] depth)
        {
            // Already checked, perhaps as a part of an earlier glyph. The stored value is one too
            // high so that depth 0 differs from "not seen".
            if (depth[glyph] > 0) return depth[glyph] - 1;
            // What is left is 0 or -1, and -1 means that this glyph is still being followed
            // further up the call chain. Refusing it here stops a cycle from recursing without
            // end.
            Need(depth[glyph] == 0, $"glyph {glyph} is made of itself");
            long start = GlyphOffset(loca, glyph), end = GlyphOffset(loca, glyph + 1);
            Need(start <= end && end <= glyf.Length, $"glyph {glyph} lies outside the outline table");
            // Must be set before the parts are followed, or a glyph that contains itself would not
            // be recognised.
            depth[glyph] = -1;
            int made = 0;
            // Equal offsets mean a glyph without an outline, such as a space. It has no header to
            // read and counts as depth 0.
            if (end > start)
            {
                // From here on the glyph's own bytes are the bounds, so an outline cannot run into
                // its neighbour's unnoticed.
                var outline = new Table(glyf.Offset + (int)start, (int)(end - start));
                Need(outline.Length >= 10, $"glyph {glyph} is shorter than its header");
                int width = S16(outline.Offset + 6) - S16(outline.Offset + 2), height = S16(outline.Offset + 8) - S16(outline.Offset + 4);
                Need(width >= 0 && height >= 0, $"glyph {glyph} has a box turned inside out");
                Need(width <= MaxGlyphLines * m_LineHeight && height <= MaxGlyphLines * m_LineHeight, $"glyph {glyph} has a box far larger than the face");
                // The sign tells the kinds apart: positive is a simple outline, negative a
                // composite. With zero contours nothing follows that needs checking.
                int contours = S16(outline.Offset);
                if (contours > 0) CheckSimpleGlyph(outline, glyph, contours);
                else if (contours < 0) made = CheckCompositeGlyph(loca, glyf, outline, glyph, depth);
            }

            depth[glyph] = made + 1;
            return made;
        }

        private void CheckSimpleGlyph(Table outline, int glyph, int contours)
        {
            // After the 10-byte header comes a 2-byte last point number per contour, then the
            // 2-byte length of the instructions; the added 2 covers that length, which is read
            // below.
            NeedInGlyph(outline.Offset + 10, (2L * contours) + 2, outline, "outline", glyph);
            int previous = -1;
            for (int i = 0; i < contours; i++)
            {
                int last = U16(outline.Offset + 10 + (2 * i));
                // Each entry is the number of a contour's last point, so they may not fall. Equal
                // entries are accepted and add no points.
                Need(last >= previous, $"the contours of glyph {glyph} end out of order");
                previous = last;
            }

            int points = previous + 1;
            int at = outline.Offset + 10 + (2 * contours);
            // Steps over the length field and the instructions it counts, to the first flag. The
            // zero-length check that follows only asks that this position is still inside the
            // glyph.
            at += 2 + U16(at);
            NeedInGlyph(at, 0, outline, "outline", glyph);
            // The flags, then one or two bytes of x and of y per point, as each flag says.
            long xBytes = 0, yBytes = 0;
            int repeat = 0, flags = 0;
            for (int i = 0; i < points; i++)
            {
                // Bit 8 says that a repeat count follows the flag. With a count of 3 the flag
                // serves four points: this one, then three that only count down, after which a new
                // flag is read.
                if (repeat == 0)
                {
                    NeedInGlyph(at, 1, outline, "outline", glyph);
                    flags = m_Font[at++];
                    if ((flags & 8) != 0)
                    {
                        NeedInGlyph(at, 1, outline, "outline", glyph);
                        repeat = m_Font[at++];
                    }
                }
                else
                {
                    repeat--;
                }

                // The one-byte bit is tested first because bit 16 then gives the sign instead.
                // Without it, bit 16 means "same x as before" and takes no bytes, and otherwise x
                // takes two. Flag 0x12 thus needs one byte for x and two for y.
                xBytes += (flags & 2) != 0 ? 1 : (flags & 16) != 0 ? 0 : 2;
                yBytes += (flags & 4) != 0 ? 1 : (flags & 32) != 0 ? 0 : 2;
            }

            NeedInGlyph(at, xBytes + yBytes, outline, "outline", glyph);
        }

        // As NeedIn, with the glyph's number put into the words only when the check fails.
        private static void NeedInGlyph(long offset, long length, Table outline, string part, int glyph)
            => Need(IsIn(offset, length, outline), $"the {part} of glyph {glyph} runs past the end of its table");

        /// <summary>
        /// Follows the part records and answers one more than the deepest part. Each record moves
        /// the position on by at least 6 bytes and must stay inside the outline, so the loop ends
        /// even if the "more parts" bit is set throughout.
        /// </summary>
        private int CheckCompositeGlyph(Table loca, Table glyf, Table outline, int glyph, int[] depth)
        {
            int at = outline.Offset + 10;
            int deepest = 0;
            int flags;
            do
            {
                NeedInGlyph(at, 4, outline, "parts", glyph);
                flags = U16(at);
                int part = U16(at + 2);
                Need((flags & 2) != 0, $"glyph {glyph} places a part by its points, which the rasteriser cannot do");
                Need(part < m_Glyphs, $"glyph {glyph} is made of glyph {part}, which the font lacks");
                // 4 bytes of flags and glyph number, then two offsets of one or two bytes each,
                // then a scale of 2, 4 or 8 bytes if there is one. Flags 0x2B give 4 + 4 + 2 = 10
                // bytes.
                at += 4 + ((flags & 1) != 0 ? 4 : 2) + ((flags & 8) != 0 ? 2 : (flags & 0x40) != 0 ? 4 : (flags & 0x80) != 0 ? 8 : 0);
                NeedInGlyph(outline.Offset, at - outline.Offset, outline, "parts", glyph);
                // Recurses through CheckGlyph, so a part shared by many composites is walked only
                // once and a part that leads back here is refused.
                deepest = Math.Max(deepest, CheckGlyph(loca, glyf, part, depth) + 1);
                Need(deepest <= MaxCompositeDepth, $"glyph {glyph} is made of parts nested too deep");
            }
            while ((flags & 0x20) != 0);

            return deepest;
        }

        /// <summary>
        /// Every subtable the rasteriser may pick (the last Unicode one: platform 0, or platform 3 encoding 1 or
        /// 10) must be readable and map only to glyphs the font has.
        /// </summary>
        private void CheckCharacterMap(Table cmap)
        {
            Need(cmap.Length >= 4, "its 'cmap' table is too short");
            int count = U16(cmap.Offset + 2);
            NeedIn(cmap.Offset + 4, 8L * count, cmap, "the character map directory");
            bool picked = false;
            // Checks each candidate rather than just the last, so one damaged Unicode map refuses
            // the font even when another is sound.
            for (int i = 0; i < count; i++)
            {
                int record = cmap.Offset + 4 + (8 * i);
                int platform = U16(record), encoding = U16(record + 2);
                if (platform != 0 && !(platform == 3 && encoding is 1 or 10)) continue;
                long offset = U32(record + 4);
                Need(offset < cmap.Length, "a character map lies outside its table");
                // The stored offset counts from the start of 'cmap'; the comparison above makes
                // the cast lossless.
                CheckCharacterSubtable(cmap, cmap.Offset + (int)offset);
                picked = true;
            }

            Need(picked, "it has no Unicode character map");
        }

        private void CheckCharacterSubtable(Table cmap, int map)
        {
            NeedIn(map, 2, cmap, "a character map");
            int format = U16(map);
            switch (format)
            {
                case 0:
                    // The rasteriser trusts the subtable's own length for how many characters it maps.
                    int length = Math.Max(U16(map + 2), 262);
                    NeedIn(map, length, cmap, "a character map");
                    // The glyph numbers are single bytes after a 6-byte header. The minimum of 262
                    // is that header plus 256 characters, so a shorter stated length still has all
                    // 256 checked.
                    for (int c = 6; c < length; c++) NeedGlyph(m_Font[map + c]);
                    break;
                case 4:
                    CheckSegmentMap(cmap, map);
                    break;
                case 6:
                    NeedIn(map, 10, cmap, "a character map");
                    int entries = U16(map + 8);
                    NeedIn(map + 10, 2L * entries, cmap, "a character map");
                    for (int i = 0; i < entries; i++) NeedGlyph(U16(map + 10 + (2 * i)));
                    break;
                case 12 or 13:
                    NeedIn(map, 16, cmap, "a character map");
                    long groups = U32(map + 12);
                    // The count is an unsigned 32-bit number held in a long, so the product cannot
                    // wrap. Passing this also bounds the loop and keeps the int arithmetic for
                    // each group in range.
                    NeedIn(map + 16, 12 * groups, cmap, "a character map");
                    for (int i = 0; i < groups; i++)
                    {
                        int group = map + 16 + (12 * i);
                        long first = U32(group), last = U32(group + 4), glyph = U32(group + 8);
                        if (last < first) continue;
                        // Format 12 counts the glyph up along with the character, so checking the
                        // highest is enough: characters 65 to 90 from glyph 36 end at 61. Format
                        // 13 gives the whole group one glyph.
                        NeedGlyph(format == 12 ? glyph + (last - first) : glyph);
                    }
                    break;
                default:
                    Need(false, $"its Unicode character map (format {format}) is of a kind the rasteriser cannot read");
                    break;
            }
        }

        /// <summary>Format 4: the search header must describe its segments exactly, as the rasteriser's search trusts it.</summary>
        private void CheckSegmentMap(Table cmap, int map)
        {
            NeedIn(map, 14, cmap, "a character map");
            // The field holds twice the number of segments.
            int segments = U16(map + 6) >> 1;
            Need(segments > 0, "a character map has no segments");
            // Four arrays of 2 bytes per segment, plus 2 bytes of padding after the first.
            NeedIn(map + 14, 2L + (8L * segments), cmap, "a character map");
            // Finds the largest power of two that is not above the segment count, and its
            // exponent. For 39 segments these are 32 and 5, so the header must say 64, 5 and 78 -
            // 64 = 14.
            int power = 1, log = 0;
            while (power * 2 <= segments)
            {
                power *= 2;
                log++;
            }

            Need(U16(map + 8) == 2 * power && U16(map + 10) == log && U16(map + 12) == (2 * segments) - (2 * power),
                "a character map's search header does not match its segments");
            int ends = map + 14, starts = ends + (2 * segments) + 2, deltas = starts + (2 * segments), ranges = deltas + (2 * segments);
            for (int s = 0; s < segments; s++)
            {
                int first = U16(starts + (2 * s)), last = U16(ends + (2 * s));
                // A segment that ends before it starts maps nothing, so its other fields are not
                // checked.
                if (last < first) continue;
                int delta = S16(deltas + (2 * s)), rangeAt = ranges + (2 * s), range = U16(rangeAt);
                if (range == 0)
                {
                    // The sum wraps at 65536, as the format defines: character 65 with delta -29
                    // gives glyph 36, and 0xFFFF with delta 1 gives glyph 0.
                    for (int c = first; c <= last; c++) NeedGlyph((c + delta) & 0xFFFF);
                    continue;
                }

                // The range offset counts from the position of its own field, not from the start
                // of the map, hence rangeAt as the base.
                NeedIn(rangeAt + range, 2L * (last - first + 1), cmap, "a character map's glyph list");
                for (int c = first; c <= last; c++) NeedGlyph(U16(rangeAt + range + (2 * (c - first))));
            }
        }

        /// <summary>
        /// Takes a long so that the sum for a format 12 group arrives unwrapped. Callers pass no
        /// negative numbers, so the upper bound is enough.
        /// </summary>
        private void NeedGlyph(long glyph) => Need(glyph < m_Glyphs, $"its character map names glyph {glyph}, which the font lacks");

        private void CheckKerning(Table kern)
        {
            if (!kern.Exists) return;
            Need(kern.Length >= 4, "its 'kern' table is too short");
            // With no subtable, or a first one whose coverage field is not 1, the pairs are left
            // unchecked and the table passes.
            if (U16(kern.Offset + 2) < 1) return;
            NeedIn(kern.Offset, 12, kern, "the kerning");
            if (U16(kern.Offset + 8) != 1) return;
            // Pairs start 18 bytes in and take 6 bytes each, so 100 pairs need 600 bytes from
            // there.
            NeedIn(kern.Offset + 18, 6L * U16(kern.Offset + 10), kern, "the kerning pairs");
        }

        /// <summary>The pair adjustments (lookup type 2) the rasteriser reads for kerning, followed as it follows them.</summary>
        private void CheckPairPositioning(Table gpos)
        {
            if (!gpos.Exists) return;
            NeedIn(gpos.Offset, 10, gpos, "the pair positioning");
            if (U16(gpos.Offset) != 1 || U16(gpos.Offset + 2) != 0) return;
            // Offsets in this table are relative to the structure that holds them: the list to the
            // table, a lookup to the list, a subtable to its lookup, and coverage, pair sets and
            // classes to their subtable.
            int list = gpos.Offset + U16(gpos.Offset + 8);
            NeedIn(list, 2, gpos, "the positioning lookups");
            int lookups = U16(list);
            NeedIn(list + 2, 2L * lookups, gpos, "the positioning lookups");
            for (int i = 0; i < lookups; i++)
            {
                int lookup = list + U16(list + 2 + (2 * i));
                NeedIn(lookup, 6, gpos, "a positioning lookup");
                int subtables = U16(lookup + 4);
                if (U16(lookup) != 2) continue;
                NeedIn(lookup + 6, 2L * subtables, gpos, "a positioning lookup");
                for (int s = 0; s < subtables; s++) CheckPairSubtable(gpos, lookup + U16(lookup + 6 + (2 * s)));
            }
        }

        private void CheckPairSubtable(Table gpos, int table)
        {
            NeedIn(table, 4, gpos, "a pair adjustment");
            // The highest coverage index decides how many pair sets can be asked for, so it is
            // needed before the format 1 check. Nothing covered means nothing to follow.
            int lastCovered = LastCoverageIndex(gpos, table + U16(table + 2));
            if (lastCovered < 0) return;
            int format = U16(table);
            if (format is not (1 or 2)) return;
            NeedIn(table, 8, gpos, "a pair adjustment");
            // Only subtables with these value formats are followed further. The record sizes used
            // below, 4 bytes per pair and 2 per class combination, hold for this layout alone.
            if (U16(table + 4) != 4 || U16(table + 6) != 0) return;
            if (format == 1)
            {
                // One 2-byte offset for each index from 0 to lastCovered after the 10-byte header:
                // a last index of 4 needs 20 bytes.
                NeedIn(table, 10L + (2L * (lastCovered + 1)), gpos, "a pair adjustment");
                int sets = U16(table + 8);
                for (int i = 0; i <= lastCovered; i++)
                {
                    int set = table + U16(table + 10 + (2 * i));
                    NeedIn(set, 2, gpos, "a pair set");
                    // An index beyond the stated number of sets needs only its 2-byte count field
                    // inside the table; the pairs are measured just for the stated sets.
                    if (i < sets) NeedIn(set + 2, 4L * U16(set), gpos, "a pair set");
                }

                return;
            }

            NeedIn(table, 16, gpos, "a pair adjustment");
            CheckClassDefinition(gpos, table + U16(table + 8));
            CheckClassDefinition(gpos, table + U16(table + 10));
            // One 2-byte value per combination of first and second class: 10 by 20 classes need
            // 400 bytes. Starting with 2L keeps the product of two 16-bit counts from overflowing
            // int.
            NeedIn(table + 16, 2L * U16(table + 12) * U16(table + 14), gpos, "a pair adjustment's classes");
        }

        /// <summary>The highest index the coverage table can answer; -1 when it answers none.</summary>
        private int LastCoverageIndex(Table gpos, int coverage)
        {
            NeedIn(coverage, 2, gpos, "a coverage table");
            int format = U16(coverage);
            if (format is not (1 or 2)) return -1;
            NeedIn(coverage, 4, gpos, "a coverage table");
            int count = U16(coverage + 2);
            if (format == 1)
            {
                NeedIn(coverage + 4, 2L * count, gpos, "a coverage table");
                // The index is the position in the glyph list, so an empty list gives -1, the
                // answer for nothing covered.
                return count - 1;
            }

            NeedIn(coverage + 4, 6L * count, gpos, "a coverage table");
            int last = -1;
            for (int i = 0; i < count; i++)
            {
                int range = coverage + 4 + (6 * i);
                int first = U16(range), end = U16(range + 2);
                // A range gives its first glyph an index and counts up from there: glyphs 40 to 45
                // starting at index 10 reach 15. The maximum is kept because ranges are not
                // required to be in order, and a reversed range is skipped.
                if (end >= first) last = Math.Max(last, U16(range + 4) + end - first);
            }

            return last;
        }

        private void CheckClassDefinition(Table gpos, int definition)
        {
            NeedIn(definition, 2, gpos, "a class definition");
            int format = U16(definition);
            // Format 1 has a 2-byte class per glyph after a 6-byte header; format 2 has 6-byte
            // glyph ranges after a 4-byte one.
            if (format == 1)
            {
                NeedIn(definition, 6, gpos, "a class definition");
                NeedIn(definition + 6, 2L * U16(definition + 4), gpos, "a class definition");
            }
            else if (format == 2)
            {
                NeedIn(definition, 4, gpos, "a class definition");
                NeedIn(definition + 4, 6L * U16(definition + 2), gpos, "a class definition");
            }
        }
    }
}
