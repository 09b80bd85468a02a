namespace Wallguard.Services;

/// <summary>What a provider reports about an attempt to display its ad.</summary>
public enum Eu_ADShowReport
{
    Shown = 0,
    Sucess = 1,
    Failed = 2,
    Closed = 3,
}
