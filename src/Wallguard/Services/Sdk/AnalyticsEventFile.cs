using System.IO;

namespace Wallguard.Services.Sdk;

/// <summary>
/// The event file, which only ever grows by whole lines. A line goes out in one write flushed to the disk; a
/// write cut short (the game killed, the disk full) can only leave a piece of a line without its end at the
/// end of the file, and the next append cuts that piece away before it writes.
/// </summary>
internal static class AnalyticsEventFile
{
    private const byte LineEnd = (byte)'\n';
    private const int ScanBlock = 4096;

    /// <summary>Appends <paramref name="wholeLine"/>, which ends with its line end.</summary>
    public static void Append(string path, ReadOnlySpan<byte> wholeLine)
    {
        using var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
        stream.Position = CutUnfinishedLine(stream, path);
        stream.Write(wholeLine);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>Drops whatever follows the last line end; returns the length kept.</summary>
    private static long CutUnfinishedLine(FileStream stream, string path)
    {
        long length = stream.Length;
        if (length == 0 || LastByte(stream, length) == LineEnd)
        {
            return length;
        }

        long kept = LengthUpToLastLineEnd(stream, length);
        stream.SetLength(kept);
        Log.Warning(path + ": cut " + (length - kept) + " bytes of a line an interrupted write left unfinished");
        return kept;
    }

    private static byte LastByte(FileStream stream, long length)
    {
        Span<byte> last = stackalloc byte[1];
        stream.Position = length - 1;
        stream.ReadExactly(last);
        return last[0];
    }

    private static long LengthUpToLastLineEnd(FileStream stream, long length)
    {
        var block = new byte[ScanBlock];
        long blockStart = length;
        while (blockStart > 0)
        {
            int count = (int)Math.Min(ScanBlock, blockStart);
            blockStart -= count;
            stream.Position = blockStart;
            stream.ReadExactly(block, 0, count);
            int lineEnd = block.AsSpan(0, count).LastIndexOf(LineEnd);
            if (lineEnd >= 0)
            {
                return blockStart + lineEnd + 1;
            }
        }

        return 0;
    }
}
