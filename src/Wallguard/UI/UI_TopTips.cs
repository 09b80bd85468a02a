using Wallguard.Battle;
using Wallguard.Config;

namespace Wallguard.UI;

/// <summary>
/// The banner near the top of the screen: one line of text that slides in and leaves by itself (its animation's
/// event closes the screen). A new message while one shows replaces the text and starts the banner over.
/// </summary>
public sealed class UI_TopTips : BaseUI<UI_TopTips>
{
    /// <summary>Over the win screen.</summary>
    public const float OffsetWinY = -44f;

    /// <summary>Over the menu, whose panel grows taller once more than four skills are unlocked.</summary>
    public const float OffsetMenuY = -27f;

    public const float OffsetMenuTallY = -35f;

    public const float OffsetLowY = -83f;

    /// <summary>In a stage, clear of the HUD's top row (the wall's HP, the stage's name, the coins).</summary>
    public const float OffsetUnderHudY = -150f;

    private Animator ani_tips = null!;
    private Text txt_tips = null!;
    private RectTransform rect_ani_tips = null!;

    /// <summary>
    /// Shows <paramref name="str"/> (already in the player's language) at the placement <paramref name="offset"/>;
    /// an empty text (asked for before the texts are loaded, on the loading screen) shows no banner.
    /// </summary>
    public static void ShowTips(string str, int offset)
    {
        if (str.Length > 0)
        {
            (Instance ?? Show()).DoShowTips(str, offset);
        }
    }

    public void DoShowTips(string str, int offset)
    {
        GameObject.SetActive(true);
        rect_ani_tips.AnchoredPosition = new Vector2(rect_ani_tips.AnchoredPosition.X, OffsetY(offset));
        txt_tips.Content = str;

        // Switching the banner off and on plays its animation from the start.
        ani_tips.GameObject.SetActive(false);
        ani_tips.GameObject.SetActive(true);
    }

    /// <summary>The parts its template built; handed in as the template is made.</summary>
    internal TopTipsParts Parts { get; set; } = null!;

    protected override void UIGetComponent()
    {
        ani_tips = Parts.ani_tips;
        txt_tips = Parts.txt_tips;
        rect_ani_tips = (RectTransform)ani_tips.Transform;
    }

    protected override void OnInit() => Parts.tipsEnd.AniEventCallback = Close;

    private static float OffsetY(int offset)
    {
        switch (offset)
        {
            case 0:
                return OffsetWinY;
            case 1:
                // A notice can come before the rule book is made (M struck on the loading screen): the menu's short place.
                return ConfigManager.Exists && ConfigManager.Instance.GetUnlockSkillArray().Length > 4 ? OffsetMenuTallY : OffsetMenuY;
            case 2:
                return OffsetLowY;
            case 3:
                return OffsetUnderHudY;
            default:
                return 0f;
        }
    }
}
