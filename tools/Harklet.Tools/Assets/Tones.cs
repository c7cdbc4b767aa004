namespace Harklet.Tools;

internal static class Tones
{
    public static float[] TestTone() => Signal.AtLevel(Sine(hertz: 1000, seconds: 0.6, ramp: 0.04));

    /// <summary>
    /// The cue before an animal's name. It plays at a fifth of the name's gain, so it is made louder by as much, and
    /// it lies above the strong part of the speech masker.
    /// </summary>
    public static float[] PreSpeech() => Signal.AtLevel(Sine(hertz: 1500, seconds: 0.2, ramp: 0.02), Signal.ReferenceLevel + 14);

    private static float[] Sine(double hertz, double seconds, double ramp)
    {
        var samples = new float[Signal.Samples(seconds)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (float)Math.Sin(Math.Tau * hertz * i / Mixer.SampleRate);
        Signal.Ramp(samples, ramp);
        return samples;
    }
}
