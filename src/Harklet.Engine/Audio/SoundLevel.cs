namespace Harklet.Engine;

/// <summary>
/// Levels in dB of full scale. That of a block of samples is of its RMS, so a full-scale sine is at -3 dB. Silence is at
/// minus infinity, and so is a block with no samples, since it holds no sound: either stays below any threshold, and
/// neither is a number that a sum of levels could pass on unnoticed.
/// </summary>
public static class SoundLevel
{
    /// <summary>The RMS level of the block; minus infinity for silence, and for a block with no samples.</summary>
    public static double Of(ReadOnlySpan<float> samples)
    {
        if (samples.IsEmpty)
            return double.NegativeInfinity;
        var energy = 0.0;
        foreach (double sample in samples)
            energy += sample * sample;
        return 10 * Math.Log10(energy / samples.Length);
    }

    /// <summary>The level of a gain, or of an amplitude against full scale.</summary>
    public static double OfGain(double gain) => 20 * Math.Log10(gain);

    /// <summary>The gain that moves a sound by the level, worked out in the precision that it is given in.</summary>
    public static T ToGain<T>(T level) where T : IFloatingPointIeee754<T> =>
        T.Pow(T.CreateTruncating(10), level / T.CreateTruncating(20));
}
