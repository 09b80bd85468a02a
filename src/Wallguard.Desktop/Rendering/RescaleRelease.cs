namespace Wallguard.Desktop.Rendering;

/// <summary>
/// When the memory of an earlier scale's pictures is handed back: once after each change of scale, as soon as
/// the new scale's pictures are all in (no worker busy) and the frames have held that way for a moment, so a
/// window dragged through many sizes releases once, at the end, not at every step.
/// </summary>
public sealed class RescaleRelease
{
    /// <summary>Quiet frames after the last picture came in before the release.</summary>
    public const int QuietFrames = 30;

    private bool pending;
    private int quiet;

    /// <summary>The pictures were dropped for a new scale.</summary>
    public void Rescaled()
    {
        pending = true;
        quiet = 0;
    }

    /// <summary>Called once a frame; true on the one frame the release is due.</summary>
    /// <param name="busy">Whether pictures of the current scale are still being made or waiting to be uploaded.</param>
    public bool Due(bool busy)
    {
        if (!pending)
        {
            return false;
        }

        quiet = busy ? 0 : quiet + 1;
        if (quiet < QuietFrames)
        {
            return false;
        }

        pending = false;
        return true;
    }
}
