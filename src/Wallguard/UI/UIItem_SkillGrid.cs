using Wallguard.Battle;
using Wallguard.Config;

namespace Wallguard.UI;

/// <summary>One skill tile: its icon, the frame of its fire type and the marks of its level.</summary>
public sealed class UIItem_SkillGrid : Component
{
    public Transform tran_bgImm { get; private set; } = null!;

    public Transform tran_bgApp { get; private set; } = null!;

    public Image img_skill { get; private set; } = null!;

    public GameObject obj_star { get; private set; } = null!;

    public GameObject obj_lv2Gem { get; private set; } = null!;

    public GameObject obj_lv3Gem { get; private set; } = null!;

    public GameObject obj_gemGridImm { get; private set; } = null!;

    public GameObject obj_gemGridApp { get; private set; } = null!;

    /// <summary>Shows <paramref name="p_eu_SkillName"/> as it works in this stage (level and fire type from its record).</summary>
    public void SetData(Eu_SkillName p_eu_SkillName)
    {
        GameObject.SetActive(true);
        // The sprite is named by the enum's number: value 7 asks for "skill7". With no sprite or
        // no pool, a reused tile keeps its previous icon.
        var sprite = ObjectPool.Instance?.GetSprite("skill" + (int)p_eu_SkillName);
        if (sprite != null)
        {
            img_skill.Sprite = sprite;
            img_skill.SetNativeSize();
        }

        img_skill.RectTransform.AnchoredPosition = Vector2.Zero;
        var info = SkillManager.Instance.GetSkillInfo(p_eu_SkillName);
        // A skill without a record counts as not immediate, so exactly one of the two frames
        // shows, together with its own gem grid.
        bool immediate = info != null && info.eu_SkillFireType == Eu_SkillFireType.Immediate;
        tran_bgImm.GameObject.SetActive(immediate);
        obj_gemGridImm.SetActive(immediate);
        tran_bgApp.GameObject.SetActive(!immediate);
        obj_gemGridApp.SetActive(!immediate);
        obj_star.SetActive(false);
        // Marks add up: level 1, also used without a record, shows none, 2 shows the first, 3
        // shows both.
        int level = info?.level ?? 1;
        obj_lv2Gem.SetActive(level >= 2);
        obj_lv3Gem.SetActive(level >= 3);
    }

    /// <summary>The parts its template built; handed in as the template is made.</summary>
    internal SkillGridParts Parts { get; set; } = null!;

    protected override void Awake()
    {
        tran_bgImm = Parts.tran_bgImm;
        tran_bgApp = Parts.tran_bgApp;
        img_skill = Parts.img_skill;
        obj_star = Parts.obj_star;
        obj_lv2Gem = Parts.obj_lv2Gem;
        obj_lv3Gem = Parts.obj_lv3Gem;
        obj_gemGridImm = Parts.obj_gemGridImm;
        obj_gemGridApp = Parts.obj_gemGridApp;
    }
}
