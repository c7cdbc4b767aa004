namespace Harklet.Core;

/// <summary>Statistics over a track: the levels of one run in dB, in trial order.</summary>
public static class TrackUtilities
{
    /// <summary>The fewest values that the trimming compares beyond a starting point.</summary>
    public const int minN = 9;
    private const int ShortestTail = 5;
    private const float WorstScore = 999;

    public readonly record struct TrackStats(float mean, float ase, float std, int reversals);

    public static float GetMean(List<float> t) => Total(t) / t.Count;

    /// <summary>The sum of the squared distances from the mean.</summary>
    public static float GetSumOfSquares(List<float> t)
    {
        var mean = GetMean(t);
        return Total(t.Select(value => (value - mean) * (value - mean)));
    }

    public static float GetVariance(List<float> t) => t.Count < 2 ? 0 : GetSumOfSquares(t) / (t.Count - 1);

    public static float GetSTD(List<float> t) => MathF.Sqrt(GetVariance(t));

    /// <summary>The adjusted standard error: twice the standard error.</summary>
    public static float GetASE(List<float> t) => 2 * GetSTD(t) / MathF.Sqrt(t.Count);

    /// <summary>How often the track turns; a flat step counts as falling.</summary>
    public static int GetReversals(List<float> t) =>
        Enumerable.Range(0, Math.Max(t.Count - 2, 0)).Count(i => t[i] >= t[i + 1] != t[i + 1] >= t[i + 2]);

    public static TrackStats CalculateTrackStats(List<float> t) => new(GetMean(t), GetASE(t), GetSTD(t), GetReversals(t));

    /// <summary>The start, at or after the default one, of the steadiest tail.</summary>
    public static int getBestStartingPoint(List<float> t, int defaultStartIndex, int minN)
    {
        if (t.Count - ShortestTail < defaultStartIndex)
            return Math.Max(t.Count - ShortestTail, 0);
        // Calibration levels are all negative, so they always keep the whole tail.
        if (GetMean(t[defaultStartIndex..]) <= minN)
            return defaultStartIndex;
        return Steadiest(defaultStartIndex, t.Count - minN, start => t[start..]);
    }

    /// <summary>The steadiest window that begins at the default start, or earlier when the track is short.</summary>
    public static List<float> getRule2bTrack(List<float> t, int defaultStartIndex, int minN)
    {
        var start = Math.Max(Math.Min(defaultStartIndex, t.Count - minN), 0);
        return start + minN >= t.Count ? t[start..] : Window(Steadiest(start + minN, t.Count, Window));

        List<float> Window(int end) => t[start..(end + 1)];
    }

    /// <summary>The stretch that a run is judged on: the steadier of the best tail and the best window.</summary>
    public static List<float> trimTrackASE(List<float> track, int startingPoint, float maxASE)
    {
        var tail = track[getBestStartingPoint(track, startingPoint, minN)..];
        var window = getRule2bTrack(track, startingPoint, minN);
        return Score(tail) < Score(window) ? tail : window;

        float Score(List<float> stretch) => GetASE(stretch) is var ase && ase > maxASE ? WorstScore : ase;
    }

    // Enumerable.Sum adds in double precision, which could tip an error that lies right on a limit.
    private static float Total(IEnumerable<float> values) => values.Aggregate(0f, (sum, value) => sum + value);

    /// <summary>The first index from <paramref name="first"/> and below <paramref name="limit"/> with the least error.</summary>
    private static int Steadiest(int first, int limit, Func<int, List<float>> stretchAt)
    {
        var (best, least) = (first, WorstScore);
        for (var i = first; i < limit; i++)
        {
            if (GetASE(stretchAt(i)) is var ase && ase < least)
                (best, least) = (i, ase);
        }

        return best;
    }
}
