namespace Wallguard.Engine.Audio;

/// <summary>
/// Where a sound is mixed. Each bus has its own volume; effects pause while game time stands still (the
/// pause screen), interface sounds and music go on.
/// </summary>
public enum AudioBus
{
    Music = 0,
    Effects = 1,
    Interface = 2,
}
