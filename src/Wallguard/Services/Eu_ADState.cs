namespace Wallguard.Services;

/// <summary>Whether an ad kind has an ad ready to be shown.</summary>
public enum Eu_ADState
{
    NoAD = 1,
    HaveAD = 2,
}
