using Wallguard.Battle.Kinds;
using Wallguard.Config;
using Wallguard.Skills;

namespace Wallguard.Audio;

/// <summary>
/// Which sound each moment of the game plays: the one place to read or change what is heard when (a skill's
/// sounds are its module's, <see cref="SkillModule.Cues"/>). The call sites only say what happened; the names
/// are the bank's (see <see cref="SoundCatalog"/>).
/// </summary>
public static class CueTable
{
    public static string Sound(SoundCue cue) => cue switch
    {
        SoundCue.Volley => SoundNames.Crossbow,
        SoundCue.CoinLanded => SoundNames.Coin,
        SoundCue.CoinTick => SoundNames.CoinTick,
        SoundCue.ButtonPress => SoundNames.ButtonPress,
        SoundCue.DialogOpen => SoundNames.DialogOpen,
        SoundCue.DialogClose => SoundNames.DialogClose,
        SoundCue.UpgradeBought => SoundNames.UpgradeBought,
        SoundCue.Refusal => SoundNames.Refusal,
        SoundCue.RewardClaimed => SoundNames.RewardClaimed,
        SoundCue.StageStart => SoundNames.StageHorn,
        SoundCue.Victory => SoundNames.Victory,
        SoundCue.Defeat => SoundNames.Defeat,
        SoundCue.LessonHand => SoundNames.LessonHand,
        SoundCue.WallHit => SoundNames.WallHit,
        SoundCue.WallBreak => SoundNames.WallBreak,
        _ => throw new ArgumentOutOfRangeException(nameof(cue), cue, "no sound for this cue"),
    };

    /// <summary>How far the music is lowered under a stinger while it plays; none for every other cue.</summary>
    public static float? Duck(SoundCue cue) => cue switch
    {
        SoundCue.StageStart => 0.4f,
        SoundCue.Victory or SoundCue.Defeat => 0.2f,
        SoundCue.WallBreak => 0.3f,
        _ => null,
    };

    public static EnemyFamily Family(int enemyType) => EnemyKinds.Of(enemyType).Family;

    /// <summary>A bolt striking an enemy of this kind.</summary>
    public static string BoltHit(int enemyType) => Family(enemyType) switch
    {
        EnemyFamily.Soft => SoundNames.HitSoft,
        EnemyFamily.Wood => SoundNames.HitWood,
        EnemyFamily.Stone => SoundNames.HitStone,
        EnemyFamily.Scale => SoundNames.HitScale,
        _ => SoundNames.HitHide,
    };

    /// <summary>An enemy of this kind dying: a kind may have a death of its own (the boom explodes), the others fall by what they are made of.</summary>
    public static string Death(int enemyType)
    {
        if (EnemyKinds.Of(enemyType).DeathSound is { } own)
        {
            return own;
        }

        return Family(enemyType) switch
        {
            EnemyFamily.Soft => SoundNames.DeathSoft,
            EnemyFamily.Wood => SoundNames.DeathWood,
            EnemyFamily.Stone => SoundNames.DeathStone,
            EnemyFamily.Scale => SoundNames.DeathScale,
            _ => SoundNames.DeathHide,
        };
    }

    /// <summary>
    /// A hit of <paramref name="skill"/> on an enemy of <paramref name="enemyType"/>: a bolt sounds what it strikes,
    /// a skill as its module says; none where the skill's own sound covers it (the spears' burst is their hit, the
    /// slow field does no harm) and for a neighbour's blast, heard as its explosion.
    /// </summary>
    public static string? Hit(Eu_SkillName skill, int enemyType) => skill == Eu_SkillName.Arrow ? BoltHit(enemyType) : SkillCatalogue.Find(skill)?.Cues.Hit;

    /// <summary>A skill cast (an aimed one when it is released on the field).</summary>
    public static string? Cast(Eu_SkillName skill) => SkillCatalogue.Find(skill)?.Cues.Cast;

    /// <summary>One stroke of a skill's work: a flame leaving, a missile launched, a slash, the spears bursting.</summary>
    public static string? Stroke(Eu_SkillName skill) => SkillCatalogue.Find(skill)?.Cues.Stroke;

    /// <summary>The loop heard while a skill works: the laser's beam, the blade storm, the slow field.</summary>
    public static string? Running(Eu_SkillName skill) => SkillCatalogue.Find(skill)?.Cues.Running;
}
