using System.Globalization;
using Wallguard.Audio;
using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Core;
using Wallguard.Skills;
using Wallguard.Tutorial;

namespace Wallguard.UI;

/// <summary>
/// The battle HUD: the stage progress with a flag per squad and the banner when one comes, the wall's HP, the
/// MP gems, the two skill bars with their covers, the energy bar of a channelled skill, and in ordinary stages
/// the idle hint (the finger guide points at the enemy nearest the wall after a few seconds without a shot).
/// The progress and wall bars follow the bus for the whole game, also while the HUD is hidden.
/// </summary>
public sealed class UI_Main : BaseUI<UI_Main>
{
    /// <summary>Flags stand this far below the middle of the progress fill, their poles rising over it.</summary>
    public const float FlagY = -10f;

    /// <summary>The idle hint never waits longer than this many seconds.</summary>
    public const float MaxTipsTime = 8f;

    private readonly List<float> marks = new();
    private readonly GameObject[] gemGrids = new GameObject[3];
    private readonly GameObject[] gems = new GameObject[3];

    /// <summary>The "MP" label beside the sockets, shown with them.</summary>
    private GameObject txt_mp = null!;
    private Action<float> wallHPHandler = null!;
    private Action<float> stageProcessHandler = null!;

    public GameObject obj_stageBar { get; private set; } = null!;

    public Image img_stageBar { get; private set; } = null!;

    public GameObject obj_stageFlag { get; private set; } = null!;

    public Text txt_level { get; private set; } = null!;

    public GameObject obj_teach { get; private set; } = null!;

    public GameObject obj_energyBar { get; private set; } = null!;

    public Image img_energyBar { get; private set; } = null!;

    public GameObject obj_lineEnergy { get; private set; } = null!;

    public Image img_playerHP { get; private set; } = null!;

    public GameObject tran_immSkillBarMask { get; private set; } = null!;

    public GameObject tran_appSkillBarMask { get; private set; } = null!;

    public Transform tran_techFinger { get; private set; } = null!;

    /// <summary>A menu-style hand the HUD carries but does not use in battle.</summary>
    public TeachFinger teachFinger { get; private set; } = null!;

    public GameObject obj_MpGem { get; private set; } = null!;

    public GameObject obj_gemEff { get; private set; } = null!;

    public GameObject obj_flag { get; private set; } = null!;

    public UIItem_ImmediateSkillBar uiItem_ImmediateSkillBar { get; private set; } = null!;

    public UIItem_AppointSkillBar uiItem_AppointSkillBar { get; private set; } = null!;

    /// <summary>The line a lesson shows at the foot of the field; hidden outside lessons.</summary>
    public UIItem_LessonCaption lessonCaption { get; private set; } = null!;

    public ItemPool<Image> stageFlagPool { get; private set; } = null!;

    public ItemPool<Image> energyBarLine_ItemPool { get; private set; } = null!;

    /// <summary>Length of the energy bar in UI units: separator lines are spread along it.</summary>
    public float lineMaxPosXEnergy { get; private set; }

    public UIFinger? uiFinger { get; private set; }

    /// <summary>Seconds without a shot before the idle hint shows.</summary>
    public float tipsTime { get; private set; }

    /// <summary>Seconds without a shot so far; a new stage goes on from where the last one left it.</summary>
    public float tipsTimeCount { get; private set; }

    /// <summary>The idle hint is on (ordinary stages only).</summary>
    public bool showFinger { get; private set; }

    public Animator ani_mpGems { get; private set; } = null!;

    /// <summary>Progress values at which the remaining squad flags are reached, ascending.</summary>
    public IReadOnlyList<float> squadFlagMark => marks;

    /// <summary>Gem socket <paramref name="k"/> (1 to 3).</summary>
    public GameObject GemGrid(int k) => gemGrids[k - 1];

    /// <summary>Filled gem <paramref name="k"/> (1 to 3).</summary>
    public GameObject Gem(int k) => gems[k - 1];

    /// <summary>Moves the progress fill; reaching the next squad's flag plays the banner (at most one flag per call).</summary>
    public void SetStageProcess(float process)
    {
        if (marks.Count > 0 && process >= marks[0])
        {
            OnSquadCome();
            marks.RemoveAt(0);
        }

        img_stageBar.FillAmount = process;
    }

