using System.Globalization;
using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Core;

namespace Wallguard.UI;

/// <summary>
/// One skill slot. An immediate slot casts on a tap and goes away; an appointed slot opens the aiming on the
/// press, so the finger can stay down and drag, and goes away when the aimed skill is released. The slot greys
/// out while a skill runs, when MP is gone, and while its skill cannot be cast.
/// </summary>
public sealed class UIItem_SkillBarItem : Component, IPointerDownHandler, IPointerClickHandler
{
    private Action<bool> usingSkillHandler = null!;
    private Action<int> mpHandler = null!;

    public Eu_SkillName SkillName { get; private set; }

    public Eu_SkillFireType fire_type { get; private set; }

    /// <summary>The skill is available in this stage and not cast yet.</summary>
    public bool skillVaild { get; private set; }

    public Image img_skillIcon { get; private set; } = null!;

    public GameObject obj_lv2Gem { get; private set; } = null!;

    public GameObject obj_lv3Gem { get; private set; } = null!;

    public Animator? animator { get; private set; }

    public UIGrayScale uiGrayScale { get; private set; } = null!;

    /// <summary>The tower is busy with a skill.</summary>
    public bool isUsingSkill { get; private set; }

    /// <summary>The MP last announced on the bus.</summary>
    public int MP { get; private set; }

    /// <summary>The parts its template built; handed in as the template is made.</summary>
    internal SkillBarItemParts Parts { get; set; } = null!;

    /// <summary>Binds the slot to its skill; it stays hidden until the HUD shows the skill.</summary>
    public void Init(Eu_SkillName name, Eu_SkillFireType p_type)
    {
        img_skillIcon = Parts.img_skillIcon;
        obj_lv2Gem = Parts.obj_lv2Gem;
        obj_lv3Gem = Parts.obj_lv3Gem;
        animator = GetComponent<Animator>();
        uiGrayScale = GetComponent<UIGrayScale>() ?? throw new InvalidOperationException("skill slot " + Name + " has no UIGrayScale");
        SkillName = name;
        fire_type = p_type;
        GameObject.SetActive(false);

        var icon = ObjectPool.Instance?.GetSprite("skill" + ((int)name).ToString(CultureInfo.InvariantCulture));
        if (icon != null)
        {
            img_skillIcon.Sprite = icon;
            img_skillIcon.SetNativeSize();
        }

        img_skillIcon.RectTransform.AnchoredPosition3D = Vector3.Zero;
        usingSkillHandler = OnUsingSkillChange;
        mpHandler = OnMPChange;
        EventManager<bool>.Instance.Registe(Eu_Event.OnUsingSkillChange, usingSkillHandler);
        EventManager<int>.Instance.Registe(Eu_Event.OnMPChange, mpHandler);
    }

    /// <summary>Shows the slot with its level marks, or takes it away.</summary>
    public void SetSkillVaild(bool isVaild)
    {
        if (isVaild)
        {
            int level = SkillManager.Instance.GetSkillInfo(SkillName)?.level ?? 1;
            obj_lv3Gem.SetActive(level >= 3);
            obj_lv2Gem.SetActive(level >= 2);
        }

        GameObject.SetActive(isVaild);
        skillVaild = isVaild;
        UpdateGray();
    }

    /// <summary>Empties the slot for a new stage; the grey look is recomputed at the next change.</summary>
    public void ClearSkill()
    {
        skillVaild = false;
        GameObject.SetActive(false);
        isUsingSkill = false;
    }

    public void OnMPChange(int mp)
    {
        MP = mp;
        UpdateGray();
    }

    public void OnUsingSkillChange(bool pIsUsingSkill)
    {
        isUsingSkill = pIsUsingSkill;
        UpdateGray();
    }

    public void UpdateGray() => uiGrayScale.SetGray(isUsingSkill || !skillVaild || MP <= 0);

    /// <summary>An appointed slot casts on the press, so the same finger can go on to aim.</summary>
    public void OnPointerDown(PointerEventData eventData) => TryCast(Eu_SkillFireType.Appoint);

    /// <summary>An immediate slot casts on a tap (press and release on the slot).</summary>
    public void OnPointerClick(PointerEventData eventData) => TryCast(Eu_SkillFireType.Immediate);

    private void TryCast(Eu_SkillFireType gesture)
    {
        // While a skill is aimed no slot casts: a mouse can click one while a key aims, and the aim spends its MP later.
        if (fire_type != gesture || GameLoader.Instance is not { IsStageRunning: true } || isUsingSkill || SkillRange.Instance is { IsActive: true })
        {
            return;
        }

        // Out of MP the gems shake even over a slot that could not cast anyway.
        if (MP <= 0)
        {
            UI_Main.Instance?.TipsNoEnoughMP();
            return;
        }

        if (!skillVaild)
        {
            return;
        }

        Tower.Instance?.UseSkill(SkillName);
        if (fire_type == Eu_SkillFireType.Immediate)
        {
            SetSkillVaild(false);
            EventManager.Instance.Fire(Eu_Event.OnUseSkill);
        }
    }
}
