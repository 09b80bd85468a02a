namespace Wallguard.Services.Sdk;

/// <summary>The second mediation partner: it takes the player's privacy choices as two flags.</summary>
public static class PrivacyFlagsPartner
{
    private static readonly SessionLocal<bool> DoNotSellFlags = new();
    private static readonly SessionLocal<bool> ConsentFlags = new();

    /// <summary>The player's data must not be sold on.</summary>
    public static bool DoNotSell
    {
        get => DoNotSellFlags.Value;
        private set => DoNotSellFlags.Value = value;
    }

    public static bool HasUserConsent
    {
        get => ConsentFlags.Value;
        private set => ConsentFlags.Value = value;
    }

    public static void SetDoNotSell(bool doNotSell) => DoNotSell = doNotSell;

    public static void SetHasUserConsent(bool hasUserConsent) => HasUserConsent = hasUserConsent;
}
