using Wallguard.Core;

namespace Wallguard.UI;

/// <summary>
/// The privacy-consent dialog: what the free rewards need from the player's device, "agree", "not now", and
/// a link to the privacy policy. It only reports the answer; the consent layer keeps the status.
/// </summary>
public sealed class UI_Consent : BaseUI<UI_Consent>
{
    private Action<bool>? onAnswer;

    /// <summary>Waits for the player's answer: true for "agree", false for "not now".</summary>
    public void Ask(Action<bool> onAnswer) => this.onAnswer = onAnswer;

    /// <summary>The parts its template built; handed in as the template is made.</summary>
    internal ConsentParts Parts { get; set; } = null!;

    protected override void UIGetComponent()
    {
        Route(Parts.btn_agree);
        Route(Parts.btn_notNow);
        Route(Parts.btn_privacy);
    }

    protected override void OnButtonClick(string btnKey)
    {
        switch (btnKey)
        {
            case "btn_agree":
                Answer(true);
                break;
            case "btn_notNow":
                Answer(false);
                break;
            case "btn_privacy":
                Application.OpenURL(GameSettings.Current.privacyPolicyUrl);
                break;
        }
    }

    private void Answer(bool agreed)
    {
        var answer = onAnswer;
        onAnswer = null;
        AnimationClose();
        answer?.Invoke(agreed);
    }
}
