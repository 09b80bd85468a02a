namespace Wallguard.Battle;

/// <summary>The player's crossbow behind the wall.</summary>
public sealed class Tower : Component
{
    static Tower()
    {
        GlobalState.OnReset(() => Instance = null);
    }

    public static Tower? Instance { get; private set; }

    public void OnStageStart()
    {
    }

    public void OnStageStart_Teach()
    {
    }

    public void OnStageEnd()
    {
    }

    protected override void Awake() => Instance = this;
}
