using Wallguard.Core;

namespace Wallguard.UI;

/// <summary>
/// The line a lesson shows at the foot of the field, between the skill bars, saying what to do in the step the
/// hand demonstrates ("Hold on the field to shoot"). The lessons show and hide it step by step; one widget is
/// reused for every line, and a language change rewrites the line on show.
/// </summary>
public sealed class UIItem_LessonCaption : Component
{
    private Action languageHandler = null!;

    public Text txt_lessonCaption { get; private set; } = null!;

    /// <summary>The text key of the line on show, or none while the caption is hidden.</summary>
    public string? line { get; private set; }

    /// <summary>Shows the text of key <paramref name="text"/>; the line already on show is left as it is.</summary>
    public void Show(string text)
    {
        if (line == text && GameObject.ActiveSelf)
        {
            return;
        }

        line = text;
        txt_lessonCaption.Content = LanguageManager.GetString(text);
        GameObject.SetActive(true);
    }

    public void Hide()
    {
        line = null;
        GameObject.SetActive(false);
    }

    /// <summary>The parts its template built; handed in as the template is made.</summary>
    internal LessonCaptionParts Parts { get; set; } = null!;

    protected override void Awake()
    {
        txt_lessonCaption = Parts.txt_lessonCaption;
        languageHandler = OnLanguageChange;
        EventManager.Instance.Registe(Eu_Event.OnLanguageChange, languageHandler);
    }

    private void OnLanguageChange()
    {
        if (line is { } shown)
        {
            txt_lessonCaption.Content = LanguageManager.GetString(shown);
        }
    }
}
