namespace Wallguard.Battle;

/// <summary>Whether a pooled effect stays where it started or follows its owner.</summary>
public enum DBEffPositionType
{
    Ground = 0,
    Follow = 1,
}
