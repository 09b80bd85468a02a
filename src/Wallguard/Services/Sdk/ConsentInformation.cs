namespace Wallguard.Services.Sdk;

/// <summary>
/// The player's consent status, kept as a plain preference under its member name. Nothing is stored before
/// the first refresh, which makes the status "required": every new player is asked once.
/// </summary>
public static class ConsentInformation
{
    public const string StatusPreference = "ConsentInformation_status";

    public static ConsentStatus ConsentStatus => TryRead(out var status) ? status : ConsentStatus.NotDetermined;

    /// <summary>Whether the player may be offered rewards: consent obtained, or not required.</summary>
    public static bool IsSettled => ConsentStatus is ConsentStatus.Obtained or ConsentStatus.NotRequired;

    /// <summary>
    /// Refreshes the status and answers at once: an undetermined one becomes required (not required for a
    /// player under the age of consent, who is never asked). A stored value that is no status is dropped and
    /// reported as the error, so that the next refresh starts over.
    /// </summary>
    public static void RequestConsentInfoUpdate(bool tagForUnderAgeOfConsent, Action<string?> onUpdated)
    {
        if (!TryRead(out var status))
        {
            string stored = PlayerPrefs.GetString(StatusPreference);
            PlayerPrefs.DeleteKey(StatusPreference);
            PlayerPrefs.Save();
            onUpdated("the stored consent status \"" + stored + "\" is unknown and was dropped");
            return;
        }

        if (status == ConsentStatus.NotDetermined)
        {
            Store(tagForUnderAgeOfConsent ? ConsentStatus.NotRequired : ConsentStatus.Required);
        }

        onUpdated(null);
    }

    /// <summary>Stores the player's answer.</summary>
    internal static void Store(ConsentStatus status)
    {
        PlayerPrefs.SetString(StatusPreference, status.ToString());
        PlayerPrefs.Save();
    }

    private static bool TryRead(out ConsentStatus status)
    {
        string stored = PlayerPrefs.GetString(StatusPreference);
        if (stored.Length == 0)
        {
            status = ConsentStatus.NotDetermined;
            return true;
        }

        return Enum.TryParse(stored, ignoreCase: false, out status) && Enum.IsDefined(status) && status.ToString() == stored;
    }
}
