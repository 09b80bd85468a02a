using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Core;
using static Wallguard.Tutorial.WaveRecords;

namespace Wallguard.Tutorial;

/// <summary>The first lesson: shooting by hand. The first hit sets the frozen pair walking.</summary>
public sealed class TeachArrow : Lesson
{
    private static readonly TeachWave[] ArrowPlan =
    {
        new(3f, new[] { Rec(Eu_EnemyType.slm, 2, 0f, 1f), Rec(Eu_EnemyType.slm, 2, 0f, -1f) }),
        new(1.5f, new[]
        {
            Rec(Eu_EnemyType.slm, 0, 0f, 1f), Rec(Eu_EnemyType.slm, 0, 0f, -1f),
            Rec(Eu_EnemyType.slm, 4, 0f, 1f), Rec(Eu_EnemyType.slm, 4, 0f, -1f),
        }),
    };

    public TeachArrow(SpawnManager spawner)
        : base(spawner)
    {
    }

    /// <summary>Two waves of slimes; from the first offer on the player may shoot, and the hand points at the enemy nearest the wall.</summary>
    public override IEnumerator Run()
    {
        SetGrayAllSkill();
        HideFinger();
        Listen(Eu_Event.OnEnemyGetDamage, Spawner.OnEnemyGetDamage);
        for (int i = 0; i < ArrowPlan.Length; i++)
        {
            var wave = ArrowPlan[i];
            SpawnTeachWave(wave);
            yield return wave.WalkIn;

            FreezeOrSlow(i);
            Finger?.ShowOnEnemyAuto();
            ShowLine(i == 0 ? Eu_TextID.lessonShoot : Eu_TextID.lessonShootOn);
            if (Tower.Instance is { } tower)
            {
                tower.HandShootEnable = true;
                tower.IsTeachBlockHandShoot = false;
            }

            while (!EnemyManager.IsAllEnemyDie)
            {
                yield return null;
            }

            HideFinger();
            HideLine();
            yield return OneSecond;
        }

        HideFinger();
        HideLine();
        StageWin();
        RemoveHooks();
    }
}
