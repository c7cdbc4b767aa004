using System.Globalization;
using System.Xml.Serialization;

namespace Harklet.Core;

/// <summary>One adaptive test in noise: its trials, and the statistics that the stop rule reads.</summary>
public sealed class Test
{
    /// <summary>The <see cref="practiceMarker"/> of a test whose practice has not ended.</summary>
    public const int StillPractising = 99;

    public int id = -1;
    public string name = "undefined";

    /// <summary>The index of the first measurement trial.</summary>
    public int practiceMarker = StillPractising;

    public List<int> sectionMarkers = [];

    [XmlArrayItem("trial")]
    public List<Trial> trials = [];

    public int n;
    public float mean;

    /// <summary>Never set; the file format has it.</summary>
    public float v;

    public float sd;
    public float se;

    /// <summary>Twice the standard error.</summary>
    public float ase;

    /// <summary>Updates the statistics, once there are enough measurement trials for them to mean something.</summary>
    public void getStats()
    {
        if (practiceMarker == StillPractising || trials.Count - practiceMarker <= TestConstants.MIN_TESTSTEPS)
            return;

        List<float> values = [.. trials.Skip(practiceMarker).Select(trial => trial.snr)];
        n = values.Count;
        mean = TrackUtilities.GetMean(values);
        sd = TrackUtilities.GetSTD(values);
        se = sd / MathF.Sqrt(n);
        ase = 2 * se;

        DebugLog.Info(string.Create(CultureInfo.InvariantCulture,
            $"<color=cyan>dBs Count: {n} dBMean: {mean} sum: {TrackUtilities.GetSumOfSquares(values)} " +
            $"SDeviation: {sd} SError: {se} AdjustedSError: {ase}</color>"));
    }
}
