namespace Wallguard.Engine.Audio;

/// <summary>A voice that was started, to stop it or ask about it later; stale handles are harmless.</summary>
public readonly struct VoiceHandle
{
    internal VoiceHandle(int slot, int serial)
    {
        Slot = slot;
        Serial = serial;
    }

    /// <summary>No voice: what a play that was refused returns.</summary>
    public static VoiceHandle None => default;

    /// <summary>Whether a voice was started (it may have ended since).</summary>
    public bool IsValid => Serial != 0;

    internal int Slot { get; }

    internal int Serial { get; }
}
