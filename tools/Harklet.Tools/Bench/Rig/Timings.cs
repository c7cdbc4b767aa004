/*
 * Times a piece of work once or many times over, and reduces many times to a median or another
 * percentile by sorting them.
 */
using System.Diagnostics;

namespace Harklet.Tools;

/// <summary>Wall-clock times, in milliseconds.</summary>
internal static class Timings
{
    public static double Of(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public static double MedianOf(int times, Action work) => Enumerable.Range(0, times).Select(_ => Of(work)).Median();

    public static double Median(this IEnumerable<double> values) => values.Percentile(50);

    public static double Percentile(this IEnumerable<double> values, int percent)
    {
        // Nothing is interpolated: 11 values at 50 per cent give index 5, the middle one. An empty
        // sequence, or 100 per cent, throws.
        double[] sorted = [.. values.Order()];
        return sorted[sorted.Length * percent / 100];
    }
}
