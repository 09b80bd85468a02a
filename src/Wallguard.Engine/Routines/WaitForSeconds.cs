namespace Wallguard.Engine.Routines;

/// <summary>Yielded by a routine to wait seconds of game time (frozen while the time scale is 0). Reusable.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds)
    {
        Seconds = seconds;
    }

    public float Seconds { get; }
}
