namespace Wallguard.Battle;

/// <summary>The aiming reticle and caster of the appointed skills.</summary>
public sealed class SkillRange : Component
{
    static SkillRange()
    {
        GlobalState.OnReset(() => Instance = null);
    }

    public static SkillRange? Instance { get; private set; }

    public void OnStageEnd()
    {
    }

    protected override void Awake() => Instance = this;
}
