using System.IO;
using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Core;
using Wallguard.Engine.Hosting;

namespace Wallguard.Bench.Scenarios;

/// <summary>
/// Writes the preferences of a player who has won every stage before <c>stage</c> with the game's own rules: the
/// stage reward banked after each win, then at the menu the upgrade the hint points to bought until the coins
/// run out; the open skill slots hold the newest skills unlocked. The coins of the last win are left unspent:
/// the autoplay bot buys with them at the menu, as the player would.
/// </summary>
public static class SteadyPlayerSave
{
    public static void Write(string dataFolder, int stage, int seed)
    {
        Directory.CreateDirectory(dataFolder);
        _ = new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height);
        Rand.InitState(seed);
        PlayerPrefs.Store = PrefsStore.Open(Path.Combine(dataFolder, "prefs.json"));
        ConfigCheck.Run();
        EnemyManager.Init();
        LanguageManager.Init();
        var save = new SaveData();
        var config = new ConfigManager();
        var skills = new SkillManager();
        for (int played = 1; played < stage; played++)
        {
            save.SetInt(Eu_PlayerData.Level, played);
            if (played > 1)
            {
                BuyWhatTheCoinsPayFor(save, config);
            }

            skills.LoadSkillInfo(config.IsTeachLevel());
            config.CalculateReward();
            save.SetInt(Eu_PlayerData.Money, save.GetInt(Eu_PlayerData.Money) + config.RewardCoin_StageClear);
            save.OnStageWin();
        }

        EquipNewestSkills(save, config);
        save.SetString(Eu_PlayerData.HaveShowRate, "1");
        PlayerPrefs.Save();
    }

    private static void BuyWhatTheCoinsPayFor(SaveData save, ConfigManager config)
    {
        while (true)
        {
            switch (config.ChcekUpgrade())
            {
                case 1:
                    save.TryUpgradeAtkLv();
                    break;
                case 2:
                    save.TryUpgradeSkillLv();
                    break;
                default:
                    return;
            }
        }
    }

    private static void EquipNewestSkills(SaveData save, ConfigManager config)
    {
        int[] unlocked = config.GetUnlockSkillArray();
        int slots = config.GetVaildSkillGridNumber();
        for (int slot = 0; slot < slots && slot < unlocked.Length; slot++)
        {
            save.EquipSkill(slot, unlocked[unlocked.Length - 1 - slot]);
        }
    }
}
