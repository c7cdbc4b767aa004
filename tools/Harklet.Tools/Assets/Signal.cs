namespace Harklet.Tools;

/// <summary>Levels and ramps. Decibels are those of <see cref="SoundLevel"/>, so a full-scale sine is at -3 dB.</summary>
internal static class Signal
{
    public const double ReferenceLevel = -23;

    public static int Samples(double seconds) => (int)Math.Round(seconds * Mixer.SampleRate);

    public static double Peak(float[] samples) => SoundLevel.OfGain(samples.Max(Math.Abs));

    public static float[] AtLevel(float[] samples, double level = ReferenceLevel) =>
        Amplify(samples, level - SoundLevel.Of(samples));

    public static float[] Amplify(float[] samples, double decibels)
    {
        var gain = (float)SoundLevel.ToGain(decibels);
        return Array.ConvertAll(samples, sample => sample * gain);
    }

    /// <summary>Fades both ends with a raised cosine, in place.</summary>
    public static void Ramp(Span<float> samples, double seconds)
    {
        var length = Samples(seconds);
        for (var i = 0; i < length; i++)
        {
            var gain = 0.5f - 0.5f * float.CosPi((float)i / length);
            samples[i] *= gain;
            samples[^(i + 1)] *= gain;
        }
    }
}
