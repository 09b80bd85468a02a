using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Tests.Battle;
using Wallguard.UI;

namespace Wallguard.Tests.UI.Hud;

/// <summary>A lane's marker at the right edge shows while an enemy of that lane is still beyond the edge, and only then.</summary>
public sealed class LaneMarkerTests
{
    /// <summary>An enemy where enemies enter, beyond the edge, in lane 3 lights lane 3's marker alone, at the edge and at its lane's height; once it walks in the marker goes.</summary>
    [Fact]
    public void A_marker_shows_while_its_lanes_enemy_is_beyond_the_right_edge()
    {
        var field = BattleField.Open(level: 5);
        var hud = UI_Main.Show();
        field.Host.RunSeconds(0.5f);
        var markers = hud.Transform.Find("obj_laneMarkers")!;
        var enemy = BattleField.Spawn(Eu_EnemyType.tree, ConfigManager.EnemySpawnX, lane: 3);
        field.Host.Step(2);

        for (int lane = 0; lane < UIItem_LaneMarkers.Lanes; lane++)
        {
            Assert.Equal(lane == 3, markers.GetChild(lane).GameObject.ActiveSelf);
        }

        var marker = Wallguard.Tests.Engine.DrawnBoxes.Of(field.Host.Render().Items, markers.GetChild(3));
        Assert.True(marker != null, "the marker is not drawn");
        // The screen point counts up from the bottom; drawn boxes count down from the top.
        float laneY = 750f - HeadlessHost.WorldToScreen(new Vector3(0f, ConfigManager.Instance.EnemySpawnPointArray[3].Y + UIItem_LaneMarkers.MarkerLift, 0f)).Y;
        Assert.InRange(marker!.Value.X + marker.Value.Width, 1334f - 20f, 1334f);
        Assert.InRange(laneY, marker.Value.Y, marker.Value.Y + marker.Value.Height);

        var camera = Wallguard.Engine.Rendering.Camera.Main!;
        float edge = camera.Transform.Position.X + camera.HalfWidth;
        Assert.True(field.Host.RunUntil(() => enemy.Transform.Position.X < edge - 0.1f, 30f), "the enemy never walked in");
        field.Host.Step();
        Assert.False(markers.GetChild(3).GameObject.ActiveSelf);
    }
}
