using System;
using System.Threading.Tasks;
using Wallguard.Audio;
using Wallguard.Engine.Audio;
using Wallguard.Engine.Platform;

namespace Wallguard.Desktop.Audio;

/// <summary>
/// The program's sound, made ready on a worker (the window starts it once its first frame is on the screen, so
/// it is not in the way of that frame): the device is opened first, then the bank is described, the music
/// compiled (a moment of it played), every sound rendered (on two threads, leaving the other cores to the
/// game) and handed to the device. Once that is done the device replaces the world's headless backend, on the
/// main thread, which also writes the one line saying how it went. Until then the game runs as it would
/// silently: nothing is heard in that first half second.
/// </summary>
public sealed class DesktopAudio : IDisposable
{
    /// <summary>Threads that render the sounds at start-up.</summary>
    private const int RenderThreads = 2;

    private readonly Task<(OpenAlAudioBackend? Device, string Outcome)> opening;
    private AudioSystem? audio;
    private OpenAlAudioBackend? device;
    private bool settled;

    private DesktopAudio(Task<(OpenAlAudioBackend?, string)> opening)
    {
        this.opening = opening;
    }

    /// <summary>Starts opening the device and making the sounds.</summary>
    public static DesktopAudio Start() => new(Task.Run(Open));

    /// <summary>The world whose audio plays on the device once it is ready.</summary>
    public void Attach(AudioSystem worldAudio)
    {
        audio = worldAudio;
        Check();
    }

    /// <summary>Waits until the device is ready (or known to be missing), then hands it to the world: for runs that must hear from the first frame.</summary>
    public void WaitUntilReady()
    {
        opening.Wait();
        Check();
    }

    /// <summary>Once a frame: when the device is ready it takes over the world's voices and music.</summary>
    public void Check()
    {
        if (settled || audio == null || !opening.IsCompleted)
        {
            return;
        }

        settled = true;
        if (opening.IsFaulted)
        {
            Log.Error("the game's sounds could not be made; it plays silently: " + opening.Exception!.GetBaseException().Message);
            return;
        }

        (device, string outcome) = opening.Result;
        Log.Info(outcome);
        if (device != null)
        {
            audio.UseBackend(device);
        }
    }

    public void Dispose()
    {
        if (device == null && opening.IsCompletedSuccessfully)
        {
            device = opening.Result.Device;
        }

        device?.Dispose();
    }

    private static (OpenAlAudioBackend?, string) Open()
    {
        var opened = OpenAlAudioBackend.TryOpen(out string outcome);
        var bank = SoundCatalog.Bank;
        MusicDirector.Prepare();
        bank.RenderAll(RenderThreads);
        opened?.Upload(bank);
        return (opened, outcome);
    }
}
