namespace Harklet.Tests;

/// <summary>
/// Measures sound by other means than the tool that made it, so that a fault in one shows up in the other. The level of a
/// block is the one thing that both share: <see cref="SoundLevel"/>, which the engine's tests hold to signals of known level.
/// </summary>
internal static class Meter
{
    public const int Rate = 48_000;

    public static double Peak(IEnumerable<float> samples) => 20 * Math.Log10(samples.Max(Math.Abs));

    /// <summary>From the first to the last sample within 40 dB of the peak.</summary>
    public static Range Sounding(float[] samples)
    {
        var floor = samples.Max(Math.Abs) / 100;
        bool Sounds(float sample) => Math.Abs(sample) > floor;
        return Array.FindIndex(samples, Sounds)..(Array.FindLastIndex(samples, Sounds) + 1);
    }

    /// <summary>The level in about a third of an octave round <paramref name="hertz"/>.</summary>
    public static double Band(float[] samples, double hertz) => SoundLevel.Of(BandPass(BandPass(samples, hertz), hertz));

    /// <summary>
    /// The power of each whole number of cycles in a loop, from none up to half the rate, so that they add up to its mean
    /// square. Each is one of the loop's own sines, with nothing leaking in from its neighbours.
    /// </summary>
    public static double[] Spectrum(float[] loop)
    {
        var sines = Sines(loop);
        return [.. sines[..(loop.Length / 2 + 1)].Select((sine, cycles) =>
            (cycles is 0 || cycles == loop.Length / 2 ? 1 : 2) * sine.Magnitude * sine.Magnitude)];
    }

    /// <summary>The share of a loop's power, in dB, from <paramref name="low"/> to <paramref name="high"/> hertz.</summary>
    public static double Share(double[] spectrum, double low, double high) =>
        10 * Math.Log10(spectrum[Cycles(2 * (spectrum.Length - 1), low, high)].Sum() / spectrum.Sum());

    /// <summary>
    /// How deeply the power from <paramref name="low"/> to <paramref name="high"/> hertz swells and fades at each whole
    /// number of cycles in the loop: 1 is a swing from nothing to twice the mean.
    /// </summary>
    public static double[] Beats(float[] loop, double low, double high)
    {
        // The band alone, as a complex signal whose magnitude is its envelope.
        var sines = Sines(loop);
        var band = new Complex[loop.Length];
        var (first, count) = Cycles(loop.Length, low, high).GetOffsetAndLength(loop.Length);
        for (var cycles = first; cycles < first + count; cycles++)
            band[cycles] = Complex.Conjugate(2 * sines[cycles]);
        var envelope = Transform(band).Select(sample => sample.Magnitude * sample.Magnitude).ToArray();

        var swings = Transform([.. envelope.Select(power => new Complex(power, 0))]);
        return [.. swings[..(loop.Length / 2)].Select(swing => 2 * swing.Magnitude / swings[0].Magnitude)];
    }

    /// <summary>How sharply the wave bends where a loop closes, over its sharpest bend anywhere else.</summary>
    public static double SeamRoughness(float[] loop)
    {
        const int Order = 6;
        float[] bends = [.. loop, .. loop[..Order]];
        for (var pass = 0; pass < Order; pass++)
            bends = [.. bends.Zip(bends.Skip(1), (a, b) => b - a)];
        return bends[^Order..].Max(Math.Abs) / bends[..^Order].Max(Math.Abs);
    }

    /// <summary>The amplitude and phase of each whole number of cycles in a loop.</summary>
    private static Complex[] Sines(float[] loop)
    {
        Assert.True(BitOperations.IsPow2(loop.Length), "The loop's length is not a power of two.");
        return [.. Transform([.. loop.Select(sample => new Complex(sample, 0))]).Select(sum => sum / loop.Length)];
    }

    /// <summary>The whole numbers of cycles in a loop of this length that lie from one frequency to the other.</summary>
    private static Range Cycles(int loopLength, double low, double high)
    {
        var perCycle = (double)Rate / loopLength;
        return (int)Math.Ceiling(low / perCycle)..(Math.Min(loopLength / 2, (int)Math.Floor(high / perCycle)) + 1);
    }

    /// <summary>The discrete Fourier transform, for a power of two, split in halves until each is one value.</summary>
    private static Complex[] Transform(Complex[] values)
    {
        if (values.Length == 1)
            return values;
        var half = values.Length / 2;
        var (even, odd) = (new Complex[half], new Complex[half]);
        for (var i = 0; i < half; i++)
            (even[i], odd[i]) = (values[2 * i], values[2 * i + 1]);
        (even, odd) = (Transform(even), Transform(odd));

        var result = new Complex[values.Length];
        for (var k = 0; k < half; k++)
        {
            var turned = odd[k] * Complex.FromPolarCoordinates(1, -Math.PI * k / half);
            (result[k], result[k + half]) = (even[k] + turned, even[k] - turned);
        }
        return result;
    }

    private static float[] BandPass(float[] samples, double hertz)
    {
        const double Quality = 3;
        var (sine, cosine) = Math.SinCos(Math.Tau * hertz / Rate);
        var alpha = sine / (2 * Quality);
        double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        return Array.ConvertAll(samples, x =>
        {
            (y1, y2) = ((alpha * (x - x2) + 2 * cosine * y1 - (1 - alpha) * y2) / (1 + alpha), y1);
            (x1, x2) = (x, x1);
            return (float)y1;
        });
    }
}
