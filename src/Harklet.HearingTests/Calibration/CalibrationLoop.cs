namespace Harklet.HearingTests;

public static class CalibrationLoop
{
    /// <summary>The ear being measured. The adult's run, in both ears, counts as the left.</summary>
    public enum Stage
    {
        L,
        R,
    }
}
