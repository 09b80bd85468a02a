namespace Wallguard.Services.Sdk;

/// <summary>What a finished start of the ad SDK says about its mediation partners.</summary>
public sealed class AdInitializationStatus
{
    public AdInitializationStatus(bool metaDataPartnerReady, bool privacyFlagsPartnerReady)
    {
        MetaDataPartnerReady = metaDataPartnerReady;
        PrivacyFlagsPartnerReady = privacyFlagsPartnerReady;
    }

    /// <summary>The first partner got the player's consent before the start.</summary>
    public bool MetaDataPartnerReady { get; }

    /// <summary>The second partner got the player's consent before the start.</summary>
    public bool PrivacyFlagsPartnerReady { get; }
}
