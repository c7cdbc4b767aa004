namespace Harklet.Tests;

/// <summary>Measures what reached an ear, from the samples alone.</summary>
internal static class Air
{
    /// <summary>Where a clip begins in the samples, if it does so within the first <paramref name="latest"/> of them.</summary>
    public static int StartOf(ReadOnlySpan<float> samples, ReadOnlySpan<float> clip, int latest, int step = 1)
    {
        var (best, start) = (double.MinValue, 0);
        for (var offset = 0; offset <= latest && offset + clip.Length <= samples.Length; offset += step)
        {
            if (Dot(samples.Slice(offset, clip.Length), clip) is var match && match > best)
                (best, start) = (match, offset);
        }
        return start;
    }

    /// <summary>The gain at which a clip is present in samples that begin with it; exact when they hold nothing else.</summary>
    public static double GainOf(ReadOnlySpan<float> samples, ReadOnlySpan<float> clip) =>
        Dot(samples[..clip.Length], clip) / Dot(clip, clip);

    /// <summary>The gains of a stimulus and of the masker under it, each given as the stretch that was played.</summary>
    public static (double Stimulus, double Masker) Unmix(
        ReadOnlySpan<float> samples, ReadOnlySpan<float> stimulus, ReadOnlySpan<float> masker)
    {
        samples = samples[..stimulus.Length];
        var (ss, mm, sm) = (Dot(stimulus, stimulus), Dot(masker, masker), Dot(stimulus, masker));
        var (xs, xm) = (Dot(samples, stimulus), Dot(samples, masker));
        var determinant = ss * mm - sm * sm;
        return ((xs * mm - xm * sm) / determinant, (xm * ss - xs * sm) / determinant);
    }

    /// <summary>The RMS level, in dB of full scale, of one frequency in the samples.</summary>
    public static double LevelAt(ReadOnlySpan<float> samples, double hertz)
    {
        var sum = Complex.Zero;
        for (var i = 0; i < samples.Length; i++)
            sum += samples[i] * Complex.FromPolarCoordinates(1, Math.Tau * hertz * i / Mixer.SampleRate);
        return SoundLevel.OfGain(sum.Magnitude * Math.Sqrt(2) / samples.Length);
    }

    /// <summary>The power, in dB of full scale, from <paramref name="low"/> to <paramref name="high"/> hertz.</summary>
    public static double LevelIn(ReadOnlySpan<float> samples, double low, double high)
    {
        // A Hann window keeps loud sound outside the band from leaking in.
        var windowed = new double[samples.Length];
        for (var i = 0; i < samples.Length; i++)
            windowed[i] = samples[i] * (1 - Math.Cos(Math.Tau * i / samples.Length));

        var perBin = (double)Mixer.SampleRate / samples.Length;
        var power = 0.0;
        for (var bin = (int)Math.Ceiling(low / perBin); bin * perBin <= high; bin++)
        {
            // Goertzel's recurrence gives one bin of the transform.
            var turn = 2 * Math.Cos(Math.Tau * bin / samples.Length);
            double s1 = 0, s2 = 0;
            foreach (var sample in windowed)
                (s1, s2) = (sample + turn * s1 - s2, s1);
            power += s1 * s1 + s2 * s2 - turn * s1 * s2;
        }
        // Both halves of the transform count, and the window, 1.5 in power, spreads a sine over three bins.
        return 10 * Math.Log10(power * 4 / 3 / ((double)samples.Length * samples.Length));
    }

    private static double Dot(ReadOnlySpan<float> a, ReadOnlySpan<float> b)
    {
        var sum = 0.0;
        for (var i = 0; i < a.Length; i++)
            sum += (double)a[i] * b[i];
        return sum;
    }
}
