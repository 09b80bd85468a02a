using Wallguard.Config;
using Wallguard.Core;

namespace Wallguard.Battle;

/// <summary>
/// The wall the enemies attack: <see cref="ConfigManager.WallHP"/> hit points per stage; its fall loses the stage,
/// once. Its <see cref="WallLook"/> shows what the hits did.
/// </summary>
public sealed class Wall : Component
{
    private static readonly SessionLocal<Wall?> InstanceSlot = new();

    /// <summary>The x of the wall's face: enemies measure their attack distance from it.</summary>
    public const float FaceX = -4.4f;

    public static Wall? Instance
    {
        get => InstanceSlot.Value;
        private set => InstanceSlot.Value = value;
    }

    /// <summary>The wall's state machine; its trigger "hit" plays the shake.</summary>
    public Animator? ani { get; private set; }

    public int maxWallHp { get; private set; } = ConfigManager.WallHP;

    public int wallHp { get; private set; } = ConfigManager.WallHP;

    /// <summary>The stage being played is a tutorial stage: the wall takes no harm (known at stage start, so a hit never reads the save).</summary>
    public bool IsTeachStage { get; private set; }

    private bool isStageOver;

    private WallLook? look;

    /// <summary>Hit points left as a fraction of the stage's maximum (below 0 after an overkill).</summary>
    public float GetWallHPPercent() => wallHp / (float)maxWallHp;

    public void OnStageStart()
    {
        IsTeachStage = ConfigManager.Instance!.GetTeachSkillID() != -1;
        isStageOver = false;
        maxWallHp = ConfigManager.WallHP;
        wallHp = maxWallHp;
        look?.Show(1f, hit: false);
        EventManager<float>.Instance.Fire(Eu_Event.OnWallHPChange, 1f);
    }

    /// <summary>The stage has ended: later hits (an enemy arrow still in flight after a win) change nothing.</summary>
    public void OnStageEnd()
    {
        isStageOver = true;
        look?.StopWarning();
    }

    /// <summary>
    /// One hit on the wall; ignored in tutorial stages and after the stage has ended (an arrow still in flight
    /// must not lose a stage that was just won), and after the fall it only shakes.
    /// </summary>
    public void WallGetDamage(int damage)
    {
        if (IsTeachStage || isStageOver)
        {
            return;
        }

        ani?.SetTrigger("hit");
        if (wallHp <= 0)
        {
            return;
        }

        wallHp -= damage;
        look?.Show(GetWallHPPercent(), hit: true);
        EventManager<float>.Instance.Fire(Eu_Event.OnWallHPChange, wallHp / (float)maxWallHp);
        if (wallHp <= 0)
        {
            GameLoader.Instance?.StageFail();
        }
    }

    protected override void Awake()
    {
        Instance = this;
        ani = GetComponent<Animator>();
        look = GetComponent<WallLook>();
    }
}
