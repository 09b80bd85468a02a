using System.Globalization;
using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Core;
using Wallguard.Services;
using Wallguard.Skills;

namespace Wallguard.UI;

/// <summary>
/// A menu button that buys the next attack or magic level: the level owned, what the next breakpoint brings
/// (for magic: the next skill of the table to level up, learned or not), what the level being bought adds, and
/// the price. When the coins fall short it may offer one free level per stage through a reward offer.
/// </summary>
public sealed class UIItem_UpgradeBtn : Component
{
    public enum Eu_UIItem_UpgradeType
    {
        Atk = 0,
        Skill = 1,
    }

    private const string Green = "<color=#229944>";
    private const string EndColor = "</color>";

    private Action<Eu_ADResult>? adsResult;
    private Action? onAdUpgradeSucess;
    private Text noNextCaption = null!;

    /// <summary>Attack for "UIItem_UpgradeBtnAtk", Skill for "UIItem_UpgradeBtnSkill"; a value of the template.</summary>
    public Eu_UIItem_UpgradeType eu_UIItem_UpgradeType { get; internal set; }

    public Text txt_lv { get; private set; } = null!;

    public GameObject obj_nextTips { get; private set; } = null!;

    public Text txt_tips { get; private set; } = null!;

    public GameObject obj_noNext { get; private set; } = null!;

    public GameObject obj_arrow { get; private set; } = null!;

    public Text txt_cost { get; private set; } = null!;

    public GameObject obj_coin { get; private set; } = null!;

    public GameObject obj_ads { get; private set; } = null!;

    public GameObject obj_loading { get; private set; } = null!;

    public GameObject obj_upgradeEff { get; private set; } = null!;

    /// <summary>
    /// The nullable members from here on exist only on the magic button: Awake leaves them null for
    /// attack, so only the skill path may touch them.
    /// </summary>
    public GameObject? obj_Skill_BgImm { get; private set; }

    public GameObject? obj_Skill_BgApp { get; private set; }

    public Image? img_Skill_SkillIcon { get; private set; }

    public GameObject? obj_lvGem1 { get; private set; }

    public GameObject? obj_lvGem2 { get; private set; }

    public GameObject? obj_gemGridImm { get; private set; }

    public GameObject? obj_gemGridApp { get; private set; }

    public UIGrayScale uiGrayScale { get; private set; } = null!;

    public Text? txt_tips2 { get; private set; }

    public Text? txt_tips3 { get; private set; }

    /// <summary>What the level being bought adds ("Lv4: +250 coins per win").</summary>
    public Text txt_gain { get; private set; } = null!;

    /// <summary>
    /// The save entry holding the level this button owns; reading, naming and previewing all go
    /// through it, so they stay on the same counter.
    /// </summary>
    private Eu_PlayerData LevelItem => eu_UIItem_UpgradeType == Eu_UIItem_UpgradeType.Atk ? Eu_PlayerData.AtkLv : Eu_PlayerData.SkillLv;

    /// <summary>Whether this button's level is at the top of its range: it then shows no price and sells nothing.</summary>
    public bool IsMaxed => SaveData.Instance.IsUpgradeMaxed(LevelItem);

    /// <summary>Refreshes the level, the preview and the price.</summary>
    public void Flush()
    {
        int cost = eu_UIItem_UpgradeType == Eu_UIItem_UpgradeType.Atk ? FlushAtkTips() : FlushSkillTips();
        txt_lv.Content = string.Format(CultureInfo.InvariantCulture, "<size=25>Lv</size>{0}", SaveData.Instance.GetInt(LevelItem));
        if (IsMaxed)
        {
            ShowMaxed();
            return;
        }

        txt_gain.Content = GainLine();
        int money = SaveData.Instance.GetInt(Eu_PlayerData.Money);
        bool offer = money < cost && CanShowAD();
        obj_arrow.SetActive(!offer);
        txt_cost.Content = offer ? string.Empty : cost.ToString(CultureInfo.InvariantCulture);
        obj_coin.SetActive(!offer);
        obj_ads.SetActive(offer);
        obj_loading.SetActive(false);
        uiGrayScale.SetGray(money < cost && !offer);
    }

