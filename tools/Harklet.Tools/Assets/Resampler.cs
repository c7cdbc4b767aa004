namespace Harklet.Tools;

/// <summary>Changes the sample rate with a Blackman-windowed sinc.</summary>
internal static class Resampler
{
    private const int ZeroCrossings = 32;

    /// <summary>Leaves the filter room to close before half the lower rate.</summary>
    private const double Passband = 0.92;

    public static float[] Convert(ReadOnlySpan<float> input, int fromRate, int toRate)
    {
        if (fromRate == toRate)
            return input.ToArray();

        var step = (double)fromRate / toRate;
        var cutoff = Passband * Math.Min(1, 1 / step);
        var output = new float[(int)(input.Length / step)];
        for (var i = 0; i < output.Length; i++)
            output[i] = Interpolate(input, i * step, cutoff);
        return output;
    }

    private static float Interpolate(ReadOnlySpan<float> input, double position, double cutoff)
    {
        var reach = ZeroCrossings / cutoff;
        var sum = 0.0;

        // The end samples are held, or a recording with an offset would begin and end with a click.
        for (var i = (int)Math.Ceiling(position - reach); i <= position + reach; i++)
            sum += input[Math.Clamp(i, 0, input.Length - 1)] * Kernel((i - position) * cutoff);
        return (float)(sum * cutoff);
    }

    private static double Kernel(double x)
    {
        var cosine = double.CosPi(x / ZeroCrossings);
        var window = 0.34 + 0.5 * cosine + 0.16 * cosine * cosine;
        return x == 0 ? 1 : window * double.SinPi(x) / (Math.PI * x);
    }
}
