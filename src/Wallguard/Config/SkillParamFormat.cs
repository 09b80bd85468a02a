using System.Globalization;

namespace Wallguard.Config;

/// <summary>The fields each skill's parameter text holds, in order: 'i' a whole number, 'f' a number.</summary>
public static class SkillParamFormat
{
    /// <summary>The field kinds of <paramref name="skill"/>, or none when the skill's parameters are not read (the arrow).</summary>
    public static string? FieldsOf(Eu_SkillName skill)
    {
        switch (skill)
        {
            case Eu_SkillName.Fire:
            case Eu_SkillName.Laser:
            case Eu_SkillName.FingerSlash:
            case Eu_SkillName.BladeStome:
                return "if";
            case Eu_SkillName.Lightning:
            case Eu_SkillName.Tracer:
                return "i";
            case Eu_SkillName.RockSpear:
            case Eu_SkillName.EnergyWave:
            case Eu_SkillName.SlowDown:
            case Eu_SkillName.ArcaneWall:
                return "f";
            default:
                return null;
        }
    }

    /// <summary>A reader's description of the format, e.g. "int,float".</summary>
    public static string Describe(string fields)
    {
        var names = new string[fields.Length];
        for (int i = 0; i < fields.Length; i++)
        {
            names[i] = fields[i] == 'i' ? "int" : "float";
        }

        return string.Join(",", names);
    }

    /// <summary>Whether <paramref name="text"/> holds exactly the fields given, each a positive number of its kind.</summary>
    public static bool Matches(string fields, string text)
    {
        string[] pieces = text.Split(',');
        if (pieces.Length != fields.Length)
        {
            return false;
        }

        for (int i = 0; i < pieces.Length; i++)
        {
            string piece = pieces[i].Trim();
            bool positive = fields[i] == 'i'
                ? int.TryParse(piece, NumberStyles.None, CultureInfo.InvariantCulture, out int whole) && whole > 0
                : float.TryParse(piece, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float number) && number > 0f;
            if (!positive)
            {
                return false;
            }
        }

        return true;
    }
}
