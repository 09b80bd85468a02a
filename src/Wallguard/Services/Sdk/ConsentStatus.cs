namespace Wallguard.Services.Sdk;

/// <summary>Where the player's privacy consent stands. Consent is settled when it is obtained or not required.</summary>
public enum ConsentStatus
{
    NotDetermined = 0,
    NotRequired = 1,
    Required = 2,
    Obtained = 3,
}
