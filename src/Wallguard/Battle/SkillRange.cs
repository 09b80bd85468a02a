namespace Wallguard.Battle;

/// <summary>The aiming reticle and caster of the appointed skills.</summary>
public sealed class SkillRange : Component
{
    static SkillRange()
    {
        GlobalState.OnReset(() => Instance = null);
    }

    public static SkillRange? Instance { get; private set; }

    /// <summary>A reticle is shown.</summary>
    public bool IsActive { get; private set; }

    /// <summary>Starts aiming an appointed skill.</summary>
    public void ShowRange(Config.Eu_SkillName name)
    {
    }

    public void OnStageEnd()
    {
    }

    protected override void Awake() => Instance = this;
}
