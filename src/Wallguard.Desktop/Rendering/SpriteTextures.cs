using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Runtime;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Wallguard.Engine.Platform;
using Wallguard.Engine.Rendering;

namespace Wallguard.Desktop.Rendering;

/// <summary>
/// The pictures of the sprites, one per SVG: each drawn at the window's scale (its design size × the window
/// height / 750, at least 1×) so that it stays crisp, its grey variant made on the CPU when first asked for.
/// The pixels come from the <see cref="PictureSource"/> (the art cache or Skia). From the second frame at a
/// scale on, the <see cref="PictureMaker"/> makes every loaded sprite's picture on the thread pool (and those
/// of sprites loaded later, as they come), and each frame the made ones are uploaded for a moment; a picture
/// drawn before a worker got to it is made on the spot.
/// Small pictures share the pages of a <see cref="TextureAtlas"/>, large ones (the backdrop, big panels) keep
/// a texture each. A window that grows or shrinks a lot gets all its pictures made again; once the new ones are
/// all in, the memory the old ones held is handed back to the system (<see cref="RescaleRelease"/>).
/// </summary>
public sealed class SpriteTextures : IDisposable
{
    public const float DesignHeight = 750f;

    // Scales are kept in steps of an eighth: a window dragged a few pixels does not redraw every picture.
    private const float ScaleStep = 0.125f;
    private const float RedrawRatio = 1.25f;

    // Uploading made pictures takes at most this much of a frame (one picture at least).
    private static readonly long UploadBudgetTicks = Stopwatch.Frequency / 500;

    private readonly GraphicsDevice device;
    private readonly PictureSource pictures;
    private readonly PictureMaker maker;
    private readonly Dictionary<int, Entry> bySprite = new();
    private readonly Dictionary<string, Entry> byAsset = new(StringComparer.Ordinal);
    private readonly List<Sprite> loaded = new();
    private readonly HashSet<string> queued = new(StringComparer.Ordinal);
    private readonly TextureAtlas atlas;
    private readonly RescaleRelease release = new();
    private readonly TextureRegion white;
    private readonly TextureRegion empty;
    private readonly int maxSize;
    private float scale;
    private int framesAtScale;
    private int spritesSeen;

    public SpriteTextures(GraphicsDevice device, PictureSource pictures)
    {
        this.device = device;
        this.pictures = pictures;
        maker = new PictureMaker(pictures);
        maxSize = device.GraphicsProfile == GraphicsProfile.HiDef ? 4096 : 2048;
        atlas = new TextureAtlas(device);
        white = Whole(Solid(0xFFFFFFFF));
        empty = Whole(Solid(0x00000000));
    }

    /// <summary>Bytes allocated so far on this thread while making and uploading pictures.</summary>
    public long PictureBytes { get; private set; }

    /// <summary>
    /// Called before each frame is drawn, with the window's height in pixels: sets the scale pictures are drawn
    /// at (a change past the redraw ratio drops every picture, to be made again at the new scale) and uploads
    /// pictures the worker has made.
    /// </summary>
    public void BeginFrame(int height)
    {
        float wanted = MathF.Ceiling(MathF.Max(1f, height / DesignHeight) / ScaleStep) * ScaleStep;
        if (scale == 0f || scale * RedrawRatio < wanted || scale > wanted * RedrawRatio)
        {
            if (scale != 0f)
            {
                release.Rescaled();
            }

            ReleaseAll();
            scale = wanted;
            framesAtScale = 0;
        }
        else if (framesAtScale++ > 0 && spritesSeen != Sprites.LoadedCount)
        {
            // From the second frame on: the first one is on the screen sooner without the workers beside it.
            spritesSeen = Sprites.LoadedCount;
            MakeAhead();
        }

        bool uploaded = UploadMade();
        pictures.Cache.ReportWarnings();
        if (release.Due(uploaded || maker.Busy || framesAtScale < 2))
        {
            ReturnFreedMemory();
        }
    }

