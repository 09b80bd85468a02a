using System.Globalization;
using Wallguard.Skills;

namespace Wallguard.Config;

/// <summary>
/// How the game reads the fields of a skill's parameter text (each skill's module lists its fields and ranges).
/// The ranges keep a cast finite and within the field: the field is about 13.3 units wide and 7.5 high, the
/// laser, fire, slash and blade storm spend one use every 0.1 s, tracer missiles leave 0.04 s apart.
/// </summary>
public static class SkillParamFormat
{
    /// <summary>How the game reads a whole-number field (after trimming white space).</summary>
    public const NumberStyles WholeStyle = NumberStyles.AllowLeadingSign;

    /// <summary>How the game reads a decimal field (after trimming white space).</summary>
    public const NumberStyles NumberStyle = NumberStyles.Float;

    /// <summary>A minute of a use every 0.1 s: fire, laser and blade storm uses.</summary>
    public const int MaxTickUses = 600;

    /// <summary>Bolts, missiles and swipes of one cast.</summary>
    public const int MaxCastCount = 100;

    /// <summary>Reach of an aimed skill: most of the field's width.</summary>
    public const float MaxReach = 10f;

    /// <summary>The fields of <paramref name="skill"/> (its module's), or none when its parameters are not read (the arrow).</summary>
    public static SkillParamField[]? FieldsOf(Eu_SkillName skill) => SkillCatalogue.Find(skill)?.ParamFields;

    /// <summary>A reader's description of the format, e.g. "int,float".</summary>
    public static string Describe(SkillParamField[] fields)
    {
        var names = new string[fields.Length];
        for (int i = 0; i < fields.Length; i++)
        {
            names[i] = fields[i].Whole ? "int" : "float";
        }

        return string.Join(",", names);
    }

    /// <summary>Reads a trimmed whole-number field as the game does.</summary>
    public static bool TryReadWhole(ReadOnlySpan<char> field, out int value)
    {
        return int.TryParse(field, WholeStyle, CultureInfo.InvariantCulture, out value);
    }

    /// <summary>Reads a trimmed decimal field as the game does.</summary>
    public static bool TryReadNumber(ReadOnlySpan<char> field, out float value)
    {
        return float.TryParse(field, NumberStyle, CultureInfo.InvariantCulture, out value);
    }
}
