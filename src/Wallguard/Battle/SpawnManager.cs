namespace Wallguard.Battle;

/// <summary>Puts the enemies of a stage on the field.</summary>
public sealed class SpawnManager : Component
{
    static SpawnManager()
    {
        GlobalState.OnReset(() => Instance = null);
    }

    public static SpawnManager? Instance { get; private set; }

    public void OnStageStart()
    {
    }

    public void OnStageStart_Teach()
    {
    }

    protected override void Awake() => Instance = this;
}
