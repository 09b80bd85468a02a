namespace Wallguard.Services;

/// <summary>
/// The ad services of one edition of the game: the privacy-consent gate and the two ad providers.
/// <see cref="MultiPlatformAdaptor.GetADInterface"/> picks the implementation.
/// </summary>
public abstract class ADInterface
{
    /// <summary>Starts the consent flow; <paramref name="action"/> hears the providers' display reports.</summary>
    public abstract void Init(Action<Eu_ADBigType, Eu_ADShowReport> action);

    public abstract Eu_ADState GetRewardADState();

    public abstract void ShowRewardAD();

    public abstract Eu_ADState GetInterstitialADState();

    public abstract void ShowInterstitialAD();

    /// <summary>Whether the player's consent is settled; when not and <paramref name="showTips"/>, shows the player what to do.</summary>
    public abstract bool CheckConsentPass(bool showTips);
}
