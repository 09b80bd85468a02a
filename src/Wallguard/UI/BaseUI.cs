namespace Wallguard.UI;

/// <summary>
/// Base of every screen: a lazily created singleton per screen type, shown and closed through a fixed
/// lifecycle. The full lifecycle comes with the screen framework; this is its shape.
/// </summary>
public abstract class BaseUI<T> : Component
    where T : BaseUI<T>
{
    static BaseUI()
    {
        GlobalState.OnReset(() => Instance = null);
    }

    /// <summary>The screen's one instance; none until it is first shown.</summary>
    public static T? Instance { get; protected set; }
}
