namespace Wallguard.Services;

/// <summary>The answer of a reward offer: only <see cref="Sucess"/> grants the reward.</summary>
public enum Eu_ADResult
{
    Failed = 1,
    Sucess = 2,
}
