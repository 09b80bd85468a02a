using System.Globalization;
using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Core;
using Wallguard.Services;
using Wallguard.Tutorial;

namespace Wallguard.UI;

/// <summary>
/// The main menu between stages: the stage to play and its enemies, the MP slots, the skill shelf with the
/// equip slots, the upgrade buttons, the play button and the side buttons. A finger guide suggests the next
/// useful action: the cheaper affordable upgrade, else the play button. After a lost stage the lose screen's
/// tip stands at the bottom, and a tip to upgrade brings the finger to that upgrade without a pause.
/// </summary>
public sealed class UI_Menu : BaseUI<UI_Menu>
{
    public enum Eu_MenuFingerState
    {
        None = 0,

        /// <summary>Never entered; a change of the equipped skills re-chooses in it as in <see cref="TeachStartGame"/>.</summary>
        TeachEquip = 1,
        TeachUpgrade = 2,
        TeachStartGame = 3,
    }

    public const int ShelfSlotsPerLine = 5;
    public const int EquipSlots = 3;
    public const int PreviewSlots = 3;

    /// <summary>The central panel's width, the same at every stage.</summary>
    public const float PanelWidth = 550f;

    /// <summary>Lines of the skill shelf at every stage: room for every skill of the table from the first.</summary>
    public static int FullShelfLines => ShelfLines(ShelfSlots);

    /// <summary>Seconds after the opening before the finger guide chooses.</summary>
    public const float FingerStartDelay = 1f;

    private readonly Action updateUpgradeBtn;
    private readonly Action onAtkLvChange;
    private readonly Action onSkillLvChange;
    private readonly Action onLanguageChange;
    private readonly Action choseTeach;
    private readonly Action showFingerOnAtk;
    private readonly Action showFingerOnSkill;
    private readonly Action showFingerOnPlay;

    public UI_Menu()
    {
        updateUpgradeBtn = UpdateUpgradeBtn;
        onAtkLvChange = OnAtkLvChange;
        onSkillLvChange = OnSkillLvChange;
        onLanguageChange = OnLanguageChange;
        choseTeach = ChoseTeach;
        showFingerOnAtk = () => teachFinger.Show(fingerInterval, uiItem_UpgradeBtnAtk.Transform);
        showFingerOnSkill = () => teachFinger.Show(fingerInterval, uiItem_UpgradeBtnSkill.Transform);
        showFingerOnPlay = () => teachFinger.Show(fingerInterval, btn_play.Transform);
    }

    public Image[] img_headIcon { get; } = new Image[PreviewSlots];

    public Transform[] tran_new { get; } = new Transform[PreviewSlots];

    public RectTransform rect_info { get; private set; } = null!;

    public Text txt_stage { get; private set; } = null!;

    public Button btn_play { get; private set; } = null!;

    public GameObject obj_teach { get; private set; } = null!;

    public GameObject obj_start { get; private set; } = null!;

    public GameObject obj_upgrade { get; private set; } = null!;

    public GameObject obj_MpGem { get; private set; } = null!;

    public Button btn_lan { get; private set; } = null!;

    public Button btn_book { get; private set; } = null!;

    public GameObject obj_bookRedPoint { get; private set; } = null!;

    public Button btn_moreArrow { get; private set; } = null!;

    public Text txt_moreArrow { get; private set; } = null!;

    public GameObject obj_autoShootRedPoint { get; private set; } = null!;

    public Transform tran_techFinger { get; private set; } = null!;

    public GameObject obj_lossHint { get; private set; } = null!;

    public Text txt_lossHint { get; private set; } = null!;

    /// <summary>The tip of the stage lost just before this opening, shown at the bottom; none otherwise.</summary>
    public Eu_TextID? lossHint { get; private set; }

    /// <summary>The shelf's slots: one for each skill of the table.</summary>
    public SkillGridStore[] skillGridStoreArray { get; private set; } = Array.Empty<SkillGridStore>();

    /// <summary>Slots the shelf has: one for each skill of the table (every skill unlocked leaves no room for the lock, and needs none).</summary>
    public static int ShelfSlots => SkillManager.Instance.MagicSkills.Count;

    /// <summary>Lines a shelf of <paramref name="tiles"/> tiles takes, <see cref="ShelfSlotsPerLine"/> a line.</summary>
    public static int ShelfLines(int tiles) => Math.Max(1, (tiles + ShelfSlotsPerLine - 1) / ShelfSlotsPerLine);

