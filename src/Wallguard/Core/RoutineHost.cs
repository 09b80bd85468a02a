namespace Wallguard.Core;

/// <summary>The object on which plain (non-component) classes run their timed routines; created on first use.</summary>
public sealed class RoutineHost : Component
{
    private static RoutineHost? instance;

    static RoutineHost()
    {
        GlobalState.OnReset(() => instance = null);
    }

    public static RoutineHost Instance
    {
        get
        {
            if (instance == null || instance.IsDestroyed)
            {
                instance = new GameObject("RoutineHost").AddComponent<RoutineHost>();
            }

            return instance;
        }
    }
}
