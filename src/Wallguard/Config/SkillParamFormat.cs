using System.Globalization;

namespace Wallguard.Config;

/// <summary>
/// The fields each skill's parameter text holds, in order, with the range of each, and how the game reads them.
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
    private const int MaxTickUses = 600;

    /// <summary>Bolts, missiles and swipes of one cast.</summary>
    private const int MaxCastCount = 100;

    /// <summary>Reach of an aimed skill: most of the field's width.</summary>
    private const float MaxReach = 10f;

    private static readonly SkillParamField[] Fire =
    {
        new("flame uses", true, 1, MaxTickUses),
        new("life time of a flame in seconds", false, 0f, 10f),
    };

    private static readonly SkillParamField[] Laser =
    {
        new("beam uses", true, 1, MaxTickUses),
        // The beam picture grows 7.1 times this; 4 already spans the field's height.
        new("beam half width", false, 0f, 4f),
    };

    // Two rounds share the bolts: fewer than two leaves a round with none.
    private static readonly SkillParamField[] Lightning = { new("bolts", true, 2, MaxCastCount) };

    private static readonly SkillParamField[] Tracer = { new("missiles", true, 1, MaxCastCount) };

    private static readonly SkillParamField[] FingerSlash =
    {
        new("swipes", true, 1, MaxCastCount),
        new("slash length", false, 0f, 15f),
    };

    private static readonly SkillParamField[] Reach = { new("trigger distance", false, 0f, MaxReach) };

    private static readonly SkillParamField[] BladeStome =
    {
        new("damage ticks", true, 1, MaxTickUses),
        new("trigger distance", false, 0f, MaxReach),
    };

    private static readonly SkillParamField[] SlowDown = { new("life time in seconds", false, 0f, 60f) };

    private static readonly SkillParamField[] ArcaneWall = { new("half width of the pushed stretch", false, 0f, 5f) };

    /// <summary>The fields of <paramref name="skill"/>, or none when its parameters are not read (the arrow).</summary>
    public static SkillParamField[]? FieldsOf(Eu_SkillName skill)
    {
        switch (skill)
        {
            case Eu_SkillName.Fire:
                return Fire;
            case Eu_SkillName.Laser:
                return Laser;
            case Eu_SkillName.Lightning:
                return Lightning;
            case Eu_SkillName.Tracer:
                return Tracer;
            case Eu_SkillName.FingerSlash:
                return FingerSlash;
            case Eu_SkillName.RockSpear:
            case Eu_SkillName.EnergyWave:
                return Reach;
            case Eu_SkillName.BladeStome:
                return BladeStome;
            case Eu_SkillName.SlowDown:
                return SlowDown;
            case Eu_SkillName.ArcaneWall:
                return ArcaneWall;
            default:
                return null;
        }
    }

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
