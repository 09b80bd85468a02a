using System.Linq;
using Wallguard.Engine.Audio;

namespace Wallguard.Tests.Audio;

/// <summary>What the current world's headless backend was asked to play.</summary>
internal static class Heard
{
    public static HeadlessAudioBackend Recorder => (HeadlessAudioBackend)World.Current!.Audio.Backend;

    public static void Clear() => Recorder.ClearPlays();

    /// <summary>The names of the sounds started since the last <see cref="Clear"/>, in order.</summary>
    public static List<string> Names() => Recorder.Plays.Select(p => p.Name).ToList();

    public static int Count(string name) => Recorder.Plays.Count(p => p.Name == name);
}
