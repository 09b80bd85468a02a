namespace Wallguard.Services;

/// <summary>Where screens ask for reward offers and for the short break before the win screen closes.</summary>
public sealed class ADManager
{
    static ADManager()
    {
        GlobalState.OnReset(() => Instance = null);
    }

    public ADManager()
    {
        Instance = this;
    }

    public static ADManager? Instance { get; private set; }
}
