using Wallguard.Automation;
using Wallguard.Automation.Autoplay;
using Wallguard.Battle;
using Wallguard.Core;
using Wallguard.Engine.Input;
using Wallguard.Tests.Battle.Skills;
using Wallguard.UI;

namespace Wallguard.Tests.Access;

/// <summary>
/// Shooting without holding: a click on the field starts the tower shooting toward the pointer, which it
/// follows with no button held, until the next click on the field, the back key, the pause or the stage's end.
/// </summary>
public sealed class HandsFreeShootingTests
{
    private static readonly Vector3 Low = new(2f, -1.4f, 0f);
    private static readonly Vector3 High = new(2f, 1.6f, 0f);

    private static SkillBattle Battle(bool option = true)
    {
        var battle = SkillBattle.Start();
        PlayOptions.Current.SetShootWithoutHolding(option);
        return battle;
    }

    private static void Click(HeadlessHost host, Vector3 field) => Click(host, HeadlessHost.WorldToScreen(field));

    private static void Click(HeadlessHost host, Vector2 screen)
    {
        host.Press(screen);
        host.Step();
        host.Release();
        host.Step();
    }

    /// <summary>Volleys the tower fires in <paramref name="seconds"/> with the button up.</summary>
    private static int VolleysIn(HeadlessHost host, float seconds)
    {
        int before = SkillBattle.Tower.VolleysThisStage;
        host.RunSeconds(seconds);
        return SkillBattle.Tower.VolleysThisStage - before;
    }

    [Fact]
    public void A_click_on_the_field_starts_the_shooting_and_the_tower_follows_the_pointer_with_no_button_held()
    {
        var battle = Battle();
        var host = battle.Host;

        Click(host, Low);
        Assert.True(InputManager.Instance!.IsShootingHandsFree);
        Assert.False(Pointer.Held);
        int volleys = VolleysIn(host, 2f);
        float lowAim = SkillBattle.Tower.rotaZ;

        host.MoveTo(HeadlessHost.WorldToScreen(High));
        volleys += VolleysIn(host, 1f);

        // One volley every 0.36 s, as when held: the button held or not makes no other difference.
        Assert.InRange(volleys, 7, 9);
        Assert.True(lowAim < 0f, "the tower did not aim at the low point: " + lowAim);
        Assert.True(SkillBattle.Tower.rotaZ > 0f, "the tower did not follow the pointer up: " + SkillBattle.Tower.rotaZ);
    }

    public static TheoryData<string> Stops => new() { "a second click on the field", "the back key", "the pause screen", "the end of the stage" };

    [Theory]
    [MemberData(nameof(Stops))]
    public void The_shooting_stops_at(string stop)
    {
        var battle = Battle();
        var host = battle.Host;
        Click(host, Low);
        Assert.True(VolleysIn(host, 1f) > 0, "the click did not start the shooting");

        switch (stop)
        {
            case "a second click on the field":
                Click(host, High);
                break;
            case "the back key":
                host.Strike(KeyMap.Back);
                host.Step();
                break;
            case "the pause screen":
                UI_Pause.Show();
                host.Step();
                Assert.False(InputManager.Instance!.IsShootingHandsFree);
                UI_Pause.Instance!.AnimationClose();
                Time.TimeScale = 1f;
                break;
            default:
                GameLoader.Instance!.StageWin();
                break;
        }

        host.Step();
        Assert.False(InputManager.Instance!.IsShootingHandsFree);
        Assert.Equal(0, VolleysIn(host, 1.5f));
    }

    [Fact]
    public void Without_the_option_or_on_the_HUD_a_click_is_only_a_click()
    {
        var battle = Battle(option: false);
        var host = battle.Host;
        Click(host, Low);
        Assert.False(InputManager.Instance!.IsShootingHandsFree);

        // The click's one held frame starts one volley, as it always did; nothing follows it.
        Assert.InRange(VolleysIn(host, 1f), 0, 1);

        PlayOptions.Current.SetShootWithoutHolding(true);
        var bar = UI_Main.Instance!.Transform.Find("UIItem_AppointSkillBar")!.GameObject;
        Click(host, ScreenPoint.Of(bar));
        Assert.False(InputManager.Instance!.IsShootingHandsFree, "a click on the skill bar started the shooting");
    }

    /// <summary>An aim started by its key is cast by a click on the field: that click does not start the shooting too.</summary>
    [Fact]
    public void The_click_that_casts_a_key_aim_does_not_start_the_shooting()
    {
        var battle = Battle();
        var host = battle.Host;
        host.MoveTo(HeadlessHost.WorldToScreen(Low));
        host.Strike(KeyMap.AppointedSlots[0]);
        host.Step(2);
        Assert.True(SkillBattle.Range.IsActive, "the key did not start an aim");

        Click(host, Low);

        Assert.False(SkillBattle.Range.IsActive, "the click did not cast the aim");
        Assert.False(InputManager.Instance!.IsShootingHandsFree);
    }

    /// <summary>With the option on, the bot clicks once on its target and from then on only moves the pointer.</summary>
    [Fact]
    public void The_bot_shoots_without_holding_by_one_click_then_motion_alone()
    {
        var battle = Battle();

        // No MP left: the bot casts nothing, so every press it makes is a shot's.
        while (SkillBattle.Tower.MP > 0)
        {
            SkillBattle.Tower.ReduceMP();
        }

        SkillBattle.Place(2f, 0.6f);
        var hand = new CountingHand(new AutoplayBot());

        battle.Host.RunUntil(() => false, 3f, hand);

        Assert.True(InputManager.Instance!.IsShootingHandsFree, "the bot's click did not start the shooting");
        Assert.Equal(1, hand.HeldFrames);
        Assert.True(SkillBattle.Tower.VolleysThisStage >= 6, "the bot fired " + SkillBattle.Tower.VolleysThisStage + " volleys in 3 s");
    }

    private sealed class CountingHand : IPointerSource
    {
        private readonly IPointerSource hand;

        public CountingHand(IPointerSource hand) => this.hand = hand;

        public int HeldFrames { get; private set; }

        public PointerInput Next(float deltaTime)
        {
            var input = hand.Next(deltaTime);
            HeldFrames += input.Held ? 1 : 0;
            return input;
        }
    }
}
