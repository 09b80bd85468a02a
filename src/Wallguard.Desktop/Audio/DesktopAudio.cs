using System;
using System.Threading.Tasks;
using Wallguard.Audio;
using Wallguard.Engine.Audio;
using Wallguard.Engine.Platform;

namespace Wallguard.Desktop.Audio;

/// <summary>
/// The window's sound: the bank is rendered on worker threads from the moment the program starts (its sounds
/// are heard once it is done, long before the menu takes a click), and the sound device replaces the world's
/// headless backend when there is one.
/// </summary>
public sealed class DesktopAudio : IDisposable
{
    private readonly Task rendering;
    private OpenAlAudioBackend? device;
    private bool renderFailureReported;

    private DesktopAudio(Task rendering)
    {
        this.rendering = rendering;
    }

    /// <summary>Starts rendering the game's sounds; call it as early as possible.</summary>
    public static DesktopAudio StartRendering() => new(SoundCatalog.Bank.RenderAllAsync());

    /// <summary>Plays <paramref name="audio"/>'s voices and music on the device, or leaves it silent when the machine has none.</summary>
    public void Attach(AudioSystem audio)
    {
        device ??= OpenAlAudioBackend.TryOpen();
        if (device != null)
        {
            audio.UseBackend(device);
        }
    }

    /// <summary>Once a frame: a rendering that failed is reported (here, on the main thread, where the log is written).</summary>
    public void Check()
    {
        if (rendering.IsFaulted && !renderFailureReported)
        {
            renderFailureReported = true;
            Log.Error("the game's sounds could not be rendered; it plays silently: " + rendering.Exception!.GetBaseException().Message);
        }
    }

    public void Dispose() => device?.Dispose();
}