    /// <summary>The equip slots, in slot order.</summary>
    public SkillGridEquip[] skillGridEquipArray { get; } = new SkillGridEquip[EquipSlots];

    public UIItem_UpgradeBtn uiItem_UpgradeBtnAtk { get; private set; } = null!;

    public UIItem_UpgradeBtn uiItem_UpgradeBtnSkill { get; private set; } = null!;

    public UIItem_DragSkill uiItem_DragSkill { get; private set; } = null!;

    /// <summary>What a tapped shelf skill does.</summary>
    public UIItem_SkillInfo uiItem_SkillInfo { get; private set; } = null!;

    public UIItem_Gem mpGem1 { get; private set; } = null!;

    public UIItem_Gem mpGem2 { get; private set; } = null!;

    public UIItem_Gem mpGem3 { get; private set; } = null!;

    public TeachFinger teachFinger { get; private set; } = null!;

    /// <summary>The saved stage number, read at every opening.</summary>
    public int level { get; private set; }

    /// <summary>The first opening of this run has not been reported yet.</summary>
    public bool isOpenGame { get; private set; } = true;

    /// <summary>Drawn from 0 to 100 at every opening; the upgrade buttons offer a free level on it.</summary>
    public int UpgradeADShowRate { get; private set; }

    public Eu_MenuFingerState eu_MenuFingerState { get; private set; }

    /// <summary>Pause between the finger's taps.</summary>
    public float fingerInterval { get; private set; }

    private Tween? attackSpeedTxtSacel;

    private Sequence? fingerSequence;

    /// <summary>The lose screen's tip, waiting for the menu's next opening.</summary>
    private Eu_TextID? pendingLossHint;

    /// <summary>The delayed first choice of this opening; closing the menu drops it, so a quick reopening never meets an old one.</summary>
    private Sequence? fingerStartSequence;

    /// <summary>A dialog over the menu hides or shows the hand picture; the guide goes on underneath.</summary>
    public void SetFingerModelVisable(bool visable) => teachFinger.SetModelVisable(visable);

    /// <summary>The equipped skills changed: the shelf and the slots follow, and the guide chooses again.</summary>
    public void OnEquipSkillChange()
    {
        UpdateSkill();
        if (eu_MenuFingerState is Eu_MenuFingerState.TeachEquip or Eu_MenuFingerState.TeachStartGame)
        {
            ChoseTeach();
        }
    }

    /// <summary>Picks a skill up: the drag tile follows the pointer until it is released.</summary>
    public void OnDragSkill(Eu_SkillName eu_SkillName) => uiItem_DragSkill.Active(eu_SkillName);

    /// <summary>The stage was lost: the next opening shows <paramref name="tip"/> and points at what it names.</summary>
    public void PointAfterLoss(Eu_TextID tip) => pendingLossHint = tip;

    /// <summary>A shelf tile was tapped: the skill panel tells what it does, or closes when it told that already.</summary>
    public void ToggleSkillInfo(Eu_SkillName eu_SkillName) => uiItem_SkillInfo.Toggle(eu_SkillName);

    /// <summary>A shelf tile was pressed and moved: the drag starts, and full slots flash to show a drop replaces.</summary>
    public void StartSkillDrag(Eu_SkillName eu_SkillName)
    {
        uiItem_SkillInfo.Hide();
        OnDragSkill(eu_SkillName);
        if (!SaveData.Instance.IsSkillFull())
        {
            return;
        }

        for (int i = 0; i < skillGridEquipArray.Length; i++)
        {
            skillGridEquipArray[i].OnSkillGridFull();
        }
    }

