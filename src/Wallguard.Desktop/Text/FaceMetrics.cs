using System;
using System.Buffers.Binary;

namespace Wallguard.Desktop.Text;

/// <summary>
/// The vertical metrics of an OpenType face, read from its "head" and "hhea" tables: how a font size in em
/// (what the game's texts give) turns into the line height FontStashSharp sizes fonts by, and where the baseline sits.
/// </summary>
public readonly struct FaceMetrics
{
    private FaceMetrics(float ascender, float descender, float unitsPerEm)
    {
        LineHeightPerEm = (ascender - descender) / unitsPerEm;
        AscentShare = ascender / (ascender - descender);
    }

    /// <summary>Line height (ascender to descender) of one em.</summary>
    public float LineHeightPerEm { get; }

    /// <summary>Share of the line height above the baseline.</summary>
    public float AscentShare { get; }

    public static FaceMetrics Read(ReadOnlySpan<byte> font)
    {
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font.Slice(4, 2));
        int head = -1;
        int hhea = -1;
        for (int i = 0; i < tables; i++)
        {
            var record = font.Slice(12 + (16 * i), 16);
            int offset = checked((int)BinaryPrimitives.ReadUInt32BigEndian(record.Slice(8, 4)));
            if (record[..4].SequenceEqual("head"u8))
            {
                head = offset;
            }
            else if (record[..4].SequenceEqual("hhea"u8))
            {
                hhea = offset;
            }
        }

        if (head < 0 || hhea < 0)
        {
            throw new FormatException("the font has no head or hhea table");
        }

        float unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(font.Slice(head + 18, 2));
        float ascender = BinaryPrimitives.ReadInt16BigEndian(font.Slice(hhea + 4, 2));
        float descender = BinaryPrimitives.ReadInt16BigEndian(font.Slice(hhea + 6, 2));
        if (unitsPerEm <= 0f || ascender - descender <= 0f)
        {
            throw new FormatException("the font's vertical metrics are empty");
        }

        return new FaceMetrics(ascender, descender, unitsPerEm);
    }
}