    /// <summary>A free level is on offer: none taken since this stage started, the level not at its top, and stage 6, or later stages on the menu's even draw.</summary>
    public bool CanShowAD()
    {
        if (GameLoader.Instance?.IsThisLevelUseADUpgrade == true || IsMaxed)
        {
            return false;
        }

        int level = SaveData.Instance.GetInt(Eu_PlayerData.Level);
        if (level == ConfigManager.UpgradeAD_ShowLevel)
        {
            return true;
        }

        return level > ConfigManager.UpgradeAD_ShowLevel
            && UI_Menu.Instance != null
            && UI_Menu.Instance.UpgradeADShowRate <= ConfigManager.UpgradeAD_ShowRate;
    }

    public void OnAdsResult(Eu_ADResult result)
    {
        if (result == Eu_ADResult.Sucess)
        {
            OnAdUpgradeSucess();
        }
    }

    /// <summary>One level for free; the offer is gone until the next stage.</summary>
    public void OnAdUpgradeSucess()
    {
        if (GameLoader.Instance != null)
        {
            // Set before the level is raised, so any CanShowAD call made from the upgrade onward
            // already answers false.
            GameLoader.Instance.IsThisLevelUseADUpgrade = true;
        }

        PlayUpgradeEffect();
        if (eu_UIItem_UpgradeType == Eu_UIItem_UpgradeType.Skill)
        {
            SaveData.Instance.UpgradeSkillLv();
        }
        else
        {
            SaveData.Instance.UpgradeAtkLv();
        }
    }

    /// <summary>Writes what a skill gains at <paramref name="level"/> (2 or 3) into the two detail texts; other skills and levels leave them as they are.</summary>
    public void SetSkillUpgradeTips(Eu_SkillName eu_SkillName, int level, Text txt1, Text txt2)
    {
        if (SkillCatalogue.Find(eu_SkillName)?.LevelTips is not { } tips || (level != 2 && level != 3))
        {
            return;
        }

        txt1.Content = LanguageManager.GetString(level == 2 ? tips.Text2 : tips.Text3);
        txt2.Content = Green + (level == 2 ? tips.Value2 : tips.Value3) + EndColor;
    }

    /// <summary>
    /// What the level being bought adds, as what the player has now and what the level makes of it: for attack at
    /// a breakpoint the volley's damage ("Lv8: Volley 495 → 519", with the arrows when they grow), for magic the
    /// learned skill that rises there and its figure that grows ("Lightning: Bolts 8 → 12"); otherwise the coins
    /// of a won stage ("Lv2: Win reward 500 → 750").
    /// </summary>
    public string GainLine()
    {
        bool attack = eu_UIItem_UpgradeType == Eu_UIItem_UpgradeType.Atk;
        int bought = SaveData.Instance.GetInt(LevelItem) + 1;
        if (attack)
        {
            var step = ConfigManager.Instance.AttackStep();
            if (step.ArrowsNext > step.ArrowsNow)
            {
                return LevelPrefix(bought) + Formatted(Eu_TextID.upgradeArrows, step.ArrowsNow, step.ArrowsNext, step.DamageNow, step.DamageNext);
            }

            if (step.DamageNext > step.DamageNow)
            {
                return LevelPrefix(bought) + Formatted(Eu_TextID.upgradeDamage, step.DamageNow, step.DamageNext);
            }
        }
        else
        {
            var next = NextLearnedSkillLevel();
            if (next != null && next.magicLevel == bought)
            {
                return SkillGrowth.Line(next.skillID, next.skillLevel);
            }
        }

        var reward = ConfigManager.Instance.WinRewardStep(attack);
        return LevelPrefix(bought) + Formatted(Eu_TextID.upgradeCoins, reward.Now, reward.Next);
    }

