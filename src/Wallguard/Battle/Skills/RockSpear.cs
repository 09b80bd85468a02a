using Wallguard.Audio;
using Wallguard.Config;
using Wallguard.Skills;
using Wallguard.UI;

namespace Wallguard.Battle.Skills;

/// <summary>Rock spears burst from the ground once and hit everything in their circle when they are all up.</summary>
public sealed class RockSpear : Component
{
    /// <summary>Radius the spears cover at scale 1.</summary>
    public const float ArtRadius = 1.8f;

    public const string AttackTriggerEvent = "attackTrigger";

    private ArmatureEventHandler onFrameEvent = null!;
    private ArmatureEventHandler onComplete = null!;

    public Armature dB_armatureComponent { get; private set; } = null!;

    /// <summary>Radius of the burst.</summary>
    public float triggerDistance { get; private set; }

    /// <summary>Bursts where the object stands; a burst still playing starts over.</summary>
    public void Show()
    {
        triggerDistance = SkillManager.Instance.GetSkillInfo(RockSpearSkill.Id)!.GetParamFloat(0);
        float scale = triggerDistance / ArtRadius;
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        GameObject.SetActive(true);
        dB_armatureComponent.Animation.PlayDefault(1);
    }

    protected override void Awake()
    {
        dB_armatureComponent = ChildLookup.Get<Armature>(Transform, "Armature");
        onFrameEvent = OnFrameEvent;
        onComplete = OnComplete;
        dB_armatureComponent.AddEventListener(ArmatureEvent.FrameEvent, onFrameEvent);
        dB_armatureComponent.AddEventListener(ArmatureEvent.Complete, onComplete);
    }

    private void OnFrameEvent(string type, ArmatureEvent armatureEvent)
    {
        if (armatureEvent.Name == AttackTriggerEvent)
        {
            GameAudio.SkillStroke(RockSpearSkill.Id, Transform.Position.X);
            EnemyManager.DamageEnemy_CircleRange_All(Transform.Position, triggerDistance, RockSpearSkill.Id, null);
        }
    }

    private void OnComplete(string type, ArmatureEvent armatureEvent) => GameObject.SetActive(false);
}