    /// <summary>The auto-shoot label: "Forever" once it is permanent, else the stages left; hidden without a buff.</summary>
    public void UpdateBuffAutoShoot(bool doScale)
    {
        var save = SaveData.Instance;
        if (save.GetInt(Eu_PlayerData.AutoShootEnableTimes) >= ConfigManager.AutoShootForeverTimes)
        {
            txt_moreArrow.GameObject.SetActive(true);
            txt_moreArrow.Content = LanguageManager.GetString(Eu_TextID.forever);
        }
        else
        {
            int stagesLeft = save.GetInt(Eu_PlayerData.BuffAutoShootTime);
            if (stagesLeft <= 0)
            {
                txt_moreArrow.GameObject.SetActive(false);
                return;
            }

            txt_moreArrow.GameObject.SetActive(true);
            txt_moreArrow.Content = string.Format(CultureInfo.InvariantCulture, "{0} {1}", stagesLeft, LanguageManager.GetString(Eu_TextID.level));
        }

        if (doScale)
        {
            attackSpeedTxtSacel?.Kill();
            txt_moreArrow.Transform.LocalScale = Vector3.One;
            attackSpeedTxtSacel = txt_moreArrow.Transform.DOPunchScale(new Vector3(1.2f, 1.2f, 0f), 0.4f, 1, 1f);
        }
    }

    /// <summary>The parts its template built; handed in as the template is made.</summary>
    internal MenuParts Parts { get; set; } = null!;

    protected override void UIGetComponent()
    {
        var panel = Parts.rect_info;
        var side = Parts.btns;
        for (int i = 0; i < PreviewSlots; i++)
        {
            img_headIcon[i] = Parts.prevue.img_headIcon[i];
            tran_new[i] = Parts.prevue.tran_new[i];
        }

        rect_info = panel.rect_info;
        txt_stage = panel.txt_stage;
        btn_play = Route(panel.btn_play);
        obj_teach = panel.obj_teach;
        obj_start = panel.obj_start;
        obj_upgrade = panel.obj_upgrade;
        obj_MpGem = panel.obj_MpGem;
        btn_lan = Route(side.btn_lan);
        btn_book = Route(side.btn_book);
        obj_bookRedPoint = side.obj_bookRedPoint;
        btn_moreArrow = Route(side.btn_moreArrow);
        txt_moreArrow = side.txt_moreArrow;
        obj_autoShootRedPoint = side.obj_autoShootRedPoint;
        tran_techFinger = Parts.tran_techFinger.Transform;
        obj_lossHint = Parts.obj_lossHint;
        txt_lossHint = Parts.txt_lossHint;
    }

    protected override void OnInit()
    {
        var panel = Parts.rect_info;
        teachFinger = Parts.tran_techFinger;
        teachFinger.Hide();
        skillGridStoreArray = new SkillGridStore[ShelfSlots];
        for (int i = 0; i < skillGridStoreArray.Length; i++)
        {
            skillGridStoreArray[i] = panel.shelf[i];
        }

        for (int i = 0; i < EquipSlots; i++)
        {
            skillGridEquipArray[i] = panel.equip[i];
        }

        uiItem_UpgradeBtnAtk = panel.uiItem_UpgradeBtnAtk;
        uiItem_UpgradeBtnSkill = panel.uiItem_UpgradeBtnSkill;
        uiItem_DragSkill = Parts.uiItem_DragSkill;
        uiItem_SkillInfo = Parts.obj_skillInfo;
        mpGem1 = panel.mpGems[0];
        mpGem2 = panel.mpGems[1];
        mpGem3 = panel.mpGems[2];
        var aniEvent = GetComponent<AniEvent>();
        if (aniEvent != null)
        {
            aniEvent.AniEventCallback = OnOpenAnimationEvent;
        }
    }

    protected override void OnOpen()
    {
        UpgradeADShowRate = Rand.Range(0, 101);
        level = SaveData.Instance.GetInt(Eu_PlayerData.Level);
        obj_autoShootRedPoint.SetActive(level == ConfigManager.AutoShootUnlockLevel);
        bool isTeach = ConfigManager.Instance.IsTeachLevel();
        obj_teach.SetActive(isTeach);
        obj_start.SetActive(!isTeach);
        UpdateMPGem();
        EventManager.Instance.Fire(Eu_Event.OnMenuShow);
        btn_moreArrow.GameObject.SetActive(level >= ConfigManager.AutoShootUnlockLevel);
        var bus = EventManager.Instance;
        bus.Registe(Eu_Event.OnMoneyChange, updateUpgradeBtn);
        bus.Registe(Eu_Event.OnAtkLvChange, onAtkLvChange);
        bus.Registe(Eu_Event.OnSkillLvChange, onSkillLvChange);
        bus.Registe(Eu_Event.OnLanguageChange, onLanguageChange);
        CameraManager.Instance?.Zoom(-1f);
        uiItem_DragSkill.GameObject.SetActive(false);
        uiItem_SkillInfo.Hide();
        UpdateLayout();
        UpdateLevel();
        UpdateUpgradeBtn();
        UpdateEnemyInfo();
        UpdateSkill();
        FingerStart();
        ShowLossHint();
        UpdateBuffAutoShoot(false);
    }

