using System.Globalization;
using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Core;
using Wallguard.Engine.Input;
using Wallguard.Tests.UI.Framework;
using Wallguard.UI;

namespace Wallguard.Tests.UI.Hud;

/// <summary>
/// The keys in every place a player presses them, through the real buttons and slots: at the menu (with the
/// settings dialog open or not), in a running stage with every skill unlocked (stage 47), on the pause screen,
/// while a skill is aimed with its key, and in the Lightning lesson (stage 4), where only the taught slot is
/// offered (the first shown slot, so key 1) and no MP is spent.
/// </summary>
public sealed class KeyMapTests
{
    private GameWorld world = null!;
    private int casts;

    /// <summary>
    /// What the player sees after the key: the screen ("menu", "settings", "stage", "paused"), the skill being
    /// aimed, the casts and the MP (the skills' slots: 1 Fire, 2 Laser, 3 Lightning, Q RockSpear, W EnergyWave).
    /// </summary>
    [Theory]
    [InlineData("menu", Key.Escape, "menu, casts 0")]
    [InlineData("menu", Key.P, "menu, casts 0")]
    [InlineData("menu", Key.Alpha2, "menu, casts 0")]
    [InlineData("settings", Key.Escape, "menu, casts 0")]
    [InlineData("stage", Key.Escape, "paused, casts 0, MP 3")]
    [InlineData("stage", Key.P, "paused, casts 0, MP 3")]
    [InlineData("stage", Key.Space, "paused, casts 0, MP 3")]
    [InlineData("stage", Key.Alpha2, "stage, casts 1, MP 2")]
    [InlineData("stage", Key.Alpha3, "stage, casts 1, MP 2")]
    [InlineData("stage", Key.Q, "stage, aiming RockSpear, casts 0, MP 3")]
    [InlineData("stage", Key.RightButton, "stage, casts 0, MP 3")]
    [InlineData("paused", Key.Escape, "stage, casts 0, MP 3")]
    [InlineData("paused", Key.P, "stage, casts 0, MP 3")]
    [InlineData("paused", Key.Space, "stage, casts 0, MP 3")]
    [InlineData("paused", Key.Alpha2, "paused, casts 0, MP 3")]
    [InlineData("paused", Key.Q, "paused, casts 0, MP 3")]
    [InlineData("aiming", Key.Q, "stage, casts 1, MP 2")]
    [InlineData("aiming", Key.Escape, "stage, casts 0, MP 3")]
    [InlineData("aiming", Key.RightButton, "stage, casts 0, MP 3")]
    [InlineData("aiming", Key.W, "stage, aiming EnergyWave, casts 0, MP 3")]
    [InlineData("aiming", Key.Alpha2, "stage, aiming RockSpear, casts 0, MP 3")]
    [InlineData("aiming", Key.P, "paused, casts 0, MP 3")]
    [InlineData("lesson", Key.Alpha1, "stage, casts 1, MP 1")]
    [InlineData("lesson", Key.Alpha3, "stage, casts 0, MP 1")]
    [InlineData("lesson", Key.Escape, "paused, casts 0, MP 1")]
    public void A_key_does_what_its_button_or_slot_does_there(string place, Key key, string expected)
    {
        GoTo(place);

        world.Host.Strike(key);
        world.Host.Step(2);

        Assert.Equal(expected, Seen());
    }

    /// <summary>A skill aimed with its key follows the pointer, unpressed, and a left click casts it where the reticle stands.</summary>
    [Fact]
    public void An_aim_started_with_a_key_follows_the_pointer_and_a_click_casts_it_there()
    {
        GoTo("aiming");
        var range = SkillRange.Instance!;
        var aim = new Vector3(2f, 0.6f, 0f);

        world.Host.MoveTo(HeadlessHost.WorldToScreen(aim));
        world.Host.Step(2);
        Assert.Equal(aim.X, range.ReticlePosition.X, 2);
        Assert.Equal(aim.Y, range.ReticlePosition.Y, 2);

        world.Host.Tap(HeadlessHost.WorldToScreen(aim));
        world.Host.Step(3);

        Assert.Equal("stage, casts 1, MP 2", Seen());
        Assert.False(HudWorld.Slot(UI_Main.Instance!, Eu_SkillName.RockSpear).GameObject.ActiveSelf);
    }

    /// <summary>
    /// With the last MP left, a click on an immediate slot while a key aims spends nothing: the click lands on the
    /// HUD, which calls the aim off, and the slot does not cast under the aim either (it would spend the MP the
    /// aim holds).
    /// </summary>
    [Fact]
    public void A_click_on_a_slot_while_a_key_aims_calls_the_aim_off_and_casts_nothing()
    {
        GoTo("aiming");
        Tower.Instance!.ReduceMP();
        Tower.Instance.ReduceMP();
        world.Host.Step();

        world.Tap(HudWorld.Slot(UI_Main.Instance!, Eu_SkillName.Laser).GameObject);

        Assert.Equal("stage, casts 0, MP 1", Seen());
        Assert.True(HudWorld.Slot(UI_Main.Instance!, Eu_SkillName.Laser).GameObject.ActiveSelf);
    }