    /// <summary>The parts its template built; handed in as the template is made.</summary>
    internal UpgradeBtnParts Parts { get; set; } = null!;

    protected override void Awake()
    {
        txt_lv = Parts.txt_lv;
        obj_nextTips = Parts.obj_nextTips;
        txt_tips = Parts.txt_tips;
        obj_noNext = Parts.obj_noNext.GameObject;
        noNextCaption = Parts.obj_noNext;
        obj_arrow = Parts.obj_arrow;
        txt_cost = Parts.txt_cost;
        obj_coin = Parts.obj_coin;
        obj_ads = Parts.obj_ads;
        obj_loading = Parts.obj_loading;
        obj_upgradeEff = Parts.obj_upgradeEff;
        if (eu_UIItem_UpgradeType == Eu_UIItem_UpgradeType.Skill && Parts.skill is { } skill)
        {
            obj_Skill_BgImm = skill.obj_Skill_BgImm;
            obj_Skill_BgApp = skill.obj_Skill_BgApp;
            img_Skill_SkillIcon = skill.img_Skill_SkillIcon;
            obj_lvGem1 = skill.obj_lvGem1;
            obj_lvGem2 = skill.obj_lvGem2;
            obj_gemGridImm = skill.obj_gemGridImm;
            obj_gemGridApp = skill.obj_gemGridApp;
            txt_tips2 = skill.txt_tips2;
            txt_tips3 = skill.txt_tips3;
        }

        txt_gain = Parts.txt_gain;

        uiGrayScale = GetComponent<UIGrayScale>() ?? throw new InvalidOperationException(Name + ": an upgrade button needs a UIGrayScale");
        var button = GetComponent<Button>() ?? throw new InvalidOperationException(Name + ": an upgrade button needs a button");
        button.Clicked += OnClicked;
        adsResult = OnAdsResult;
        onAdUpgradeSucess = OnAdUpgradeSucess;
    }

    /// <summary>The effect plays only for an upgrade made while the button is on screen.</summary>
    protected override void OnEnable() => obj_upgradeEff.SetActive(false);

    private int FlushAtkTips()
    {
        var next = ConfigManager.Instance.GetNextAtkLvAttackConfig();
        ShowNext(next != null);
        if (next != null)
        {
            // The translated text is formatted first and then passed in as an argument, so its
            // content is not parsed as a format a second time.
            string arrows = string.Format(CultureInfo.InvariantCulture, LanguageManager.GetString(Eu_TextID.atkUpgradeTips), next.ShootNum);
            txt_tips.Content = string.Format(CultureInfo.InvariantCulture, "Lv{0}: {1}", next.AtkLv, arrows);
        }

        return ConfigManager.Instance.GetAtkUpgradeCost();
    }

    private int FlushSkillTips()
    {
        var next = SkillManager.Instance.GetNextUpgradeSkill();
        ShowNext(next != null);
        if (next != null)
        {
            txt_tips.Content = string.Format(CultureInfo.InvariantCulture, "Lv{0}:", next.magicLevel);
            obj_lvGem1!.SetActive(true);
            obj_lvGem2!.SetActive(next.skillLevel != 2);
            SetSkillUpgradeTips(next.skillID, next.skillLevel, txt_tips2!, txt_tips3!);
            var sprite = ObjectPool.Instance?.GetSprite("skill" + (int)next.skillID);
            if (sprite != null)
            {
                img_Skill_SkillIcon!.Sprite = sprite;
                img_Skill_SkillIcon.SetNativeSize();
            }

            bool immediate = SkillManager.Instance.GetSkillInfo(next.skillID)?.eu_SkillFireType == Eu_SkillFireType.Immediate;
            obj_Skill_BgImm!.SetActive(immediate);
            obj_gemGridImm!.SetActive(immediate);
            obj_Skill_BgApp!.SetActive(!immediate);
            obj_gemGridApp!.SetActive(!immediate);
        }

        return ConfigManager.Instance.GetMagicUpgradeCost();
    }