    public void FlushWallHPBar(float precent) => img_playerHP.FillAmount = precent;

    /// <summary>Plays the squad banner from its start.</summary>
    public void OnSquadCome()
    {
        obj_flag.SetActive(false);
        obj_flag.SetActive(true);
    }

    /// <summary>Puts a flag on the progress bar where each squad of the stage plan enters the field.</summary>
    public void UpdateLevelFlag()
    {
        marks.Clear();
        var plan = ConfigManager.Instance.SpawnInfoList;
        float total = 0f;
        for (int i = 0; i < plan.Count; i++)
        {
            total += plan[i].CoolDownTime;
        }

        stageFlagPool.ResetAll();
        float width = img_stageBar.RectTransform.Size.X;
        float elapsed = 0f;
        for (int i = 0; i < plan.Count; i++)
        {
            var step = plan[i];
            if (!string.IsNullOrEmpty(step.SquadID))
            {
                // A squad starts walking at its step and reaches the field about a second of its speed later.
                float mark = (elapsed + (1f / step.MoveSpeed)) / total;
                stageFlagPool.GeteItem().RectTransform.AnchoredPosition = new Vector2(mark * width, FlagY);
                marks.Add(mark);
            }

            elapsed += step.CoolDownTime;
        }
    }

    /// <summary>One socket per MP of the stage, every socket filled; tutorial stages show none.</summary>
    public void ResetMPUI()
    {
        int max = ConfigManager.Instance.GetMaxMP();
        EventManager<int>.Instance.Fire(Eu_Event.OnMPChange, max);
        for (int k = 0; k < gemGrids.Length; k++)
        {
            gemGrids[k].SetActive(false);
        }

        bool teach = ConfigManager.Instance.IsTeachLevel();
        txt_mp.SetActive(!teach && max > 0);
        if (teach)
        {
            return;
        }

        for (int k = 0; k < gems.Length; k++)
        {
            gems[k].SetActive(true);
            gemGrids[k].SetActive(k < max);
        }
    }

    /// <summary>The tower spent MP: every gem above <paramref name="mp"/> goes out with a burst.</summary>
    public void OnMPChange(int mp)
    {
        for (int k = gems.Length; k >= 1 && mp < k; k--)
        {
            var gem = gems[k - 1];
            if (gem.ActiveSelf)
            {
                obj_gemEff.Transform.Position = gem.Transform.Position;
                obj_gemEff.SetActive(false);
                obj_gemEff.SetActive(true);
            }

            gem.SetActive(false);
        }
    }

    /// <summary>A skill slot was touched without MP: the gems shake.</summary>
    public void TipsNoEnoughMP()
    {
        ani_mpGems.SetTrigger("trigger");
        GameAudio.Cue(SoundCue.Refusal);
    }

    /// <summary>Shows the skill's slot on the bar of its fire type.</summary>
    public void GetSkill(Eu_SkillName name)
    {
        var info = SkillManager.Instance.GetSkillInfo(name);
        if (info != null && info.eu_SkillFireType == Eu_SkillFireType.Immediate)
        {
            uiItem_ImmediateSkillBar.GetSkill(name);
        }
        else
        {
            uiItem_AppointSkillBar.GetSkill(name);
        }
    }

    public void ClearSkill()
    {
        uiItem_ImmediateSkillBar.ClearAllSkill();
        uiItem_AppointSkillBar.ClearAllSkill();
    }

    /// <summary>Every shown slot of both bars is taken away (the lessons reveal skills one by one).</summary>
    public void SetGrayAllSkill()
    {
        uiItem_ImmediateSkillBar.SetGrayAllSkill();
        uiItem_AppointSkillBar.SetGrayAllSkill();
    }

    /// <summary>An aimed skill was released: its slot goes, and the cast is announced.</summary>
    public void RemoveAppSkill(Eu_SkillName eu_SkillName)
    {
        uiItem_AppointSkillBar.RemoveSkill(eu_SkillName);
        EventManager.Instance.Fire(Eu_Event.OnUseSkill);
    }

    /// <summary>World position of the middle of the skill's slot (slots are placed by their left edge); (0, 0, 0) for anything that has no slot.</summary>
    public Vector3 GetSkillUIPos(Eu_SkillName eu_SkillName)
    {
        var slot = GetSkillSlot(eu_SkillName);
        return slot == null ? Vector3.Zero : MiddleOf(slot);
    }

