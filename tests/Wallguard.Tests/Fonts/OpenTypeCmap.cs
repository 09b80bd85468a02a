/*
 * Turns the bytes of a font file into the set of code points that have a glyph. Read finds the
 * table through the font's directory, walks its encoding records and passes each Unicode subtable
 * to the reader for its format. Both readers add to the same set, so the result is the union of
 * the subtables.
 */
using System.IO;
using System.Buffers.Binary;

namespace Wallguard.Tests.Fonts;

/// <summary>
/// The character map of an OpenType font file: which code points have a glyph. Reads the "cmap" table's
/// Unicode subtables of format 4 (the basic plane) and format 12 (all planes); other formats carry nothing we ship.
/// </summary>
public sealed class OpenTypeCmap
{
    /// <summary>
    /// A set, because subtables may repeat a code point; Count is therefore the number of distinct
    /// ones.
    /// </summary>
    private readonly HashSet<int> mapped = new();

    private OpenTypeCmap()
    {
    }

    public int Count => mapped.Count;

    public bool Contains(int codePoint) => mapped.Contains(codePoint);

    public static OpenTypeCmap Read(byte[] font)
    {
        var cmap = new OpenTypeCmap();
        int table = FindTable(font, "cmap");
        int subtables = U16(font, table + 2);
        for (int i = 0; i < subtables; i++)
        {
            int record = table + 4 + (8 * i);
            int platform = U16(font, record);
            int encoding = U16(font, record + 2);
            // The record's offset counts from the start of the cmap table, not of the file.
            int offset = table + (int)U32(font, record + 4);
            // Platform 0 is Unicode; platform 3 is Windows, where encoding 1 covers the basic
            // plane and 10 all planes. Codes under other encodings need not be code points.
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode)
            {
                continue;
            }

            switch (U16(font, offset))
            {
                case 4:
                    cmap.ReadFormat4(font, offset);
                    break;
                case 12:
                    cmap.ReadFormat12(font, offset);
                    break;
            }
        }

        // An empty map is an error here, so a caller never mistakes an unreadable map for a font
        // without characters.
        if (cmap.Count == 0)
        {
            throw new InvalidDataException("the font has no Unicode character map of format 4 or 12");
        }

        return cmap;
    }

    private static int FindTable(byte[] font, string tag)
    {
        int tables = U16(font, 4);
        for (int i = 0; i < tables; i++)
        {
            // The directory follows a 12-byte header, 16 bytes a record: the tag first, the
            // table's offset from the file start at byte 8.
            int record = 12 + (16 * i);
            if (font[record] == tag[0] && font[record + 1] == tag[1] && font[record + 2] == tag[2] && font[record + 3] == tag[3])
            {
                return (int)U32(font, record + 8);
            }
        }

        throw new InvalidDataException("the font has no '" + tag + "' table");
    }

    private static int U16(byte[] data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at, 2));

    private static uint U32(byte[] data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at, 4));

    private void ReadFormat4(byte[] font, int offset)
    {
        // The file stores twice the segment count.
        int segments = U16(font, offset + 6) / 2;
        int ends = offset + 14;
        // The extra 2 skips a padding word between the end codes and the start codes.
        int starts = ends + (2 * segments) + 2;
        int deltas = starts + (2 * segments);
        int rangeOffsets = deltas + (2 * segments);
        for (int s = 0; s < segments; s++)
        {
            int end = U16(font, ends + (2 * s));
            int start = U16(font, starts + (2 * s));
            int delta = U16(font, deltas + (2 * s));
            int rangeAt = rangeOffsets + (2 * s);
            int range = U16(font, rangeAt);
            // 0xFFFF is left out because the closing segment ends there as a terminator, not a
            // character.
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (range == 0)
                {
                    // The delta is signed but read unsigned; the mask wraps the sum. For 0x41 and
                    // 0xFFE3 (-29), 0x10024 becomes glyph 0x24.
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // A range offset counts bytes from its own position in the file, hence rangeAt
                    // as the base.
                    int index = U16(font, rangeAt + range + (2 * (c - start)));
                    // Index 0 must stay 0: adding the delta would make a missing character look
                    // mapped.
                    glyph = index == 0 ? 0 : (index + delta) & 0xFFFF;
                }

                // Glyph 0 is the "missing" box: a code point mapped to it has no glyph of its own.
                if (glyph != 0)
                {
                    mapped.Add(c);
                }
            }
        }
    }

    private void ReadFormat12(byte[] font, int offset)
    {
        long groups = U32(font, offset + 12);
        for (long g = 0; g < groups; g++)
        {
            int group = offset + 16 + (int)(12 * g);
            uint start = U32(font, group);
            uint end = U32(font, group + 4);
            uint glyph = U32(font, group + 8);
            for (uint c = start; c <= end; c++)
            {
                // Glyphs run on with the code points, so in a group starting at glyph 0 only the
                // first character is missing.
                if (glyph + (c - start) != 0)
                {
                    mapped.Add((int)c);
                }
            }
        }
    }
}
