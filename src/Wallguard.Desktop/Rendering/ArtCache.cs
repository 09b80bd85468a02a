using System;
using System.Collections.Concurrent;
using System.IO;
using Wallguard.Engine.Platform;

namespace Wallguard.Desktop.Rendering;

/// <summary>
/// Rasterized pictures kept on disk between runs, one file per <see cref="ArtKey"/> in the "art" folder of the
/// cache folder. A file that does not decode is a miss (the picture is drawn and stored again). A file is
/// written beside its place under a name no other process uses, flushed to the disk and then renamed over
/// it, so another game starting at the same moment reads either no file or a whole one. A cache that cannot
/// be written says so once and the game goes on drawing its pictures every start. It is used from the
/// window's thread and the picture maker's at once: its warnings wait in a queue until the window's thread
/// logs them (<see cref="ReportWarnings"/>).
/// </summary>
public sealed class ArtCache
{
    public const string FolderName = "art";
    private readonly ConcurrentQueue<string> warnings = new();
    private volatile bool writeFailed;

    /// <param name="cacheFolder">The game's cache folder, or none for a cache that keeps nothing.</param>
    public ArtCache(string? cacheFolder)
    {
        Folder = cacheFolder == null ? null : Path.Combine(cacheFolder, FolderName);
    }

    /// <summary>Where the picture files lie, or none.</summary>
    public string? Folder { get; }

    /// <summary>The cached pixels of <paramref name="key"/>, or none.</summary>
    public byte[]? Load(in ArtKey key)
    {
        if (Folder == null)
        {
            return null;
        }

        string path = Path.Combine(Folder, key.FileName);
        if (!File.Exists(path))
        {
            return null;
        }

        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Gone since, or unreadable: drawn again either way.
            return null;
        }

        var pixels = ArtFile.Decode(file, key.Width, key.Height);
        if (pixels == null)
        {
            warnings.Enqueue("art cache: " + key.FileName + " is damaged; drawing the picture again");
        }

        return pixels;
    }

    public void Store(in ArtKey key, ReadOnlySpan<byte> pixels)
    {
        if (Folder == null || writeFailed)
        {
            return;
        }

        string path = Path.Combine(Folder, key.FileName);
        try
        {
            Directory.CreateDirectory(Folder);
            AtomicFile.Replace(path, ArtFile.Encode(pixels, key.Width, key.Height));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writeFailed = true;
            warnings.Enqueue("art cache: cannot write in " + Folder + " (" + e.Message + "); pictures are drawn again at every start");
        }
    }

    /// <summary>Logs the warnings since the last call; on the window's thread, as all logging.</summary>
    public void ReportWarnings()
    {
        while (warnings.TryDequeue(out string? warning))
        {
            Log.Warning(warning);
        }
    }
}
