using System.Globalization;
using Wallguard.Config;
using Wallguard.Core;

namespace Wallguard.UI;

/// <summary>
/// A slot of the menu's skill shelf: an unlocked skill, or the lock that names the stage of the next unlock.
/// Pressing a skill tile and moving the pointer picks the skill up for the equip slots; a tap without moving
/// tells what the skill does.
/// </summary>
public sealed class SkillGridStore : Component
{
    /// <summary>Screen pixels the pointer must travel while held before a press turns into a drag.</summary>
    public const float DragStartDistance = 12f;

    private bool pressed;
    private bool dragged;
    private Vector2 pressPosition;

    public GameObject obj_lock { get; private set; } = null!;

    public Text txt_unlockStage { get; private set; } = null!;

    public Transform tran_equipped { get; private set; } = null!;

    public Transform tran_new { get; private set; } = null!;

    public UIItem_SkillGrid skillGrid { get; private set; } = null!;

    public Eu_SkillName eu_SkillName { get; private set; }

    public bool isLock { get; private set; }

    public void SetData(Eu_SkillName pEu_SkillName)
    {
        eu_SkillName = pEu_SkillName;
        isLock = false;
        pressed = false;
        GameObject.SetActive(true);
        skillGrid.SetData(pEu_SkillName);
        obj_lock.SetActive(false);
        tran_new.GameObject.SetActive((int)pEu_SkillName == ConfigManager.Instance.GetTeachSkillID());
        tran_equipped.GameObject.SetActive(false);
    }

    /// <summary>The lock after the unlocked skills: "Stage 7" for the next stage that brings a skill.</summary>
    public void SetLock()
    {
        isLock = true;
        pressed = false;
        GameObject.SetActive(true);
        obj_lock.SetActive(true);
        skillGrid.GameObject.SetActive(false);
        tran_equipped.GameObject.SetActive(false);
        tran_new.GameObject.SetActive(false);
        txt_unlockStage.Content = string.Format(
            CultureInfo.InvariantCulture,
            "{0} {1}",
            LanguageManager.GetString(Eu_TextID.level),
            ConfigManager.Instance.GetNextUnlockSkillLevel());
    }

    /// <summary>The parts its template built; handed in as the template is made.</summary>
    internal SkillGridStoreParts Parts { get; set; } = null!;

    protected override void Awake()
    {
        obj_lock = Parts.obj_lock;
        txt_unlockStage = Parts.txt_unlockStage;
        tran_equipped = Parts.tran_equipped;
        tran_new = Parts.tran_new;
        skillGrid = Parts.skillGrid;
        var trigger = GetComponent<EventTrigger>() ?? throw new InvalidOperationException(Name + ": a shelf slot needs an event trigger");
        trigger.Add(EventTriggerType.PointerClick, OnClicked);
        trigger.Add(EventTriggerType.PointerDown, OnPressed);
    }

    protected override void Update()
    {
        if (!pressed)
        {
            return;
        }

        if (!Pointer.Held)
        {
            pressed = false;
            return;
        }

        if (Vector2.Distance(Pointer.Position, pressPosition) >= DragStartDistance)
        {
            pressed = false;
            dragged = true;
            UI_Menu.Instance?.StartSkillDrag(eu_SkillName);
        }
    }

    protected override void OnDisable() => pressed = false;

    private void OnClicked(PointerEventData eventData)
    {
        if (!isLock && ScreenTaps.Accept(this))
        {
            tran_new.GameObject.SetActive(false);

            // A drag that came back to its tile is no tap.
            if (!dragged)
            {
                UI_Menu.Instance?.ToggleSkillInfo(eu_SkillName);
            }
        }
    }

    private void OnPressed(PointerEventData eventData)
    {
        if (isLock || !ScreenTaps.Accept(this))
        {
            return;
        }

        pressed = true;
        dragged = false;
        pressPosition = eventData.PressPosition;
    }
}
