using Wallguard.Config;
using Wallguard.Core;
using Wallguard.Tests.UI.Framework;
using Wallguard.UI;

namespace Wallguard.Tests.UI.Hud;

/// <summary>Opens the battle HUD the way a stage start prepares it (skill records, reward and plan), without running the stage.</summary>
internal static class HudWorld
{
    public static UI_Main Open(int level, int magicLevel = 1) => Open(level, magicLevel, out _);

    public static UI_Main Open(int level, int magicLevel, out GameWorld world)
    {
        world = GameWorld.Boot(level);
        SaveData.Instance.SetInt(Eu_PlayerData.SkillLv, magicLevel);
        return Reopen();
    }

    /// <summary>Shows the HUD for the saved stage, preparing the stage's records first.</summary>
    public static UI_Main Reopen()
    {
        bool teach = ConfigManager.Instance.IsTeachLevel();
        SkillManager.Instance.LoadSkillInfo(teach);
        if (!teach)
        {
            ConfigManager.Instance.OnStageStart();
        }

        return UI_Main.Show();
    }

    /// <summary>The skills whose slots are shown on a bar, in child order.</summary>
    public static List<Eu_SkillName> ShownSkills(UIItem_SkillBar bar)
    {
        var shown = new List<Eu_SkillName>();
        foreach (var slot in bar.item_list)
        {
            if (slot != null && slot.GameObject.ActiveSelf)
            {
                shown.Add(slot.SkillName);
            }
        }

        return shown;
    }

    public static UIItem_SkillBarItem Slot(UI_Main hud, Eu_SkillName name)
    {
        bool immediate = SkillManager.Instance.GetSkillInfo(name)?.eu_SkillFireType == Eu_SkillFireType.Immediate;
        UIItem_SkillBar bar = immediate ? hud.uiItem_ImmediateSkillBar : hud.uiItem_AppointSkillBar;
        foreach (var slot in bar.item_list)
        {
            if (slot != null && slot.SkillName == name)
            {
                return slot;
            }
        }

        throw new InvalidOperationException("no slot for " + name);
    }
}
