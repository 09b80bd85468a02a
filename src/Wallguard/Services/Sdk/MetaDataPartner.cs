namespace Wallguard.Services.Sdk;

/// <summary>The first mediation partner: it takes the player's privacy choices as named yes/no metadata.</summary>
public static class MetaDataPartner
{
    public const string GdprConsentKey = "gdpr.consent";
    public const string PrivacyConsentKey = "privacy.consent";

    private static readonly SessionLocal<Dictionary<string, bool>> MetaData = new(static () => new(StringComparer.Ordinal));

    /// <summary>Whether the partner has both consents it asks for.</summary>
    public static bool HasConsent => Get(GdprConsentKey) && Get(PrivacyConsentKey);

    public static void Set(string key, bool value) => MetaData.Value[key] = value;

    /// <summary>The value given for <paramref name="key"/>; false when none was given.</summary>
    public static bool Get(string key) => MetaData.Value.TryGetValue(key, out bool value) && value;
}
