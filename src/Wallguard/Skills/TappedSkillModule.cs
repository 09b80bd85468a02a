using Wallguard.Battle;
using Wallguard.Config;

namespace Wallguard.Skills;

/// <summary>A skill that starts the moment its slot is tapped; the tower runs it.</summary>
public abstract class TappedSkillModule : SkillModule
{
    public sealed override Eu_SkillFireType CastAs => Eu_SkillFireType.Immediate;

    /// <summary>
    /// It takes the tower over while it runs: the bars grey out and hand shooting waits until it ends itself
    /// with <see cref="Tower.OnUseSkillEnd"/>. A skill that works beside normal shooting says false.
    /// </summary>
    public virtual bool TakesOverTower => true;

    /// <summary>Uses one mark of the HUD's energy bar stands for; 0 for a skill without uses.</summary>
    public virtual float EnergyPerSegment => 0f;

    /// <summary>Starts it on the tower, after the MP is taken and the cast is heard.</summary>
    public abstract void Start(Tower tower);

    /// <summary>Its picture on the crossbow, built with the tower under the muzzle; none by default.</summary>
    public virtual void BuildOnTower(Transform muzzle)
    {
    }
}
