namespace Harklet.LocalPortal;

/// <summary>A session's practice scores; null where nothing was measured. None of the numbers here is a clinical norm.</summary>
internal sealed record Scores(float? WorseEar, float? BetterEar, float? Tone, float? Speech)
{
    private const double Reference = 100;
    private const double QuietPointsPerDb = 1.2;
    private const double TonePointsPerDb = 2;
    private const double SpeechPointsPerDb = 8.5;
    private const double ToneReferenceDb = -29.3;
    private const double SpeechReferenceDb = -7;
    private const double HighestFail = 70;
    private const double HighestInconclusive = 78.4;
    private const int PracticeNeverEnded = 99;

    /// <summary>The lowest score, or null for a session that cannot be judged.</summary>
    public float? VMetric => WorseEar is null || Speech is null ? null : new[] { WorseEar, Tone, Speech }.Min();

    public Evaluation Evaluation => Band(VMetric) switch
    {
        Evaluation.Pass when Tone is null => Evaluation.Inconclusive,
        var band => band,
    };

    public static Scores Of(Package package)
    {
        var calibration = package.CalibrationData;
        var expected = Mean(calibration.Adult, calibration.AdultMark) + ExpectedDifference(package.UserData.CalculatedAge);
        var left = Score(Mean(calibration.Left, calibration.LeftMark) - expected, QuietPointsPerDb);
        var right = Score(Mean(calibration.Right, calibration.RightMark) - expected, QuietPointsPerDb);
        var tone = Score(Mean(package.TestTone) - ToneReferenceDb, TonePointsPerDb);
        var speech = Score(Mean(package.TestSpeech) - SpeechReferenceDb, SpeechPointsPerDb);
        return (left, right) is ({ } l, { } r)
            ? new Scores(Math.Min(l, r), Math.Max(l, r), tone, speech)
            : new Scores(null, null, tone, speech);
    }

    /// <summary>Judges the single-precision score that is sent, so that the verdict agrees with the app's colours.</summary>
    public static Evaluation Band(float? score) => (double?)score switch
    {
        null => Evaluation.Invalid,
        <= HighestFail => Evaluation.Fail,
        <= HighestInconclusive => Evaluation.Inconclusive,
        _ => Evaluation.Pass,
    };

    /// <summary>How many dB louder than the adult a listener of this age needs the words to be.</summary>
    private static double ExpectedDifference(float age) => (21.9 * Math.Exp(age / -3.82)) - 1.4;

    private static float? Score(double? dbOverReference, double pointsPerDb) =>
        (float?)(Reference - (pointsPerDb * dbOverReference)) is { } score && float.IsFinite(score) ? score : null;

    private static double? Mean(Package.NoiseTest test) => test is { Skipped: false, PracticeMarker: not PracticeNeverEnded }
        ? Mean(test.Trials?.Select(trial => trial.Snr), test.PracticeMarker)
        : null;

    private static double? Mean(IEnumerable<float>? track, int practiceMark) =>
        practiceMark < 0 ? null : track?.Skip(practiceMark).Average(level => (double?)level);
}
