using Wallguard.Battle;
using Wallguard.UI;

namespace Wallguard.Services.Sdk;

/// <summary>
/// The consent form: the game's own consent dialog, asked once per loaded form. Agreeing stores "obtained";
/// "not now" leaves the status required, so the player is asked again with a fresh form.
/// </summary>
public sealed class ConsentForm
{
    private Action<string?>? onDismissed;
    private bool used;

    private ConsentForm()
    {
    }

    /// <summary>Loads a form and answers at once: a form, or the error when the dialog cannot be built.</summary>
    public static void Load(Action<ConsentForm?, string?> onLoaded)
    {
        var pool = ObjectPool.Instance;
        if (pool == null || !pool.templateDict.ContainsKey(nameof(UI_Consent)))
        {
            onLoaded(null, "the consent dialog " + nameof(UI_Consent) + " has no template");
            return;
        }

        onLoaded(new ConsentForm(), null);
    }

    /// <summary>Shows the dialog; <paramref name="onDismissed"/> runs when the player has answered (an error when the form was already used).</summary>
    public void Show(Action<string?> onDismissed)
    {
        if (used)
        {
            onDismissed("a consent form is shown once");
            return;
        }

        used = true;
        this.onDismissed = onDismissed;
        UI_Consent.Show().Ask(OnAnswered);
    }

    private void OnAnswered(bool agreed)
    {
        if (agreed)
        {
            ConsentInformation.Store(ConsentStatus.Obtained);
        }

        var dismissed = onDismissed;
        onDismissed = null;
        dismissed?.Invoke(null);
    }
}
