namespace Wallguard.Engine.Audio;

/// <summary>
/// What plays the voices the <see cref="AudioSystem"/> decides on: the desktop's sound device, or the headless
/// recorder and offline mixer. Voices are numbered by slot (0 to <see cref="AudioSystem.VoiceCount"/> - 1); the
/// system calls these once per frame, from its own step, on the main thread.
/// </summary>
public interface IAudioBackend
{
    /// <summary>A short description for the log ("OpenAL", "headless").</summary>
    string Name { get; }

    /// <summary>The bank the voices will come from; its samples may still be rendering.</summary>
    void Prepare(SoundBank bank);

    void StartVoice(int slot, in VoiceStart start);

    void SetVoiceGain(int slot, float gain);

    void StopVoice(int slot);

    void PauseVoice(int slot);

    void ResumeVoice(int slot);

    /// <summary>The end of a frame of <paramref name="seconds"/> real time: stream the music, mix, record.</summary>
    void EndFrame(AudioSystem system, float seconds);
}
