using Wallguard.Config;
using Wallguard.Engine.Mathematics;
using Wallguard.Tests.Engine;
using Wallguard.UI;

namespace Wallguard.Tests.UI.Hud;

/// <summary>
/// The squad banner, at its largest in its swell, stays clear of the energy bar and of the top lane's enemies
/// (from the lane line up to an ordinary enemy's head, a unit above it) at every window size.
/// </summary>
public sealed class SquadBannerPlacementTests
{
    private const float EnemyHeight = 1f;

    [Theory]
    [InlineData(1334, 750)]
    [InlineData(1000, 600)]
    [InlineData(2560, 1440)]
    [InlineData(1600, 1200)]
    public void The_banner_hides_no_enemy_and_no_energy_bar(int width, int height)
    {
        var world = GameBoot.Booted(screenWidth: width, screenHeight: height);
        GameBoot.AgreeToPrivacy(world);
        Wallguard.Core.SaveData.Instance.SetInt(Wallguard.Core.Eu_PlayerData.Level, 21);
        var hud = HudWorld.Reopen();
        world.RunSeconds(1f);
        hud.ShowEnergyBar(30f, Eu_SkillName.Laser);
        hud.SetEnergyBarValue(0.5f);
        hud.OnSquadCome();
        float largest = 0f;
        Rect? banner = null;
        var items = new List<Wallguard.Engine.Rendering.DrawItem>();
        for (int frame = 0; frame < 40; frame++)
        {
            world.Step();
            items = world.Render().Items;
            var box = DrawnBoxes.Of(items, hud.obj_flag.Transform);
            if (box is { } drawn && drawn.Width > largest)
            {
                largest = drawn.Width;
                banner = drawn;
            }
        }

        Assert.True(banner != null, "the banner was never drawn");
        var energy = DrawnBoxes.Of(items, hud.obj_energyBar.Transform);
        Assert.True(energy != null, "the energy bar is not drawn");
        Assert.False(DrawnBoxes.Overlap(banner!.Value, energy!.Value), "the banner " + DrawnBoxes.Describe(banner.Value) + " covers the energy bar " + DrawnBoxes.Describe(energy.Value));

        // The screen point counts up from the bottom; drawn boxes count down from the top.
        float laneTop = height - HeadlessHost.WorldToScreen(new Vector3(0f, ConfigManager.Instance.EnemySpawnPointArray[0].Y + EnemyHeight, 0f)).Y;
        Assert.True(banner.Value.Y + banner.Value.Height <= laneTop, "the banner reaches down to " + (banner.Value.Y + banner.Value.Height) + ", the top lane's tallest enemy up to " + laneTop);
    }
}
