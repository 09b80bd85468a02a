using Wallguard.Battle;
using Wallguard.Battle.Skills;
using Wallguard.Config;
using Wallguard.Core;
using Wallguard.Tests.Core;

namespace Wallguard.Tests.Battle.Skills;

/// <summary>
/// A stage that ends (won, lost, given up) while a skill runs: held, between its rounds, mid-volley, being
/// aimed or cast. Afterwards nothing of it acts on the field: what was under way plays out, and an enemy
/// that comes later, as the next stage's would, is neither hit, slowed nor pushed.
/// </summary>
public sealed class StageEndDuringSkillTests
{
    public enum Ending
    {
        Won,
        Lost,
        GivenUp,
    }

    public enum Moment
    {
        /// <summary>The finger held on the field after the skill's button (an immediate skill's uses, or an appointed skill's reticle).</summary>
        Held,

        /// <summary>The skill started and left to run a few frames by itself (Lightning between rounds, Tracer mid-volley).</summary>
        Running,

        /// <summary>An appointed skill aimed and released: its effect under way.</summary>
        Cast,
    }

    /// <summary>Long enough for whatever was under way (a wave's flight, a sweep, a spear) to have played out.</summary>
    private const float PlayOutSeconds = 3f;

    [Theory]
    [InlineData(Eu_SkillName.Fire, Moment.Held, Ending.Lost)]
    [InlineData(Eu_SkillName.Laser, Moment.Held, Ending.GivenUp)]
    [InlineData(Eu_SkillName.FingerSlash, Moment.Held, Ending.Won)]
    [InlineData(Eu_SkillName.Lightning, Moment.Running, Ending.Lost)]
    [InlineData(Eu_SkillName.Tracer, Moment.Running, Ending.GivenUp)]
    [InlineData(Eu_SkillName.Tracer, Moment.Running, Ending.Won)]
    [InlineData(Eu_SkillName.RockSpear, Moment.Held, Ending.Won)]
    [InlineData(Eu_SkillName.RockSpear, Moment.Cast, Ending.Lost)]
    [InlineData(Eu_SkillName.EnergyWave, Moment.Held, Ending.Lost)]
    [InlineData(Eu_SkillName.EnergyWave, Moment.Cast, Ending.GivenUp)]
    [InlineData(Eu_SkillName.BladeStome, Moment.Held, Ending.GivenUp)]
    [InlineData(Eu_SkillName.BladeStome, Moment.Cast, Ending.Won)]
    [InlineData(Eu_SkillName.SlowDown, Moment.Held, Ending.Won)]
    [InlineData(Eu_SkillName.SlowDown, Moment.Cast, Ending.Lost)]
    [InlineData(Eu_SkillName.ArcaneWall, Moment.Held, Ending.Lost)]
    [InlineData(Eu_SkillName.ArcaneWall, Moment.Cast, Ending.GivenUp)]
    public void A_stage_ending_while_a_skill_runs_leaves_nothing_of_it_acting(Eu_SkillName skill, Moment moment, Ending ending)
    {
        var battle = SkillBattle.Start();
        var log = new LogCapture();
        var target = SkillBattle.Place(2f, 0.6f);
        SkillBattle.SetHP(target, 100000);
        SkillBattle.Change(Eu_SkillName.Tracer, skill => skill with { param = "40" });

        SkillBattle.Tower.UseSkill(skill);
        if (moment != Moment.Running)
        {
            battle.Press(2f, 0.6f);
        }

        battle.Host.Step(6);
        if (moment == Moment.Cast)
        {
            battle.Release();
            battle.Host.Step(6);
        }

        End(ending);
        battle.Release();
        battle.Host.Step();

        Assert.False(SkillBattle.Tower.IsUsingSkill);
        Assert.False(SkillBattle.Range.IsActive);
        Assert.Null(InputManager.Instance!.OnUp);
        Assert.False(SkillBattle.Range.BladeStome.GameObject.ActiveSelf);
        Assert.False(SkillBattle.Range.SlowDown.GameObject.ActiveSelf);

        battle.Host.RunSeconds(PlayOutSeconds);
        Assert.Empty(SkillBattle.Flying<Bullet_Base>());
        Assert.Empty(SkillBattle.Flying<Lightning>());
        Assert.False(SkillBattle.Range.ArcaneWall.GameObject.ActiveSelf);
        Assert.False(SkillBattle.Range.RockSpear.GameObject.ActiveSelf);

        // Where the next stage's enemies would stand, and right where the skill was aimed.
        var newcomers = new[] { SkillBattle.Place(7.6f, 0.6f), SkillBattle.Place(2f, 0.6f) };
        battle.Press(2f, 0.6f);
        battle.Host.RunSeconds(2f);
        battle.Release();
        battle.Host.RunSeconds(1f);

        foreach (var newcomer in newcomers)
        {
            Assert.Equal(newcomer.Max_HP, newcomer.HP);
            Assert.Equal(0f, newcomer.MoveSpeed);
        }

        Assert.Equal(new[] { 7.6f, 2f }, Array.ConvertAll(newcomers, newcomer => newcomer.Transform.Position.X));
        Assert.Empty(log.Errors);
    }

    /// <summary>Ends the stage as the game does: the spawner wins it on an empty field, the wall loses it, the pause screen gives it up.</summary>
    private static void End(Ending ending)
    {
        var loader = GameLoader.Instance!;
        switch (ending)
        {
            case Ending.Won:
                while (EnemyManager.GetEnemyNumber() > 0)
                {
                    EnemyManager.AllEnemies[0].Die(true);
                }

                loader.StageWin();
                break;
            case Ending.Lost:
                Wall.Instance!.WallGetDamage(Wall.Instance.maxWallHp);
                break;
            case Ending.GivenUp:
                loader.StageGiveUp();
                break;
        }

        Assert.False(loader.IsStageRunning);
    }
}