    protected override void OnClose()
    {
        var bus = EventManager.Instance;
        bus.UnRegiste(Eu_Event.OnMoneyChange, updateUpgradeBtn);
        bus.UnRegiste(Eu_Event.OnAtkLvChange, onAtkLvChange);
        bus.UnRegiste(Eu_Event.OnSkillLvChange, onSkillLvChange);
        bus.UnRegiste(Eu_Event.OnLanguageChange, onLanguageChange);
        CameraManager.Instance?.Zoom(1f);
        fingerSequence?.Kill();
        fingerSequence = null;
        fingerStartSequence?.Kill();
        fingerStartSequence = null;
    }

    protected override void OnButtonClick(string btnKey)
    {
        switch (btnKey)
        {
            case "btn_play":
                AnalysisManager.Instance?.OnClickStageStart();
                teachFinger.Hide();
                AnimationClose();
                GameLoader.Instance?.StageStart();
                break;
            case "btn_lan":
                teachFinger.SetModelVisable(false);
                UI_Language.Show();
                break;
            case "btn_book":
                obj_bookRedPoint.SetActive(false);
                UI_Book.Show();
                break;
            case "btn_moreArrow":
                obj_autoShootRedPoint.SetActive(false);
                if (SaveData.Instance.GetInt(Eu_PlayerData.AutoShootEnableTimes) >= ConfigManager.AutoShootForeverTimes)
                {
                    break;
                }

                teachFinger.SetModelVisable(false);
                UI_AutoShoot.Show();
                break;
        }
    }

    private void OnOpenAnimationEvent()
    {
        if (!isOpenGame)
        {
            return;
        }

        isOpenGame = false;
        AnalysisManager.Instance?.OnOpenGame("UI_Menu.ShowSucess");
    }

    private void OnAtkLvChange()
    {
        UpdateUpgradeBtn();
        if (eu_MenuFingerState == Eu_MenuFingerState.TeachUpgrade)
        {
            ChoseTeach();
        }
    }

    private void OnSkillLvChange()
    {
        UpdateLayout();
        SkillManager.Instance.LoadSkillInfo(false);
        UpdateSkill();
        UpdateUpgradeBtn();
        if (eu_MenuFingerState == Eu_MenuFingerState.TeachUpgrade)
        {
            ChoseTeach();
        }
    }

    private void OnLanguageChange()
    {
        Translate();
        UpdateUpgradeBtn();
        UpdateLevel();
        UpdateSkill();
        UpdateBuffAutoShoot(false);
        if (lossHint is { } hint)
        {
            txt_lossHint.Content = LanguageManager.GetString(hint);
        }

        if (uiItem_SkillInfo.IsShown)
        {
            uiItem_SkillInfo.Show(uiItem_SkillInfo.skill);
        }
    }

    /// <summary>
    /// The panel keeps one width and the shelf its lines at every stage, room for every skill from the
    /// first: nothing under the pointer moves when a skill unlocks.
    /// </summary>
    private void UpdateLayout()
    {
        rect_info.SizeDelta = new Vector2(PanelWidth, rect_info.SizeDelta.Y);
        animator?.SetInteger("skillLine", FullShelfLines);
    }

    private void UpdateLevel()
    {
        txt_stage.Content = string.Format(CultureInfo.InvariantCulture, "{0}:{1}", LanguageManager.GetString(Eu_TextID.level), level);
    }

    private void UpdateUpgradeBtn()
    {
        bool atk = level >= ConfigManager.UnlockAtkUpgradeLevel;
        uiItem_UpgradeBtnAtk.GameObject.SetActive(atk);
        if (atk)
        {
            uiItem_UpgradeBtnAtk.Flush();
        }

        bool magic = level >= ConfigManager.Instance.GetUnlockMagicUpgradeLevel();
        uiItem_UpgradeBtnSkill.GameObject.SetActive(magic);
        if (magic)
        {
            uiItem_UpgradeBtnSkill.Flush();
        }
    }

