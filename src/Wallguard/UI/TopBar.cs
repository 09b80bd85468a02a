namespace Wallguard.UI;

/// <summary>The always-present strip with the player's coins and the pause button.</summary>
public sealed class TopBar : Component
{
    static TopBar()
    {
        GlobalState.OnReset(() => Instance = null);
    }

    public static TopBar? Instance { get; private set; }

    /// <summary>Starts following the saved coins; called once the save store exists.</summary>
    public void Init()
    {
    }

    protected override void Awake() => Instance = this;
}
