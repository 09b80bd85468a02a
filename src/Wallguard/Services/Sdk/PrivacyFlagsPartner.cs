namespace Wallguard.Services.Sdk;

/// <summary>The second mediation partner: it takes the player's privacy choices as two flags.</summary>
public static class PrivacyFlagsPartner
{
    static PrivacyFlagsPartner()
    {
        GlobalState.OnReset(() =>
        {
            DoNotSell = false;
            HasUserConsent = false;
        });
    }

    /// <summary>The player's data must not be sold on.</summary>
    public static bool DoNotSell { get; private set; }

    public static bool HasUserConsent { get; private set; }

    public static void SetDoNotSell(bool doNotSell) => DoNotSell = doNotSell;

    public static void SetHasUserConsent(bool hasUserConsent) => HasUserConsent = hasUserConsent;
}
