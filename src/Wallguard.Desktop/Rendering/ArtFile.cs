using System;
using System.Buffers.Binary;
using System.IO;
using System.IO.Compression;
using System.Security.Cryptography;

namespace Wallguard.Desktop.Rendering;

/// <summary>
/// The bytes of one cached picture: a mark and a format number, the size, the length and SHA-256 of the
/// payload, then the premultiplied RGBA pixels compressed with zlib. A file that is cut short, altered, of
/// another size or another format does not decode, so a broken cache file is only ever a miss.
/// </summary>
public static class ArtFile
{
    private const int HashOffset = 20;
    private const int HeaderSize = HashOffset + 32;

    private static ReadOnlySpan<byte> Mark => "WGART\0\0\u0001"u8;

    public static byte[] Encode(ReadOnlySpan<byte> pixels, int width, int height)
    {
        using var payload = new MemoryStream(pixels.Length / 4);
        using (var zlib = new ZLibStream(payload, CompressionLevel.Fastest, leaveOpen: true))
        {
            zlib.Write(pixels);
        }

        var file = new byte[HeaderSize + payload.Length];
        var header = file.AsSpan(0, HeaderSize);
        Mark.CopyTo(header);
        BinaryPrimitives.WriteInt32LittleEndian(header[8..], width);
        BinaryPrimitives.WriteInt32LittleEndian(header[12..], height);
        BinaryPrimitives.WriteInt32LittleEndian(header[16..], (int)payload.Length);
        payload.GetBuffer().AsSpan(0, (int)payload.Length).CopyTo(file.AsSpan(HeaderSize));
        SHA256.HashData(file.AsSpan(HeaderSize), header[HashOffset..]);
        return file;
    }

    /// <summary>The pixels of <paramref name="file"/> when it is a whole, unaltered picture of this size; otherwise none.</summary>
    public static byte[]? Decode(byte[] file, int width, int height)
    {
        if (file.Length < HeaderSize)
        {
            return null;
        }

        var header = file.AsSpan(0, HeaderSize);
        if (!header[..8].SequenceEqual(Mark)
            || BinaryPrimitives.ReadInt32LittleEndian(header[8..]) != width
            || BinaryPrimitives.ReadInt32LittleEndian(header[12..]) != height
            || BinaryPrimitives.ReadInt32LittleEndian(header[16..]) != file.Length - HeaderSize)
        {
            return null;
        }

        Span<byte> hash = stackalloc byte[32];
        SHA256.HashData(file.AsSpan(HeaderSize), hash);
        if (!hash.SequenceEqual(header[HashOffset..]))
        {
            return null;
        }

        var pixels = new byte[checked(width * height * 4)];
        try
        {
            using var zlib = new ZLibStream(new MemoryStream(file, HeaderSize, file.Length - HeaderSize), CompressionMode.Decompress);
            zlib.ReadExactly(pixels);
            // More pixels than the size holds is as wrong as fewer.
            return zlib.ReadByte() < 0 ? pixels : null;
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException)
        {
            return null;
        }
    }
}
