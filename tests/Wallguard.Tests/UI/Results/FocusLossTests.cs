using Wallguard.Audio;
using Wallguard.Core;
using Wallguard.UI;

namespace Wallguard.Tests.UI.Results;

/// <summary>
/// The window loses the focus: in a running stage the game waits under the pause screen, everywhere the sound
/// is lowered; the focus back restores the sound and resumes nothing. A pause or result screen already up stays
/// as it is.
/// </summary>
public sealed class FocusLossTests
{
    [Theory]
    [InlineData("menu", "menu")]
    [InlineData("stage", "paused")]
    [InlineData("paused", "paused")]
    [InlineData("won", "win screen")]
    [InlineData("lost", "lose screen")]
    public void Losing_the_focus_pauses_a_running_stage_and_lowers_the_sound(string place, string expected)
    {
        var host = GoTo(place);
        var audio = GameAudio.Instance!.Audio;

        Application.RaiseFocusChanged(false);
        host.Step(2);
        Assert.Equal(expected, Seen());
        Assert.Equal(GameAudio.UnfocusedGain, audio.MasterGain);

        Application.RaiseFocusChanged(true);
        host.RunSeconds(1f);
        Assert.Equal(expected, Seen());
        Assert.Equal(1f, audio.MasterGain);
    }

    private static HeadlessHost GoTo(string place)
    {
        if (place == "menu")
        {
            var menu = Menu.MenuWorld.Boot(level: 12);
            return menu.Host;
        }

        var world = StageRun.Start(level: 12);
        switch (place)
        {
            case "paused":
                UI_Pause.Show();
                world.Host.RunSeconds(0.5f);
                break;
            case "won":
                StageRun.Win(world);
                break;
            case "lost":
                StageRun.Lose(world);
                break;
        }

        return world.Host;
    }

    private static string Seen()
    {
        if (UI_Pause.Instance is { UIState: UIState.Show })
        {
            return Time.TimeScale == 0f ? "paused" : "paused, running";
        }

        return UI_StageWin.Instance is { UIState: UIState.Show } ? "win screen"
            : UI_StageLose.Instance is { UIState: UIState.Show } ? "lose screen"
            : GameLoader.Instance!.IsStageRunning ? "stage"
            : UI_Menu.Instance is { UIState: UIState.Show } ? "menu"
            : "?";
    }
}
