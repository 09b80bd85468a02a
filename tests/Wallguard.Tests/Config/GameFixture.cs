using System.Globalization;
using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Core;

namespace Wallguard.Tests.Config;

/// <summary>A fresh headless world with the game's managers booted in their boot order from the packaged tables.</summary>
internal sealed class GameFixture
{
    private GameFixture(HeadlessHost host)
    {
        Host = host;
        EnemyManager.Init();
        LanguageManager.Init();
        Save = new SaveData();
        Config = new ConfigManager();
        Skills = new SkillManager();
    }

    public HeadlessHost Host { get; }

    public SaveData Save { get; }

    public ConfigManager Config { get; }

    public SkillManager Skills { get; }

    public static GameFixture Boot(int seed = 1)
    {
        var host = new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height);
        Rand.InitState(seed);
        return new GameFixture(host);
    }

    /// <summary>Stores an item as the game would, without firing events.</summary>
    public void Set(Eu_PlayerData data, int value) => Save.SetString(data, value.ToString(CultureInfo.InvariantCulture));

    public void SetList(Eu_PlayerData data, params int[] values) => Save.SetIntList(data, new List<int>(values));

    public int Get(Eu_PlayerData data) => Save.GetInt(data);

    /// <summary>Gives kind <paramref name="kind"/> the cell hp the test reasons with, whatever the shipped table says.</summary>
    public void EnemyHp(int kind, int hp) => EnemyManager.GetEnemyCFGByID(kind)!.hp = hp;

    /// <summary>Gives the arrow the base damage the test reasons with and rebuilds the normal-stage records.</summary>
    public void ArrowDamage(int damage)
    {
        Skills.cFG_Skill.dataList.Find(record => record.id == nameof(Eu_SkillName.Arrow))!.damage = damage;
        Skills.LoadSkillInfo(false);
    }
}
