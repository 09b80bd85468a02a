using Wallguard.Config;
using Wallguard.Core;

namespace Wallguard.Battle;

/// <summary>The start of a tutorial stage.</summary>
public sealed partial class SpawnManager
{
    /// <summary>
    /// A tutorial stage runs the lesson of the skill its level teaches. The scripted lessons are not part of
    /// the game yet, so the stage is won at once and the log says so.
    /// </summary>
    public void OnStageStart_Teach()
    {
        objcetIDCount = 0;
        order_list = new int[ConfigManager.Instance!.EnemySpawnPointArray.Length];
        int skill = ConfigManager.Instance.GetTeachSkillID();
        string name = Enum.IsDefined(typeof(Eu_SkillName), skill) ? ((Eu_SkillName)skill).ToString() : skill.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Log.Info("tutorial lesson " + name + " is not in the game yet: the stage is won at once");
        GameLoader.Instance?.StageWin();
    }
}
