/*
 * Checks that drawn pictures survive on disk from one start of the program to the next. Each new
 * PictureSource over the same folder stands for a fresh start, so only the cache files carry
 * anything over. Its FromCache and Made counters tell whether a picture was read or drawn, and a
 * source over ArtCache(null) supplies the pixels to compare with. Warnings reach folder.Warnings
 * through the log once ReportWarnings has been called.
 */
using System.IO;
using Wallguard.Desktop.Rendering;

namespace Wallguard.Tests.Desktop;

public sealed class ArtCacheTests : IDisposable
{
    private readonly ArtFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The gray case counts one read and one made, as the first start stored only the picture in
    /// colour. A new size or a new SVG leaves nothing to read.
    /// </summary>
    [Theory]
    [InlineData("nothing", 16, 12, false, 1, 0)]
    [InlineData("the SVG", 16, 12, false, 0, 1)]
    [InlineData("the scale", 24, 18, false, 0, 1)]
    [InlineData("the variant", 16, 12, true, 1, 1)]
    public void The_next_start_reads_a_picture_from_the_cache_unless_its_svg_or_its_size_changed(string changed, int width, int height, bool gray, int fromCache, int made)
    {
        new PictureSource(new ArtCache(folder.Cache)).Pixels(folder.Picture, 16, 12, gray: false);
        if (changed == "the SVG")
        {
            File.WriteAllText(folder.Picture, ArtFolder.Circle);
        }

        var next = new PictureSource(new ArtCache(folder.Cache));
        byte[] pixels = next.Pixels(folder.Picture, width, height, gray);

        Assert.Equal((fromCache, made), (next.FromCache, next.Made));
        // Counters alone would not show a stale picture, so the pixels must also equal a drawing
        // made without a cache.
        Assert.Equal(new PictureSource(new ArtCache(null)).Pixels(folder.Picture, width, height, gray), pixels);
        next.Cache.ReportWarnings();
        Assert.Empty(folder.Warnings);
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("a byte changed")]
    [InlineData("empty")]
    [InlineData("of another size")]
    [InlineData("not a picture")]
    public void A_damaged_cache_file_is_ignored_and_the_picture_drawn_and_stored_again(string damage)
    {
        byte[] drawn = new PictureSource(new ArtCache(folder.Cache)).Pixels(folder.Picture, 16, 12, gray: false);
        string file = Assert.Single(folder.CacheFiles());
        Damage(file, damage, drawn);

        var next = new PictureSource(new ArtCache(folder.Cache));
        Assert.Equal(drawn, next.Pixels(folder.Picture, 16, 12, gray: false));
        Assert.Equal((0, 1), (next.FromCache, next.Made));
        next.Cache.ReportWarnings();
        Assert.Contains(Path.GetFileName(file), Assert.Single(folder.Warnings));

        // A third start proves that the redrawn picture was stored: it is read, not made, and lies
        // under the same file name instead of beside the damaged one.
        var third = new PictureSource(new ArtCache(folder.Cache));
        Assert.Equal(drawn, third.Pixels(folder.Picture, 16, 12, gray: false));
        Assert.Equal((1, 0), (third.FromCache, third.Made));
        Assert.Equal(file, Assert.Single(folder.CacheFiles()));
    }

    [Fact]
    public void A_cache_that_cannot_be_written_says_so_once_and_the_pictures_are_still_drawn()
    {
        // A file where the cache folder should be: nothing can be written under it.
        File.WriteAllText(folder.Cache, "in the way");
        var pictures = new PictureSource(new ArtCache(folder.Cache));
        var uncached = new PictureSource(new ArtCache(null));

        // Two pictures are asked for, so two could fail to be stored, yet a single warning is
        // expected below.
        Assert.Equal(uncached.Pixels(folder.Picture, 16, 12, gray: false), pictures.Pixels(folder.Picture, 16, 12, gray: false));
        Assert.Equal(uncached.Pixels(folder.Picture, 16, 12, gray: true), pictures.Pixels(folder.Picture, 16, 12, gray: true));

        pictures.Cache.ReportWarnings();
        Assert.Contains("cannot write", Assert.Single(folder.Warnings));
    }

    private static void Damage(string file, string damage, byte[] pixels)
    {
        byte[] bytes = File.ReadAllBytes(file);
        switch (damage)
        {
            case "cut short":
                File.WriteAllBytes(file, bytes[..(bytes.Length - 5)]);
                break;
            case "a byte changed":
                // Flips one bit and keeps the length, so a check of the file's size would not
                // notice.
                bytes[^3] ^= 0x40;
                File.WriteAllBytes(file, bytes);
                break;
            case "empty":
                File.WriteAllBytes(file, Array.Empty<byte>());
                break;
            // 12 by 16 and 16 by 12 are both 192 pixels, so the same buffer fits the swapped size.
            case "of another size":
                // A whole, valid picture, but not of the size its name promises.
                File.WriteAllBytes(file, ArtFile.Encode(pixels, 12, 16));
                break;
            default:
                File.WriteAllText(file, "<svg/>");
                break;
        }
    }
}
