namespace Wallguard.UI;

/// <summary>The main menu between stages.</summary>
public sealed class UI_Menu : BaseUI<UI_Menu>
{
    /// <summary>The equipped skills changed: the shelf and the finger guide follow.</summary>
    public void OnEquipSkillChange()
    {
    }
}