    /// <summary>Owned MP slots show gems and the next one a lock.</summary>
    private void UpdateMPGem()
    {
        switch (ConfigManager.Instance.GetMaxMP())
        {
            case 0:
                SetGems(UIItem_Gem.Locked, UIItem_Gem.Hidden, UIItem_Gem.Hidden);
                break;
            case 1:
                SetGems(UIItem_Gem.Gem, UIItem_Gem.Locked, UIItem_Gem.Hidden);
                break;
            case 2:
                SetGems(UIItem_Gem.Gem, UIItem_Gem.Gem, UIItem_Gem.Locked);
                break;
            default:
                SetGems(UIItem_Gem.Gem, UIItem_Gem.Gem, UIItem_Gem.Gem);
                break;
        }
    }

    private void SetGems(int first, int second, int third)
    {
        mpGem1.SetData(first);
        mpGem2.SetData(second);
        mpGem3.SetData(third);
    }

    /// <summary>The enemy kinds of the stage to play; previews past the end of the list keep what they showed.</summary>
    private void UpdateEnemyInfo()
    {
        var kinds = SaveData.Instance.GetLevelSpawnEnemyIDList();
        int newKind = ConfigManager.Instance.GetNewEnemyID();
        obj_bookRedPoint.SetActive(kinds.Contains(newKind));
        for (int k = 0; k < kinds.Count && k < PreviewSlots; k++)
        {
            var sprite = ObjectPool.Instance?.GetSprite("e" + kinds[k].ToString(CultureInfo.InvariantCulture));
            if (sprite != null)
            {
                img_headIcon[k].Sprite = sprite;
                img_headIcon[k].SetNativeSize();
            }

            tran_new[k].GameObject.SetActive(false);
        }
    }

    /// <summary>The shelf lists the unlocked skills in the skill table's order, then the lock of the next unlock; the equip slots follow the save.</summary>
    private void UpdateSkill()
    {
        for (int i = 0; i < skillGridStoreArray.Length; i++)
        {
            skillGridStoreArray[i].GameObject.SetActive(false);
        }

        int[] unlocked = ConfigManager.Instance.GetUnlockSkillArray();
        var skills = SkillManager.Instance.MagicSkills;
        int slot = 0;
        for (int i = 0; i < skills.Count; i++)
        {
            if (Array.IndexOf(unlocked, (int)skills[i]) >= 0)
            {
                skillGridStoreArray[slot].SetData(skills[i]);
                slot++;
            }
        }

        if (slot < skillGridStoreArray.Length)
        {
            skillGridStoreArray[slot].SetLock();
        }

        for (int i = 0; i < skillGridEquipArray.Length; i++)
        {
            skillGridEquipArray[i].UpdateDate();
        }
    }

    private void FingerStart()
    {
        fingerInterval = Math.Clamp((level - 3) * 0.25f, 0f, 5f);
        eu_MenuFingerState = Eu_MenuFingerState.None;
        teachFinger.Hide();
        fingerStartSequence?.Kill();
        fingerStartSequence = Tweening.Sequence().AppendInterval(FingerStartDelay).AppendCallback(choseTeach);
    }

    /// <summary>The tip of a loss just before this opening, at the foot of the menu until the next opening.</summary>
    private void ShowLossHint()
    {
        lossHint = pendingLossHint;
        pendingLossHint = null;
        obj_lossHint.SetActive(lossHint != null);
        if (lossHint is { } hint)
        {
            txt_lossHint.Content = LanguageManager.GetString(hint);
        }
    }

    /// <summary>Points at the upgrade the rule book suggests, else at the play button, after the pause between taps.</summary>
    private void ChoseTeach()
    {
        if (UIState != UIState.Show)
        {
            return;
        }

        teachFinger.Hide();
        fingerSequence?.Kill();
        fingerSequence = null;
        int upgrade = ConfigManager.Instance.ChcekUpgrade();
        if (upgrade != 0)
        {
            eu_MenuFingerState = Eu_MenuFingerState.TeachUpgrade;
            if (upgrade == 1 || upgrade == 2)
            {
                fingerSequence = Tweening.Sequence().AppendInterval(fingerInterval).AppendCallback(upgrade == 1 ? showFingerOnAtk : showFingerOnSkill);
            }

            return;
        }

        eu_MenuFingerState = Eu_MenuFingerState.TeachStartGame;
        fingerSequence = Tweening.Sequence().AppendInterval(fingerInterval).AppendCallback(showFingerOnPlay);
    }
}
