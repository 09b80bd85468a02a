using System.IO;
using Wallguard.Automation.Autoplay;
using Wallguard.Bench.Scenarios;

namespace Wallguard.Bench.Window;

/// <summary>
/// The menu as a returning player sees it: the save of a player at stage 30 (see <see cref="SteadyPlayerSave"/>)
/// in a data folder of its own, booted until the play button would take a click.
/// </summary>
public sealed class MenuScene : IBenchScene, IDisposable
{
    private const float FrameSeconds = 1f / 60f;
    private const float BootLimitSeconds = 20f;
    private readonly string dataFolder;
    private readonly string previousDataPath;

    private MenuScene(GameSession session, string dataFolder, string previousDataPath)
    {
        Session = session;
        this.dataFolder = dataFolder;
        this.previousDataPath = previousDataPath;
    }

    public GameSession Session { get; }

    public static MenuScene Open(int seed)
    {
        string folder = Path.Combine(Path.GetTempPath(), "wallguard-bench-menu-" + Environment.ProcessId);
        string previous = Application.PersistentDataPath;
        SteadyPlayerSave.Write(folder, StageScenario.Stage, seed);
        var session = GameSession.Start(new GameStartOptions { Seed = seed, DataDirectory = folder });
        var readiness = new MenuReadiness();
        for (float t = 0f; !readiness.MenuTakesAClick(session.World.EventSystem); t += FrameSeconds)
        {
            if (t > BootLimitSeconds)
            {
                throw new InvalidOperationException("the menu never took a click");
            }

            session.Driver.Step(FrameSeconds);
        }

        return new MenuScene(session, folder, previous);
    }

    public void Dispose()
    {
        // The data folder outlives the world in the application's settings: a later session must not write there.
        Application.PersistentDataPath = previousDataPath;
        Directory.Delete(dataFolder, recursive: true);
    }
}