    /// <summary>The slot of the skill on the bar of its kind, or none.</summary>
    public GameObject? GetSkillSlot(Eu_SkillName eu_SkillName) => uiItem_ImmediateSkillBar.GetItem(eu_SkillName) ?? uiItem_AppointSkillBar.GetItem(eu_SkillName);

    /// <summary>Covers or uncovers the two skill bars.</summary>
    public void SetSkillBarState(Eu_SkillBarState skillBarState)
    {
        switch (skillBarState)
        {
            case Eu_SkillBarState.EnableAll:
                SetCovers(false, false);
                break;
            case Eu_SkillBarState.DisableImm:
                SetCovers(true, false);
                break;
            case Eu_SkillBarState.DisableApp:
                SetCovers(false, true);
                break;
            case Eu_SkillBarState.DisableAll:
                SetCovers(true, true);
                break;
        }
    }

    /// <summary>Opens the energy bar of a channelled skill, with a separator between its uses.</summary>
    /// <summary>
    /// The lowest edge of the bars along the top (stage bar, wall HP, energy bar) in the UI world: what rises over
    /// the field (damage numbers) stays under it, never behind a bar.
    /// </summary>
    public float TopBarsBottom()
    {
        float bottom = BottomOf(obj_stageBar.Transform);
        bottom = MathF.Min(bottom, BottomOf(img_playerHP.Transform.Parent!));
        return MathF.Min(bottom, BottomOf(obj_energyBar.Transform));
    }

    private static float BottomOf(Transform node) => node is RectTransform rect ? rect.WorldPointAt(Vector2.Zero).Y : node.Position.Y;

    public void ShowEnergyBar(float maxEnergy, Eu_SkillName eu_SkillName)
    {
        obj_energyBar.SetActive(true);
        img_energyBar.FillAmount = 1f;
        energyBarLine_ItemPool.ResetAll();
        float segment = EnergyPerSegment(eu_SkillName);
        if (segment <= 0f)
        {
            return;
        }

        float n = maxEnergy / segment;
        for (int c = 1; c < n; c++)
        {
            var line = energyBarLine_ItemPool.GeteItem().RectTransform;
            line.AnchoredPosition = new Vector2(c / n * lineMaxPosXEnergy, line.AnchoredPosition.Y);
        }
    }

    /// <summary>The running skill's energy as a fraction; exactly 0 hides the bar.</summary>
    public void SetEnergyBarValue(float process)
    {
        if (process == 0f)
        {
            obj_energyBar.SetActive(false);
            return;
        }

        obj_energyBar.SetActive(true);
        img_energyBar.FillAmount = process;
    }

    /// <summary>A shot or a skill ends the idle hint and starts its wait again.</summary>
    public void HideTeachFinger()
    {
        if (!showFinger)
        {
            return;
        }

        uiFinger?.Active(false);
        tipsTimeCount = 0f;
    }

    private static Vector3 MiddleOf(GameObject slot) => slot.RectTransform is { } rect ? rect.WorldPointAt(new Vector2(0.5f, 0.5f)) : slot.Transform.Position;

    /// <summary>Energy one separator stands for, as the skill's module counts its uses; none for a skill without uses.</summary>
    private static float EnergyPerSegment(Eu_SkillName name) => SkillCatalogue.Tapped(name)?.EnergyPerSegment ?? 0f;

    /// <summary>The parts its template built; handed in as the template is made.</summary>
    internal MainParts Parts { get; set; } = null!;

