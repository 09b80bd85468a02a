/*
 * Runs real battles on the headless host and compares the sounds the recorder heard, and the state
 * of the music, with what each event should give. A test sets up its stage, usually clears Heard
 * so that the sounds of the setup do not count, causes one event, and steps frames before it reads
 * the names. Order matters in many of the checks, which look only at the first few sounds after
 * the clearing. The music tests read the director's targets and current track instead of recorded
 * sounds.
 */
using System.Linq;
using Wallguard.Audio;
using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Core;
using Wallguard.Tests.Battle.Skills;

namespace Wallguard.Tests.Audio;

/// <summary>What the battle sounds like: each event of a real stage and the sound the cue table gives it.</summary>
public sealed class BattleCueTests
{
    [Theory]
    [InlineData(Eu_EnemyType.slm, SoundNames.HitSoft, SoundNames.DeathSoft)]
    [InlineData(Eu_EnemyType.split, SoundNames.HitSoft, SoundNames.DeathSoft)]
    [InlineData(Eu_EnemyType.tree, SoundNames.HitWood, SoundNames.DeathWood)]
    [InlineData(Eu_EnemyType.wolf, SoundNames.HitHide, SoundNames.DeathHide)]
    [InlineData(Eu_EnemyType.lancer, SoundNames.HitHide, SoundNames.DeathHide)]
    [InlineData(Eu_EnemyType.ninja, SoundNames.HitHide, SoundNames.DeathHide)]
    [InlineData(Eu_EnemyType.arrow, SoundNames.HitHide, SoundNames.DeathHide)]
    [InlineData(Eu_EnemyType.stone, SoundNames.HitStone, SoundNames.DeathStone)]
    [InlineData(Eu_EnemyType.dragon, SoundNames.HitScale, SoundNames.DeathScale)]
    [InlineData(Eu_EnemyType.boom, SoundNames.HitScale, SoundNames.Boom)]
    public void A_bolt_sounds_what_it_strikes_and_each_kind_falls_with_its_own_death(Eu_EnemyType kind, string hit, string death)
    {
        var battle = SkillBattle.Start();
        var enemy = SkillBattle.Place(3f, 0f, kind);
        battle.Host.Step(6);
        Heard.Clear();

        enemy.GetDamage(Eu_SkillName.Arrow);
        battle.Host.Step(6);
        // With 1 HP left the next bolt kills. The killing blow is heard as a hit and then as the
        // death, which makes the expected order hit, hit, death.
        SkillBattle.SetHP(enemy, 1);
        enemy.GetDamage(Eu_SkillName.Arrow);
        battle.Host.Step();

        Assert.Equal(new[] { hit, hit, death }, Heard.Names().Take(3));
        Assert.True(enemy.IsDead);
    }

    [Fact]
    public void Every_volley_the_crossbow_looses_is_heard_once_from_the_left()
    {
        var battle = SkillBattle.Start();
        SkillBattle.Place(3f, 0f, Eu_EnemyType.stone);
        Heard.Clear();

        battle.Press(3f, 0f);
        battle.Host.RunSeconds(2f);

        var volleys = Heard.Recorder.Plays.Where(p => p.Name == SoundNames.Crossbow).ToList();
        // At one volley every 0.36 s, 2 s hold about 5.6 intervals, so five or six volleys are
        // right and a twang for each bolt would be too many.
        Assert.InRange(volleys.Count, 5, 6);
        Assert.All(volleys, v => Assert.True(v.Pan < -0.1f, "the crossbow stands at the left"));
        Assert.Contains(SoundNames.HitStone, Heard.Names());
    }

