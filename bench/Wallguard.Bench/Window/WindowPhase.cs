namespace Wallguard.Bench.Window;

/// <summary>
/// One stretch of the window run: a scene drawn at a size by our renderer or the bare batch, warm-up frames
/// first, then the measured ones. A phase of no measured frames only lets the scene settle (a dialog closing).
/// </summary>
public sealed record WindowPhase(string Name, IBenchScene Scene, int Width, int Height, bool Bare, int WarmUpFrames, int MeasuredFrames)
{
    public int TotalFrames => WarmUpFrames + MeasuredFrames;
}
