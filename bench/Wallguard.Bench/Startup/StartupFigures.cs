namespace Wallguard.Bench.Startup;

/// <summary>What the start-up runs of one build of the desktop program measured, in milliseconds since its process started.</summary>
public sealed class StartupFigures
{
    public required string Build { get; init; }

    public double FirstStartFirstFrameMs { get; set; }

    public double FirstStartMenuShownMs { get; set; }

    public double FirstStartMenuMs { get; set; }

    /// <summary>Whether the first start asked the privacy question (answered at once, inside the time).</summary>
    public bool FirstStartAskedConsent { get; set; }

    /// <summary>Returning starts: the save and the art cache of the first start are there.</summary>
    public List<double> FirstFrameMs { get; } = new();

    /// <summary>The menu on the screen with its play button on top, still fading in.</summary>
    public List<double> MenuShownMs { get; } = new();

    /// <summary>The menu done opening: its play button takes a click.</summary>
    public List<double> MenuMs { get; } = new();

    /// <summary>Simulated seconds per wall-clock second of the first stage of fresh headless processes.</summary>
    public List<double> ColdStageSpeeds { get; } = new();
}