    /// <summary>
    /// Each bolt of a volley is a sound of its own, all started with the twang: each from another place of the
    /// ripple (another lead-in), fanned around where the volley flies, and a different bolt leads the next volley.
    /// </summary>
    [Theory]
    [InlineData(5f, 0.6f)]
    [InlineData(-3f, -1.4f)]
    public void A_volleys_bolts_ripple_and_are_heard_where_they_fly(float x, float y)
    {
        // Five bolts a volley.
        var battle = SkillBattle.Start(attackLevel: 31);
        // Enough HP for the target to stand through all the volleys of the test.
        SkillBattle.SetHP(SkillBattle.Place(x, y, Eu_EnemyType.stone), 100000);
        int arrows = SkillBattle.Tower.NormalShootArrowNum;
        Assert.True(arrows > 1, "a one-bolt volley shows no ripple");
        Heard.Clear();

        battle.Press(x, y);
        battle.Host.RunSeconds(1.5f);

        var plays = Heard.Recorder.Plays;
        var twangs = plays.Where(p => p.Name == SoundNames.Crossbow).ToList();
        Assert.True(twangs.Count >= 2, "fewer than two volleys were loosed");
        var leaders = new List<string>();
        foreach (var twang in twangs)
        {
            // A volley's bolts are found by the very same game time as its twang. The exact
            // comparison is meant: a bolt started a frame later is not counted, and the count
            // below fails.
            var bolts = plays.Where(p => SoundNames.Bolts.Contains(p.Name) && p.GameTime == twang.GameTime).ToList();
            Assert.Equal(arrows, bolts.Count);
            // No two bolts of a volley may share a sound, so SoundNames.Bolts needs at least as
            // many names as a volley has bolts.
            Assert.Equal(arrows, bolts.Select(b => b.Name).Distinct().Count());
            float middle = bolts.Average(b => b.Pan);
            // The fan lies evenly around the target's place, so the mean of the pans is the pan of
            // the target's x.
            Assert.Equal(GameAudio.PanAt(x), middle, 2);
            // Neighbouring bolts lie one FanPan apart, and a fan of n bolts has n - 1 gaps: five
            // bolts span four.
            Assert.Equal(VolleySpread.FanPan * (arrows - 1), bolts.Max(b => b.Pan) - bolts.Min(b => b.Pan), 3);
            // The first bolt sound's pan tells which place in the fan it took in this volley.
            // Rounding to three decimals keeps float noise from passing for a different place.
            leaders.Add(bolts.First(b => b.Name == SoundNames.Bolts[0]).Pan.ToString("0.000"));
        }

        Assert.True(leaders.Distinct().Count() > 1, "the same bolt leads every volley");
    }

    /// <summary>
    /// Follows the music's target through three states: an enemy on the field with no shot fired,
    /// volleys in flight, and a field with neither.
    /// </summary>
    [Fact]
    public void The_music_steps_back_while_volleys_fly_and_comes_up_again_between_waves()
    {
        var battle = SkillBattle.Start();
        var music = GameAudio.Instance!.Audio.Music;
        SkillBattle.SetHP(SkillBattle.Place(3f, 0f, Eu_EnemyType.stone), 100000);
        battle.Host.Step();
        Assert.Equal(MusicDirector.UnderFight, music.BedTarget);

        battle.Press(3f, 0f);
        battle.Host.RunSeconds(1f);
        Assert.Equal(MusicDirector.UnderVolleys, music.BedTarget);

        battle.Release();
        // Both causes have to go, the held button and the enemies, before the target returns to
        // full; the second that follows gives the volleys time to be over.
        EnemyManager.AllEnemy_Remove();
        battle.Host.RunSeconds(1f);
        Assert.Equal(1f, music.BedTarget);
    }

    /// <summary>Each skill cast the player's way, then what it is heard doing: its strokes, its hits, or its running loop.</summary>
    [Theory]
    [InlineData(Eu_SkillName.Fire, SoundNames.FireCast, SoundNames.FireFlame)]
    [InlineData(Eu_SkillName.Laser, SoundNames.LaserCast, SoundNames.LaserBeam)]
    [InlineData(Eu_SkillName.Lightning, SoundNames.LightningCast, SoundNames.LightningStrike)]
    [InlineData(Eu_SkillName.Tracer, SoundNames.TracerCast, SoundNames.TracerLaunch)]
    [InlineData(Eu_SkillName.FingerSlash, SoundNames.SlashCast, SoundNames.SlashSwing)]
    [InlineData(Eu_SkillName.RockSpear, SoundNames.RockSpearCast, SoundNames.RockSpearBurst)]
    [InlineData(Eu_SkillName.EnergyWave, SoundNames.WaveCast, SoundNames.WaveHit)]
    [InlineData(Eu_SkillName.BladeStome, SoundNames.BladeCast, SoundNames.BladeSpin)]
    [InlineData(Eu_SkillName.SlowDown, SoundNames.SlowCast, SoundNames.SlowHum)]
    [InlineData(Eu_SkillName.ArcaneWall, SoundNames.ArcaneCast, SoundNames.ArcaneHit)]
    public void A_skill_is_heard_when_cast_and_while_it_works(Eu_SkillName skill, string cast, string work)
    {
        var battle = SkillBattle.Start();
        var target = SkillBattle.Place(2f, 0f, Eu_EnemyType.stone);
        // The target must outlast the skill, so that there is something left to strike for the
        // whole 1.5 s.
        SkillBattle.SetHP(target, 100000);
        battle.Host.Step();
        Heard.Clear();

        // Appointed skills are cast at a point. The others are started on the tower and then drawn
        // on the field: a press, a move with the button held, and the release, with frames between
        // so that each is seen.
        if (SkillBattle.Skill(skill).eu_SkillFireType == Eu_SkillFireType.Appoint)
        {
            battle.Cast(skill, 2f, 0f);
        }
        else
        {
            SkillBattle.Tower.UseSkill(skill);
            battle.Press(2f, 0.5f);
            battle.Host.Step(3);
            battle.MoveTo(2.5f, -0.5f);
            battle.Host.Step(3);
            battle.Release();
        }

        battle.Host.RunSeconds(1.5f);

        var heard = Heard.Names();
        // Takes the first sound that is the cast cue of any skill, so another skill's cue heard
        // earlier fails the test, and so does no cue at all, which gives null.
        Assert.Equal(cast, heard.FirstOrDefault(IsCast));
        Assert.Contains(work, heard);
    }

