using System.IO;

namespace Wallguard.Services.Sdk;

/// <summary>
/// The event file, which only ever grows by whole lines. A line goes out in one unbuffered write flushed to the
/// disk. A write the disk refuses (full) is taken back before the error goes on to the caller, which keeps the
/// record; a write cut short by a kill can only leave a piece of a line without its end at the end of the file,
/// and the next append cuts that piece away before it writes.
/// </summary>
internal static class AnalyticsEventFile
{
    private const byte LineEnd = (byte)'\n';
    private const int ScanBlock = 4096;

    /// <summary>Appends <paramref name="wholeLine"/>, which ends with its line end; throws <see cref="IOException"/> when the disk refuses it.</summary>
    public static void Append(string path, ReadOnlySpan<byte> wholeLine)
    {
        using var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read, bufferSize: 0);
        long kept = CutUnfinishedLine(stream, path);
        stream.Position = kept;
        try
        {
            stream.Write(wholeLine);
            stream.Flush(flushToDisk: true);
        }
        catch (IOException)
        {
            TakeBack(stream, kept);
            throw;
        }
    }

    /// <summary>Cuts the file back to <paramref name="length"/>, which frees what the refused write took.</summary>
    private static void TakeBack(FileStream stream, long length)
    {
        try
        {
            stream.SetLength(length);
        }
        catch (IOException)
        {
            // The piece stays; the next append cuts it.
        }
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
