namespace Wallguard.Config;

/// <summary>A skill as it works in the current stage: damage with the player's factor, the parameters of its level. Made once per stage, then only read.</summary>
public sealed record SkillInfo
{
    public Eu_SkillFireType eu_SkillFireType { get; init; }

    /// <summary>Damage of one hit in this stage.</summary>
    public int damage { get; init; }

    /// <summary>The parameter text of the skill's current level, comma-separated.</summary>
    public string param { get; init; } = string.Empty;

    /// <summary>1 to 3.</summary>
    public int level { get; init; }

    public float beatBackDis { get; init; }

    public float beatBackTime { get; init; }

    public bool canBeatBackBoss { get; init; }

    public bool antiSplit { get; init; }

    public string hitEff { get; init; } = string.Empty;

    public float flashRate { get; init; }

    /// <summary>The whole number in field <paramref name="index"/> of <see cref="param"/> (0 when absent; the start-up check rules that out).</summary>
    public int GetParamInt(int index)
    {
        return SkillParamFormat.TryReadWhole(ParamField(param, index), out int value) ? value : 0;
    }

    /// <summary>The number in field <paramref name="index"/> of <see cref="param"/> (0 when absent).</summary>
    public float GetParamFloat(int index)
    {
        return SkillParamFormat.TryReadNumber(ParamField(param, index), out float value) ? value : 0f;
    }

    /// <summary>Field <paramref name="index"/> of a comma-separated text, trimmed; empty when there is no such field.</summary>
    public static ReadOnlySpan<char> ParamField(string text, int index)
    {
        int start = 0;
        for (int field = 0; field < index; field++)
        {
            int comma = text.IndexOf(',', start);
            if (comma < 0)
            {
                return ReadOnlySpan<char>.Empty;
            }

            start = comma + 1;
        }

        int end = text.IndexOf(',', start);
        return text.AsSpan(start, (end < 0 ? text.Length : end) - start).Trim();
    }
}
