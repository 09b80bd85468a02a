using System;
using System.Collections.Concurrent;
using System.Threading;
using Wallguard.Engine.Core;
using Wallguard.Engine.Platform;

namespace Wallguard.Desktop.Rendering;

/// <summary>
/// Makes the pixels of pictures on the thread pool before they are first drawn (from the art cache, or
/// rasterized), so that a battle never stops to draw a new effect's picture and the window's frames allocate
/// nothing once the pictures are in. The window's thread takes the made pixels when it has time and uploads
/// them; a picture it needs before a worker got to it, it makes itself (<see cref="Claim"/>). A new round (a
/// new scale) drops what the old one had not handed over. The workers never log: errors come back with the picture.
/// </summary>
public sealed class PictureMaker : IDisposable
{
    private readonly PictureSource source;
    private readonly ConcurrentQueue<MadePicture> made = new();
    private readonly Action<Work> makeOne;

    // The workers find the files in the assets folder of the session that asked for the pictures.
    private readonly Session session = Session.Current;
    private ConcurrentDictionary<string, byte> claimed = new(StringComparer.Ordinal);
    private int generation;
    private int working;

    public PictureMaker(PictureSource source)
    {
        this.source = source;
        makeOne = MakeOne;
    }

    /// <summary>Drops the current round: what it has not handed over yet is never handed over.</summary>
    public void NewRound()
    {
        Interlocked.Increment(ref generation);
        claimed = new ConcurrentDictionary<string, byte>(StringComparer.Ordinal);
    }

    /// <summary>Whether a job is still being made or a made picture waits to be taken.</summary>
    public bool Busy => Volatile.Read(ref working) > 0 || !made.IsEmpty;

    /// <summary>Has a worker make <paramref name="job"/> in the current round.</summary>
    public void Make(PictureJob job)
    {
        Interlocked.Increment(ref working);
        ThreadPool.UnsafeQueueUserWorkItem(makeOne, new Work(job, claimed, Volatile.Read(ref generation)), preferLocal: false);
    }

    /// <summary>Tells the workers that the window's thread makes the picture of <paramref name="assetPath"/> itself.</summary>
    public void Claim(string assetPath) => claimed.TryAdd(assetPath, 0);

    /// <summary>A picture of the current round a worker has made, if one is waiting.</summary>
    public bool TryTake(out MadePicture picture)
    {
        while (made.TryDequeue(out picture))
        {
            if (picture.Generation == Volatile.Read(ref generation))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Workers still queued make nothing more.</summary>
    public void Dispose() => NewRound();

    private void MakeOne(Work work)
    {
        try
        {
            MakeNow(work);
        }
        finally
        {
            Interlocked.Decrement(ref working);
        }
    }

    private void MakeNow(Work work)
    {
        var job = work.Job;
        if (work.Generation != Volatile.Read(ref generation) || !work.Claims.TryAdd(job.AssetPath, 0))
        {
            return;
        }

        string? file;
        using (Session.Enter(session))
        {
            file = Resources.FindFile(job.AssetPath);
        }

        if (file == null)
        {
            made.Enqueue(new MadePicture(job, null, null, "sprite picture missing: " + job.AssetPath, work.Generation));
            return;
        }

        try
        {
            made.Enqueue(new MadePicture(job, file, source.Pixels(file, job.Width, job.Height, gray: false), null, work.Generation));
        }
        catch (Exception e) when (PictureSource.IsUnreadable(e))
        {
            made.Enqueue(new MadePicture(job, file, null, "sprite picture unreadable: " + job.AssetPath + ": " + e.Message, work.Generation));
        }
    }

    private readonly record struct Work(PictureJob Job, ConcurrentDictionary<string, byte> Claims, int Generation);
}
