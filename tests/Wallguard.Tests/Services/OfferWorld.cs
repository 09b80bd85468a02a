using System.Globalization;
using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Core;
using Wallguard.Engine.UI;
using Wallguard.Services;
using Wallguard.Services.Sdk;
using Wallguard.Templates;
using Wallguard.UI;

namespace Wallguard.Tests.Services;

/// <summary>
/// The game's scene in a headless host with the managers the offers need, created in boot order, but without
/// the loader's own start-up: no screen opens by itself, and a test fires the menu's opening when it wants one.
/// The stored consent status, the network and the consent dialog's template are set before the ad manager starts.
/// </summary>
internal sealed class OfferWorld
{
    private OfferWorld(HeadlessHost host)
    {
        Host = host;
    }

    public HeadlessHost Host { get; }

    public ADManager Ads => ADManager.Instance!;

    public WORLD_ADInterface Interface => (WORLD_ADInterface)Ads.adInterface;

    public ConsentManager Consent => Interface.consentManager!;

    public bool Online
    {
        get => Host.Platform.IsOnline();
        set => Host.Platform.SetOnline(value);
    }

    /// <param name="storedConsent">The consent status a previous run stored, as its text; none for a new player.</param>
    /// <param name="consentDialogBuilds">False drops the consent dialog's template, so no consent form can load.</param>
    public static OfferWorld Boot(string? storedConsent = null, bool online = true, bool consentDialogBuilds = true, int level = 2)
    {
        var host = GameBoot.Start();
        var world = new OfferWorld(host) { Online = online };
        GameObject.Find("GameLoader")!.SetActive(false);
        if (!consentDialogBuilds)
        {
            ObjectPool.Instance!.templateDict.Remove(nameof(UI_Consent));
        }

        if (storedConsent != null)
        {
            PlayerPrefs.SetString(ConsentInformation.StatusPreference, storedConsent);
        }

        MultiPlatformAdaptor.Init();
        EnemyManager.Init();
        LanguageManager.Init();
        _ = new SaveData();
        _ = new ConfigManager();
        _ = new SkillManager();
        world.Set(Eu_PlayerData.Level, level);
        _ = new ADManager();
        host.Step();
        return world;
    }

    /// <summary>A world whose player agreed to the consent form in an earlier run.</summary>
    public static OfferWorld WithConsent(int level = 2) => Boot(nameof(ConsentStatus.Obtained), level: level);

    /// <summary>Puts the consent dialog's template back (after a boot without it).</summary>
    public static void RestoreConsentDialog()
    {
        Assert.True(TemplateCatalog.All().TryGet(nameof(UI_Consent), out var build));
        ObjectPool.Instance!.templateDict[nameof(UI_Consent)] = build;
    }

    /// <summary>The menu opened (it announces each opening on the bus).</summary>
    public void OpenMenu()
    {
        EventManager.Instance.Fire(Eu_Event.OnMenuShow);
        Host.Step();
    }

    public void Set(Eu_PlayerData data, int value) => SaveData.Instance.SetString(data, value.ToString(CultureInfo.InvariantCulture));

    public int Get(Eu_PlayerData data) => SaveData.Instance.GetInt(data);

    /// <summary>Clicks the button at <paramref name="path"/> under a screen, then lets a frame pass.</summary>
    public void Click(Component screen, string path)
    {
        var button = ChildLookup.Get<Button>(screen.Transform, path);
        GameBoot.WaitWhileOpening(Host, button.GameObject);
        button.Click();
        Host.Step();
    }

    /// <summary>Whether the screen is open (shown, not closing).</summary>
    public static bool IsOpen<T>()
        where T : BaseUI<T> => BaseUI<T>.Instance is { UIState: UIState.Show } screen && screen.GameObject.ActiveSelf;

    /// <summary>The text the top banner shows, or none when no banner is up.</summary>
    public static string? BannerText()
    {
        var tips = UI_TopTips.Instance;
        if (tips == null || !tips.GameObject.ActiveInHierarchy)
        {
            return null;
        }

        return ChildLookup.Get<Text>(tips.Transform, "ani_tips/body/txt_tips").Content;
    }
}
