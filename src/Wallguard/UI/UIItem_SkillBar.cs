using Wallguard.Config;

namespace Wallguard.UI;

/// <summary>
/// A bar of skill slots, one per child in skill order; each bar decides which skill and fire type its i-th
/// slot casts. A slot shows only while its skill can still be cast in this stage.
/// </summary>
public abstract class UIItem_SkillBar : Component
{
    private PackedRow? row;

    /// <summary>The slots by child index; a child without a slot leaves its entry empty.</summary>
    public UIItem_SkillBarItem?[] item_list { get; private set; } = Array.Empty<UIItem_SkillBarItem?>();

    /// <summary>The object of slot <paramref name="id"/>, in its place even when it was shown this frame (its position places the finger guide).</summary>
    public GameObject GetItem(int id)
    {
        row?.Arrange();
        return item_list[id]!.GameObject;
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

    /// <summary>Readies the slot at child <paramref name="i"/> for the skill this bar gives that place.</summary>
    protected abstract void InitCallBack(int i, UIItem_SkillBarItem si);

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

    protected override void Awake()
    {
        row = GetComponent<PackedRow>();
        item_list = new UIItem_SkillBarItem?[Transform.ChildCount];
        for (int i = 0; i < item_list.Length; i++)
        {
            var slot = Transform.GetChild(i).GameObject.GetComponent<UIItem_SkillBarItem>();
            if (slot != null)
            {
                item_list[i] = slot;
                InitCallBack(i, slot);
            }
        }
    }
}
