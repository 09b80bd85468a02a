namespace Wallguard.Bench.Startup;

/// <summary>What the start-up runs of one build of the desktop program measured, in milliseconds since its process started.</summary>
public sealed class StartupFigures
{
    public required string Build { get; init; }

    public double FirstStartFirstFrameMs { get; set; }

    public double FirstStartMenuMs { get; set; }

    /// <summary>Whether the first start asked the privacy question (answered at once, inside the time).</summary>
    public bool FirstStartAskedConsent { get; set; }

    /// <summary>Returning starts: the save and the art cache of the first start are there.</summary>
    public List<double> FirstFrameMs { get; } = new();

    public List<double> MenuMs { get; } = new();

    /// <summary>Simulated seconds per wall-clock second of the first stage of fresh headless processes.</summary>
    public List<double> ColdStageSpeeds { get; } = new();
}
