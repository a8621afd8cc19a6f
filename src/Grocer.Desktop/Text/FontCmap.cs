/*
 * Collects the codepoints that a font maps to a glyph other than 0 into a set, which then answers
 * Contains and Count. Parse wraps ParseTables, which finds the 'cmap' table, picks one Unicode
 * subtable and passes its position to the reader for its format. All positions are absolute
 * offsets into the font data, and all numbers go through U16 and U32. The font bytes are not kept
 * after parsing.
 */
using System.Buffers.Binary;

namespace Grocer.Desktop;

/// <summary>
/// The characters a TrueType/OpenType font has glyphs for, read from its character map (the
/// 'cmap' table, formats 4 and 12). It reads the map only: no outlines, metrics or collections.
/// </summary>
public sealed class FontCmap
{
    private readonly HashSet<int> codepoints;

    private FontCmap(HashSet<int> codepoints) => this.codepoints = codepoints;

    /// <summary>Number of mapped characters.</summary>
    public int Count => codepoints.Count;

    /// <summary>True when the font maps the codepoint to a real glyph.</summary>
    public bool Contains(int codepoint) => codepoints.Contains(codepoint);

    /// <summary>Reads the character map of a font file.</summary>
    public static FontCmap Load(string fontPath) => Parse(File.ReadAllBytes(fontPath));

    /// <summary>Reads the character map of font data; throws <see cref="InvalidDataException"/> when there is none it understands.</summary>
    public static FontCmap Parse(ReadOnlySpan<byte> font)
    {
        // The readers make no length checks of their own: a read past the end makes Slice throw,
        // and that is turned into the one exception type callers are told to expect.
        try
        {
            return ParseTables(font);
        }
        catch (ArgumentOutOfRangeException)
        {
            throw new InvalidDataException("The font data is cut short or corrupt.");
        }
    }

    private static FontCmap ParseTables(ReadOnlySpan<byte> font)
    {
        int tables = U16(font, 4);
        int cmap = -1;
        for (int i = 0; i < tables; i++)
        {
            // Table records follow a 12-byte header and take 16 bytes each, with the tag first and
            // the table's offset at byte 8. The third record (i = 2) is at 44.
            int record = 12 + (i * 16);
            if (font.Slice(record, 4).SequenceEqual("cmap"u8)) cmap = (int)U32(font, record + 8);
        }

        if (cmap < 0) throw new InvalidDataException("The font has no 'cmap' table.");

        // Prefer the full-range Unicode map (format 12), else the basic-plane one (format 4).
        int best = -1, bestFormat = 0;
        int subtables = U16(font, cmap + 2);
        for (int i = 0; i < subtables; i++)
        {
            int record = cmap + 4 + (i * 8);
            int platform = U16(font, record), encoding = U16(font, record + 2);
            // Subtable offsets count from the start of the 'cmap' table, not of the file.
            int offset = cmap + (int)U32(font, record + 4);
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            int format = U16(font, offset);
            if (!unicode || (format != 4 && format != 12)) continue;
            // The strict comparison lets format 12 replace format 4 but never the reverse, and
            // keeps the first of two subtables with the same format.
            if (format > bestFormat)
            {
                best = offset;
                bestFormat = format;
            }
        }

        if (best < 0) throw new InvalidDataException("The font has no Unicode character map of format 4 or 12.");
        var set = new HashSet<int>();
        if (bestFormat == 12) ReadFormat12(font, best, set);
        else ReadFormat4(font, best, set);
        return new FontCmap(set);
    }

    private static void ReadFormat4(ReadOnlySpan<byte> font, int table, HashSet<int> set)
    {
        int segments = U16(font, table + 6) / 2;
        // Four parallel arrays of 16-bit values, with 2 bytes of padding after the first. With 2
        // segments and the table at 0, they start at 14, 20, 24 and 28.
        int ends = table + 14, starts = ends + (segments * 2) + 2, deltas = starts + (segments * 2), ranges = deltas + (segments * 2);
        for (int s = 0; s < segments; s++)
        {
            int end = U16(font, ends + (s * 2)), start = U16(font, starts + (s * 2));
            int delta = (short)U16(font, deltas + (s * 2));
            int rangeAt = ranges + (s * 2);
            int rangeOffset = U16(font, rangeAt);
            // 0xFFFF closes the segment list and is not a character. The counter is an int, so it
            // can pass an end of 0xFFFF without wrapping round.
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                // Without a range offset, the glyph is the character plus delta, modulo 65536: 65
                // with delta -29 gives 36. Otherwise the offset counts from its own entry's
                // position, so an entry at 100 with offset 8 puts the fourth character's glyph at
                // 114.
                int glyph = rangeOffset == 0
                    ? (c + delta) & 0xFFFF
                    : GlyphFromRange(font, rangeAt + rangeOffset + ((c - start) * 2), delta);
                // Glyph 0 is the font's "missing" glyph, so a character mapped to it counts as
                // absent.
                if (glyph != 0) set.Add(c);
            }
        }
    }

    private static int GlyphFromRange(ReadOnlySpan<byte> font, int at, int delta)
    {
        int glyph = U16(font, at);
        // Zero is tested before delta is added; otherwise a missing character would come out as
        // glyph number delta and count as present.
        return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
    }

    private static void ReadFormat12(ReadOnlySpan<byte> font, int table, HashSet<int> set)
    {
        long groups = U32(font, table + 12);
        for (long g = 0; g < groups; g++)
        {
            int group = table + 16 + (int)(g * 12);
            // Held as long, so the loop ends even when a group's end is the largest 32-bit value.
            long start = U32(font, group), end = U32(font, group + 4), glyph = U32(font, group + 8);
            for (long c = start; c <= end; c++)
            {
                // Glyph numbers rise with the characters: a group starting at 0x4E00 with glyph
                // 500 gives 0x4E02 glyph 502.
                if (glyph + (c - start) != 0) set.Add((int)c);
            }
        }
    }

    private static int U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.Slice(at, 2));

    /// <summary>
    /// Returns long to keep the full unsigned range; callers narrow it to int where they need a
    /// position.
    /// </summary>
    private static long U32(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data.Slice(at, 4));
}
