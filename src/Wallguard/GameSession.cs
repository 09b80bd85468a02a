using System.IO;
using Wallguard.Config;
using Wallguard.Templates.Scene;

namespace Wallguard;

/// <summary>
/// One run of the game: a fresh world with the game's scene, stepped and drawn by its host. The desktop
/// window, the headless runner and the tests all start the game here.
/// </summary>
public sealed class GameSession
{
    private readonly DrawListBuilder drawListBuilder = new();

    private GameSession(World world)
    {
        World = world;
    }

    public World World { get; }

    /// <summary>
    /// Creates the world, opens the preferences and the settings of the data folder, checks the packaged tables and builds the
    /// scene. A broken table throws <see cref="ConfigCheckException"/> with a one-line message.
    /// </summary>
    public static GameSession Start(GameStartOptions options)
    {
        var world = World.Create();
        Screen.Width = options.ScreenWidth;
        Screen.Height = options.ScreenHeight;
        if (options.AssetsRoot != null)
        {
            Resources.Root = options.AssetsRoot;
        }

        if (options.Seed is int seed)
        {
            Rand.InitState(seed);
        }
        else
        {
            Rand.Unseed();
        }

        if (options.DataDirectory != null)
        {
            Directory.CreateDirectory(options.DataDirectory);
            Application.PersistentDataPath = options.DataDirectory;
            PlayerPrefs.Store = PrefsStore.Open(Path.Combine(options.DataDirectory, PrefsStore.FileName));
            UserSettings.Store = SettingsStore.Open(Path.Combine(options.DataDirectory, UserSettings.FileName));
        }

        // A broken table stops here, with one line naming the file, the record and the rule.
        ConfigCheck.Run();
        GameScene.Build();
        return new GameSession(world);
    }

    /// <summary>Runs one frame of <paramref name="seconds"/> real time.</summary>
    public void Step(float seconds) => World.Step(seconds);

    /// <summary>Fills <paramref name="drawList"/> with the current frame.</summary>
    public void Render(DrawList drawList) => drawListBuilder.Build(World, drawList);
}
