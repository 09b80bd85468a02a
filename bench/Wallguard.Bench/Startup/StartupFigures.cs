namespace Wallguard.Bench.Startup;

/// <summary>The start-up times measured: a first start on an empty data folder, then returning starts on it.</summary>
public sealed class StartupFigures
{
    public double FirstStartMs { get; init; }

    /// <summary>Whether the first start asked the privacy question (answered at once, inside the time).</summary>
    public bool FirstStartAskedConsent { get; init; }

    public List<double> ReturningMs { get; } = new();
}
