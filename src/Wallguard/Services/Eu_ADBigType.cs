namespace Wallguard.Services;

/// <summary>The two ad providers: the reward provider and the interstitial provider.</summary>
public enum Eu_ADBigType
{
    ReAD = 0,
    InAD = 1,
}
