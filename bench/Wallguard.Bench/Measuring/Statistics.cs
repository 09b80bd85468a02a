/*
 * Takes medians from a sorted copy, so the caller's list keeps its order; the selector overload
 * draws one figure from each run first, and an empty list gives 0.
 */
namespace Wallguard.Bench.Measuring;

/// <summary>Medians over the runs of a scenario.</summary>
public static class Statistics
{
    public static double Median(IReadOnlyList<double> values)
    {
        if (values.Count == 0)
        {
            return 0.0;
        }

        var sorted = new double[values.Count];
        for (int i = 0; i < sorted.Length; i++)
        {
            sorted[i] = values[i];
        }

        Array.Sort(sorted);
        int middle = sorted.Length / 2;
        // Three values take index 1; four take the mean of indexes 1 and 2.
        return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2.0;
    }

    public static double Median<T>(IReadOnlyList<T> runs, Func<T, double> figure)
    {
        var values = new double[runs.Count];
        for (int i = 0; i < values.Length; i++)
        {
            values[i] = figure(runs[i]);
        }

        return Median(values);
    }
}
