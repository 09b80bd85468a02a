using Wallguard.Config;
using Wallguard.Core;

namespace Wallguard.UI;

/// <summary>
/// The tile that follows the pointer while a skill is dragged from the shelf. On release it equips the skill
/// on the topmost equip slot under the pointer if that slot is open; a drop anywhere else does nothing.
/// </summary>
public sealed class UIItem_DragSkill : BaseUIItem
{
    private readonly List<RaycastHit> hits = new();

    public UIItem_SkillGrid uiItem_skillGrid { get; private set; } = null!;

    public Eu_SkillName eu_SkillName { get; private set; }

    public void Active(Eu_SkillName skillID)
    {
        eu_SkillName = skillID;
        GameObject.SetActive(true);
        uiItem_skillGrid.SetData(skillID);
        FollowInput();
    }

    /// <summary>Puts the tile under the pointer.</summary>
    public void FollowInput()
    {
        var layer = UILayer.Instance;
        if (layer == null)
        {
            return;
        }

        var point = EventSystem.ScreenToCanvas(layer.canvas, Pointer.Position);
        Transform.Position = new Vector3(point, 0f);
    }

    /// <summary>The parts its template built; handed in as the template is made.</summary>
    internal DragSkillParts Parts { get; set; } = null!;

    protected override void UIGetComponent()
    {
        uiItem_skillGrid = Parts.uiItem_skillGrid;
    }

    protected override void Update()
    {
        if (Pointer.Held)
        {
            FollowInput();
            return;
        }

        GameObject.SetActive(false);
        World.Current!.EventSystem.RaycastAll(Pointer.Position, hits);
        for (int i = 0; i < hits.Count; i++)
        {
            var slot = hits[i].GameObject.GetComponent<SkillGridEquip>();
            if (slot == null)
            {
                continue;
            }

            if (slot.eu_GridState == Eu_GridState.Normal)
            {
                SaveData.Instance.EquipSkill(slot.GridID, (int)eu_SkillName);
            }

            break;
        }

        hits.Clear();
    }
}