    /// <summary>The picture of <paramref name="sprite"/> (its grey variant when <paramref name="gray"/>).</summary>
    public TextureRegion Get(Sprite sprite, bool gray)
    {
        var entry = Usable(sprite, out var fallback);
        if (entry == null)
        {
            return fallback;
        }

        if (!gray)
        {
            return entry.Color;
        }

        if (!entry.HasGray)
        {
            entry.Gray = Make(entry, Look.Gray);
            entry.HasGray = true;
        }

        return entry.Gray;
    }

    /// <summary>The white silhouette of <paramref name="sprite"/>'s picture, made when a sprite first flashes.</summary>
    public TextureRegion GetSilhouette(Sprite sprite)
    {
        var entry = Usable(sprite, out var fallback);
        if (entry == null)
        {
            return fallback;
        }

        if (!entry.HasSilhouette)
        {
            entry.Silhouette = Make(entry, Look.Silhouette);
            entry.HasSilhouette = true;
        }

        return entry.Silhouette;
    }

    public void Dispose()
    {
        maker.Dispose();
        ReleaseAll();
        atlas.Dispose();
        white.Texture.Dispose();
        empty.Texture.Dispose();
    }

    /// <summary>The entry of <paramref name="sprite"/>'s picture, made on first use; none for the solid white sprite or a picture that failed, with what to draw instead.</summary>
    private Entry? Usable(Sprite sprite, out TextureRegion fallback)
    {
        fallback = white;
        if (sprite.AssetPath.Length == 0)
        {
            return null;
        }

        if (!bySprite.TryGetValue(sprite.Id, out var entry))
        {
            entry = EntryOf(sprite);
            bySprite[sprite.Id] = entry;
        }

        fallback = empty;
        return entry.Failed ? null : entry;
    }

    private static TextureRegion Whole(Texture2D texture) => new(texture, new Rectangle(0, 0, texture.Width, texture.Height));

    /// <summary>The picture of the sprite's SVG, made now unless the worker or another sprite of the same SVG made it.</summary>
    private Entry EntryOf(Sprite sprite)
    {
        if (byAsset.TryGetValue(sprite.AssetPath, out var entry))
        {
            return entry;
        }

        maker.Claim(sprite.AssetPath);
        var job = JobOf(sprite);
        entry = new Entry(job.AssetPath, job.Width, job.Height) { File = Resources.FindFile(sprite.AssetPath) };
        byAsset[sprite.AssetPath] = entry;
        if (entry.File == null)
        {
            Log.Error("sprite picture missing: " + sprite.AssetPath);
            entry.Failed = true;
            return entry;
        }

        entry.Color = Make(entry, Look.Color);
        return entry;
    }

    private PictureJob JobOf(Sprite sprite)
    {
        float fit = MathF.Min(1f, maxSize / (MathF.Max(sprite.Width, sprite.Height) * scale));
        return new PictureJob(
            sprite.AssetPath,
            Math.Max(1, (int)MathF.Ceiling(sprite.Width * scale * fit)),
            Math.Max(1, (int)MathF.Ceiling(sprite.Height * scale * fit)));
    }

    /// <summary>Has the workers make the pictures of the sprites loaded since last time, one job per SVG.</summary>
    private void MakeAhead()
    {
        Sprites.CopyLoaded(loaded);
        for (int i = 0; i < loaded.Count; i++)
        {
            var sprite = loaded[i];
            if (sprite.AssetPath.Length > 0 && !byAsset.ContainsKey(sprite.AssetPath) && queued.Add(sprite.AssetPath))
            {
                maker.Make(JobOf(sprite));
            }
        }
    }

