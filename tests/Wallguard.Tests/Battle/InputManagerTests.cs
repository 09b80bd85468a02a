using Wallguard.Automation;
using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Tests.Battle.Skills;
using Wallguard.UI;

namespace Wallguard.Tests.Battle;

/// <summary>The touch hub in a battle: the field point of each held frame, and whether the pointer is over the HUD at that moment.</summary>
public sealed class InputManagerTests
{
    /// <summary>
    /// A press that starts on the skill bar and slides onto the field and back: every frame reaches the field
    /// handlers with the pointer's own point, flagged as over the UI exactly while it is over the bar.
    /// </summary>
    [Fact]
    public void A_held_touch_is_flagged_over_the_UI_only_while_the_pointer_is_over_a_UI_element()
    {
        var battle = SkillBattle.Start();
        var input = InputManager.Instance!;
        input.OnDownUpdate = null;
        var downs = new List<(Vector3 Point, bool OverUI)>();
        var held = new List<(Vector3 Point, bool OverUI)>();
        var ups = new List<Vector3>();
        input.OnDown = (point, overUI) => downs.Add((point, overUI));
        input.OnDownUpdate = (point, overUI) => held.Add((point, overUI));
        input.OnUp = ups.Add;
        // A slot's middle (the bar's own falls between two slots when it has an even number of them); the
        // tap casts Lightning, which leaves the release step alone.
        var overBar = ScreenPoint.Of(UI_Main.Instance!.uiItem_ImmediateSkillBar.GetItem(Eu_SkillName.Lightning)!);
        var field = new Vector3(2f, 0.6f, 0f);
        Assert.True(World.Current!.EventSystem.IsPointerOverUI(overBar), "the skill bar takes no touches");

        battle.Host.Press(overBar);
        battle.Host.Step();
        battle.Host.MoveTo(HeadlessHost.WorldToScreen(field));
        battle.Host.Step();
        battle.Host.MoveTo(overBar);
        battle.Host.Step();
        battle.Host.Release();
        battle.Host.Step();

        Assert.Equal(new[] { true }, downs.ConvertAll(down => down.OverUI));
        Assert.Equal(new[] { true, false, true }, held.ConvertAll(frame => frame.OverUI));
        Assert.All(held, frame => Assert.Equal(0f, frame.Point.Z));
        Assert.Equal(field.X, held[1].Point.X, 2);
        Assert.Equal(field.Y, held[1].Point.Y, 2);
        Assert.Equal(held[0].Point.X, held[2].Point.X, 3);
        var up = Assert.Single(ups);
        Assert.Equal(held[2].Point.X, up.X, 3);
        Assert.Equal(held[2].Point.Y, up.Y, 3);
    }
}
