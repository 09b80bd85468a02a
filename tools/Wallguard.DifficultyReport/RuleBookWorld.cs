using System.Globalization;
using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Core;
using Wallguard.Engine.Hosting;

namespace Wallguard.DifficultyReport;

/// <summary>The game's rule book booted headless on a fresh, in-memory save, as the game boots it.</summary>
public sealed class RuleBookWorld
{
    public RuleBookWorld()
    {
        _ = new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height);
        ConfigCheck.Run();
        EnemyManager.Init();
        Save = new SaveData();
        Config = new ConfigManager();
        Skills = new SkillManager();
    }

    public SaveData Save { get; }

    public ConfigManager Config { get; }

    public SkillManager Skills { get; }

    public int Get(Eu_PlayerData data) => Save.GetInt(data);

    /// <summary>Stores a value without announcing it (nothing listens here anyway).</summary>
    public void Set(Eu_PlayerData data, int value) => Save.SetString(data, value.ToString(CultureInfo.InvariantCulture));

    public static CFG_Enemy_Data Enemy(int kind)
    {
        return EnemyManager.GetEnemyCFGByID(kind) ?? throw new InvalidOperationException("no enemy record for kind " + kind);
    }
}
