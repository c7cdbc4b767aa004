namespace Harklet.Tools;

/// <summary>Little tunes on a struck bar, at the reference level. Notes are semitones above middle C.</summary>
internal static class Chimes
{
    private const double MiddleC = 261.63;
    private const double Attack = 0.004;

    /// <summary>A note lasts this many of its decay times, by when it has fallen 70 dB.</summary>
    private const int Ringing = 8;

    public static float[] StickerReward() => Jingle(seconds: 0.8, beat: 0.08, 12, 16, 19, 24, 28);

    // No note of it is near the test tone, which a child is listening for at the time.
    public static float[] AnimalReward() => Jingle(seconds: 1.2, beat: 0.11, 7, 12, 16, 19, 31);

    public static float[] HomeReward() => Jingle(seconds: 0.55, beat: 0.09, 16, 19, 24);

    public static float[] VolumeTrackA() => Loop(beat: 0.375, 12, 16, 19, 16, 21, 19, 16, 14, 12, 14, 16, 19, 16, 14, 9, 7);

    public static float[] VolumeTrackB() => Loop(beat: 0.5, 0, 7, 12, 4, 9, 12, 5, 9, 14, 7, 11, 14);

    private static float[] Jingle(double seconds, double beat, params int[] notes)
    {
        var lastNote = seconds - beat * (notes.Length - 1);
        return Play(seconds, beat, decay: lastNote / Ringing, notes);
    }

    private static float[] Loop(double beat, params int[] notes) => Play(beat * notes.Length, beat, decay: beat, notes);

    /// <summary>What rings past the end is heard at the start, which is what closes a loop.</summary>
    private static float[] Play(double seconds, double beat, double decay, int[] notes)
    {
        var samples = new float[Signal.Samples(seconds)];
        foreach (var (index, note) in notes.Index())
        {
            var start = Signal.Samples(index * beat);
            var hertz = MiddleC * Math.Pow(2, note / 12.0);
            for (var i = 0; i < Signal.Samples(decay * Ringing); i++)
                samples[(start + i) % samples.Length] += Bar(hertz, decay, (double)i / Mixer.SampleRate);
        }

        return Signal.AtLevel(samples);
    }

    private static float Bar(double hertz, double decay, double time)
    {
        var fall = Math.Exp(-time / decay);
        var phase = Math.Tau * hertz * time;
        var overtone = 0.2 * fall * fall * Math.Sin(4 * phase);
        return (float)(Math.Min(1, time / Attack) * fall * (Math.Sin(phase) + overtone));
    }
}
