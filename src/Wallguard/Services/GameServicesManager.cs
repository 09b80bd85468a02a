namespace Wallguard.Services;

/// <summary>Starts the online game services that analytics depends on.</summary>
public sealed class GameServicesManager
{
    static GameServicesManager()
    {
        GlobalState.OnReset(() => instance = null);
    }

    public GameServicesManager()
    {
        instance = this;
    }

    public static GameServicesManager? instance { get; private set; }
}
