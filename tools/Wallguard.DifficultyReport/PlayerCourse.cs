using Wallguard.Core;

namespace Wallguard.DifficultyReport;

/// <summary>
/// Walks a player through the stages with the game's own rules: every stage is won with an untouched wall
/// (so the damage factor falls and the HP budget grows as fast as they can), the stage reward is banked, and
/// the steady player then buys at the menu what the upgrade hint points to until the coins run out.
/// Offers, extra coins from the win screen and free upgrades are left out: the coins are the plain rewards.
/// </summary>
public sealed class PlayerCourse
{
    private readonly RuleBookWorld world;
    private readonly ReportOptions options;

    public PlayerCourse(RuleBookWorld world, ReportOptions options)
    {
        this.world = world;
        this.options = options;
    }

    /// <summary>Plays stages 1 to the last, calling <paramref name="atStageStart"/> with each stage's state before it is won.</summary>
    public void Run(Action<StageState> atStageStart)
    {
        for (int stage = 1; stage <= options.LastStage; stage++)
        {
            world.Set(Eu_PlayerData.Level, stage);
            if (options.Steady)
            {
                BuyWhatTheCoinsPayFor();
            }
            else
            {
                world.Set(Eu_PlayerData.AtkLv, options.AttackLevel!.Value);
                world.Set(Eu_PlayerData.SkillLv, options.MagicLevel!.Value);
            }

            bool teach = world.Config.IsTeachLevel();
            world.Skills.LoadSkillInfo(teach);
            world.Config.CalculateReward();
            atStageStart(new StageState(
                stage,
                world.Get(Eu_PlayerData.AtkLv),
                world.Get(Eu_PlayerData.SkillLv),
                world.Get(Eu_PlayerData.DamageRate),
                world.Get(Eu_PlayerData.LevelExpectHP),
                world.Get(Eu_PlayerData.Money),
                world.Config.GetTeachSkillID()));

            world.Set(Eu_PlayerData.Money, world.Get(Eu_PlayerData.Money) + world.Config.RewardCoin_StageClear);
            world.Save.OnStageWin();
        }
    }

    private void BuyWhatTheCoinsPayFor()
    {
        while (true)
        {
            switch (world.Config.ChcekUpgrade())
            {
                case 1:
                    world.Save.TryUpgradeAtkLv();
                    break;
                case 2:
                    world.Save.TryUpgradeSkillLv();
                    break;
                default:
                    return;
            }
        }
    }
}
