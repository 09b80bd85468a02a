using System.IO;
using Wallguard.Config;
using Wallguard.Core;
using Wallguard.Engine.Hosting;
using Wallguard.Templates.Scene;

namespace Wallguard;

/// <summary>
/// One run of the game: a fresh world with the game's scene, stepped by its driver and drawn by its host. The
/// desktop window, the headless runs, the benchmark, the tools and the tests all start the game here.
/// </summary>
public sealed class GameSession
{
    private readonly DrawListBuilder drawListBuilder = new();

    private GameSession(World world)
    {
        World = world;
        Driver = new FrameDriver(world);
    }

    public World World { get; }

    /// <summary>Steps the game frame by frame with the input of its pointer source (none until the host gives one).</summary>
    public FrameDriver Driver { get; }

    /// <summary>
    /// Creates the world, opens the preferences and the settings of the data folder (or keeps them in memory without one), seeds
    /// the random numbers, runs <see cref="GameStartOptions.BeforeScene"/>, checks the packaged tables and
    /// builds the scene. A broken table throws <see cref="ConfigCheckException"/> with a one-line message.
    /// </summary>
    public static GameSession Start(GameStartOptions options)
    {
        var world = World.Create();

        // The save items are stored under encrypted keys: the store's log lines name them by item.
        PrefsStore.KeyLabel = SaveData.NameOfStoredKey;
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

        // Without a data folder nothing goes to disk: the new world's preferences stay in memory, and no earlier
        // session's folder is written to.
        Application.PersistentDataPath = string.Empty;
        if (options.DataDirectory != null)
        {
            Directory.CreateDirectory(options.DataDirectory);
            Application.PersistentDataPath = options.DataDirectory;
            PlayerPrefs.Store = PrefsStore.Open(Path.Combine(options.DataDirectory, PrefsStore.FileName));
            UserSettings.Store = SettingsStore.Open(Path.Combine(options.DataDirectory, UserSettings.FileName));
        }

        options.BeforeScene?.Invoke();

        // A broken table stops here, with one line naming the file, the record and the rule.
        ConfigCheck.Run();
        GameScene.Build();
        return new GameSession(world);
    }

    /// <summary>Fills <paramref name="drawList"/> with the current frame.</summary>
    public void Render(DrawList drawList) => drawListBuilder.Build(World, drawList);
}
