namespace Harklet.HearingTests;

/// <summary>The level and balance that the calibration sets for every later sound.</summary>
public static class Presentation
{
    /// <summary>
    /// The gain of a stimulus at 0 dB. It stops at 1 here rather than in each source: there the stimulus would reach full
    /// volume before the masker, and the ratio played would not be the ratio recorded.
    /// </summary>
    public static float Gain => MathF.Min(Session.Instance.calibration.lin, 1);

    /// <summary>Leans toward the worse ear by the measured difference; the higher mean is the worse ear.</summary>
    public static float Pan
    {
        get
        {
            var calibration = Session.Instance.calibration;
            var lean = 1 - 1 / calibration.diffDB_lin;
            return calibration.speech_child_average_L >= calibration.speech_child_average_R ? -lean : lean;
        }
    }
}
