using Wallguard.Core;
using Wallguard.UI;

namespace Wallguard.Tests.UI.Results;

/// <summary>The lose screen closes by itself after 2 s, or at a tap, and the menu follows 0.4 s after it closes, once.</summary>
public sealed class LoseScreenTests
{
    [Theory]
    [InlineData(1f, 1.4f)]
    [InlineData(null, 2.4f)]
    public void TheMenuComesAfterTheTapOrAfterTwoSeconds(float? tapAt, float menuAt)
    {
        var world = StageRun.Start(level: 2);
        var screen = StageRun.Lose(world);
        var menuShows = new List<float>();
        Action onMenu = () => menuShows.Add(Time.GameTime);
        EventManager.Instance.Registe(Eu_Event.OnMenuShow, onMenu);
        float opened = Time.GameTime;

        if (tapAt is float tap)
        {
            world.Host.RunSeconds(tap - (2f * world.Host.DeltaTime));
            world.Tap(screen.btn_blackMask.GameObject);
        }

        world.Host.RunSeconds(menuAt + 0.5f - (Time.GameTime - opened));

        Assert.Single(menuShows);
        Assert.InRange(menuShows[0] - opened, menuAt - 0.05f, menuAt + 0.05f);
        Assert.Equal(UIState.Hide, screen.UIState);
    }
}
