namespace Wallguard;

/// <summary>How a run of the game is set up by its host (the desktop program, the headless runner, tests).</summary>
public sealed class GameStartOptions
{
    /// <summary>Folder of the save, preferences, logs and analytics; none keeps the preferences in memory (tests).</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Seed of the game's random numbers; none for an unseeded run.</summary>
    public int? Seed { get; init; }

    /// <summary>Folder of the packaged resources; none for the "assets" folder next to the program.</summary>
    public string? AssetsRoot { get; init; }

    /// <summary>Screen size the run starts with, in pixels.</summary>
    public int ScreenWidth { get; init; } = DesignCanvas.Width;

    public int ScreenHeight { get; init; } = DesignCanvas.Height;

    /// <summary>
    /// Runs once the world, the random numbers and the preferences are in place, before the tables are checked
    /// and the scene is built: a test writes there what an earlier run would have left in the preferences.
    /// </summary>
    public Action? BeforeScene { get; init; }
}
