namespace Wallguard.Services;

/// <summary>The answer of a reward offer.</summary>
public enum Eu_ADResult
{
    Sucess = 0,
    Failed = 1,
}
