using Wallguard.Config;
using Wallguard.Core;

namespace Wallguard.UI;

/// <summary>
/// An equip slot of the menu: open slots hold a skill dropped on them (a click empties a filled one), the
/// first closed slot shows a lock and later ones are hidden.
/// </summary>
public sealed class SkillGridEquip : Component
{
    public const string FullTrigger = "skillGridFull";

    public Eu_GridState eu_GridState { get; private set; }

    /// <summary>Index of the slot in the equipped list; a value of the template.</summary>
    public int GridID { get; internal set; }

    public Transform tran_lock { get; private set; } = null!;

    public GameObject obj_noSkill { get; private set; } = null!;

    public Text txt_unlockStage { get; private set; } = null!;

    public UIItem_SkillGrid skillGrid { get; private set; } = null!;

    public Animator? animator { get; private set; }

    /// <summary>Shows the slot as the stored equipped list has it.</summary>
    public void UpdateDate()
    {
        var equipped = SaveData.Instance.GetEquipSkillList();
        int open = equipped.Count;
        if (GridID > open)
        {
            eu_GridState = Eu_GridState.Lock;
            GameObject.SetActive(false);
            return;
        }

        GameObject.SetActive(true);
        if (GridID == open)
        {
            eu_GridState = Eu_GridState.UnlockNext;
            tran_lock.GameObject.SetActive(true);
            txt_unlockStage.GameObject.SetActive(true);
            txt_unlockStage.Content = string.Empty;
            skillGrid.GameObject.SetActive(false);
            obj_noSkill.SetActive(false);
            return;
        }

        eu_GridState = Eu_GridState.Normal;
        tran_lock.GameObject.SetActive(false);
        txt_unlockStage.GameObject.SetActive(false);
        int entry = equipped[GridID];
        if (entry == SaveData.EmptySkillSlot)
        {
            skillGrid.GameObject.SetActive(false);
            obj_noSkill.SetActive(true);
            return;
        }

        obj_noSkill.SetActive(false);
        skillGrid.SetData((Eu_SkillName)entry);
    }

    /// <summary>Flashes an open slot to tell the player that every open slot is taken.</summary>
    public void OnSkillGridFull()
    {
        if (eu_GridState == Eu_GridState.Normal)
        {
            animator?.SetTrigger(FullTrigger);
        }
    }

    /// <summary>The parts its template built; handed in as the template is made.</summary>
    internal SkillGridEquipParts Parts { get; set; } = null!;

    protected override void Awake()
    {
        tran_lock = Parts.tran_lock;
        obj_noSkill = Parts.obj_noSkill;
        txt_unlockStage = Parts.txt_unlockStage;
        skillGrid = Parts.skillGrid;
        animator = GetComponent<Animator>();
        var button = GetComponent<Button>() ?? throw new InvalidOperationException(Name + ": an equip slot needs a button");
        button.Clicked += OnClicked;
    }

    private void OnClicked(Button button)
    {
        if (eu_GridState == Eu_GridState.Normal && ScreenTaps.Accept(this))
        {
            SaveData.Instance.RemoveSkill(GridID);
        }
    }
}