    /// <summary>
    /// The caps of the shown slots read the keys of their places, from each bar's first shown slot: at stage 19 the
    /// left bar reads 1 2 3 whichever skills it holds; in the Lightning lesson its one slot reads 1.
    /// </summary>
    [Theory]
    [InlineData(19, "1 2 3", "Q")]
    [InlineData(47, "1 2 3 4 5", "Q W E R T")]
    [InlineData(4, "1", "")]
    public void The_shown_slots_caps_name_the_keys_of_their_places(int level, string left, string right)
    {
        world = GameWorld.Boot(level: level);
        var hud = world.StartStage();
        if (level == 4)
        {
            var slot = HudWorld.Slot(hud, Eu_SkillName.Lightning);
            Assert.True(world.Host.RunUntil(() => slot.GameObject.ActiveSelf, 20f), "the lesson never offered its slot");
        }

        world.Host.Step(2);

        Assert.Equal(left, Caps(hud.uiItem_ImmediateSkillBar));
        Assert.Equal(right, Caps(hud.uiItem_AppointSkillBar));
    }

    /// <summary>A covered bar refuses a key as it refuses a tap.</summary>
    [Theory]
    [InlineData(Eu_SkillBarState.DisableImm, Key.Alpha2, "stage, casts 0, MP 3")]
    [InlineData(Eu_SkillBarState.DisableApp, Key.Q, "stage, casts 0, MP 3")]
    [InlineData(Eu_SkillBarState.DisableApp, Key.Alpha2, "stage, casts 1, MP 2")]
    public void A_covered_bar_takes_no_key(Eu_SkillBarState state, Key key, string expected)
    {
        GoTo("stage");
        UI_Main.Instance!.SetSkillBarState(state);

        world.Host.Strike(key);
        world.Host.Step(2);

        Assert.Equal(expected, Seen());
    }

    /// <summary>The caps of the bar's shown slots, left to right.</summary>
    private static string Caps(UIItem_SkillBar bar)
    {
        var caps = new List<string>();
        for (int place = 0; bar.ShownSlot(place) is { } slot; place++)
        {
            var cap = slot.Transform.Find("obj_keyCap")!;
            Assert.True(cap.GameObject.ActiveSelf, slot.SkillName + " shows no key cap");
            caps.Add(cap.Find("txt_key")!.GameObject.GetComponent<Wallguard.Engine.UI.Text>()!.Content);
        }

        return string.Join(" ", caps);
    }

    private void GoTo(string place)
    {
        world = GameWorld.Boot(level: place == "lesson" ? 4 : 47);
        EventManager.Instance.Registe(Eu_Event.OnUseSkill, () => casts++);
        switch (place)
        {
            case "settings":
                world.Tap(ChildLookup.FindObject(UI_Menu.Instance!.Transform, "body/btns/btn_lan"));
                world.Host.RunSeconds(0.5f);
                Assert.Equal("settings, casts 0", Seen());
                break;
            case "stage":
            case "paused":
            case "aiming":
                world.StartStage();
                break;
            case "lesson":
                world.StartStage();
                var slot = HudWorld.Slot(UI_Main.Instance!, Eu_SkillName.Lightning);
                Assert.True(world.Host.RunUntil(() => slot.GameObject.ActiveSelf, 20f), "the lesson never offered its slot");
                world.Host.Step();
                break;
        }

        if (place == "paused")
        {
            world.Tap(TopBar.Instance!.btn_pause.GameObject);
            world.Host.RunSeconds(0.5f);
            Assert.StartsWith("paused", Seen(), StringComparison.Ordinal);
        }
        else if (place == "aiming")
        {
            world.Host.Strike(Key.Q);
            world.Host.Step(2);
            Assert.StartsWith("stage, aiming RockSpear", Seen(), StringComparison.Ordinal);
        }
    }

    private string Seen()
    {
        string screen = UI_Pause.Instance is { UIState: UIState.Show } ? "paused"
            : UI_Language.Instance is { UIState: UIState.Show } ? "settings"
            : GameLoader.Instance!.IsStageRunning ? "stage"
            : UI_Menu.Instance is { UIState: UIState.Show } ? "menu"
            : "?";
        string aim = SkillRange.Instance is { IsActive: true } range ? ", aiming " + range.current_skill : string.Empty;
        string mp = GameLoader.Instance!.IsStageRunning ? ", MP " + Tower.Instance!.MP.ToString(CultureInfo.InvariantCulture) : string.Empty;
        return screen + aim + ", casts " + casts.ToString(CultureInfo.InvariantCulture) + mp;
    }
}
