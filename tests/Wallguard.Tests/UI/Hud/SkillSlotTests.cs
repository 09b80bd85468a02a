/*
 * Plays real pointer input against the HUD's skill slots and checks what became of the slot, the
 * gems, the tower's MP and the number of casts. The constructor boots a world, starts a stage and
 * subscribes to OnUseSkill, so each test begins with a running stage and a count of zero. Some
 * tests announce MP or a running skill through the event managers instead of playing up to that
 * state. Results are read only after the host has stepped, since pointer input and layout need
 * frames to take effect.
 */
using Wallguard.Automation;
using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Core;
using Wallguard.Tests.UI.Framework;
using Wallguard.UI;

namespace Wallguard.Tests.UI.Hud;

/// <summary>
/// The skill slots under the player's finger in a running stage with every skill unlocked: an immediate slot
/// casts on a tap and goes, an appointed slot opens the aiming on the press and goes when the aimed skill is
/// released on the field (lifted over the HUD it is called off); without MP the gems shake, and a busy tower or
/// a covered bar takes nothing.
/// </summary>
public sealed class SkillSlotTests
{
    private readonly GameWorld world = GameWorld.Boot(level: 47);
    private readonly UI_Main hud;
    /// <summary>
    /// Raised by the OnUseSkill handler from the constructor. xUnit builds a new instance per test
    /// case, so no count carries over.
    /// </summary>
    private int casts;

    public SkillSlotTests()
    {
        hud = world.StartStage();
        EventManager.Instance.Registe(Eu_Event.OnUseSkill, () => casts++);
    }

    private string GemsState => hud.ani_mpGems.GetCurrentAnimatorStateInfo(0).Name;

    [Fact]
    public void AnImmediateSlotCastsOnATapAndIsGoneForTheStage()
    {
        var slot = HudWorld.Slot(hud, Eu_SkillName.Lightning);

        world.Tap(slot.GameObject);

        Assert.False(slot.GameObject.ActiveSelf);
        Assert.False(slot.skillVaild);
        Assert.Equal(1, casts);

        // MP is left, but the skill was cast: its slot stays away, and the others close ranks.
        EventManager<int>.Instance.Fire(Eu_Event.OnMPChange, 2);
        // The bar needs a frame to lay its slots out again before their positions are compared.
        world.Host.Step();
        Assert.False(slot.GameObject.ActiveSelf);
        Assert.Equal(
            new[] { Eu_SkillName.Fire, Eu_SkillName.Laser, Eu_SkillName.Tracer, Eu_SkillName.FingerSlash },
            HudWorld.ShownSkills(hud.uiItem_ImmediateSkillBar));
        // The cast slot is inactive but keeps its last position, so Tracer standing exactly there
        // proves that the gap was closed.
        Assert.Equal(slot.Transform.Position, HudWorld.Slot(hud, Eu_SkillName.Tracer).Transform.Position);
    }

    [Fact]
    public void WithoutMPATapShakesTheGemsAndCastsNothing()
    {
        var slot = HudWorld.Slot(hud, Eu_SkillName.Laser);
        // Announcing 0 MP is enough to grey the slot, which stays active and can still receive the
        // tap that shakes the gems.
        EventManager<int>.Instance.Fire(Eu_Event.OnMPChange, 0);

        world.Tap(slot.GameObject);

        Assert.Equal("Shake", GemsState);
        Assert.True(slot.GameObject.ActiveSelf);
        Assert.Equal(0, casts);
        Assert.True(slot.uiGrayScale.isGray);
    }

    [Fact]
    public void WhileASkillRunsATapIsIgnoredWithoutFeedback()
    {
        var slot = HudWorld.Slot(hud, Eu_SkillName.Tracer);
        // A running skill greys the slot just as missing MP does, so the absent shake is what
        // tells the two refusals apart.
        EventManager<bool>.Instance.Fire(Eu_Event.OnUsingSkillChange, true);

        world.Tap(slot.GameObject);

        Assert.True(slot.GameObject.ActiveSelf);
        Assert.Equal(0, casts);
        Assert.NotEqual("Shake", GemsState);
        Assert.True(slot.uiGrayScale.isGray);

        // The end of the skill must bring the colour back without the slot being touched.
        EventManager<bool>.Instance.Fire(Eu_Event.OnUsingSkillChange, false);
        Assert.False(slot.uiGrayScale.isGray);
    }

    [Fact]
    public void AnAppointedSlotStaysWhileAimingAndGoesWhenTheSkillIsReleased()
    {
        var slot = HudWorld.Slot(hud, Eu_SkillName.RockSpear);

        world.PressAndHold(slot.GameObject);
        world.Host.MoveTo(HeadlessHost.WorldToScreen(new Vector3(2f, 0.6f, 0f)));
        // The pointer is still held here: the press has opened the aiming, but nothing may be cast
        // before the release.
        world.Host.Step(10);
        Assert.True(slot.GameObject.ActiveSelf);
        Assert.Equal(0, casts);

        world.Host.Release();
        world.Host.Step(2);

        Assert.False(slot.GameObject.ActiveSelf);
        Assert.Equal(1, casts);
    }

    /// <summary>
    /// Where the finger is lifted after aiming. Only TheField lets the skill go; the other two are
    /// parts of the HUD and call it off.
    /// </summary>
    public enum LiftOver
    {
        TheSlot,
        ThePauseButton,
        TheField,
    }

