using Wallguard.Services.Sdk;

namespace Wallguard.Services;

/// <summary>
/// The privacy-consent flow: refreshes the player's consent status, keeps a consent form ready while consent
/// is still required, shows it when asked, and runs <c>onConsentPass</c> once, as soon as consent is settled.
/// A failed refresh or form load is tried again <see cref="RetrySeconds"/> later, without limit.
/// </summary>
public sealed class ConsentManager
{
    public const float RetrySeconds = 5f;

    private readonly Action updateFrom;
    private readonly Action loadFrom;
    private readonly Action<string?> onFromUpdated;
    private readonly Action<ConsentForm?, string?> onFormLoaded;
    private readonly Action<string?> onDismissed;
    private readonly RetryLog refreshLog = new("ConsentManager: the consent refresh", RetrySeconds);
    private readonly RetryLog formLoadLog = new("ConsentManager: the consent form load", RetrySeconds);
    private ConsentForm? _consentForm;
    private Action? onConsentPass;

    public ConsentManager(Action onConsentPass)
    {
        updateFrom = UpdateFrom;
        loadFrom = LoadFrom;
        onFromUpdated = OnFromUpdated;
        onFormLoaded = OnFormLoaded;
        onDismissed = OnDismissed;
        if (IsConsentPass())
        {
            onConsentPass();
            return;
        }

        this.onConsentPass = onConsentPass;
        UpdateFrom();
    }

    /// <summary>Whether consent is settled: obtained, or not required.</summary>
    public bool IsConsentPass() => ConsentInformation.IsSettled;

    public bool IsFromLoaded() => _consentForm != null;

    public void UpdateFrom() => ConsentInformation.RequestConsentInfoUpdate(tagForUnderAgeOfConsent: false, onFromUpdated);

    public void OnFromUpdated(string? error)
    {
        if (error != null)
        {
            refreshLog.Failed(error);
            Retry(updateFrom);
            return;
        }

        refreshLog.Succeeded();

        if (IsConsentPass())
        {
            ConsentPassed();
        }
        else
        {
            LoadFrom();
        }
    }

    public void LoadFrom() => ConsentForm.Load(onFormLoaded);

    public void OnFormLoaded(ConsentForm? consentForm, string? error)
    {
        if (error != null || consentForm == null)
        {
            formLoadLog.Failed(error ?? "no form");
            Retry(loadFrom);
            return;
        }

        formLoadLog.Succeeded();

        _consentForm = consentForm;
    }

    /// <summary>Shows the held form while consent is required; a form is shown once, so it is forgotten here.</summary>
    public void ShowFrom()
    {
        if (_consentForm == null || ConsentInformation.ConsentStatus != ConsentStatus.Required)
        {
            return;
        }

        var form = _consentForm;
        _consentForm = null;
        form.Show(onDismissed);
    }

    /// <summary>The player answered: settled consent starts the ads; otherwise a fresh form is readied for the next prompt.</summary>
    public void OnDismissed(string? error)
    {
        if (error != null)
        {
            Log.Warning("ConsentManager: consent form: " + error);
        }

        if (IsConsentPass())
        {
            ConsentPassed();
        }
        else
        {
            LoadFrom();
        }
    }

    private static void Retry(Action step)
    {
        Tweening.Sequence().AppendInterval(RetrySeconds).AppendCallback(step).SetUpdate(true);
    }

    private void ConsentPassed()
    {
        var pass = onConsentPass;
        onConsentPass = null;
        pass?.Invoke();
    }
}
