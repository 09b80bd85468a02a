using Wallguard.Config;
using Wallguard.UI;

namespace Wallguard.Automation.Autoplay;

/// <summary>
/// The battle HUD's skill slots as a player sees them: the slots of its two bars (the children the HUD looks up
/// by name), which skill each shows, whether it is on the screen and whether it is greyed out.
/// </summary>
internal static class SkillSlots
{
    private static readonly string[] Bars = { "UIItem_ImmediateSkillBar", "UIItem_AppointSkillBar" };

    /// <summary>The HUD's slot of <paramref name="skill"/>, shown or not; none without a HUD or such a slot.</summary>
    public static UIItem_SkillBarItem? Find(Eu_SkillName skill)
    {
        var hud = UI_Main.Instance;
        if (hud == null)
        {
            return null;
        }

        for (int b = 0; b < Bars.Length; b++)
        {
            var bar = hud.Transform.Find(Bars[b]);
            if (bar == null)
            {
                continue;
            }

            for (int i = 0; i < bar.ChildCount; i++)
            {
                if (bar.GetChild(i).GameObject.GetComponent<UIItem_SkillBarItem>() is { } slot && slot.SkillName == skill)
                {
                    return slot;
                }
            }
        }

        return null;
    }

    /// <summary>The shown slot whose middle lies within <paramref name="distance"/> UI units of <paramref name="uiPoint"/>.</summary>
    public static UIItem_SkillBarItem? At(Vector3 uiPoint, float distance)
    {
        var hud = UI_Main.Instance;
        if (hud == null)
        {
            return null;
        }

        var point = new Vector2(uiPoint.X, uiPoint.Y);
        for (int b = 0; b < Bars.Length; b++)
        {
            var bar = hud.Transform.Find(Bars[b]);
            if (bar == null)
            {
                continue;
            }

            for (int i = 0; i < bar.ChildCount; i++)
            {
                var slot = bar.GetChild(i).GameObject.GetComponent<UIItem_SkillBarItem>();
                if (slot != null && slot.GameObject.ActiveInHierarchy && Vector2.DistanceSquared(point, Middle(slot)) < distance * distance)
                {
                    return slot;
                }
            }
        }

        return null;
    }

    /// <summary>The slot is on the screen and in colour: a tap or a press on it would cast.</summary>
    public static bool IsReady(UIItem_SkillBarItem slot) =>
        slot.GameObject.ActiveInHierarchy && slot.GameObject.GetComponent<UIGrayScale>() is not { isGray: true } && UI_Main.Instance is { TakesTaps: true };

    private static Vector2 Middle(UIItem_SkillBarItem slot)
    {
        var world = ScreenPoint.MiddleOf(slot.GameObject);
        return new Vector2(world.X, world.Y);
    }
}
