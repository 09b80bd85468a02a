namespace Wallguard.Battle;

/// <summary>The wall the enemies attack: 40 hit points per stage; its fall loses the stage.</summary>
public sealed class Wall : Component
{
    static Wall()
    {
        GlobalState.OnReset(() => Instance = null);
    }

    public static Wall? Instance { get; private set; }

    public int maxWallHp = 40;

    public int wallHp = 40;

    /// <summary>Hit points left as a fraction of the stage's maximum.</summary>
    public float GetWallHPPercent() => wallHp / (float)maxWallHp;

    protected override void Awake() => Instance = this;
}
