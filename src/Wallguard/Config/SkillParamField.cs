using System.Globalization;

namespace Wallguard.Config;

/// <summary>
/// One field of a skill's parameter text: what it means, whether it is a whole number, and the range the
/// start-up check holds it to. A whole field runs from <see cref="Min"/> to <see cref="Max"/>; a number field
/// must be above 0 and at most <see cref="Max"/> (<see cref="Min"/> is 0 for it).
/// </summary>
public sealed class SkillParamField
{
    public SkillParamField(string name, bool whole, float min, float max)
    {
        Name = name;
        Whole = whole;
        Min = min;
        Max = max;
    }

    /// <summary>What the field holds, as a designer reads it in an error line.</summary>
    public string Name { get; }

    /// <summary>True for a whole number, false for a decimal number.</summary>
    public bool Whole { get; }

    public float Min { get; }

    public float Max { get; }

    /// <summary>Whether <paramref name="value"/> lies within the field's range (never for NaN).</summary>
    public bool Holds(float value) => Whole ? value >= Min && value <= Max : value > 0f && value <= Max;

    /// <summary>The range as an error line states it.</summary>
    public string DescribeRange()
    {
        string max = Max.ToString(CultureInfo.InvariantCulture);
        return Whole ? "within " + Min.ToString(CultureInfo.InvariantCulture) + ".." + max : "> 0 and <= " + max;
    }
}
