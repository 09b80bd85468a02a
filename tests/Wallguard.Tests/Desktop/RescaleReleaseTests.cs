/*
 * Steps RescaleRelease frame by frame: Rescaled announces a new scale, and Due is asked once a
 * frame and told whether pictures are still being made. Due answers true once, on the idle frame
 * that completes QuietFrames in a row after a rescale. A busy frame or another rescale starts that
 * count again.
 */
using Wallguard.Desktop.Rendering;

namespace Wallguard.Tests.Desktop;

/// <summary>The memory of an earlier scale's pictures is handed back once per rescale, once the new pictures are all in.</summary>
public sealed class RescaleReleaseTests
{
    [Fact]
    public void Nothing_is_due_before_a_rescale_nor_while_its_pictures_are_still_coming()
    {
        var release = new RescaleRelease();
        for (int i = 0; i < 3 * RescaleRelease.QuietFrames; i++)
        {
            Assert.False(release.Due(busy: false));
        }

        release.Rescaled();
        for (int i = 0; i < 3 * RescaleRelease.QuietFrames; i++)
        {
            Assert.False(release.Due(busy: true));
        }
    }

    [Fact]
    public void A_release_comes_once_after_the_quiet_frames_and_a_busy_frame_starts_them_again()
    {
        var release = new RescaleRelease();
        release.Rescaled();
        // Counting from 1 gives QuietFrames - 1 idle frames, one short of the release.
        for (int i = 1; i < RescaleRelease.QuietFrames; i++)
        {
            Assert.False(release.Due(busy: false));
        }

        // A picture came in just before the release was due: the quiet frames count from it.
        Assert.False(release.Due(busy: true));
        int frames = 0;
        // Each check of the condition is one frame, and only the false answers are counted: a
        // release on the last of QuietFrames idle frames leaves QuietFrames - 1. The limit inside
        // ends the loop if no release ever comes.
        while (!release.Due(busy: false))
        {
            frames++;
            Assert.True(frames < 10 * RescaleRelease.QuietFrames);
        }

        Assert.Equal(RescaleRelease.QuietFrames - 1, frames);
        Assert.False(release.Due(busy: false));
    }

    [Fact]
    public void Rescales_one_after_another_give_one_release_at_the_end()
    {
        var release = new RescaleRelease();
        int releases = 0;
        for (int step = 0; step < 5; step++)
        {
            release.Rescaled();
            // Half the quiet frames after each rescale is too few for a release. Five halves come
            // to about two and a half times QuietFrames, so a count carried across rescales would
            // release early and push the total above one.
            for (int i = 0; i < RescaleRelease.QuietFrames / 2; i++)
            {
                releases += release.Due(busy: false) ? 1 : 0;
            }
        }

        for (int i = 0; i < 3 * RescaleRelease.QuietFrames; i++)
        {
            releases += release.Due(busy: false) ? 1 : 0;
        }

        Assert.Equal(1, releases);
    }
}