    [Theory]
    [InlineData(Eu_SkillName.RockSpear, LiftOver.TheSlot)]
    [InlineData(Eu_SkillName.RockSpear, LiftOver.ThePauseButton)]
    [InlineData(Eu_SkillName.RockSpear, LiftOver.TheField)]
    [InlineData(Eu_SkillName.EnergyWave, LiftOver.TheSlot)]
    [InlineData(Eu_SkillName.EnergyWave, LiftOver.ThePauseButton)]
    [InlineData(Eu_SkillName.EnergyWave, LiftOver.TheField)]
    [InlineData(Eu_SkillName.BladeStome, LiftOver.TheSlot)]
    [InlineData(Eu_SkillName.BladeStome, LiftOver.ThePauseButton)]
    [InlineData(Eu_SkillName.BladeStome, LiftOver.TheField)]
    [InlineData(Eu_SkillName.SlowDown, LiftOver.TheSlot)]
    [InlineData(Eu_SkillName.SlowDown, LiftOver.ThePauseButton)]
    [InlineData(Eu_SkillName.SlowDown, LiftOver.TheField)]
    [InlineData(Eu_SkillName.ArcaneWall, LiftOver.TheSlot)]
    [InlineData(Eu_SkillName.ArcaneWall, LiftOver.ThePauseButton)]
    [InlineData(Eu_SkillName.ArcaneWall, LiftOver.TheField)]
    public void AnAimedSkillLiftedOverTheHudIsCalledOffAndStaysOnItsBar(Eu_SkillName skill, LiftOver where)
    {
        var slot = HudWorld.Slot(hud, skill);
        var tower = Tower.Instance!;
        // Read before the aim, because a successful cast costs exactly one MP and a cancelled one
        // must cost none.
        int mp = tower.MP;
        var field = HeadlessHost.WorldToScreen(new Vector3(2f, 0.6f, 0f));
        var lift = where switch
        {
            LiftOver.TheSlot => ScreenPoint.Of(slot.GameObject),
            LiftOver.ThePauseButton => ScreenPoint.Of(TopBar.Instance!.btn_pause.GameObject),
            _ => field,
        };

        AimAndLift(slot.GameObject, field, lift);

        bool cast = where == LiftOver.TheField;
        Assert.Equal(cast ? 1 : 0, casts);
        Assert.Equal(cast ? mp - 1 : mp, tower.MP);
        Assert.Equal(!cast, slot.GameObject.ActiveSelf);
        // The range marker must be gone after either outcome, both as a state and as a visible
        // object.
        Assert.False(SkillRange.Instance!.IsActive);
        Assert.False(SkillRange.Instance.Transform.Find("range")!.GameObject.ActiveSelf);
        // A cast skill may still be running at this point, so the two flags are compared with each
        // other: hand shooting is off while a skill runs and must otherwise have been given back
        // after the aim.
        Assert.Equal(!tower.IsUsingSkill, tower.HandShootEnable);
        if (!cast)
        {
            // Still offered: the next aim lifted on the field casts it.
            AimAndLift(slot.GameObject, field, field);
            // The total is still 1 and the MP is one below the start, so the cancelled aim left
            // neither a late cast nor a charge behind.
            Assert.Equal(1, casts);
            Assert.Equal(mp - 1, tower.MP);
        }
    }

    /// <summary>Presses the slot, drags over the field for a few frames, then to <paramref name="lift"/> and lifts there.</summary>
    private void AimAndLift(GameObject slot, Vector2 field, Vector2 lift)
    {
        world.PressAndHold(slot);
        world.Host.MoveTo(field);
        // These frames let the aiming see the pointer on the field before it moves on, so a lift
        // over the slot differs from a plain tap on it.
        world.Host.Step(5);
        world.Host.MoveTo(lift);
        world.Host.Step(2);
        world.Host.Release();
        world.Host.Step(2);
    }

    [Fact]
    public void ATapOnAnImmediateSlotIsNotAPressOnAnAppointedOne()
    {
        var immediate = HudWorld.Slot(hud, Eu_SkillName.Fire);

        // The press is never released. An immediate slot acts on the completed tap, so holding it
        // must neither cast nor open an aim that removes the slot.
        world.PressAndHold(immediate.GameObject);

        Assert.True(immediate.GameObject.ActiveSelf);
        Assert.Equal(0, casts);
    }

    /// <summary>
    /// Lightning sits on the immediate bar, so DisableImm and DisableAll block it while DisableApp,
    /// which covers the other bar, leaves it usable.
    /// </summary>
    [Theory]
    [InlineData(Eu_SkillBarState.DisableAll, Eu_SkillName.Lightning, false)]
    [InlineData(Eu_SkillBarState.DisableImm, Eu_SkillName.Lightning, false)]
    [InlineData(Eu_SkillBarState.DisableApp, Eu_SkillName.Lightning, true)]
    [InlineData(Eu_SkillBarState.EnableAll, Eu_SkillName.Lightning, true)]
    public void ACoveredBarTakesNoTap(Eu_SkillBarState state, Eu_SkillName skill, bool casts)
    {
        var slot = HudWorld.Slot(hud, skill);
        hud.SetSkillBarState(state);

        world.Tap(slot.GameObject);

        Assert.Equal(casts, !slot.GameObject.ActiveSelf);
        // The parameter hides the field of the same name, so the counter has to be read through
        // this.
        Assert.Equal(casts ? 1 : 0, this.casts);
    }
}
