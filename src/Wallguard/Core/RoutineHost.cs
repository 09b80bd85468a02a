namespace Wallguard.Core;

/// <summary>The object on which plain (non-component) classes run their timed routines; created on first use.</summary>
public sealed class RoutineHost : Component
{
    private static readonly SessionLocal<RoutineHost?> InstanceSlot = new();

    public static RoutineHost Instance
    {
        get
        {
            if (InstanceSlot.Value == null || InstanceSlot.Value.IsDestroyed)
            {
                InstanceSlot.Value = new GameObject("RoutineHost").AddComponent<RoutineHost>();
            }

            return InstanceSlot.Value;
        }
    }
}
