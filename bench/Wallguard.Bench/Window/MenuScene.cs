using Wallguard.Automation.Autoplay;
using Wallguard.Bench.Scenarios;

namespace Wallguard.Bench.Window;

/// <summary>
/// The menu as a returning player sees it: the save of a player at stage 30 (see <see cref="SteadyPlayerSave"/>)
/// in a data folder of its own, booted until the play button would take a click.
/// </summary>
public sealed class MenuScene : IBenchScene, IDisposable
{
    private const float BootLimitSeconds = 20f;
    private readonly SteadyPlayerFolder dataFolder;

    private MenuScene(GameSession session, SteadyPlayerFolder dataFolder)
    {
        Session = session;
        this.dataFolder = dataFolder;
    }

    public GameSession Session { get; }

    public static MenuScene Open(int seed)
    {
        var folder = new SteadyPlayerFolder("wallguard-bench-menu-" + Environment.ProcessId, StageScenario.Stage, seed);
        var session = GameSession.Start(new GameStartOptions { Seed = seed, DataDirectory = folder.Path });
        var readiness = new MenuReadiness();
        SessionSteps.RunUntil(session, () => readiness.MenuTakesAClick(session.World.EventSystem), BootLimitSeconds, "the menu never took a click");

        return new MenuScene(session, folder);
    }

    public void Dispose() => dataFolder.Dispose();
}
