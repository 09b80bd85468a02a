using System.Globalization;
using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Core;
using Wallguard.Tutorial;

namespace Wallguard.Skills;

/// <summary>
/// Everything the game knows about one skill beyond its record: how it is cast, the fields of its parameter
/// text, what is heard of it, its lesson, what the upgrade button says its levels bring, and how the bot
/// uses it. The catalogue (<see cref="SkillCatalogue"/>) lists one module per skill; every place that asks
/// something of a skill asks its module, so a skill is added or changed in one file.
/// </summary>
public abstract class SkillModule
{
    /// <summary>The skill, as the table's id names it.</summary>
    public abstract Eu_SkillName Name { get; }

    /// <summary>How the code casts it; the start-up check holds the table's fireType to it.</summary>
    public abstract Eu_SkillFireType CastAs { get; }

    /// <summary>The fields of its parameter text, in order, with their ranges.</summary>
    public abstract SkillParamField[] ParamFields { get; }

    /// <summary>What is heard of it.</summary>
    public virtual SkillCues Cues => default;

    /// <summary>How the bot uses it.</summary>
    public abstract BotUse BotUse { get; }

    /// <summary>What the upgrade button says its levels 2 and 3 bring.</summary>
    public abstract LevelTips LevelTips { get; }

    /// <summary>What each field of the parameter text is to the player, in the fields' order: the magic card names the first that grows.</summary>
    public abstract IReadOnlyList<Eu_TextID> FieldTexts { get; }

    /// <summary>What one cast with <paramref name="info"/> does, for the difficulty report ("radius 1.5: 900 to each enemy inside").</summary>
    public abstract string DescribeCast(SkillInfo info);

    /// <summary>It holds enemies back, so a stage with it unlocked sends rushes to test it.</summary>
    public virtual bool HoldsEnemiesBack => false;

    /// <summary>Another skill its lesson offers beside it, whose slot the HUD readies too; none by default.</summary>
    public virtual Eu_SkillName? LessonCompanion => null;

    /// <summary>The angle its hit marks on an enemy turn to; none where they stand as drawn.</summary>
    public virtual float? HitMarkAngle => null;

    /// <summary>The lesson of its tutorial stage.</summary>
    internal abstract Lesson CreateLesson(SpawnManager spawner);

    /// <summary>
    /// Whether its running loop (<see cref="SkillCues.Running"/>) should be heard now, and where on the field;
    /// checked every frame, so however the skill ends its loop ends with it.
    /// </summary>
    public virtual bool IsWorking(out float x)
    {
        x = 0f;
        return false;
    }

    /// <summary>A report line's text, numbers written the same on every machine.</summary>
    protected static string Text(string format, params object[] values) => string.Format(CultureInfo.InvariantCulture, format, values);
}
