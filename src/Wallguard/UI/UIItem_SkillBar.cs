using Wallguard.Config;

namespace Wallguard.UI;

/// <summary>
/// A bar of skill slots: child i casts the i-th skill of the bar's fire type in the skill table, so the
/// records, not the slots' places, decide which slot casts what. A slot shows only while its skill can still
/// be cast in this stage; a child beyond the table's skills of that type stays hidden. The keys go by place:
/// the first shown slot takes the bar's first key, the next shown one the second, and each slot's cap says so.
/// </summary>
public abstract class UIItem_SkillBar : Component
{
    private PackedRow? row;

    // The action each slot's cap stands for now, so a cap is rewritten only when the shown slots change.
    private KeyAction?[] capActions = Array.Empty<KeyAction?>();
    private KeyCap?[] caps = Array.Empty<KeyCap?>();

    /// <summary>The parts its template built; handed in as the template is made.</summary>
    internal SkillBarParts Parts { get; set; } = null!;

    /// <summary>The slots by child index; a child without a slot leaves its entry empty.</summary>
    public UIItem_SkillBarItem?[] item_list { get; private set; } = Array.Empty<UIItem_SkillBarItem?>();

    /// <summary>The object of slot <paramref name="id"/>, in its place even when it was shown this frame (its position places the finger guide).</summary>
    public GameObject GetItem(int id)
    {
        row?.Arrange();
        return item_list[id]!.GameObject;
    }

    /// <summary>The object of the slot of <paramref name="name"/>, in its place, or none when this bar has no slot for it.</summary>
    public GameObject? GetItem(Eu_SkillName name)
    {
        var slot = FindSlot(name);
        if (slot == null)
        {
            return null;
        }

        row?.Arrange();
        return slot.GameObject;
    }

    /// <summary>Shows the slot of <paramref name="name"/>; a bar without one does nothing.</summary>
    public void GetSkill(Eu_SkillName name)
    {
        var slot = FindSlot(name);
        slot?.SetSkillVaild(true);
    }

    public void ClearAllSkill()
    {
        for (int i = 0; i < item_list.Length; i++)
        {
            item_list[i]?.ClearSkill();
        }
    }

    /// <summary>Takes away every shown slot.</summary>
    public void SetGrayAllSkill()
    {
        for (int i = 0; i < item_list.Length; i++)
        {
            var slot = item_list[i];
            if (slot != null && slot.GameObject.ActiveSelf)
            {
                slot.SetSkillVaild(false);
            }
        }
    }

    public bool IsSkillExist(Eu_SkillName name) => FindSlot(name) != null;

    /// <summary>The shown slot at <paramref name="place"/> (0 the first shown one), or none past the shown slots.</summary>
    public UIItem_SkillBarItem? ShownSlot(int place)
    {
        int seen = 0;
        for (int i = 0; i < item_list.Length; i++)
        {
            if (item_list[i] is { } slot && slot.GameObject.ActiveSelf)
            {
                if (seen == place)
                {
                    return slot;
                }

                seen++;
            }
        }

        return null;
    }

    /// <summary>How the skills of this bar are cast.</summary>
    protected abstract Eu_SkillFireType FireType { get; }

    protected UIItem_SkillBarItem? FindSlot(Eu_SkillName name)
    {
        for (int i = 0; i < item_list.Length; i++)
        {
            if (item_list[i] is { } slot && slot.SkillName == name)
            {
                return slot;
            }
        }

        return null;
    }

    /// <summary>Each shown slot's cap names the key of its place on the bar; a slot past the keys shows no cap.</summary>
    protected override void LateUpdate()
    {
        int place = 0;
        for (int i = 0; i < item_list.Length; i++)
        {
            if (item_list[i] is not { } slot || !slot.GameObject.ActiveSelf)
            {
                continue;
            }

            var action = KeyMap.SlotAction(FireType, place++);
            if (caps[i] is { } cap && capActions[i] != action)
            {
                capActions[i] = action;
                cap.GameObject.SetActive(action != null);
                if (action is KeyAction shown)
                {
                    cap.Action = shown;
                }
            }
        }
    }

    protected override void Awake()
    {
        row = GetComponent<PackedRow>();
        var skills = SkillManager.Instance.SkillsOfFireType(FireType);
        item_list = new UIItem_SkillBarItem?[Transform.ChildCount];
        caps = new KeyCap?[item_list.Length];
        capActions = new KeyAction?[item_list.Length];
        for (int i = 0; i < item_list.Length; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            var slot = child.GetComponent<UIItem_SkillBarItem>();
            if (slot == null)
            {
                continue;
            }

            caps[i] = i < Parts.caps.Count ? Parts.caps[i] : null;
            capActions[i] = caps[i] != null ? KeyMap.SlotAction(FireType, i) : null;
            if (i < skills.Count)
            {
                item_list[i] = slot;
                slot.Init(skills[i], FireType);
            }
            else
            {
                child.SetActive(false);
            }
        }
    }
}