    /// <summary>The level this button sells, by name: "Attack Lv3 → Lv4".</summary>
    public string UpgradeName()
    {
        int owned = SaveData.Instance.GetInt(LevelItem);
        string kind = LanguageManager.GetString(eu_UIItem_UpgradeType == Eu_UIItem_UpgradeType.Atk ? "menuAttack" : "menuMagic");
        return string.Format(CultureInfo.InvariantCulture, "{0} Lv{1} → Lv{2}", kind, owned, owned + 1);
    }

    /// <summary>The next skill-level breakpoint of the skills learned so far: a skill still locked is never offered.</summary>
    private static SkillManager.NextUpgradeSkillInfo? NextLearnedSkillLevel()
    {
        return SkillManager.Instance.GetNextUpgradeSkill(ConfigManager.Instance.GetUnlockSkillArray());
    }

    private static string LevelPrefix(int level) => "Lv" + level.ToString(CultureInfo.InvariantCulture) + ": ";

    private static string Formatted(Eu_TextID format, params object[] values)
    {
        return string.Format(CultureInfo.InvariantCulture, LanguageManager.GetString(format), values);
    }

    /// <summary>"Maxed out" in place of the preview, and neither a price nor an offer: there is nothing left to buy.</summary>
    private void ShowMaxed()
    {
        ShowNext(false);
        txt_gain.Content = string.Empty;
        obj_arrow.SetActive(false);
        txt_cost.Content = string.Empty;
        obj_coin.SetActive(false);
        obj_ads.SetActive(false);
        obj_loading.SetActive(false);
        uiGrayScale.SetGray(false);
    }

    /// <summary>
    /// The preview, or in its place what stands there when no breakpoint is left: "Maxed out" only at the top of
    /// the range, before it that the arrows or the skills are at their most (levels still sell and pay).
    /// </summary>
    private void ShowNext(bool hasNext)
    {
        obj_noNext.SetActive(!hasNext);
        obj_nextTips.SetActive(hasNext);
        if (!hasNext)
        {
            string key = IsMaxed ? "menuMaxed" : eu_UIItem_UpgradeType == Eu_UIItem_UpgradeType.Atk ? "menuTopArrows" : "menuTopSkills";
            noNextCaption.Content = LanguageManager.GetString(key);
        }
    }

    private void OnClicked(Button button)
    {
        // A maxed level sells nothing: a tap is no purchase, no offer and no "not enough coins".
        if (!ScreenTaps.Accept(this) || IsMaxed)
        {
            return;
        }

        bool bought = eu_UIItem_UpgradeType == Eu_UIItem_UpgradeType.Atk
            ? SaveData.Instance.TryUpgradeAtkLv()
            : SaveData.Instance.TryUpgradeSkillLv();
        if (bought)
        {
            PlayUpgradeEffect();
            return;
        }

        if (!CanShowAD())
        {
            TopBar.Instance?.NotEnoughMoney();
            return;
        }

        if (SaveData.Instance.GetInt(Eu_PlayerData.DoNotTipsUpgrade) == 1)
        {
            ADManager.Instance?.ReAD_Show(Eu_ADType.UpgradeLV, adsResult!, 1, 0f);
            return;
        }

        var dialog = UI_ADUpgrade.Show();
        dialog.OnUpgradeSucess = onAdUpgradeSucess;
        dialog.SetUpgrade(UpgradeName(), GainLine());
    }

    private void PlayUpgradeEffect()
    {
        // Switching off first makes the effect start anew if it is still active from a previous
        // upgrade; activating an active object would change nothing.
        obj_upgradeEff.SetActive(false);
        obj_upgradeEff.SetActive(true);
    }
}
