using Wallguard.Audio;
using Wallguard.Config;
using Wallguard.Skills;
using Wallguard.UI;

namespace Wallguard.Battle;

/// <summary>
/// FingerSlash: each swipe cuts a slash of fixed length from where the finger went down, toward where it was
/// lifted, whatever the length of the swipe; a tap without movement cuts only around the tap point.
/// The crossbow does not turn while slashing.
/// </summary>
public sealed partial class Tower
{
    public const string FingerSlashTemplate = "fingerSlash";

    /// <summary>The slash trace's scale per unit of slash length.</summary>
    public const float FingerSlashPictureScale = 0.3f;

    /// <summary>Half width of the cut.</summary>
    public const float FingerSlashReach = 0.25f;

    public void FingerSlash_Begin()
    {
        var skill = SkillOf(FingerSlashSkill.Id);
        maxEnergy = skill.GetParamInt(0);
        energy = maxEnergy;
        fingerSlashRange = skill.GetParamFloat(1);
        ShowEnergyBar(FingerSlashSkill.Id);
        shootAction = fingerSlashUpdate;
        fingerSlashStartPoint = UnsetPoint;
        SetReleaseStep(fingerSlashRelease);
    }

    /// <summary>The first held frame on the field marks the start of the slash.</summary>
    public void FingerSlash_Update(Vector3 target, bool isOnUI)
    {
        if (isOnUI || fingerSlashStartPoint != UnsetPoint)
        {
            return;
        }

        fingerSlashStartPoint = new Vector3(target.X, target.Y, 0f);
    }

    /// <summary>
    /// The cut, when the finger is lifted at <paramref name="end"/>. Without a start point (the release of the
    /// skill button itself, or of a touch that began on the UI) nothing happens.
    /// </summary>
    private void FingerSlash_Release(Vector3 end)
    {
        var start = fingerSlashStartPoint;
        if (start == UnsetPoint)
        {
            return;
        }

        var swipe = new Vector3(end.X - start.X, end.Y - start.Y, -start.Z);
        float angle = VectorMath.SignedAngleFromRight(swipe, end.Y < start.Y);

        // Set before the damage: the enemies this cut hits turn their slash marks to it.
        FingerSlashRota = angle;
        var trace = ObjectPool.Instance!.GetObject(FingerSlashTemplate)?.GetComponent<DBEff>();
        if (trace != null)
        {
            float scale = FingerSlashPictureScale * fingerSlashRange;
            trace.Transform.LocalScale = new Vector3(scale, scale, 1f);
            trace.Init(start);
            trace.Transform.LocalRotationZ = angle;
        }

        var direction = VectorMath.NormalizedOrZero(swipe);
        EnemyManager.DamageEnemy_LineRange(start, start + (direction * fingerSlashRange), FingerSlashReach, FingerSlashSkill.Id);
        GameAudio.SkillStroke(FingerSlashSkill.Id, start.X);
        energy -= 1f;
        UI_Main.Instance?.SetEnergyBarValue(energy / maxEnergy);
        fingerSlashStartPoint = UnsetPoint;
        if (energy <= 0f)
        {
            OnUseSkillEnd();
        }
    }
}
