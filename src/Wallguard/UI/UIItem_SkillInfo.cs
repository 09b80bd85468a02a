using System.Globalization;
using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Core;

namespace Wallguard.UI;

/// <summary>
/// The panel beside the menu's shelf that tells what a tapped skill does: its tile, name and level, what a
/// cast costs, and what it does. A tap on the panel, or on the same skill again, closes it.
/// </summary>
public sealed class UIItem_SkillInfo : BaseUIItem
{
    public UIItem_SkillGrid skillGrid { get; private set; } = null!;

    public Text txt_name { get; private set; } = null!;

    public Text txt_level { get; private set; } = null!;

    public Text txt_cost { get; private set; } = null!;

    public Text txt_des { get; private set; } = null!;

    /// <summary>The skill on show; meaningful while the panel is open.</summary>
    public Eu_SkillName skill { get; private set; }

    public bool IsShown => GameObject.ActiveSelf;

    /// <summary>Opens the panel on <paramref name="pSkill"/>, or closes it when it shows that skill already.</summary>
    public void Toggle(Eu_SkillName pSkill)
    {
        if (IsShown && skill == pSkill)
        {
            Hide();
            return;
        }

        Show(pSkill);
    }

    /// <summary>Fills the panel with <paramref name="pSkill"/> as it works now (its level from its record) and opens it.</summary>
    public void Show(Eu_SkillName pSkill)
    {
        skill = pSkill;
        GameObject.SetActive(true);
        skillGrid.SetData(pSkill);
        txt_name.Content = SkillTexts.Name(pSkill);
        int level = SkillManager.Instance.GetSkillInfo(pSkill)?.level ?? 1;
        txt_level.Content = "Lv" + level.ToString(CultureInfo.InvariantCulture);
        txt_cost.Content = string.Format(CultureInfo.InvariantCulture, LanguageManager.GetString(Eu_TextID.skillCost), Tower.SkillCostMP);
        txt_des.Content = SkillTexts.Description(pSkill);
    }

    public void Hide() => GameObject.SetActive(false);

    /// <summary>The parts its template built; handed in as the template is made.</summary>
    internal SkillInfoParts Parts { get; set; } = null!;

    protected override void UIGetComponent()
    {
        skillGrid = Parts.skillGrid;
        txt_name = Parts.txt_name;
        txt_level = Parts.txt_level;
        txt_cost = Parts.txt_cost;
        txt_des = Parts.txt_des;
    }

    protected override void OnInit()
    {
        var button = GetComponent<Button>() ?? throw new InvalidOperationException(Name + ": the skill panel needs a button on its root");
        button.Clicked += OnClicked;
    }

    private void OnClicked(Button button)
    {
        if (ScreenTaps.Accept(this))
        {
            Hide();
        }
    }
}