    /// <summary>
    /// Asks the cue table for each skill's cast sound, so a new skill is covered without a change
    /// here.
    /// </summary>
    private static bool IsCast(string sound) => Enum.GetValues<Eu_SkillName>().Any(skill => CueTable.Cast(skill) == sound);

    [Fact]
    public void A_running_loop_ends_with_its_skill()
    {
        var battle = SkillBattle.Start();
        var audio = GameAudio.Instance!.Audio;
        var spin = audio.Bank!.Find(SoundNames.BladeSpin)!;
        battle.Cast(Eu_SkillName.BladeStome, 2f, 0f);
        battle.Host.Step(5);
        // One voice must be running before the blade is turned off; otherwise the wait for zero
        // below would pass at once and prove nothing.
        Assert.Equal(1, audio.VoicesOf(spin));

        SkillBattle.Range.TurnOffBladeStome();
        // The loop may take some frames to end, up to 3 s, but it has to end.
        Assert.True(battle.Host.RunUntil(() => audio.VoicesOf(spin) == 0, 3f), "the blade's loop outlived the blade");
    }

    [Fact]
    public void The_wall_is_heard_taking_each_blow_and_breaking_and_the_loss_plays_its_stinger()
    {
        var battle = SkillBattle.Start();
        Heard.Clear();

        Wall.Instance!.WallGetDamage(10);
        battle.Host.Step(10);
        // The first blow leaves the wall standing and the second breaks it. The breaking blow is
        // heard as the break alone, not as another hit before it, and the defeat follows within
        // the one frame stepped.
        Wall.Instance.WallGetDamage(40);
        battle.Host.Step();

        Assert.Equal(new[] { SoundNames.WallHit, SoundNames.WallBreak, SoundNames.Defeat }, Heard.Names().Take(3));
    }

    [Fact]
    public void A_won_stage_plays_the_victory_and_brings_the_menus_music_back_under_it()
    {
        var battle = SkillBattle.Start();
        var music = GameAudio.Instance!.Music;
        // Makes sure the battle track is playing first, so that the menu track found below is the
        // work of the win.
        Assert.Same(music.Battle, GameAudio.Instance.Audio.Music.Current);
        Heard.Clear();

        GameLoader.Instance!.StageWin();
        battle.Host.Step();

        Assert.Equal(SoundNames.Victory, Heard.Names().First());
        Assert.Same(music.Menu, GameAudio.Instance.Audio.Music.Current);
    }

    [Fact]
    public void The_battle_music_opens_with_the_stage_and_its_horn_and_its_layer_follows_the_pressure()
    {
        var world = Wallguard.Tests.UI.Results.StageRun.Start(level: 2);
        var audio = GameAudio.Instance!.Audio;
        // Heard is not cleared here, because the horn sounds during the start of the stage itself.
        Assert.Equal(1, Heard.Count(SoundNames.StageHorn));
        Assert.Same(GameAudio.Instance.Music.Battle, audio.Music.Current);
        // With no enemy placed yet the layer is silent, the low end to compare with the full 1
        // below.
        Assert.Equal(0f, audio.Music.LayerTarget);

        for (int i = 0; i < 25; i++)
        {
            // Twenty-five enemies stand 0.1 apart, from x = 4 to x = 6.4, a crowd big enough to
            // bring the layer's target to its full 1 after a single frame.
            SkillBattle.Place(4f + (0.1f * i), 0f);
        }

        world.Host.Step();
        Assert.Equal(1f, audio.Music.LayerTarget);
    }
}
