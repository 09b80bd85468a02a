using Wallguard.Battle;
using Wallguard.Config;

namespace Wallguard.Skills;

/// <summary>
/// A skill pressed on its slot, aimed with the finger while the aiming controller (<see cref="SkillRange"/>)
/// shows its reticle, and cast where the finger lifts.
/// </summary>
public abstract class AimedSkillModule : SkillModule
{
    public sealed override Eu_SkillFireType CastAs => Eu_SkillFireType.Appoint;

    /// <summary>Its reticle when aiming starts: size, aiming range and first place.</summary>
    public abstract void ShowRange(SkillRange range, SkillInfo skill);

    /// <summary>Every frame the finger is held while it is aimed, over the UI too.</summary>
    public abstract void OnHeldTouch(SkillRange range, Vector3 point);

    /// <summary>The cast where the reticle stands: its cast step, which takes the MP.</summary>
    public abstract void Cast(SkillRange range);

    /// <summary>Its object under the aiming controller, reused from cast to cast; none for a skill that takes its objects from the pool.</summary>
    public virtual void BuildEffect(Transform parent)
    {
    }

    /// <summary>What it put on the field is still at work (the bot waits for it before casting it again).</summary>
    public virtual bool IsAtWork(SkillRange range) => false;
}