    /// <summary>Uploads what the workers made, within the frame's budget; whether anything came.</summary>
    private bool UploadMade()
    {
        long start = Stopwatch.GetTimestamp();
        bool any = false;
        while (maker.TryTake(out var made))
        {
            any = true;
            var job = made.Job;
            if (byAsset.ContainsKey(job.AssetPath))
            {
                continue;
            }

            var entry = new Entry(job.AssetPath, job.Width, job.Height) { File = made.File };
            byAsset[job.AssetPath] = entry;
            if (made.Pixels == null)
            {
                Log.Error(made.Error ?? "sprite picture missing: " + job.AssetPath);
                entry.Failed = true;
            }
            else
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                entry.Color = Place(made.Pixels, job.Width, job.Height, entry);
                PictureBytes += GC.GetAllocatedBytesForCurrentThread() - before;
            }

            if (Stopwatch.GetTimestamp() - start > UploadBudgetTicks)
            {
                return true;
            }
        }

        return any;
    }

    /// <summary>
    /// The old scale's textures were disposed and its pixel arrays dropped: a compacting collection gives the
    /// managed heap's share back (the large pixel arrays sit in the large object heap, which is not compacted
    /// by itself), and a trim the C heap's (the driver's copies of the textures, Skia's bitmaps). Once per rescale.
    /// </summary>
    private static void ReturnFreedMemory()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        NativeHeap.Trim();
    }

    /// <summary>Makes and places one look of the entry's picture; a look that cannot be made draws as nothing.</summary>
    private TextureRegion Make(Entry entry, Look look)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        try
        {
            var pixels = look == Look.Silhouette
                ? pictures.Silhouette(entry.File!, entry.Width, entry.Height)
                : pictures.Pixels(entry.File!, entry.Width, entry.Height, look == Look.Gray);
            return Place(pixels, entry.Width, entry.Height, entry);
        }
        catch (Exception e) when (PictureSource.IsUnreadable(e))
        {
            Log.Error("sprite picture unreadable: " + entry.AssetPath + ": " + e.Message);
            // Without its colours the sprite draws as nothing; without its grey look or its silhouette only that look does.
            entry.Failed |= look == Look.Color;
            return empty;
        }
        finally
        {
            PictureBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    private void ReleaseAll()
    {
        foreach (var entry in byAsset.Values)
        {
            entry.Release();
        }

        byAsset.Clear();
        bySprite.Clear();
        atlas.Clear();
        maker.NewRound();
        queued.Clear();
        spritesSeen = -1;
    }

    /// <summary>Puts pixels in the atlas, or in a texture of their own (owned by <paramref name="entry"/>) when too large for it.</summary>
    private TextureRegion Place(byte[] pixels, int width, int height, Entry entry)
    {
        if (TextureAtlas.Takes(width, height))
        {
            return atlas.Add(pixels, width, height);
        }

        var texture = new Texture2D(device, width, height, false, SurfaceFormat.Color);
        texture.SetData(pixels);
        entry.Owned.Add(texture);
        return Whole(texture);
    }

    private Texture2D Solid(uint rgba)
    {
        var texture = new Texture2D(device, 4, 4, false, SurfaceFormat.Color);
        var pixels = new uint[16];
        Array.Fill(pixels, rgba);
        texture.SetData(pixels);
        return texture;
    }

    /// <summary>The looks a sprite's picture is made in.</summary>
    private enum Look
    {
        Color,
        Gray,
        Silhouette,
    }

    private sealed class Entry
    {
        public readonly List<Texture2D> Owned = new(1);
        public readonly string AssetPath;
        public readonly int Width;
        public readonly int Height;
        public string? File;
        public TextureRegion Color;
        public TextureRegion Gray;
        public bool HasGray;
        public TextureRegion Silhouette;
        public bool HasSilhouette;
        public bool Failed;

        public Entry(string assetPath, int width, int height)
        {
            AssetPath = assetPath;
            Width = width;
            Height = height;
        }

        public void Release()
        {
            for (int i = 0; i < Owned.Count; i++)
            {
                Owned[i].Dispose();
            }

            Owned.Clear();
        }
    }
}
