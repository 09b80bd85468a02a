namespace Wallguard.Core;

/// <summary>How a stage ended, as reported to analytics.</summary>
public enum Eu_StageResult
{
    Win = 0,
    Lose = 1,
    GiveUp = 2,
}
