namespace Harklet.HearingTests;

public sealed class CalibrationLoop : Component
{
    /// <summary>The ear being measured. The adult's run, in both ears, counts as the left.</summary>
    public new enum Stage
    {
        L,
        R,
    }
}
