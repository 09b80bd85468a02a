using System;
using System.IO;
using System.Threading;

namespace Wallguard.Desktop.Rendering;

/// <summary>
/// The pixels of a sprite's picture at a size: from the <see cref="ArtCache"/> when it holds them for the
/// SVG's current content, otherwise rasterized (the grey variant made from the coloured one) and stored
/// there for the next start. No graphics device is involved, so all of it runs headless, and it may be used
/// from the window's thread and the <see cref="PictureMaker"/>'s at once.
/// </summary>
public sealed class PictureSource
{
    private readonly ArtCache cache;
    private int fromCache;
    private int made;

    public PictureSource(ArtCache cache)
    {
        this.cache = cache;
    }

    /// <summary>Pictures taken from the cache so far.</summary>
    public int FromCache => Volatile.Read(ref fromCache);

    /// <summary>Pictures made so far (rasterized, or made grey).</summary>
    public int Made => Volatile.Read(ref made);

    public ArtCache Cache => cache;

    /// <summary>
    /// Premultiplied RGBA pixels of the SVG <paramref name="file"/> at <paramref name="width"/> × <paramref name="height"/>,
    /// grey when <paramref name="gray"/>. Throws as <see cref="SvgRasterizer.Rasterize"/> does for a file that is no SVG.
    /// </summary>
    public byte[] Pixels(string file, int width, int height, bool gray)
    {
        byte[] document = File.ReadAllBytes(file);
        var key = ArtKey.For(document, width, height, gray: false);
        return gray ? Gray(document, key) : Colored(document, key);
    }

    /// <summary>
    /// The white silhouette of the SVG <paramref name="file"/> at <paramref name="width"/> × <paramref name="height"/>
    /// (made from the coloured picture each time: it is cheap, and only sprites that flash ask for it).
    /// </summary>
    public byte[] Silhouette(string file, int width, int height)
    {
        byte[] document = File.ReadAllBytes(file);
        return SvgRasterizer.Silhouette(Colored(document, ArtKey.For(document, width, height, gray: false)));
    }

    /// <summary>Whether <paramref name="e"/> is how <see cref="Pixels"/> says a file is missing, unreadable or no SVG.</summary>
    public static bool IsUnreadable(Exception e)
    {
        return e is FormatException or System.Xml.XmlException or ArgumentException or InvalidOperationException or IOException or UnauthorizedAccessException;
    }

    private byte[] Colored(byte[] document, in ArtKey key)
    {
        return Cached(key) ?? Keep(key, SvgRasterizer.Rasterize(document, key.Width, key.Height));
    }

    private byte[] Gray(byte[] document, in ArtKey colored)
    {
        var key = colored.AsGray();
        return Cached(key) ?? Keep(key, SvgRasterizer.Grayscale(Colored(document, colored)));
    }

    private byte[]? Cached(in ArtKey key)
    {
        var pixels = cache.Load(key);
        if (pixels != null)
        {
            Interlocked.Increment(ref fromCache);
        }

        return pixels;
    }

    private byte[] Keep(in ArtKey key, byte[] pixels)
    {
        Interlocked.Increment(ref made);
        cache.Store(key, pixels);
        return pixels;
    }
}
