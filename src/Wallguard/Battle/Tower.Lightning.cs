using Wallguard.Battle.Skills;
using Wallguard.Config;
using Wallguard.Skills;

namespace Wallguard.Battle;

/// <summary>
/// Lightning: two rounds 0.4 s apart, each striking the enemies nearest the wall with half the cast's bolts.
/// A round with fewer targets than bolts strikes its last target again; a round with no target still counts.
/// </summary>
public sealed partial class Tower
{
    /// <summary>Seconds between two rounds.</summary>
    public const float LightningRoundInterval = 0.4f;

    /// <summary>The three bolt templates, by pattern number less one.</summary>
    private static readonly string[] LightningTemplateNames =
    {
        nameof(Eu_ResName.bulletLightning) + "_1",
        nameof(Eu_ResName.bulletLightning) + "_2",
        nameof(Eu_ResName.bulletLightning) + "_3",
    };

    // A comparison delegate, not a comparer: List.Sort wraps a comparer in a new delegate on every call.
    private static readonly Comparison<Enemy> HighestFirst = CompareHeight;

    private readonly List<Enemy> lightningTargets = new();
    private readonly List<int> lightningPatterns = new(3);

    public void Lightning_Start()
    {
        ShootInterval = LightningRoundInterval;
        shootIntervalCount = 0f;
        shootAction = null;
        updateAction = lightningUpdate;
        LightningBulletNum = SkillOf(LightningSkill.Id).GetParamInt(0);
        LightningRoundCount = 0;
    }

    /// <summary>Every frame while the cast runs: a round when one is due.</summary>
    public void Lightning_Update()
    {
        if (shootIntervalCount > 0f)
        {
            return;
        }

        int bolts = LightningBulletNum / LightningRound;
        EnemyManager.FillNearestToGoal(bolts, lightningTargets);
        int count = lightningTargets.Count;
        if (count > 0)
        {
            // Top to bottom, so the bolts fan out from the crossbow without crossing.
            lightningTargets.Sort(HighestFirst);
            LookAt2D(lightningTargets[count / 2].Transform.Position);
            lightningPatterns.Clear();
            var enemy = lightningTargets[0];
            for (int i = 0; i < bolts; i++)
            {
                if (lightningPatterns.Count == 0)
                {
                    lightningPatterns.Add(1);
                    lightningPatterns.Add(2);
                    lightningPatterns.Add(3);
                }

                int index = Rand.Range(0, lightningPatterns.Count);
                int pattern = lightningPatterns[index];
                lightningPatterns.RemoveAt(index);
                if (i < count)
                {
                    enemy = lightningTargets[i];
                }

                SpawnLightning(enemy, i == 0, pattern);
            }
        }

        shootIntervalCount = ShootInterval;
        LightningRoundCount++;
        if (LightningRoundCount >= LightningRound)
        {
            OnUseSkillEnd();
        }
    }

    /// <summary>One bolt of shape <paramref name="pattern"/> (1 to 3) from the muzzle to <paramref name="enemy"/>.</summary>
    public void SpawnLightning(Enemy enemy, bool showCenter, int pattern)
    {
        var bolt = ObjectPool.Instance!.GetObject(LightningTemplateNames[pattern - 1]);
        bolt?.GetComponent<Lightning>()?.Init(bulletPos.Position, enemy, showCenter);
    }

    private static int CompareHeight(Enemy a, Enemy b) => b.Transform.Position.Y.CompareTo(a.Transform.Position.Y);
}