    protected override void UIGetComponent()
    {
        obj_stageBar = Parts.obj_stageBar;
        img_stageBar = Parts.img_stageBar;
        obj_stageFlag = Parts.obj_stageFlag.GameObject;
        txt_level = Parts.txt_level;
        obj_teach = Parts.obj_teach;
        obj_energyBar = Parts.obj_energyBar;
        img_energyBar = Parts.img_energyBar;
        obj_lineEnergy = Parts.obj_lineEnergy.GameObject;
        img_playerHP = Parts.img_playerHP;
        tran_immSkillBarMask = Parts.tran_immSkillBarMask;
        tran_appSkillBarMask = Parts.tran_appSkillBarMask;
        tran_techFinger = Parts.teachFinger.Transform;
        teachFinger = Parts.teachFinger;
        obj_MpGem = Parts.obj_MpGem;
        for (int k = 1; k <= gems.Length; k++)
        {
            gemGrids[k - 1] = Parts.gemGrids[k - 1];
            gems[k - 1] = Parts.gems[k - 1];
        }

        txt_mp = Parts.txt_mp;
        obj_gemEff = Parts.obj_gemEff;
        obj_flag = Parts.obj_flag;
        uiItem_ImmediateSkillBar = Parts.uiItem_ImmediateSkillBar;
        uiItem_AppointSkillBar = Parts.uiItem_AppointSkillBar;
        lessonCaption = Parts.lessonCaption;
    }

    protected override void OnInit()
    {
        stageFlagPool = new ItemPool<Image>(Parts.obj_stageFlag);
        energyBarLine_ItemPool = new ItemPool<Image>(Parts.obj_lineEnergy);
        lineMaxPosXEnergy = img_energyBar.RectTransform.Size.X;
        obj_gemEff.SetActive(false);
        obj_flag.SetActive(false);
        lessonCaption.Hide();
        ani_mpGems = obj_MpGem.GetComponent<Animator>() ?? throw new InvalidOperationException("UI_Main: obj_MpGem has no animator");

        teachFinger.Hide();
        wallHPHandler = FlushWallHPBar;
        stageProcessHandler = SetStageProcess;
        EventManager<float>.Instance.Registe(Eu_Event.OnWallHPChange, wallHPHandler);
        EventManager<float>.Instance.Registe(Eu_Event.OnStageProcessChange, stageProcessHandler);
    }

    protected override void OnOpen()
    {
        UpdateLevelFlag();
        obj_gemEff.SetActive(false);
        obj_flag.SetActive(false);
        ResetMPUI();
        ClearSkill();
        lessonCaption.Hide();
        obj_energyBar.SetActive(false);
        SetStageProcess(0f);
        img_playerHP.FillAmount = 1f;
        int level = SaveData.Instance.GetInt(Eu_PlayerData.Level);
        txt_level.Content = LanguageManager.GetString(Eu_TextID.level) + " " + level.ToString(CultureInfo.InvariantCulture);

        var config = ConfigManager.Instance;
        if (config.IsTeachLevel())
        {
            showFinger = false;
            obj_teach.SetActive(true);
            obj_stageBar.SetActive(false);
            OpenTeachSkills(config.GetTeachSkillID());
        }
        else
        {
            obj_teach.SetActive(false);
            obj_stageBar.SetActive(true);
            showFinger = true;
            int[] unlocked = config.GetUnlockSkillArray();
            for (int i = 0; i < unlocked.Length; i++)
            {
                GetSkill((Eu_SkillName)unlocked[i]);
            }
        }

        if (showFinger)
        {
            tipsTime = MathF.Min(level + 1.5f, MaxTipsTime);
            uiFinger = UILayer.Instance?.GetUIFinger();
            uiFinger?.Active(false);
        }
    }

    protected override void Update()
    {
        if (!showFinger || GameLoader.Instance is not { IsStageRunning: true }
            || (Tower.Instance?.IsUsingSkill ?? false) || (SkillRange.Instance?.IsActive ?? false))
        {
            return;
        }

        tipsTimeCount += Time.DeltaTime;
        if (tipsTimeCount >= tipsTime)
        {
            tipsTimeCount = 0f;
            uiFinger?.ShowOnEnemyAuto();
        }
    }

    /// <summary>
    /// A lesson opens with both bars empty: the taught skill's slot (and the slot of the skill its lesson pairs
    /// it with, as the rock spear beside the slow field) is readied and then taken away; the lesson reveals it itself.
    /// </summary>
    private void OpenTeachSkills(int teachSkillID)
    {
        if (SkillCatalogue.Find((Eu_SkillName)teachSkillID) is { } taught)
        {
            GetSkill(taught.Name);
            if (taught.LessonCompanion is { } companion)
            {
                GetSkill(companion);
            }
        }

        SetGrayAllSkill();
    }

    private void SetCovers(bool immediate, bool appointed)
    {
        tran_immSkillBarMask.SetActive(immediate);
        tran_appSkillBarMask.SetActive(appointed);
    }
}
