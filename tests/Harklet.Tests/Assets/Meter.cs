namespace Harklet.Tests;

/// <summary>Measures sound by other means than the tool that made it, so that a fault in one shows up in the other.</summary>
internal static class Meter
{
    public const int Rate = 48_000;

    public static double Rms(IEnumerable<float> samples) => 10 * Math.Log10(samples.Average(sample => (double)sample * sample));

    public static double Peak(IEnumerable<float> samples) => 20 * Math.Log10(samples.Max(Math.Abs));

    /// <summary>From the first to the last sample within 40 dB of the peak.</summary>
    public static Range Sounding(float[] samples)
    {
        var floor = samples.Max(Math.Abs) / 100;
        bool Sounds(float sample) => Math.Abs(sample) > floor;
        return Array.FindIndex(samples, Sounds)..(Array.FindLastIndex(samples, Sounds) + 1);
    }

    /// <summary>The level in about a third of an octave round <paramref name="hertz"/>.</summary>
    public static double Band(float[] samples, double hertz) => Rms(BandPass(BandPass(samples, hertz), hertz));

    /// <summary>How sharply the wave bends where a loop closes, over its sharpest bend anywhere else.</summary>
    public static double SeamRoughness(float[] loop)
    {
        const int Order = 6;
        float[] bends = [.. loop, .. loop[..Order]];
        for (var pass = 0; pass < Order; pass++)
            bends = [.. bends.Zip(bends.Skip(1), (a, b) => b - a)];
        return bends[^Order..].Max(Math.Abs) / bends[..^Order].Max(Math.Abs);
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
