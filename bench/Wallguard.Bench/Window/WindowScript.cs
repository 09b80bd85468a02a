using Wallguard.Bench.Scenarios;

namespace Wallguard.Bench.Window;

/// <summary>
/// The order of the window run, at 1334 × 750 and then at 2560 × 1440: the menu of a returning player, each
/// dialog opened over it, then the peak battle in rounds of our renderer and the bare batch. The scenes are
/// made as the run reaches them, since one game world lives at a time.
/// </summary>
public static class WindowScript
{
    public const int MenuWarmUpFrames = 120;

    /// <summary>Long enough for a dialog's opening animation; the lose screen closes itself after two seconds.</summary>
    public const int DialogWarmUpFrames = 45;

    public const int DialogFrames = 60;

    public const int SettleFrames = 60;

    public const int PeakWarmUpFrames = 120;

    public static readonly (int Width, int Height)[] Sizes = { (1334, 750), (2560, 1440) };

    /// <param name="resize">Sets the window's client size before the phases that follow.</param>
    public static IEnumerable<WindowPhase> Phases(int seed, int measuredFrames, int rounds, Action<int, int> resize)
    {
        using (var menu = MenuScene.Open(seed))
        {
            foreach (var (width, height) in Sizes)
            {
                resize(width, height);
                yield return new WindowPhase("menu", menu, width, height, false, MenuWarmUpFrames, measuredFrames);
                for (int i = 0; i < BenchDialog.All.Count; i++)
                {
                    var dialog = BenchDialog.All[i];
                    dialog.Open();
                    yield return new WindowPhase(dialog.Name, menu, width, height, false, DialogWarmUpFrames, DialogFrames);
                    dialog.Close();
                    yield return new WindowPhase("settle", menu, width, height, false, SettleFrames, 0);
                }
            }
        }

        var peak = PeakBattle.Open(seed);
        peak.WarmUp(PeakScenario.WarmUpFrames);
        foreach (var (width, height) in Sizes)
        {
            resize(width, height);
            for (int round = 0; round < rounds; round++)
            {
                yield return new WindowPhase("peak", peak, width, height, false, PeakWarmUpFrames, measuredFrames);
                yield return new WindowPhase("peak", peak, width, height, true, PeakWarmUpFrames, measuredFrames);
            }
        }
    }
}
