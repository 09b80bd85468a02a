/*
 * Checks that PictureMaker makes queued pictures on pool threads and hands them over through
 * TryTake. Three jobs go in: one that can be drawn, one claimed beforehand and one whose file is
 * missing, so two results are expected. Both waiting loops share one clock of 20 seconds, so a
 * stuck worker fails the test instead of hanging it.
 */
using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Threading;
using Wallguard.Desktop.Rendering;

namespace Wallguard.Tests.Desktop;

public sealed class PictureMakerTests
{
    /// <summary>The session's assets are a folder of their own: the workers, on threads of the pool, look there.</summary>
    [Fact]
    public void Workers_make_the_pictures_asked_for_except_those_claimed_and_report_a_missing_file_instead_of_logging()
    {
        using var art = new ArtFolder();
        Directory.CreateDirectory(Path.Combine(art.Root, "Sprite"));
        File.WriteAllText(Path.Combine(art.Root, "Sprite", "square.svg"), ArtFolder.Square);
        File.WriteAllText(Path.Combine(art.Root, "Sprite", "circle.svg"), ArtFolder.Circle);
        Resources.Root = art.Root;
        var errors = new List<string>();
        // Collects messages of every type; the list must stay empty, because a missing picture is
        // reported in MadePicture.Error.
        Log.MessageReceived += (message, _, type) => errors.Add(message);
        // The expected pixels further down come from this same source, so the comparison tests the
        // handing over and not the drawing.
        var uncached = new PictureSource(new ArtCache(null));
        using var maker = new PictureMaker(uncached);

        // Claimed before its job is queued, so no worker can finish the circle first.
        maker.Claim("Sprite/circle.svg");
        maker.Make(new PictureJob("Sprite/square.svg", 30, 30));
        maker.Make(new PictureJob("Sprite/circle.svg", 28, 28));
        maker.Make(new PictureJob("Sprite/no_such_picture.svg", 10, 10));
        Assert.True(maker.Busy);

        var taken = new Dictionary<string, MadePicture>();
        var clock = Stopwatch.StartNew();
        // Results may arrive in either order, so they are kept by path and sorted before they are
        // compared.
        while (taken.Count < 2 && clock.Elapsed < TimeSpan.FromSeconds(20))
        {
            if (maker.TryTake(out var made))
            {
                taken[made.Job.AssetPath] = made;
            }
        }

        Assert.Equal(new[] { "Sprite/no_such_picture.svg", "Sprite/square.svg" }, taken.Keys.Order(StringComparer.Ordinal));
        var square = taken["Sprite/square.svg"];
        Assert.Equal(uncached.Pixels(square.File!, 30, 30, gray: false), square.Pixels);
        var missing = taken["Sprite/no_such_picture.svg"];
        Assert.Null(missing.Pixels);
        Assert.Contains("Sprite/no_such_picture.svg", missing.Error);
        Assert.Empty(errors);
        // A third result could only be the claimed circle.
        Assert.False(maker.TryTake(out _));

        // The claimed job ends with nothing to hand over; then nothing is left in the works.
        while (maker.Busy && clock.Elapsed < TimeSpan.FromSeconds(20))
        {
            Thread.Yield();
        }

        Assert.False(maker.Busy);
    }
}
